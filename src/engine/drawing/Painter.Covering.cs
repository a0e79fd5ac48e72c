using System.Runtime.InteropServices;

namespace Kivra.Engine;

/// <summary>
/// One node's turn in a frame: where it is drawn, with what ink, the visible rectangle around it and the part of that which clips
/// nothing away, in window pixels. A step without a node ends the clip of the last clipping node.
/// </summary>
record struct Step(Node? Node, Matrix3x2 Place, Ink Ink, Vector2 Size, Rect Bounds, Rect Visible, Rect OpaqueClip)
{
    /// <summary>For a node that draws, the window pixels that it may touch.</summary>
    public Rect Touched { get; set; }

    /// <summary>Its look, or its place in the drawing order, changed since the last frame, whatever its place and ink.</summary>
    public bool Restyled { get; set; }

    /// <summary>Wholly under opaque things drawn later, so that painting it would change no pixel.</summary>
    public bool Hidden { get; set; }

    /// <summary>For a big node partly under them, the rectangles of <see cref="Painter"/>'s pieces that it is drawn in alone.</summary>
    public (int Start, int Count) Pieces { get; set; }
}

/// <summary>
/// Plans a frame before drawing it, so that what opaque things drawn later wholly hide is not drawn, and a big node that they partly
/// hide is drawn only in what is left. On a software renderer most of a frame's cost is in its pixels.
/// </summary>
sealed partial class Painter
{
    // A node this big in window pixels that is partly covered is drawn only in what is left, when that is under a share of it
    // and takes no more pieces than this.
    const float SmallestCut = 256 * 256, CutShare = 0.7f;
    const int MostPieces = 12;

    readonly List<Step> steps = new(1024);
    readonly Occluders occluders = new();
    readonly List<Rect> pieces = [];

    /// <summary>False to draw every node whole, as a yardstick.</summary>
    internal bool HidesCovered { get; init; } = true;

    /// <summary>How many nodes the last frame left out, and how many it drew only in part.</summary>
    internal (int Hidden, int Cut) Saved { get; private set; }

    // Lists what the frame draws, in order, with where and how.
    void Plan(Node node, in Matrix3x2 parent, Ink outer, in Rect visible, in Rect opaqueClip, bool reordered)
    {
        var own = node.Shade(outer);
        reordered |= node.Reordered > seen;
        if (own.Alpha <= 0.002f)
            return;
        var matrix = node.LocalMatrix * parent;
        var (inner, innerOpaque, clipped) = (visible, opaqueClip, false);
        if (node.IsDrawn || node.Clips)
        {
            var rect = node.Rect;
            var bounds = rect.Transformed(matrix);
            if (Overlaps(bounds, visible))
            {
                var place = new Matrix3x2(1, 0, 0, -1, rect.Min.X, rect.Max.Y) * matrix;
                steps.Add(new(node, place, own, rect.Size, bounds, visible, opaqueClip)
                {
                    Touched = node.IsDrawn ? Touches(node, place, bounds, visible) : default,
                    Restyled = reordered || node.Restyled > seen,
                });
                if (clipped = node.Clips)
                    (inner, innerOpaque) = (bounds, Intersect(opaqueClip, Inside(node.ClipRadius, rect.Size, place)));
            }
            else if (node.Clips)
            {
                return;
            }
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { ActiveSelf: true } child)
                Plan(child, matrix, own, inner, innerOpaque, reordered);
        }
        if (clipped)
            steps.Add(new(null, default, default, default, default, default, default));
    }

    // From the last step back, so that each node meets only what is drawn over it.
    void HideCovered()
    {
        occluders.Clear();
        pieces.Clear();
        Saved = default;
        if (!HidesCovered)
            return;
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            ref var step = ref CollectionsMarshal.AsSpan(steps)[i];
            if (step.Node is not { IsDrawn: true } node)
                continue;
            var (zoom, touched) = (ZoomOf(step.Place), step.Touched);
            if (touched.Width <= 0 || touched.Height <= 0 || occluders.Cover(touched))
            {
                step.Hidden = true;
                Saved = (Saved.Hidden + 1, Saved.Cut);
                continue;
            }
            if (touched.Width * touched.Height >= SmallestCut && pieces.Count is var start && occluders.Uncovered(touched, pieces, MostPieces))
            {
                if (Area(pieces, start) < CutShare * touched.Width * touched.Height)
                    (step.Pieces, Saved) = ((start, pieces.Count - start), (Saved.Hidden, Saved.Cut + 1));
                else
                    pieces.RemoveRange(start, pieces.Count - start);
            }
            if (step.Ink.Alpha >= 1 && step.Place is { M12: 0, M21: 0 } && step.Bounds.Width * step.Bounds.Height >= Occluders.SmallestArea
                && node.OpaqueArea(step.Size, zoom) is { } opaque)
                occluders.Add(Intersect(step.OpaqueClip, Inside(0, opaque, step.Place)));
        }
    }

    static Rect Touches(Node node, in Matrix3x2 place, in Rect bounds, in Rect visible)
    {
        var zoom = ZoomOf(place);
        var reach = node.Reach(Math.Max(zoom.X, zoom.Y));
        return Intersect(Intersect(Inflate(bounds, reach), Inflate(visible, 1)), new Rect(default, Stage.PixelSize));
    }

    static float Area(List<Rect> rects, int start)
    {
        var area = 0f;
        for (var i = start; i < rects.Count; i++)
            area += rects[i].Width * rects[i].Height;
        return area;
    }

    static Vector2 ZoomOf(in Matrix3x2 place) => new(new Vector2(place.M11, place.M12).Length(), new Vector2(place.M21, place.M22).Length());

    // The whole window pixels inside a rectangle of a node, or inside its rounded corners; none unless it stands upright.
    static Rect Inside(float radius, Vector2 size, in Matrix3x2 place) => Inside(radius, new Rect(Vector2.Zero, size), place);

    static Rect Inside(float radius, Rect area, in Matrix3x2 place)
    {
        if (place is not { M12: 0, M21: 0 })
            return default;
        var inset = new Vector2(Math.Min(radius, Math.Min(area.Width, area.Height) / 2) * 0.3f);
        var corners = Rect.Between(Vector2.Transform(area.Min + inset, place), Vector2.Transform(area.Max - inset, place));
        // A pixel that an edge crosses is only partly covered, and a kept picture may sit half a pixel off.
        return Inflate(corners, -1).Filled;
    }

    static Rect Inflate(in Rect rect, float by) => new(rect.Min - new Vector2(by), rect.Size + new Vector2(2 * by));

    static Rect Intersect(in Rect a, in Rect b)
    {
        var (min, max) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
        return max.X > min.X && max.Y > min.Y ? new(min, max - min) : default;
    }
}
