using System.Reflection;

namespace Kivra.Engine;

/// <summary>The built-in pictures, by resource path without the extension.</summary>
public static class Sprites
{
    // Rasters kept at the reference size, at most and at least; a larger window is allowed more in proportion. Between the two, what
    // the screen has shown lately, and as much again for what it is likely to show next. Every picture on screen counts as shown in
    // each frame drawn, even where only a part of the window is drawn again.
    const long Budget = 64 << 20, Least = 24 << 20;
    const float Headroom = 2;
    const int FramesShown = 90;
    const int FramesBetweenTrims = 45;
    const int FramesToSettle = 8;

    static readonly Dictionary<string, VectorSprite?> known = [];
    static readonly HashSet<VectorSprite> loaded = [];
    static HashSet<VectorSprite> kept = [];
    static Dictionary<string, string> resources = [];
    static Assembly? art;
    static (float Scale, long Since) window = (1, 0);
    static long lastDrawnFrame;

    /// <summary>Whether a picture starts to rasterise as soon as it is asked for. For hosts that draw every frame.</summary>
    public static bool PreparesEarly { get; set; }

    public static IReadOnlyCollection<string> Paths => resources.Keys;

    /// <summary>The memory that rasterised pictures hold now.</summary>
    public static long LoadedBytes
    {
        get
        {
            var bytes = 0L;
            foreach (var sprite in loaded)
                bytes += sprite.Bytes;
            return bytes;
        }
    }

    /// <summary>The window's scale. While its edge is being dragged the old rasters serve, until it has stood still for a moment.</summary>
    internal static float RasterScale
    {
        get
        {
            if (window.Scale != Stage.PixelScale)
                window = (Stage.PixelScale, Stage.FrameCount);
            if (!PreparesEarly || loaded.Count == 0 || Stage.FrameCount - window.Since >= FramesToSettle)
                field = window.Scale;
            return field;
        }
    } = 1;

    public static Sprite? Find(string path)
    {
        var sprite = Known(path);
        if (PreparesEarly)
            sprite?.Prepare();
        return sprite;
    }

    /// <summary>Makes the pictures in a folder and beneath it ahead of their first drawing, as <see cref="Sprite.PrepareSoon"/> does.</summary>
    public static void PrepareUnder(string folder, Func<string, bool>? shownFirst = null) =>
        Sprite.PrepareSoon(resources.Keys.Where(path => path.StartsWith(folder, StringComparison.Ordinal)).Select(Known), shownFirst: shownFirst);

    public static Sprite Get(string path) => Find(path) ?? throw new FileNotFoundException($"There is no picture '{path}'.");

    /// <summary>The frames "0", "1", … in a folder; none when there is no such folder.</summary>
    public static Sprite[] Sheet(string path) =>
        [.. Enumerable.Range(0, resources.Count).Select(index => Find($"{path}/{index}")).TakeWhile(frame => frame is not null)!];

    static VectorSprite? Known(string path)
    {
        if (!known.TryGetValue(path, out var sprite))
        {
            if (art is not { } source || !resources.TryGetValue(path, out var resource))
                return null;
            known[path] = sprite = VectorSprite.Read(Path.GetFileName(path), () => source.GetManifestResourceStream(resource)!);
        }
        return sprite;
    }

    internal static void Mount(Assembly? source)
    {
        if (source == art)
            return;
        art = source;
        known.Clear();
        kept = [];
        resources = (source?.GetManifestResourceNames() ?? []).ToDictionary(name => Path.ChangeExtension(name, null).Replace('\\', '/'));
    }

    internal static void Loaded(VectorSprite sprite) => loaded.Add(sprite);

    /// <summary>
    /// Keeps the rasters of the pictures beneath a node, in place of those kept before, however long ago they were drawn: for the screen
    /// that the player keeps coming back to, so that coming back does not wait for them to be made again. They still count against the
    /// budget, and the other rasters make way for them.
    /// </summary>
    public static void KeepPicturesOf(Node node) =>
        kept = [.. node.AllInChildren<Picture>().Select(static picture => picture.Sprite).OfType<VectorSprite>()];

    /// <summary>
    /// Lets go of the rasters that were drawn longest ago, once there are too many; false when it kept them all. Runs on every frame,
    /// drawn or not: a still screen draws nothing, and shows what its last drawn frame showed.
    /// </summary>
    internal static bool Trim(bool drawn)
    {
        if (drawn)
            lastDrawnFrame = Stage.FrameCount;
        if (Stage.FrameCount % FramesBetweenTrims != 0)
            return false;
        var shown = 0L;
        foreach (var sprite in loaded)
        {
            if (Stage.FrameCount - sprite.LastDrawn < FramesShown || sprite.LastDrawn >= lastDrawnFrame)
                shown += sprite.Bytes;
        }
        var allowed = Math.Clamp(shown * Headroom, Least, Budget) * Math.Max(RasterScale * RasterScale, 1);
        if (LoadedBytes <= allowed)
            return false;
        var excess = LoadedBytes - allowed * 0.8f;
        // Over the budget with only what is shown or kept, it lets go of nothing, and says so: nothing was freed to give back.
        var letGo = false;
        foreach (var sprite in loaded.Where(static sprite => sprite.LastDrawn < lastDrawnFrame && !kept.Contains(sprite)).OrderBy(static sprite => sprite.LastDrawn).ToList())
        {
            excess -= sprite.Bytes;
            sprite.Unload();
            loaded.Remove(sprite);
            letGo = true;
            if (excess <= 0)
                break;
        }
        return letGo;
    }
}
