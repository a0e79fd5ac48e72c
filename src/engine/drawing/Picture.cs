/*
 * Draws a sprite scaled into a node's rectangle, with optional tint, gradient, nine-slice border
 * and partial fill. Paint picks an image for the size on screen, clips the canvas when some of the
 * picture must be cut off, then draws it sliced or whole. OpaqueArea repeats the placement
 * arithmetic of Paint and DrawWhole so that the painter can skip what lies beneath, so these must
 * change together. The composed shader and the fill wedge are kept between paints until Release
 * disposes them.
 */
using SkiaSharp;

namespace Kivra.Engine;

public enum PictureFit { Stretch, Contain, Cover }

/// <summary>How a picture grows with its fill amount. The radial kinds start at twelve o'clock.</summary>
public enum FillMode { FromLeft, FromBottom, Clockwise, CounterClockwise }

/// <summary>Shows a sprite. It starts at the sprite's natural size.</summary>
public sealed class Picture : Node
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    (float Amount, Vector2 Size, SKPath? Path) wedge;
    (SKImage? Image, SKRect Area, SKShader? Ramp, SKShader? Shader) shaded;

    public Picture(Sprite? sprite = null)
    {
        Sprite = sprite;
        SetNativeSize();
    }

    public Picture(string path) : this(Sprites.Get(path)) { }

    public Sprite? Sprite { get; set => Restyle(ref field, value); }

    /// <summary>Multiplies the sprite, but not the node's children.</summary>
    public Color Color { get; set => Restyle(ref field, value); } = Color.White;

    /// <summary>Multiplies the sprite with a gradient.</summary>
    public Brush? Gradient { get; set => Restyle(ref field, value); }

    public PictureFit Fit { get; set => Restyle(ref field, value); }

    /// <summary>For nine-slice drawing, the width of the edges that keep their size.</summary>
    public float Border { get; set => Restyle(ref field, value); }

    public float FillAmount { get; set => Restyle(ref field, Math.Clamp(value, 0, 1)); } = 1;
    public FillMode FillMode { get; set => Restyle(ref field, value); }

    internal override bool IsDrawn => Sprite is not null && FillAmount > 0;

    /// <summary>
    /// The constructor calls this but the Sprite setter doesn't, so a caller that swaps sprites
    /// calls it again to take the new size.
    /// </summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            Size = Sprite.Size;
    }

    internal override void Paint(Painter painter, Vector2 size)
    {
        if (Sprite is not { } sprite || size.X <= 0 || size.Y <= 0)
            return;
        // Slicing keeps the border at its own scale, so the painter's zoom alone decides the
        // resolution asked for.
        var stretch = Border > 0 ? Vector2.One : Stretch(size / sprite.Size);
        var zoom = stretch * painter.Zoom;
        if (sprite.ImageAt(Math.Max(zoom.X, zoom.Y), painter.Gpu) is not { } image)
            return;

        // Cover can overflow the rectangle, so it is cut even when full. CutOut saves the canvas
        // for the Restore below, so nothing may return in between.
        var cut = FillAmount < 1 || Fit == PictureFit.Cover;
        if (cut)
            CutOut(painter.Canvas, size);
        if (Border > 0)
            DrawSliced(painter, image, size, image.Width / sprite.Size.X);
        else
            DrawWhole(painter, image, size, sprite.Size * stretch);
        if (cut)
            painter.Canvas.Restore();
    }

    internal override void KeepWhileHidden(Painter painter, Vector2 size) => Sprite?.KeepWhileHidden();

    internal override float Reach(float zoom) => 2;

    /// <summary>
    /// Null whenever opacity isn't certain: claiming too much would make the painter drop nodes
    /// that still show.
    /// </summary>
    internal override Rect? OpaqueArea(Vector2 size, Vector2 zoom)
    {
        if (Sprite is not { } sprite || Border > 0 || FillAmount < 1 || Gradient is not null || Color.A < 1 || sprite.OpaqueShare is not { } share)
            return null;
        var stretch = Stretch(size / sprite.Size);
        var (drawn, drawnZoom) = (sprite.Size * stretch, stretch * zoom);
        // Smoothing reads a pixel beyond, and a reduced copy has blurred one more.
        var edge = 2 * sprite.TexelAt(Math.Max(drawnZoom.X, drawnZoom.Y)) * stretch;
        // A 100 by 100 sprite covering 200 by 100 is drawn 200 by 200 from corner (0, -50). If all
        // of it is opaque and the edge is 4, y runs from -46 to 146, which Cover trims to 0 to
        // 100.
        var corner = (size - drawn) / 2;
        var (min, max) = (corner + share.Min * drawn + edge, corner + share.Max * drawn - edge);
        if (Fit == PictureFit.Cover)
            (min, max) = (Vector2.Max(min, Vector2.Zero), Vector2.Min(max, size));
        return max.X > min.X && max.Y > min.Y ? new(min, max - min) : null;
    }

    private protected override void Release()
    {
        wedge.Path?.Dispose();
        shaded.Shader?.Dispose();
        (wedge, shaded) = (default, default);
    }

    Vector2 Stretch(Vector2 ratio) => Fit switch
    {
        PictureFit.Contain => new(Math.Min(ratio.X, ratio.Y)),
        PictureFit.Cover => new(Math.Max(ratio.X, ratio.Y)),
        _ => ratio,
    };

    void DrawWhole(Painter painter, SKImage image, Vector2 size, Vector2 drawn)
    {
        var area = SKRect.Create((size.X - drawn.X) / 2, (size.Y - drawn.Y) / 2, drawn.X, drawn.Y);
        if (Gradient?.ShaderFor(size) is not { } ramp)
        {
            painter.DrawImage(image, area, Smooth, painter.Paint(null, Color));
            return;
        }
        // The shader has the image's placement built in, so a new image, area or ramp needs a new
        // one.
        if (shaded.Image != image || shaded.Area != area || shaded.Ramp != ramp)
        {
            var placed = SKMatrix.CreateScaleTranslation(area.Width / image.Width, area.Height / image.Height, area.Left, area.Top);
            using var pixels = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, placed);
            shaded.Shader?.Dispose();
            shaded = (image, area, ramp, SKShader.CreateCompose(pixels, ramp, SKBlendMode.Modulate));
        }
        painter.Canvas.DrawRect(area, painter.Paint(shaded.Shader, Color));
    }

    void DrawSliced(Painter painter, SKImage image, Vector2 size, float density)
    {
        // Slicing works in image pixels: at density 2 a border of 10 is 20 pixels, and the canvas
        // scaled by a half brings it back to 10 units.
        var edge = (int)(Border * density);
        // The middle stays at least one pixel wide and tall when the borders meet.
        var middle = new SKRectI(edge, edge, Math.Max(image.Width - edge, edge + 1), Math.Max(image.Height - edge, edge + 1));
        painter.Canvas.Save();
        painter.Canvas.Scale(1 / density);
        painter.Canvas.DrawImageNinePatch(image, middle, SKRect.Create(size.X * density, size.Y * density), SKFilterMode.Linear, painter.Paint(null, Color));
        painter.Canvas.Restore();
    }

    void CutOut(SKCanvas canvas, Vector2 size)
    {
        canvas.Save();
        if (FillAmount == 1 || FillMode == FillMode.FromLeft)
            canvas.ClipRect(SKRect.Create(size.X * FillAmount, size.Y));
        else if (FillMode == FillMode.FromBottom)
            canvas.ClipRect(new(0, size.Y * (1 - FillAmount), size.X, size.Y));
        else
            canvas.ClipPath(Wedge(size));
    }

    SKPath Wedge(Vector2 size)
    {
        if (wedge.Path is not null && wedge.Amount == FillAmount && wedge.Size == size)
            return wedge.Path;
        using var builder = new SKPathBuilder();
        builder.MoveTo(size.X / 2, size.Y / 2);
        // The oval is twice the node's size, so its arc passes outside the corners and only the
        // two straight sides cut the picture. An amount of 0.25 clockwise sweeps 90 degrees and
        // shows the top right quarter.
        builder.ArcTo(SKRect.Inflate(SKRect.Create(size.X, size.Y), size.X / 2, size.Y / 2), -90, FillAmount * (FillMode == FillMode.Clockwise ? 360 : -360), false);
        wedge.Path?.Dispose();
        wedge = (FillAmount, size, builder.Detach());
        return wedge.Path;
    }
}
