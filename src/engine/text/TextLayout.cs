using System.Text;

namespace Kivra.Engine;

/// <summary>Breaks styled text into lines and places its glyphs, with y down from the first line's top. Pure arithmetic.</summary>
sealed class TextLayout
{
    // Taller than Inter asks for, so that stacked accents clear the line above.
    public const float LineHeight = 1.3f;

    // Centres capitals and digits in the line.
    const float Baseline = 1.01f;

    static readonly Rune Ellipsis = new('…');

    readonly List<StyledRune> runes = [];

    public List<PlacedGlyph> Glyphs { get; } = [];
    public List<Line> Lines { get; } = [];
    public Vector2 Size { get; private set; }

    float BaseSize { get; set; }
    int TextLength { get; set; }

    public void SetText(string text, TextStyle style, bool rich)
    {
        runes.Clear();
        Markup.Read(text, style, rich, runes);
        (BaseSize, TextLength) = (style.Size, text.Length);
    }

    /// <summary>Lays the text out at a fraction of its size, wrapping at a width.</summary>
    public void Flow(float scale, float wrapWidth)
    {
        Glyphs.Clear();
        Lines.Clear();
        Size = default;
        var (start, lastSpace, x) = (0, -1, 0f);
        for (var i = 0; i < runes.Count; i++)
        {
            var character = runes[i].Rune.Value;
            x += character == '\n' ? 0 : Shape(runes[i], scale).Advance;
            if (character == ' ')
            {
                lastSpace = i;
            }
            else if (character == '\n' || (x > wrapWidth + 0.01f && i > start))
            {
                var atSeparator = character == '\n' || lastSpace > start;
                var end = character == '\n' || !atSeparator ? i : lastSpace;
                AddLine(start, end, scale);
                (start, lastSpace, x) = (atSeparator ? end + 1 : end, -1, 0);
                i = start - 1;
            }
        }
        AddLine(start, runes.Count, scale);
    }

    /// <summary>Drops what lies outside a box and marks each cut with an ellipsis.</summary>
    public void Shorten(Vector2 box, float scale)
    {
        var kept = Math.Max(Lines.Count(line => line.Top + line.Height <= box.Y + 0.01f), 1);
        var dropped = kept < Lines.Count;
        Lines.RemoveRange(kept, Lines.Count - kept);
        for (var i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            if (line.Count == 0 || (line.Width <= box.X + 0.01f && !(dropped && i == kept - 1)))
                continue;
            var last = line.First + line.Count - 1;
            var mark = Shape(Glyphs[last].Source with { Rune = Ellipsis }, scale);
            while (last > line.First && Glyphs[last].X + mark.Advance > box.X)
                last--;
            Glyphs[last] = mark with { X = Glyphs[last].X };
            Lines[i] = line with { Count = last - line.First + 1, Width = Glyphs[last].X + mark.Advance };
        }
        Size = new(Lines.Max(static line => line.Width), Lines[^1].Top + Lines[^1].Height);
    }

    /// <summary>The top of a caret that stands before the character at an index of the source text.</summary>
    public Vector2 CaretAt(int index)
    {
        var line = Lines[Math.Max(Lines.FindLastIndex(candidate => candidate.Start <= index), 0)];
        for (var i = line.First; i < line.First + line.Count; i++)
        {
            if (Glyphs[i].Source.Index >= index)
                return new(Glyphs[i].X, line.Top);
        }
        return new(line.Width, line.Top);
    }

    /// <summary>The caret place nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var line = Lines[Math.Max(Lines.FindLastIndex(candidate => candidate.Top <= point.Y), 0)];
        for (var i = line.First; i < line.First + line.Count; i++)
        {
            if (point.X < Glyphs[i].X + Glyphs[i].Advance / 2)
                return Glyphs[i].Source.Index;
        }
        return line.End;
    }

    static PlacedGlyph Shape(StyledRune styled, float scale)
    {
        var glyph = (styled.Style.Bold ? Typeface.Bold : Typeface.Regular)[styled.Rune];
        return new(styled, glyph, styled.Style.Size * scale, 0);
    }

    void AddLine(int start, int end, float scale)
    {
        var (first, x, tallest) = (Glyphs.Count, 0f, start == end ? BaseSize * scale : 0);
        for (var i = start; i < end; i++)
        {
            var glyph = Shape(runes[i], scale) with { X = x };
            Glyphs.Add(glyph);
            x += glyph.Advance;
            tallest = Math.Max(tallest, glyph.FontSize);
        }
        Lines.Add(new(first, end - start, SourceIndex(start), SourceIndex(end), x, Size.Y, tallest * LineHeight, Size.Y + tallest * Baseline));
        Size = new(Math.Max(Size.X, x), Size.Y + tallest * LineHeight);
    }

    int SourceIndex(int rune) => rune < runes.Count ? runes[rune].Index : TextLength;

    public readonly record struct PlacedGlyph(StyledRune Source, Glyph Glyph, float FontSize, float X)
    {
        public float Advance => Glyph.Advance * FontSize;
    }

    /// <summary>A line: its glyphs, the stretch of source text that it shows, and its measures.</summary>
    public readonly record struct Line(int First, int Count, int Start, int End, float Width, float Top, float Height, float Baseline);
}
