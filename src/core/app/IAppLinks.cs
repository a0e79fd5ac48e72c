namespace Kivra.Core;

/// <summary>What lower layers open in higher ones. The application fills it; it is reached as <c>Game.main.links</c>.</summary>
public interface IAppLinks
{
    /// <summary>A "THÔNG BÁO" dialog. One that is about the network (<paramref name="netConfirm"/>) outlives the screen.</summary>
    void ShowConfirm(string content, bool netConfirm, DialogButton first, DialogButton? second = null);

    /// <summary>True while signed out, in which case the sign-in popup opens.</summary>
    bool NeedLoginFirst();

    void LoginNormal(string username, string password);

    void JoinGame(string gamecode);

    void ShowShop(string option);

    void ShowMinigamePort();

    void ShowJackpotAward(string title, long money, ICallback.CallFunc? complete);

    // The player's services, which the home screen opens.
    void ShowMyInfo();

    void ShowMission();

    void ShowRank();

    void ShowInbox();

    void ShowUpdatePwd();

    void ShowUpdateScreenname(ICallback.CallFunc onSuccess);

    void ShowUpdateGender(ICallback.CallFunc onSuccess);
}

public readonly record struct DialogButton(string Caption, ICallback.CallFunc? OnClick = null);
