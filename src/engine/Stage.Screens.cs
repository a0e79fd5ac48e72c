using SkiaSharp;

namespace Kivra.Engine;

public static partial class Stage
{
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    // Once a new screen has drawn its first frames, what the old one held has been let go.
    const int FramesToGiveBack = 45;

    static readonly Painter painter = new();
    static Node? screen;
    static long givesBackAt = -1;

    /// <summary>The canvas. Its children are the current screen and the roots that outlive it.</summary>
    public static Node Root { get; } = Node.NewRoot(ReferenceSize);

    public static string ScreenName { get; private set; } = "";

    /// <summary>How many screens have been loaded since the start, so that a load can be told from the one before it.</summary>
    public static int ScreenLoads { get; private set; }
    public static Vector2 CanvasSize => Root.Size;
    public static Vector2 PixelSize { get; private set; } = ReferenceSize;

    /// <summary>Window pixels to one canvas unit.</summary>
    public static float PixelScale { get; private set; } = 1;

    public static event Action<string>? ScreenLoaded;

    /// <summary>Destroys the current screen and builds the named one in its place.</summary>
    public static void LoadScreen(string name)
    {
        var build = Templates.Screen(name);
        screen?.Destroy();
        ScreenName = name;
        screen = build().Node.Stretched();
        Root.Insert(0, screen);
        painter.Invalidate();
        givesBackAt = FrameCount + FramesToGiveBack;
        ScreenLoads++;
        ScreenLoaded?.Invoke(name);
    }

    /// <summary>Makes a node a root that survives screen loads, drawn above the screen and above roots of a lower order.</summary>
    public static void Keep(Node node, int sortOrder = 1)
    {
        node.SortOrder = sortOrder;
        Root.Insert(Root.Children.Count(other => other != node && (other == screen || other.SortOrder <= sortOrder)), node);
    }

    /// <summary>The active nodes that carry a tag, in drawing order.</summary>
    public static IEnumerable<Node> Tagged(string tag) => Root.Descendants().Where(node => node.Tag == tag && node.ActiveInHierarchy);

    /// <summary>Fits the canvas to a window: the reference size always shows whole, and the longer side gains room.</summary>
    public static void Resize(int width, int height)
    {
        PixelSize = new(Math.Max(width, 1), Math.Max(height, 1));
        PixelScale = Math.Min(PixelSize.X / ReferenceSize.X, PixelSize.Y / ReferenceSize.Y);
        Root.Size = PixelSize / PixelScale;
        painter.Invalidate();
    }

    /// <summary>Window pixels, counted from the top-left corner, to world space.</summary>
    public static Vector2 PixelToWorld(Vector2 pixel) => (pixel - PixelSize / 2) / new Vector2(PixelScale, -PixelScale);

    public static Vector2 WorldToPixel(Vector2 world) => world * new Vector2(PixelScale, -PixelScale) + PixelSize / 2;

    /// <summary>A world point as a fraction of the window, from (0, 0) at the bottom left to (1, 1).</summary>
    public static Vector2 WorldToViewport(Vector2 world) => world / CanvasSize + new Vector2(0.5f);

    /// <summary>Draws the whole frame.</summary>
    public static void Draw(SKCanvas canvas)
    {
        painter.DrawFrame(canvas, Root);
        Trim();
    }

    /// <summary>
    /// Draws into a canvas that keeps the last frame drawn into it only what changed since; false, with nothing drawn, when nothing
    /// did. A <paramref name="fresh"/> canvas is drawn whole.
    /// </summary>
    public static bool DrawChanges(SKCanvas canvas, bool fresh)
    {
        var drawn = painter.DrawChanges(canvas, Root, fresh);
        Trim(drawn);
        return drawn;
    }

    static void Trim(bool drawn = true)
    {
        if (Sprites.Trim(drawn) | FrameCount >= givesBackAt && givesBackAt >= 0)
        {
            NativeHeap.GiveBack();
            givesBackAt = -1;
        }
    }

    /// <summary>The window pixels, in a few whole rectangles, that the last call to <see cref="DrawChanges"/> drew.</summary>
    public static IReadOnlyList<Rect> Damage => painter.Damage;

    /// <summary>A picture of the stage as it stands.</summary>
    public static Sprite Capture()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)PixelSize.X, (int)PixelSize.Y));
        Draw(surface.Canvas);
        return new BitmapSprite("capture", surface.Snapshot());
    }

    static void ClearScene()
    {
        Root.DestroyChildren();
        (screen, ScreenName, ScreenLoads, ScreenLoaded) = (null, "", 0, null);
        painter.Invalidate();
        Tween.Clear();
        Routine.Clear();
        Input.Clear();
    }
}
