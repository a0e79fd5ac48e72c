using Kivra.Screens;

namespace Kivra.App;

sealed class AppLinks : IAppLinks
{
    public void ShowConfirm(string content, bool netConfirm, DialogButton first, DialogButton? second = null) =>
        PopupConfirm.Show(content, "THÔNG BÁO", first.Caption, second?.Caption, null,
            _ => first.OnClick?.Invoke(), _ => second?.OnClick?.Invoke(), netConfirm: netConfirm);

    public bool NeedLoginFirst() => PopupLogin.NeedLoginFirst();

    public void LoginNormal(string username, string password) => PopupLogin.LoginNormal(username, password);

    public void JoinGame(string gamecode) { }

    public void ShowShop(string option) => NotYet();

    public void ShowMinigamePort() { }

    public void ShowJackpotAward(string title, long money, ICallback.CallFunc? complete) { }

    // The player's services are still to come; until then their buttons say so.
    public void ShowMyInfo() => NotYet();

    public void ShowMission() => NotYet();

    public void ShowRank() => NotYet();

    public void ShowInbox() => NotYet();

    public void ShowUpdatePwd() => NotYet();

    public void ShowUpdateScreenname(ICallback.CallFunc onSuccess) => NotYet();

    public void ShowUpdateGender(ICallback.CallFunc onSuccess) => NotYet();

    static void NotYet() => Toast.Show("Chức năng này sắp ra mắt");
}
