/*
 * Hands a Vietnamese privacy page and its shield picture to the web server, both held as
 * constants, so no file is read. SignInModule calls Serve from its constructor and answers a
 * GAME_GUIDE request that carries GuideCode with the full address of Path. Whoever opens that
 * address then loads the picture through the page's own img tag.
 */
namespace Kivra.Practice;

/// <summary>The privacy policy that registration links to, served as a small web page with one picture.</summary>
static class PolicyPage
{
    public const string Path = "/chinh-sach-bao-mat.html";
    public const string GuideCode = "dangky";
    /// <summary>
    /// The page's img tag names the picture without a folder, so a browser looks for it beside the
    /// page: both paths must stay in one folder, and a rename must be repeated in Html.
    /// </summary>
    const string PicturePath = "/chinh-sach-bao-mat.svg";

    public static void Serve(WebSite web)
    {
        web.ServeHtml(Path, Html);
        // SVG without an XML declaration is read as UTF-8, so the text must be encoded that way.
        web.Serve(PicturePath, "image/svg+xml", System.Text.Encoding.UTF8.GetBytes(Picture));
    }

    const string Html = """
        <!DOCTYPE html>
        <html lang="vi"><head><meta charset="utf-8"><title>Chính sách bảo mật</title>
        <style>body { font-family: sans-serif }</style><script>document.title = "changed";</script></head>
        <body>
        <h1>Chính sách bảo mật</h1>
        <p>Chúng tôi tôn trọng quyền riêng tư của người chơi. Trang này cho biết chúng tôi giữ những thông tin nào và dùng chúng ra sao.</p>
        <img src="chinh-sach-bao-mat.svg" alt="Khiên bảo vệ">
        <h2>1. Thông tin chúng tôi lưu giữ</h2>
        <ul>
          <li>Tên đăng nhập và tên hiển thị của bạn.</li>
          <li>Số điện thoại, chỉ khi bạn tự liên kết để bảo vệ tài khoản.</li>
          <li>Lịch sử ván chơi và giao dịch, để giải đáp khi bạn cần hỗ trợ.</li>
        </ul>
        <h2>2. Mật khẩu</h2>
        <p>Mật khẩu không bao giờ được gửi đi ở dạng rõ. Khi bạn chọn <b>ghi nhớ mật khẩu</b>, nó được mã hoá và chỉ lưu trên máy của bạn.</p>
        <h2>3. Liên hệ</h2>
        <p>Mọi thắc mắc xin gửi qua mục <i>Góp ý</i> trong trò chơi.<br>Chúng tôi trả lời trong vòng 48 giờ.</p>
        </body></html>
        """;

    /// <summary>
    /// Shapes paint in the order written: background, shield, then the tick on top. Fills and
    /// strokes find their gradients by id, so an id and its url reference must change together.
    /// </summary>
    const string Picture = """
        <svg xmlns="http://www.w3.org/2000/svg" width="360" height="200" viewBox="0 0 360 200">
        <defs>
        <radialGradient id="room"><stop stop-color="#5A1424"/><stop offset=".6" stop-color="#2A0A14"/><stop offset="1" stop-color="#12050A"/></radialGradient>
        <linearGradient id="gold" x2="0" y2="1"><stop stop-color="#FFE9A3"/><stop offset=".5" stop-color="#F2B93B"/><stop offset="1" stop-color="#B9781A"/></linearGradient>
        <linearGradient id="jade" x2="0" y2="1"><stop stop-color="#2DB57F"/><stop offset="1" stop-color="#0F6B48"/></linearGradient>
        </defs>
        <rect width="360" height="200" rx="18" fill="url(#room)"/>
        <path d="M180 28 L242 50 V104 C242 140 214 164 180 178 C146 164 118 140 118 104 V50 Z" fill="url(#jade)" stroke="url(#gold)" stroke-width="6"/>
        <path d="M152 102 L173 124 L212 82" fill="none" stroke="#FFF6E3" stroke-width="12" stroke-linecap="round" stroke-linejoin="round"/>
        </svg>
        """;
}
