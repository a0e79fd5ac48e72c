/*
 * Draws a rounded rectangle in up to four layers, from the bottom up: shadow, fill, gloss, rim.
 * Paint first asks the painter for a kept picture of the box and calls PaintShape only when there
 * is none to use. KeptBoxes finds those pictures by fill, rim, rim width, radius, shadow and
 * gloss, so a new property that changes the look must join its key too, or a stale picture is
 * shown. BoxStyling sets the same properties in chained calls.
 */
using SkiaSharp;

namespace Kivra.Engine;

/// <summary>A rounded rectangle. Without a fill or a rim it draws nothing.</summary>
public class Box : Node
{
    /// <summary>A radius that makes the ends fully round, whatever the size.</summary>
    public const float Round = 10_000;

    static readonly Color ShadowColor = Color.Black.WithAlpha(0.45f);

    public Box(Brush? fill = null, float radius = 0) => (Fill, Radius) = (fill, radius);

    public Brush? Fill { get; set => Restyle(ref field, value); }
    public float Radius { get; set => Restyle(ref field, value); }
    public Brush? Rim { get; set => Restyle(ref field, value); }
    public float RimWidth { get; set => Restyle(ref field, value); } = 2;

    /// <summary>The softness of the drop shadow; 0 for none.</summary>
    public float Shadow { get; set => Restyle(ref field, value); }

    /// <summary>The opacity of a highlight over the upper half.</summary>
    public float Gloss { get; set => Restyle(ref field, value); }

    internal override bool IsDrawn => Fill is not null || Rim is not null;

    // The shadow's blur, the rim and smoothing reach outside the rectangle.
    float Margin => MathF.Ceiling(Shadow) * 3.75f + RimWidth + 2;

    internal override void Paint(Painter painter, Vector2 size)
    {
        if (size.X > 0 && size.Y > 0 && !painter.DrawKept(this, size, Margin))
            PaintShape(painter, size);
    }

    internal override void KeepWhileHidden(Painter painter, Vector2 size) => painter.KeepKept(this, size);

    internal override float Reach(float zoom) => Margin * zoom + 1;

    // Inside the corners' curves; whatever is drawn over an opaque fill leaves it opaque.
    internal override Rect? OpaqueArea(Vector2 size, Vector2 zoom)
    {
        // A rim alone leaves the middle open, so it hides nothing.
        if (Fill is null)
            return null;
        for (var i = 0; i < Fill.Colors.Count; i++)
        {
            if (Fill.Colors[i].A < 1)
                return null;
        }
        // A corner's curve runs 0.293 of its radius inside the corner along both axes, so 0.3 just
        // clears it: radius 10 gives an inset of 3. The radius is capped as in DrawShape.
        var inset = new Vector2(Math.Min(Radius, Math.Min(size.X, size.Y) / 2) * 0.3f);
        return new(inset, size - 2 * inset);
    }

    internal void PaintShape(Painter painter, Vector2 size)
    {
        var area = SKRect.Create(size.X, size.Y);
        if (Shadow > 0)
            DrawShape(painter, SKRect.Create(0, Shadow * 0.75f, size.X, size.Y), Radius, painter.Paint(ShadowColor, softness: Shadow));
        if (Fill is not null)
            DrawShape(painter, area, Radius, painter.Paint(Fill, size));
        if (Gloss > 0)
        {
            // Keeps the highlight clear of the corners, yet at least half the box wide: radius 20
            // on 200 by 100 gives an inset of 8.
            var inset = Math.Min(Math.Min(Radius, size.Y / 2) * 0.3f + 2, size.X / 4);
            DrawShape(painter, new(inset, 3, size.X - inset, size.Y * 0.48f), Radius, painter.Paint(Color.White.WithAlpha(Gloss)));
        }
        // A stroke straddles its path, so the path moves in by half the rim's width, and the
        // radius shrinks with it to stay concentric.
        if (Rim is not null && RimWidth > 0)
            DrawShape(painter, SKRect.Inflate(area, -RimWidth / 2, -RimWidth / 2), Radius - RimWidth / 2, painter.Paint(Rim, size, RimWidth));
    }

    static void DrawShape(Painter painter, SKRect area, float radius, SKPaint paint)
    {
        // Round on a 200 by 40 box becomes 20, which makes both ends half circles. A rim inside
        // square corners arrives with a negative radius and is drawn as a plain rectangle.
        radius = Math.Min(radius, Math.Min(area.Width, area.Height) / 2);
        if (radius > 0)
            painter.Canvas.DrawRoundRect(area, radius, radius, paint);
        else
            painter.Canvas.DrawRect(area, paint);
    }
}

public static class BoxStyling
{
    extension<T>(T box) where T : Box
    {
        // Sets the radius as well, so leaving it out squares the corners of a box that had them
        // rounded.
        public T Filled(Brush fill, float radius = 0)
        {
            (box.Fill, box.Radius) = (fill, radius);
            return box;
        }

        public T Rimmed(Brush rim, float width = 2)
        {
            (box.Rim, box.RimWidth) = (rim, width);
            return box;
        }

        public T Shadowed(float softness = 4)
        {
            box.Shadow = softness;
            return box;
        }
    }
}
