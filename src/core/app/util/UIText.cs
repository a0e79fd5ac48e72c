using System.Text;
using System.Text.RegularExpressions;

namespace Kivra.Core;

/// <summary>Wraps texts in rich-text tags, and strips those again.</summary>
public static partial class UIText
{
    /// <summary>Makes a player's name or words safe inside rich text: they read the same, and no tag in them has any effect.</summary>
    public static string Literal(string? text) => Markup.Escape(text);

    public static string StringColor(string source, string colorHTMLformat) => $"<color=\"{colorHTMLformat}\">{source}</color>";

    public static string StringSize(string source, int fontSize) => $"<size={fontSize}>{source}</size>";

    public static string StringBoldface(string source) => $"<b>{source}</b>";

    public static string StringItalics(string source) => $"<i>{source}</i>";

    public static string CleanString(string dirtyString) => WhiteSpace().Replace(dirtyString.Trim('\r', '\n'), " ");

    public static string StripHTMLTags(string p) => StripSizeTag(StripColorTag(StripItalicsTag(StripBoldTag(p))));

    public static string StripBoldTag(string p) => StripTag(p, "b>", "/b>");

    public static string StripItalicsTag(string p) => StripTag(p, "i>", "/i>");

    public static string StripColorTag(string p) => StripTag(p, "color=", "/color>");

    public static string StripSizeTag(string p) => StripTag(p, "size=", "/size>");

    /// <summary>Drops every tag that begins with <paramref name="start"/> or <paramref name="end"/>, up to its closing bracket.</summary>
    public static string StripTag(string p, string start, string end)
    {
        var kept = new StringBuilder(p.Length);
        var inside = false;
        for (var i = 0; i < p.Length; i++)
        {
            var rest = p.AsSpan(i + 1);
            inside |= p[i] == '<' && (rest.StartsWith(start) || rest.StartsWith(end));
            if (!inside) kept.Append(p[i]);
            else if (p[i] == '>') inside = false;
        }
        return kept.ToString();
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex WhiteSpace();
}
