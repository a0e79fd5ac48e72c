namespace Kivra.App;

sealed class AppLinks : IAppLinks
{
    public void ShowConfirm(string content, bool netConfirm, DialogButton first, DialogButton? second = null) =>
        PopupConfirm.Show(content, "THÔNG BÁO", first.Caption, second?.Caption, null,
            _ => first.OnClick?.Invoke(), _ => second?.OnClick?.Invoke(), netConfirm: netConfirm);

    public bool NeedLoginFirst() => !GamePrefs.isLoggedIn;

    public void LoginNormal(string username, string password) => Game.main.session.LoginNormal(username, password);

    public void JoinGame(string gamecode) { }

    public void ShowShop(string option) { }

    public void ShowMinigamePort() { }

    public void ShowJackpotAward(string title, long money, ICallback.CallFunc? complete) { }
}
