namespace Kivra.UiKit;

/// <summary>
/// The client's own web view: it fetches a page and lays out its headings, text and pictures in a scrolling column. It runs no
/// script, follows no link and reads http and https only; the page can always be opened in the system's browser instead.
/// </summary>
public sealed partial class WebPageView : Component
{
    public const string LOADING = "Đang tải trang...", FAILED = "Không tải được trang. Vui lòng thử lại sau.";
    const int MostPictureBytes = 4 << 20;

    public enum State { Idle, Loading, Shown, Failed }

    int generation;

    public State state { get; private set; }

    /// <summary>The address that was asked for, as it is fetched.</summary>
    public string address { get; private set; } = "";

    /// <summary>The page's title, once it has been read.</summary>
    public string title { get; private set; } = "";

    /// <summary>Raised when a page has been read and laid out.</summary>
    public event Action? Loaded;

    /// <param name="skipEncoding">Use the address as it is, without escaping it.</param>
    public void Load(string url, bool skipEncoding = false)
    {
        address = skipEncoding || !Uri.TryCreate(url, UriKind.Absolute, out var uri) ? url : uri.AbsoluteUri;
        var asked = ++generation;
        Show(State.Loading);
        Stage.Await(Web.Fetch(address), fetched =>
        {
            if (asked != generation || IsDestroyed) return;
            if (!fetched.IsCompletedSuccessfully)
            {
                Log.Info("Web page ::: " + address + " ::: " + Web.ErrorOf(fetched));
                Show(State.Failed);
                return;
            }
            Lay(WebPage.Read(new MemoryStream(fetched.Result), new Uri(address)), asked);
        });
    }

    public void Reload() => Load(address, skipEncoding: true);

    public void OpenInBrowser() => Util.OpenURL(address);

    void Lay(WebPage page, int asked)
    {
        title = page.Title;
        m_Page.DestroyChildren();
        foreach (var block in page.Blocks)
            m_Page.Add(block switch
            {
                WebBlock.Heading heading => Heading(heading),
                WebBlock.Paragraph paragraph => Theme.Paragraph(paragraph.Text, PageWidth),
                WebBlock.Image image => Picture(image, asked),
                _ => new Node(),
            });
        m_Scroll.Content.Position = Vector2.Zero;
        Show(State.Shown);
        Loaded?.Invoke();
    }

    Node Picture(WebBlock.Image image, int asked)
    {
        var frame = new Node().Sized(PageWidth, 0).Named("Picture");
        Stage.Await(Web.Fetch(image.Url, mostBytes: MostPictureBytes), fetched =>
        {
            if (asked != generation || frame.IsDestroyed) return;
            if (fetched.IsCompletedSuccessfully && Sprite.Decode(image.Url, fetched.Result) is { } sprite)
            {
                var picture = new Picture(sprite) { Fit = PictureFit.Contain };
                var scale = Math.Min(1, PageWidth / Math.Max(picture.Width, 1));
                frame.Height = picture.Height * scale;
                frame.Add(picture.Stretched());
            }
            else if (image.Description.Length > 0)
            {
                frame.Height = 30;
                frame.Add(Theme.Label("[" + image.Description + "]", Theme.Small, Theme.Muted).Stretched());
            }
        });
        return frame;
    }

    static Label Heading(WebBlock.Heading heading) =>
        Theme.Title(heading.Text, heading.Level <= 1 ? Theme.Heading : heading.Level == 2 ? Theme.Large : Theme.Body)
            .Wrapped().Aligned(Anchor.TopLeft).Wide(PageWidth);

    void Show(State shown)
    {
        state = shown;
        m_GoLoading.SetActive(shown == State.Loading);
        m_GoError.SetActive(shown == State.Failed);
        m_Scroll.SetActive(shown == State.Shown);
    }
}
