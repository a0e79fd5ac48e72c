/*
 * Sets up the banner events that the home screen asks the practice server for. The constructor
 * publishes three SVG pictures and one HTML page on the casino's web server, fills the event list
 * with entries pointing at them, and answers GET_HOME_EVENT from that list. Each request builds a
 * new answer, so a change to the list shows in the next reply.
 */
namespace Kivra.Practice.Home;

/// <summary>The events that the home screen's banners show: a page to read, a game to join and a picture only.</summary>
public sealed class HomeEvents : PracticeModule
{
    public const string PagePath = "/events/daily-gift";
    const int TypePicture = 0, TypeGame = 1, TypePage = 2;
    /// <summary>
    /// Reaches both ways from the moment of the request, so a listed event is always in the middle
    /// of its run, seven days from either end.
    /// </summary>
    static readonly TimeSpan Lasts = TimeSpan.FromDays(7);

    public HomeEvents(Casino casino) : base(casino)
    {
        foreach (var picture in new[] { "gift", "dice", "jackpot" })
        {
            casino.Web.Serve(PicturePath(picture), async context =>
            {
                context.Response.ContentType = "image/svg+xml";
                // Each picture name needs an embedded resource, such as home/dice; a missing one
                // shows only when the picture is requested, not at startup.
                await using var content = typeof(HomeEvents).Assembly.GetManifestResourceStream($"home/{picture}")!;
                await content.CopyToAsync(context.Response.Body);
            });
        }
        casino.Web.ServeHtml(PagePath, $"""
            <html><head><title>Quà mỗi ngày</title></head><body>
            <h1>Quà mỗi ngày</h1>
            <p>Đăng nhập mỗi ngày để nhận Kvo miễn phí. Chuỗi ngày càng dài, quà càng lớn.</p>
            <img src="{casino.Web.Url(PicturePath("gift"))}">
            <h2>Thể lệ</h2>
            <p>Quà được cộng vào tài khoản ngay khi bạn đăng nhập. Đây là máy chủ chơi thử: tiền ảo, không đổi thưởng.</p>
            </body></html>
            """);
        Events =
        [
            new(TypePage, 1, "", PicturePath("gift"), casino.Web.Url(PagePath)),
            new(TypeGame, 2, "event" + "taixiusv", PicturePath("dice"), ""),
            new(TypePicture, 3, "", PicturePath("jackpot"), ""),
        ];
        OnGuest(IService.GET_HOME_EVENT, request => request.Reply(List()));
    }

    /// <summary>What the next answer lists; tests may change it.</summary>
    public List<HomeEvent> Events { get; set; }

    CommonVectorValue List()
    {
        var now = Casino.Options.Clock.GetUtcNow();
        var answer = new CommonVectorValue();
        foreach (var item in Events)
        {
            // The end comes before the start.
            answer.lstIntValue.AddRange([item.Type, item.Id, (now + Lasts).ToUnixTimeMilliseconds(), (now - Lasts).ToUnixTimeMilliseconds()]);
            // Both lists are flat: an event adds four numbers and three texts, so the second
            // event's texts start at index 3. Only the picture is completed here; a page must
            // already be a whole address.
            answer.lstStringValue.AddRange([item.GameCode, item.Picture.StartsWith('/') ? Casino.Web.Url(item.Picture) : item.Picture, item.Page]);
        }
        return answer;
    }

    static string PicturePath(string name) => $"/events/{name}.svg";
}

/// <param name="Picture">A path of the practice site, or a whole address.</param>
public sealed record HomeEvent(int Type, int Id, string GameCode, string Picture, string Page);
