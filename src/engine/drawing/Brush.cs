/*
 * Holds colours, a direction and optional places that are fixed once it is made; At returns a new
 * brush instead of changing this one, which is what lets KeptBoxes compare brushes by reference.
 * Only the cache of shaders changes, filled by ShaderFor as sizes are asked for.
 */
using SkiaSharp;

namespace Kivra.Engine;

/// <summary>One colour, or a gradient across whatever it paints.</summary>
public sealed class Brush
{
    const int ShadersKept = 64;

    readonly Kind kind;
    readonly Color[] colors;
    /// <summary>
    /// Null spreads the colours evenly; otherwise there must be one place for each colour.
    /// </summary>
    readonly float[]? stops;
    Dictionary<Vector2, SKShader>? shaders;

    Brush(Kind kind, Color[] colors, float[]? stops = null) => (this.kind, this.colors, this.stops) = (kind, colors, stops);

    enum Kind { Vertical, Horizontal, Radial }

    public IReadOnlyList<Color> Colors => colors;

    public static implicit operator Brush(Color color) => new(Kind.Vertical, [color]);

    /// <summary>From the top down.</summary>
    public static Brush Vertical(params Color[] colors) => new(Kind.Vertical, colors);

    /// <summary>From left to right.</summary>
    public static Brush Horizontal(params Color[] colors) => new(Kind.Horizontal, colors);

    /// <summary>From the centre to the corners.</summary>
    public static Brush Radial(params Color[] colors) => new(Kind.Radial, colors);

    /// <summary>The same colours at these places from 0 to 1, instead of evenly spread.</summary>
    public Brush At(params float[] places) => new(kind, colors, places);

    /// <summary>
    /// Null means a single colour, which the caller paints directly. The brush owns the shaders it
    /// returns and disposes them when the cache is full, so callers must not.
    /// </summary>
    internal SKShader? ShaderFor(Vector2 size)
    {
        if (colors.Length == 1)
            return null;
        shaders ??= [];
        if (shaders.TryGetValue(size, out var known))
            return known;
        if (shaders.Count == ShadersKept)
        {
            foreach (var shader in shaders.Values)
                shader.Dispose();
            shaders.Clear();
        }
        return shaders[size] = MakeShader(size);
    }

    SKShader MakeShader(Vector2 size)
    {
        var ramp = Array.ConvertAll(colors, color => color.ToSkia());
        // The radial gradient is made for a unit square, whose corners lie about 0.707 from the
        // centre, then stretched to the size: at 200 by 100 it reaches 140 across and 70 down.
        return kind == Kind.Radial
            ? SKShader.CreateRadialGradient(new(0.5f, 0.5f), 0.7f, ramp, stops, SKShaderTileMode.Clamp, SKMatrix.CreateScale(size.X, size.Y))
            : SKShader.CreateLinearGradient(default, kind == Kind.Vertical ? new(0, size.Y) : new(size.X, 0), ramp, stops, SKShaderTileMode.Clamp);
    }
}
