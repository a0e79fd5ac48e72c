using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kivra.Engine;

/// <summary>The opacity, tint and greyness that a node inherits from those above it.</summary>
readonly record struct Ink(float Alpha, Vector3 Tint, bool Grey);

/// <summary>Walks the tree and lends each node a canvas and a paint, without allocating.</summary>
sealed partial class Painter
{
    /// <summary>How far shadows and outlines may reach outside a node's rectangle, in window pixels.</summary>
    internal const float Overhang = 32;

    const int TintLevels = 32;

    readonly SKPaint paint = new() { IsAntialias = true };
    readonly SKRoundRect clipShape = new();
    readonly Dictionary<(Vector3 Tint, bool Grey), SKColorFilter> filters = [];
    readonly Dictionary<int, SKMaskFilter> blurs = [];
    readonly KeptBoxes keptBoxes = new();
    readonly Atlas atlas = new();
    SKShader? shader;
    SKColorFilter? filter;
    SKMaskFilter? blur;
    float strokeWidth;
    Ink ink;
    Matrix3x2 toPixels;
    bool onGpu;

    /// <summary>The GPU that the frame is drawn on, if any.</summary>
    internal GRContext? Gpu { get; private set; }

    public Painter() => paint.StrokeJoin = SKStrokeJoin.Round;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Pixels to one unit of the node being drawn, along each of its axes.</summary>
    public Vector2 Zoom => new(new Vector2(toPixels.M11, toPixels.M12).Length(), new Vector2(toPixels.M21, toPixels.M22).Length());

    public bool IsTurned => toPixels.M12 != 0;

    /// <summary>Draws the whole frame. A canvas given to <see cref="DrawChanges"/> afterwards is drawn whole again.</summary>
    public void DrawFrame(SKCanvas canvas, Node root)
    {
        Draw(canvas, root, whole: true);
        stale = true;
    }

    /// <summary>
    /// Draws into a canvas that holds the frame this painter drew last only what changed since, and nothing, returning false, when
    /// nothing did. A <paramref name="fresh"/> canvas, or one after a change of the window or the screen, is drawn whole.
    /// </summary>
    public bool DrawChanges(SKCanvas canvas, Node root, bool fresh) => Draw(canvas, root, fresh);

