/*
 * Calls Connect when reachability has changed or a retry is pending, looking only when the retry
 * timer ticks. A failed attempt sets Pending again until the attempts are used up, and then a
 * dialog takes over. A successful connection clears Pending and loads the home screen.
 */
namespace Kivra.Core;

// Keeping the connection up.
public abstract partial class NetHandler
{
    readonly RetryTick tryConnectSocket = new();
    Reachability lastReachability;

    static ISocket Session => Game.main.session;

    void CheckReconnect(float seconds)
    {
        if (!tryConnectSocket.Advance(seconds)) return;
        var reachability = Game.main.device.Reachability;
        if (reachability == lastReachability && !tryConnectSocket.Pending) return;
        lastReachability = reachability;
        tryConnectSocket.Pending = false;
        Session.Connect();
    }

    void OnConnected()
    {
        tryConnectSocket.Pending = false;
        HideLoading();
        GamePrefs.isLoggedIn = false;
        LoadScene(ScreenNames.HOME);
    }

    void OnConnectFailed()
    {
        tryConnectSocket.Pending = Session.countConnect < Notices.ATTEMPTS_BEFORE_DIALOG;
        if (tryConnectSocket.Pending) return;
        // Counting from zero gives the dialog's retry button a full set of attempts; the button
        // only sets Pending, and the next tick connects.
        Session.countConnect = 0;
        Notices.ShowNetworkFailure("Không thể kết nối tới máy chủ đích.", Notices.Quit,
            new(Notices.RETRY, () => tryConnectSocket.Pending = !Session.CheckSocketConnected()));
    }

    void OnServerMissing()
    {
        if (!Util.IsActiveSceneSameAs(ScreenNames.SPLASH)) LoadScene(ScreenNames.SPLASH);
    }
}
