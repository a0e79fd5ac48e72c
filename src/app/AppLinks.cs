/*
 * Carries out the requests made through IAppLinks by handing each to the static popup, scene or
 * game class that does the work, so callers depend on the interface alone. Client.Start puts an
 * instance into the Game it starts. No state is kept here.
 */
using Kivra.Screens;

namespace Kivra.App;

sealed class AppLinks : IAppLinks
{
    /// <summary>
    /// Without a second button its caption goes on as null and its callback does nothing; a button
    /// without an OnClick is likewise harmless to press.
    /// </summary>
    public void ShowConfirm(string content, bool netConfirm, DialogButton first, DialogButton? second = null) =>
        PopupConfirm.Show(content, "THÔNG BÁO", first.Caption, second?.Caption, null,
            _ => first.OnClick?.Invoke(), _ => second?.OnClick?.Invoke(), netConfirm: netConfirm);

    public bool NeedLoginFirst() => PopupLogin.NeedLoginFirst();

    public void LoginNormal(string username, string password) => PopupLogin.LoginNormal(username, password);

    /// <summary>
    /// Join must be asked first: a true result ends the request, and only a code it declines goes
    /// on to GameScene.
    /// </summary>
    public void JoinGame(string gamecode)
    {
        // Slot machines open their own room.
        if (Slots.SMMachines.Join(gamecode)) return;
        GameScene.DoJoinGame(gamecode);
    }

    public void ShowShop(string option) => Services.PopupShop.Show(option);

    public void ShowMinigamePort() => MiniGames.MinigamePort.Show();

    public void ShowJackpotAward(string title, long money, ICallback.CallFunc? complete) =>
        Slots.PopupSMAward.ShowAwardJackpot(title, money, complete);

    // The player's services
    public void ShowMyInfo() => Services.PopupMyInfo.Show();

    public void ShowMission() => Services.PopupMission.Show();

    public void ShowRank() => Services.PopupRank.Show();

    public void ShowInbox() => Services.PopupInbox.Show();

    public void ShowUpdatePwd() => Services.PopupUpdatePwd.Show();

    public void ShowUpdateScreenname(ICallback.CallFunc onSuccess) => Services.PopupUpdateScreenname.Show(onSuccess);

    public void ShowUpdateGender(ICallback.CallFunc onSuccess) => Services.PopupUpdateGender.Show(onSuccess);
}