    bool Draw(SKCanvas canvas, Node root, bool whole)
    {
        Canvas = canvas;
        var centre = Stage.PixelSize / 2;
        var screen = new Rect(default, Stage.PixelSize);
        steps.Clear();
        Plan(root, new(Stage.PixelScale, 0, 0, -Stage.PixelScale, centre.X, centre.Y), new(1, Vector3.One, false), screen, screen, false);
        HideCovered();
        FindDamage(whole);
        if (damage.Count == 0)
            return false;
        keptBoxes.NextFrame();
        onGpu = canvas.Context is not null;
        Gpu = canvas.Context as GRContext;
        if (onGpu)
            atlas.NextFrame(canvas.Context);
        foreach (var area in damage)
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(SKRect.Create(area.Min.X, area.Min.Y, area.Width, area.Height));
            canvas.Clear(SKColors.Black);
            Execute(area);
            canvas.Restore();
        }
        canvas.ResetMatrix();
        return true;
    }

    public SKPaint Paint(Color color, float stroke = 0, float softness = 0)
    {
        var channels = color.Channels * ink.Tint;
        if (ink.Grey)
            channels = new(Vector3.Dot(channels, new(0.3f, 0.59f, 0.11f)));
        return Prepare(new(channels.X, channels.Y, channels.Z, color.A * ink.Alpha), null, null, stroke, softness);
    }

    public SKPaint Paint(Brush brush, Vector2 size, float stroke = 0) =>
        brush.ShaderFor(size) is { } gradient ? Paint(gradient, Color.White, stroke) : Paint(brush.Colors[0], stroke);

    /// <summary>A paint for a picture or a shader, multiplied by a colour.</summary>
    public SKPaint Paint(SKShader? source, Color color, float stroke = 0) =>
        Prepare(Color.White.WithAlpha(color.A * ink.Alpha), source, Filter(color.Channels * ink.Tint), stroke, 0);

    /// <summary>
    /// Draws a box from a picture of it made on an earlier frame, when it is upright and opaque and kept its look and its size on
    /// screen; false when it must be drawn directly.
    /// </summary>
    internal bool DrawKept(Box box, Vector2 size, float margin)
    {
        var zoom = toPixels.M11;
        if (!KeepsPicture(ink, toPixels))
            return false;
        margin = MathF.Ceiling(margin * zoom) / zoom;
        var image = keptBoxes.Find(box, size, zoom, out var due);
        if (due)
        {
            image = Make(box, size, margin, zoom);
            keptBoxes.Keep(box, size, zoom, image);
        }
        if (image is null)
            return false;
        // At whole pixels, so that the picture is copied and not resampled: a box between pixels moves by under half of one.
        var corner = new Vector2(MathF.Round(toPixels.M31), MathF.Round(toPixels.M32)) - new Vector2(margin * zoom);
        Canvas.Save();
        Canvas.ResetMatrix();
        DrawImage(image, SKRect.Create(corner.X, corner.Y, image.Width, image.Height), default, Paint(null, Color.White));
        Canvas.Restore();
        return true;
    }

    /// <summary>Whether a box drawn so is drawn from a picture of it: upright, opaque and as wide in pixels as it is tall.</summary>
    static bool KeepsPicture(in Ink ink, in Matrix3x2 place) =>
        ink.Alpha >= 1 && place is { M12: 0, M21: 0, M11: > 0 } && MathF.Abs(place.M22 - place.M11) <= 0.001f * place.M11;

    /// <summary>Keeps the picture of a box that is drawn from one while things drawn over it hide it.</summary>
    internal void KeepKept(Box box, Vector2 size) => keptBoxes.Touch(box, size, toPixels.M11);

    /// <summary>Draws a picture; on a GPU, a small one from the atlas. In memory, a picture by itself is drawn faster.</summary>
    public void DrawImage(SKImage image, SKRect area, SKSamplingOptions sampling, SKPaint paint)
    {
        if (onGpu && atlas.Find(image, out var page, out var source))
            Canvas.DrawImage(page, source, area, sampling, paint);
        else
            Canvas.DrawImage(image, area, sampling, paint);
    }

    SKImage Make(Box box, Vector2 size, float margin, float zoom)
    {
        var pixels = (size + new Vector2(2 * margin)) * zoom;
        using var surface = SKSurface.Create(new SKImageInfo((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y), SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(zoom);
        surface.Canvas.Translate(margin, margin);
        var (canvas, outer, place) = (Canvas, ink, toPixels);
        (Canvas, ink, toPixels) = (surface.Canvas, new(1, Vector3.One, false), Matrix3x2.CreateScale(zoom));
        box.PaintShape(this, size);
        (Canvas, ink, toPixels) = (canvas, outer, place);
        return surface.Snapshot();
    }

    // A node outside the damaged area keeps what it draws from, as a hidden one does.
    void Execute(in Rect damaged)
    {
        foreach (ref readonly var step in CollectionsMarshal.AsSpan(steps))
        {
            if (step.Node is not { } node)
            {
                Canvas.Restore();
                continue;
            }
            (ink, toPixels) = (step.Ink, step.Place);
            var away = step.Hidden || !Meets(step.Touched, damaged);
            if (away)
                node.KeepWhileHidden(this, step.Size);
            if (away && !node.Clips)
                continue;
            var skia = new SKMatrix(toPixels.M11, toPixels.M21, toPixels.M31, toPixels.M12, toPixels.M22, toPixels.M32, 0, 0, 1);
            Canvas.SetMatrix(in skia);
            if (!away && step.Pieces.Count > 0)
                PaintIn(node, step, skia);
            else if (!away)
                node.Paint(this, step.Size);
            if (node.Clips)
                Clip(node, step.Size);
        }
    }

    // Clipped to whole pixels, which leaves every pixel inside exactly as drawing it whole would.
    void PaintIn(Node node, in Step step, in SKMatrix skia)
    {
        foreach (var piece in CollectionsMarshal.AsSpan(pieces).Slice(step.Pieces.Start, step.Pieces.Count))
        {
            Canvas.Save();
            Canvas.ResetMatrix();
            Canvas.ClipRect(SKRect.Create(piece.Min.X, piece.Min.Y, piece.Width, piece.Height));
            Canvas.SetMatrix(in skia);
            node.Paint(this, step.Size);
            Canvas.Restore();
        }
        Canvas.SetMatrix(in skia);
    }

    void Clip(Node node, Vector2 size)
    {
        Canvas.Save();
        var area = SKRect.Create(size.X, size.Y);
        if (node.ClipRadius > 0)
        {
            clipShape.SetRect(area, node.ClipRadius, node.ClipRadius);
            Canvas.ClipRoundRect(clipShape, antialias: true);
        }
        else
        {
            Canvas.ClipRect(area);
        }
    }

    static bool Overlaps(in Rect a, in Rect b)
    {
        var gap = Vector2.Abs(a.Center - b.Center) - (a.Size + b.Size) / 2;
        return gap.X < Overhang && gap.Y < Overhang;
    }

    // Each setter is a native call, so the ones that seldom change are skipped when they haven't.
    SKPaint Prepare(Color color, SKShader? nextShader, SKColorFilter? nextFilter, float stroke, float softness)
    {
        paint.Color = color.ToSkia();
        if (shader != nextShader)
            paint.Shader = shader = nextShader;
        if (filter != nextFilter)
            paint.ColorFilter = filter = nextFilter;
        if (Blur(softness) is var nextBlur && blur != nextBlur)
            paint.MaskFilter = blur = nextBlur;
        if (strokeWidth != stroke)
            (paint.IsStroke, paint.StrokeWidth, strokeWidth) = (stroke > 0, stroke, stroke);
        return paint;
    }

    SKMaskFilter? Blur(float softness)
    {
        var sigma = (int)MathF.Ceiling(softness);
        if (sigma <= 0)
            return null;
        return blurs.TryGetValue(sigma, out var known) ? known : blurs[sigma] = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
    }

    SKColorFilter? Filter(Vector3 tint)
    {
        tint = Vector3.Round(tint * TintLevels) / TintLevels;
        if (tint == Vector3.One && !ink.Grey)
            return null;
        if (filters.TryGetValue((tint, ink.Grey), out var known))
            return known;
        var (r, g, b) = (tint.X, tint.Y, tint.Z);
        float[] grey = [0.3f * r, 0.59f * g, 0.11f * b, 0, 0];
        float[] matrix = ink.Grey ? [.. grey, .. grey, .. grey, 0, 0, 0, 1, 0] : [r, 0, 0, 0, 0, 0, g, 0, 0, 0, 0, 0, b, 0, 0, 0, 0, 0, 1, 0];
        return filters[(tint, ink.Grey)] = SKColorFilter.CreateColorMatrix(matrix);
    }
}
