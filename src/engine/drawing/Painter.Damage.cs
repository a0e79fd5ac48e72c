using System.Runtime.InteropServices;

namespace Kivra.Engine;

/// <summary>Where and how a node was drawn on the last frame, to tell whether it changed.</summary>
readonly record struct Drawn(Matrix3x2 Place, Ink Ink, Vector2 Size, Rect Visible, Rect Area, bool Hidden, long Frame)
{
    public bool LooksLike(in Drawn other) => Place == other.Place && Ink == other.Ink && Size == other.Size && Visible == other.Visible;
}

/// <summary>
/// Finds the window pixels that a frame changes: what the nodes that moved, turned, faded, changed their look or their order, came
/// or went covered before and cover now. Only those are drawn again, into a canvas that keeps the frame before.
/// </summary>
sealed partial class Painter
{
    // Two damaged rectangles become one when the rectangle around both is at most this much larger than what they cover.
    const float MergeWaste = 1.3f;
    const int MostDamaged = 6;

    readonly Dictionary<Node, Drawn> drawn = new(1024);
    readonly List<Rect> damage = [];
    long seen = -1, frame;
    (Vector2 Size, float Scale, float Raster) window;
    bool stale = true;

    /// <summary>False to draw every frame whole, as a yardstick.</summary>
    internal bool DrawsChanges { get; init; } = true;

    /// <summary>The window pixels, in whole rectangles, that the last frame drew.</summary>
    internal IReadOnlyList<Rect> Damage => damage;

    /// <summary>The next frame is drawn whole: the canvas is new, or the window's size or scale, or the screen, changed.</summary>
    public void Invalidate() => stale = true;

    void FindDamage(bool whole)
    {
        damage.Clear();
        frame++;
        var now = (Stage.PixelSize, Stage.PixelScale, Sprites.RasterScale);
        whole |= stale || !DrawsChanges || window != now;
        foreach (ref readonly var step in CollectionsMarshal.AsSpan(steps))
        {
            if (step.Node is not { IsDrawn: true } node)
                continue;
            var shown = new Drawn(step.Place, step.Ink, step.Size, step.Visible, step.Touched, step.Hidden, frame);
            ref var before = ref CollectionsMarshal.GetValueRefOrAddDefault(drawn, node, out var known);
            if (!whole)
                Compare(node, step, known, before, shown);
            before = shown;
        }
        foreach (var (node, before) in drawn)
        {
            if (before.Frame == frame)
                continue;
            if (!whole && !before.Hidden)
                Add(before.Area);
            drawn.Remove(node);
        }
        (seen, window, stale) = (Node.Changes, now, false);
        if (whole)
            damage.Add(new Rect(default, Stage.PixelSize));
    }

    void Compare(Node node, in Step step, bool known, in Drawn before, in Drawn now)
    {
        if (!known)
        {
            Add(now.Area);
        }
        else if ((step.Restyled || !before.LooksLike(now)) && !(before.Hidden && now.Hidden))
        {
            // Under opaque things both before and after, it changes no pixel; what hides it damages its own area when it changes.
            Add(before.Area);
            Add(now.Area);
        }
        else if (!now.Hidden && node is Box box && KeepsPicture(step.Ink, step.Place) && keptBoxes.IsDue(box, step.Size, step.Place.M11))
        {
            // A box drawn from its picture lies a fraction of a pixel from where it was drawn directly.
            Add(now.Area);
        }
    }

    // Kept to whole pixels, so that drawing inside them leaves each pixel as drawing the frame whole would.
    void Add(Rect area)
    {
        area = area.Touched;
        if (area.Width <= 0 || area.Height <= 0)
            return;
        for (var i = 0; i < damage.Count; i++)
        {
            if (Area(Around(damage[i], area)) <= MergeWaste * (Area(damage[i]) + Area(area) - Area(Intersect(damage[i], area))))
            {
                area = Around(damage[i], area);
                damage.RemoveAt(i);
                Add(area);
                return;
            }
        }
        if (damage.Count < MostDamaged)
        {
            damage.Add(area);
            return;
        }
        // Too many apart: the new one joins the one it wastes least with.
        var (best, waste) = (0, float.MaxValue);
        for (var i = 0; i < damage.Count; i++)
        {
            if (Area(Around(damage[i], area)) - Area(damage[i]) is var grown && grown < waste)
                (best, waste) = (i, grown);
        }
        area = Around(damage[best], area);
        damage.RemoveAt(best);
        Add(area);
    }

    static float Area(in Rect rect) => rect.Width * rect.Height;

    static Rect Around(in Rect a, in Rect b)
    {
        var (min, max) = (Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
        return new(min, max - min);
    }

    static bool Meets(in Rect a, in Rect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
