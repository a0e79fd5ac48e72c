/*
 * Turns a finished TextLayout into text blobs whose glyph positions already include the alignment
 * in the box, so painting can draw each one at 0, 0. Build walks the lines and cuts them into
 * stretches; Add makes a blob of each, and AddInk widens Ink by its letter shapes. The blobs are
 * native memory owned by this object, and both Build and Clear dispose the earlier ones. The
 * builder, font and scratch arrays are static, so two builds must not overlap, even on different
 * instances.
 */
using SkiaSharp;

namespace Kivra.Engine;

/// <summary>Laid-out text made ready to draw: one native run for each stretch of one style.</summary>
sealed class TextRuns
{
    const float ItalicSlant = -0.2f;

    static readonly SKTextBlobBuilder builder = new();
    static readonly SKFont font = Typeface.FontOf(Typeface.Regular.Skia, 16);
    static float[] widths = new float[64];
    static SKRect[] glyphBounds = new SKRect[64];

    public List<(SKTextBlob Blob, Color? Color)> Items { get; } = [];

    /// <summary>The rectangle around the letters' own shapes, as they are placed in the box; empty when there are none.</summary>
    public SKRect Ink { get; private set; }

    public void Build(TextLayout layout, Vector2 box, Vector2 alignment)
    {
        Clear();
        // Alignment counts y upwards while the box counts it downwards: with a box 100 high and
        // text 40 high, 1 gives a top of 0, and 0 gives 60.
        var top = (box.Y - layout.Size.Y) * (1 - alignment.Y);
        foreach (var line in layout.Lines)
        {
            var origin = new Vector2((box.X - line.Width) * alignment.X, top + line.Baseline);
            for (int start = line.First, end = start, stop = line.First + line.Count; start < stop; start = end)
            {
                var head = layout.Glyphs[start];
                // The face is compared as well as the style, because a character that Inter lacks
                // may come from another font, and a run holds one font.
                while (end < stop && layout.Glyphs[end].Source.Style == head.Source.Style && layout.Glyphs[end].Glyph.Face == head.Glyph.Face)
                    end++;
                Add(layout, start, end, origin);
            }
        }
    }

    public void Clear()
    {
        foreach (var (blob, _) in Items)
            blob.Dispose();
        Items.Clear();
        Ink = SKRect.Empty;
    }

    void Add(TextLayout layout, int start, int end, Vector2 origin)
    {
        var head = layout.Glyphs[start];
        (font.Typeface, font.Size, font.SkewX) = (head.Glyph.Face, head.FontSize, head.Source.Style.Italic ? ItalicSlant : 0);
        var run = builder.AllocateRawHorizontalRun(font, end - start, origin.Y);
        for (var i = start; i < end; i++)
            (run.Glyphs[i - start], run.Positions[i - start]) = (layout.Glyphs[i].Glyph.Id, origin.X + layout.Glyphs[i].X);
        // The run's spans point into the builder's buffer, so they are read before Build hands it
        // over.
        AddInk(run.Glyphs, run.Positions, origin.Y);
        if (builder.Build() is { } blob)
            Items.Add((blob, head.Source.Style.Color));
    }

    // Each glyph's own outline, slant included, where it stands: a font's box around all its glyphs is far larger.
    void AddInk(ReadOnlySpan<ushort> glyphs, ReadOnlySpan<float> positions, float baseline)
    {
        if (glyphBounds.Length < glyphs.Length)
            (widths, glyphBounds) = (new float[glyphs.Length * 2], new SKRect[glyphs.Length * 2]);
        var bounds = glyphBounds.AsSpan(0, glyphs.Length);
        font.GetGlyphWidths(glyphs, widths.AsSpan(0, glyphs.Length), bounds, null);
        var ink = Ink;
        for (var i = 0; i < bounds.Length; i++)
        {
            // A space has no outline and must not stretch the ink.
            if (bounds[i].IsEmpty)
                continue;
            var placed = bounds[i];
            placed.Offset(positions[i], baseline);
            ink = ink.IsEmpty ? placed : SKRect.Union(ink, placed);
        }
        Ink = ink;
    }
}
