/*
 * Turns HTML into a flat list of headings, paragraphs and pictures. A Reader walks the body depth
 * first and gathers inline text in one buffer, which Flush turns into a paragraph whenever a
 * block, heading, list item or picture interrupts it. The buffer is shared by the whole recursion,
 * so text must be flushed before another kind of block is added, or the two would change places.
 */
using System.Text;
using AngleSharp.Dom;
using AngleSharp.Html.Parser;

namespace Kivra.UiKit;

/// <summary>What the page view shows of a web page: its headings, running text and pictures, in reading order.</summary>
public sealed record WebPage(string Title, IReadOnlyList<WebBlock> Blocks)
{
    const int MostBlocks = 500, MostPictures = 24;

    /// <summary>
    /// Walk drops these with everything beneath them. HTML tag names arrive in upper case, so
    /// entries must be written that way.
    /// </summary>
    static readonly HashSet<string> Unseen = ["SCRIPT", "STYLE", "NOSCRIPT", "TEMPLATE", "HEAD", "IFRAME", "OBJECT", "SVG", "FORM", "BUTTON"];
    /// <summary>
    /// These end the running paragraph before and after their children. A tag missing from both
    /// sets, such as SPAN or TD, flows inline, so a row of plain cells becomes one paragraph.
    /// </summary>
    static readonly HashSet<string> Blocky = ["P", "DIV", "SECTION", "ARTICLE", "MAIN", "HEADER", "FOOTER", "NAV", "ASIDE", "UL", "OL", "DL", "DT", "DD",
        "TABLE", "TR", "BLOCKQUOTE", "PRE", "FIGURE", "FIGCAPTION", "HR", "ADDRESS", "CENTER"];

    /// <summary>Reads a page as a browser would, but runs none of its scripts and loads nothing. Pictures keep their absolute address.</summary>
    public static WebPage Read(Stream html, Uri address)
    {
        using var document = new HtmlParser().ParseDocument(html);
        var reader = new Reader(address);
        if (document.Body is { } body) reader.Walk(body);
        // Text after the last block is still in the buffer and would be lost without this.
        reader.Flush();
        return new(Collapse(document.Title ?? ""), reader.Blocks);
    }

    static string Collapse(string text)
    {
        // A null separator splits on any white space, so runs of it shrink to one space while line
        // breaks survive; lines left empty are then removed.
        var lines = text.Split('\n').Select(line => string.Join(' ', line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)));
        return string.Join('\n', lines.Where(line => line.Length > 0));
    }

    sealed class Reader(Uri address)
    {
        readonly StringBuilder text = new();
        int pictures;

        public List<WebBlock> Blocks { get; } = [];

        public void Walk(INode node)
        {
            // Tested on entering a node, so the total can pass the cap slightly: a picture met at
            // 499 flushes its text as the 500th block and adds itself as the 501st.
            if (Blocks.Count >= MostBlocks) return;
            if (node is IText run)
            {
                // Line breaks in the source are only spaces; a <br> is a real one.
                text.Append(run.Data.Replace('\n', ' '));
                return;
            }
            if (node is not IElement element || Unseen.Contains(element.TagName)) return;
            switch (element.TagName)
            {
                case "BR": text.Append('\n'); return;
                case "IMG": Picture(element); return;
                // Matches exactly two characters, H1 to H6, so HR is not taken for a heading.
                case ['H', >= '1' and <= '6']:
                    Flush();
                    // The digit's character gives the level: '3' - '0' is 3. Text comes from the
                    // whole subtree without walking it, so a picture inside a heading is not
                    // shown.
                    Add(new WebBlock.Heading(element.TagName[1] - '0', Collapse(element.TextContent.Replace('\n', ' '))));
                    return;
                case "LI":
                    Flush();
                    text.Append("• ");
                    WalkChildren(element);
                    Flush();
                    return;
            }
            var blocky = Blocky.Contains(element.TagName);
            if (blocky) Flush();
            WalkChildren(element);
            if (blocky) Flush();
        }

        public void Flush()
        {
            var paragraph = Collapse(text.ToString());
            text.Clear();
            // An item with no text leaves only its bullet, which is dropped just like a blank
            // paragraph.
            if (paragraph is not ("" or "•")) Add(new WebBlock.Paragraph(paragraph));
        }

        void WalkChildren(IElement element)
        {
            foreach (var child in element.ChildNodes) Walk(child);
        }

        void Picture(IElement image)
        {
            if (pictures >= MostPictures || image.GetAttribute("src") is not { Length: > 0 } source) return;
            // A relative source is resolved against the page's address. One that is turned down
            // here returns before Flush, so it neither splits the paragraph nor uses up the
            // picture count.
            if (!Uri.TryCreate(address, source, out var target) || !Stage.IsWebAddress(target.AbsoluteUri, out target)) return;
            Flush();
            pictures++;
            Add(new WebBlock.Image(target.AbsoluteUri, image.GetAttribute("alt") ?? ""));
        }

        void Add(WebBlock block)
        {
            // A heading that holds only a picture, say, has no text and would leave an empty line.
            if (block is WebBlock.Heading { Text: "" }) return;
            Blocks.Add(block);
        }
    }
}

/// <summary>One part of a page.</summary>
public abstract record WebBlock
{
    public sealed record Heading(int Level, string Text) : WebBlock;

    public sealed record Paragraph(string Text) : WebBlock;

    public sealed record Image(string Url, string Description) : WebBlock;
}
