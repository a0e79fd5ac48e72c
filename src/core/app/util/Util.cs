namespace Kivra.Core;

/// <summary>Functions used all over the client. Those that give a sequence are started with a component's <c>Run</c>.</summary>
public static partial class Util
{
    public static Func<IPlaceable> LoadTemplate(string path) => Templates.Get(path);

    public static Node LoadTemplateWithParent(string path, Node parent) => Templates.Instantiate(path, parent);

    public static Sprite? LoadSprite(string path) => Sprites.Find(path);

    public static Sprite[] LoadSpriteMultipe(string path) => Sprites.Sheet(path);

    public static Sprite? LoadSpriteCard(string name) => LoadSpriteSlot(AssetHandler.Cards, name);

    public static Sprite? LoadSpriteGameb(string name) => LoadSpriteSlot(AssetHandler.Gameb, name);

    public static Sprite? LoadSpriteBlackjack(string name) => LoadSpriteSlot(AssetHandler.Blackjack, name);

    public static Sprite? LoadSpriteBaccarat(string name) => LoadSpriteSlot(AssetHandler.Baccarat, name);

    public static Sprite? LoadSpriteHighLow(string name) => LoadSpriteSlot(AssetHandler.HighLow, name);

    public static Sprite? LoadSpriteBaucua(string name) => LoadSpriteSlot(AssetHandler.Baucua, name);

    public static Sprite? LoadSpriteAvatar(string name) => LoadSprite("Images/Avatar/" + name);

    /// <summary>A picture of the named pack, or else the built-in copy of it.</summary>
    public static Sprite? LoadSpriteSlot(string pack, string name) =>
        AssetHandler.main.GetSprite(pack, name) ?? (AssetHandler.FolderOf(pack) is { } folder ? LoadSprite(folder + name) : null);

    public static Sprite[] LoadSpriteFrames(string name) => AssetHandler.main.GetSpriteMultiple(AssetHandler.Sheet, name) is [_, ..] frames
        ? frames
        : LoadSpriteMultipe(AssetHandler.FolderOf(AssetHandler.Sheet) + name);

    public static void CopyToClipBoard(string text) => Stage.Platform.Clipboard = text;

    /// <summary>Opens an http or https address in the system's browser; any other is refused.</summary>
    public static void OpenURL(string? url) => Stage.OpenAddress(url);

    public static bool IsActiveSceneSameAs(string name) => Stage.ScreenName == name;

    public static IEnumerable<Wait> Delay(ICallback.CallFunc? callback, float seconds)
    {
        yield return Wait.Seconds(seconds);
        callback?.Invoke();
    }

    public static IEnumerable<Wait> TakeScreenshot(ICallback.CallFunc2<Sprite>? callback)
    {
        yield return Wait.NextFrame;
        callback?.Invoke(Stage.Capture());
    }

    /// <summary>An empty address gives nothing at once; a failed download is logged and never calls back.</summary>
    public static IEnumerable<Wait> LoadTexture2DFromUrl(string? url, ICallback.CallFunc2<Sprite?>? onLoaded)
    {
        if (string.IsNullOrEmpty(url))
        {
            onLoaded?.Invoke(null);
            yield break;
        }
        var download = FetchPicture(url);
        yield return Wait.For(download);
        if (download.IsCompletedSuccessfully) onLoaded?.Invoke(download.Result);
        else Log.Info("------- " + Web.ErrorOf(download));
    }

    static async Task<Sprite> FetchPicture(string url) =>
        Sprite.Decode(url, await Web.Fetch(url).ConfigureAwait(false)) ?? throw new InvalidDataException($"Not a picture: {url}");
}
