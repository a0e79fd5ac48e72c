using System.Globalization;
using System.Text;

namespace Kivra.Engine;

/// <summary>How a stretch of text looks. Without a colour it takes the label's.</summary>
readonly record struct TextStyle(float Size, bool Bold, bool Italic, Color? Color);

/// <summary>A character with its place in the source text.</summary>
readonly record struct StyledRune(Rune Rune, int Index, TextStyle Style);

/// <summary>Rich text: the tags color, size, b and i. Anything else, a misspelt tag included, is shown as it stands.</summary>
public static class Markup
{
    // The word joiner: invisible, and no tag begins with it.
    const char Breaker = '\u2060';
    const int LongestTag = 24;

    /// <summary>Makes outside text safe to embed in rich text: it reads the same, and no tag in it has any effect.</summary>
    public static string Escape(string? text) => text?.Replace("<", "<" + Breaker) ?? "";

    /// <summary>The text as a reader sees it.</summary>
    public static string Plain(string richText)
    {
        List<StyledRune> runes = [];
        Read(richText, default, rich: true, runes);
        return string.Concat(runes.Select(static styled => styled.Rune.ToString()));
    }

    internal static void Read(string text, TextStyle style, bool rich, List<StyledRune> output)
    {
        Stack<(string Name, TextStyle Outer)>? open = null;
        for (var index = 0; index < text.Length;)
        {
            if (rich && text[index] == '<' && ReadTag(text.AsSpan(index + 1), ref style, open ??= []) is > 0 and var tagLength)
            {
                index += tagLength + 2;
                continue;
            }
            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var length);
            if (rune.Value == '\t')
                rune = new(' ');
            if (rune.Value == '\n' || Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format))
                output.Add(new(rune, index, style));
            index += length;
        }
    }

    /// <summary>Applies the tag that the text begins with and gives its length, or 0 when there is none.</summary>
    static int ReadTag(ReadOnlySpan<char> rest, ref TextStyle style, Stack<(string Name, TextStyle Outer)> open)
    {
        var length = rest[..Math.Min(rest.Length, LongestTag)].IndexOf('>');
        if (length <= 0)
            return 0;
        var tag = rest[..length];
        if (tag[0] == '/')
        {
            if (!open.TryPeek(out var last) || !tag[1..].SequenceEqual(last.Name))
                return 0;
            style = open.Pop().Outer;
            return length;
        }

        var equals = tag.IndexOf('=');
        var name = (equals < 0 ? tag : tag[..equals]).ToString();
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim('"');
        TextStyle? inner = name switch
        {
            "b" when equals < 0 => style with { Bold = true },
            "i" when equals < 0 => style with { Italic = true },
            "color" when Color.TryParse(value, out var color) => style with { Color = color },
            "size" when byte.TryParse(value, CultureInfo.InvariantCulture, out var size) && size > 0 => style with { Size = size },
            _ => null,
        };
        if (inner is null)
            return 0;
        open.Push((name, style));
        style = inner.Value;
        return length;
    }
}
