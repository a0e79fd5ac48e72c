using System.Text;
using SkiaSharp;

namespace Kivra.Engine;

/// <summary>A character's shape in some typeface; the advance is for a font size of 1.</summary>
readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);

/// <summary>One weight of the client's typeface, Inter.</summary>
sealed class Typeface
{
    const float MeasuringSize = 1024;
    const int MissingMark = '□';

    readonly Dictionary<int, Glyph> glyphs = [];

    Typeface(string resource)
    {
        using var stream = typeof(Typeface).Assembly.GetManifestResourceStream(resource);
        using var data = SKData.Create(stream);
        Skia = SKTypeface.FromData(data);
    }

    public static Typeface Regular { get; } = new("Inter-Regular.ttf");
    public static Typeface Bold { get; } = new("Inter-Bold.ttf");

    public SKTypeface Skia { get; }

    /// <summary>Inter's glyph, else one from a system font, else a small box.</summary>
    public Glyph this[Rune character] => glyphs.TryGetValue(character.Value, out var known)
        ? known
        : glyphs[character.Value] = Find(Skia, character.Value)
            ?? Find(SKFontManager.Default.MatchCharacter(character.Value), character.Value)
            ?? Find(Skia, MissingMark)
            ?? new(Skia, 0, 0.6f);

    public static SKFont FontOf(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    static Glyph? Find(SKTypeface? face, int codePoint)
    {
        if (face is null)
            return null;
        using var font = FontOf(face, MeasuringSize);
        var id = font.GetGlyph(codePoint);
        return id == 0 ? null : new(face, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }
}
