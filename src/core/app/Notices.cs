namespace Kivra.Core;

/// <summary>The dialogs that the hub, the start-up and the pack downloader have in common.</summary>
public static class Notices
{
    public const string TITLE = "THÔNG BÁO";
    public const int ATTEMPTS_BEFORE_DIALOG = 15;
    public const string RETRY = "Thử lại";
    public const string PACKS_FAILED = "Cập nhật gói tài nguyên thất bại";
    const string NO_INTERNET = "Không có internet. Vui lòng kiểm tra Wi-Fi hoặc dữ liệu di động của bạn.";

    public static DialogButton Quit => new("Thoát Game", Stage.Quit);

    public static void Show(string content) => Game.main.links.ShowConfirm(content, netConfirm: false, new("Xác nhận"));

    /// <summary>Reports a failed request above every screen, adding a hint when the device has no network.</summary>
    public static void ShowNetworkFailure(string content, DialogButton first, DialogButton second)
    {
        var offline = Game.main.device.Reachability == Reachability.NotReachable;
        Game.main.links.ShowConfirm(offline ? $"{content}\n{NO_INTERNET}" : content, netConfirm: true, first, second);
    }
}
