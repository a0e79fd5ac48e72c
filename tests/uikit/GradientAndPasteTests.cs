using SkiaSharp;
using static Kivra.Engine.Ui;

namespace Kivra.UiKit.Tests;

/// <summary>
/// A gradient over a title and over a picture, read back from the drawn pixels, and where a paste from the system's clipboard lands.
/// </summary>
public sealed class GradientAndPasteTests
{
    [Fact]
    public void A_vertical_title_gradient_runs_from_its_first_colour_at_the_top_to_its_last_at_the_bottom()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        Stage.Root.Add(new Label("I", 240) { Bold = true, Gradient = Brush.Vertical(new Color(1, 0, 0), new Color(0, 0, 1)) });
        using var frame = Frame(host);
        var inked = Inked(frame).ToList();
        var (top, bottom) = (inked.MinBy(pixel => pixel.Y), inked.MaxBy(pixel => pixel.Y));
        // The gradient spans the label's box, which leaves room above the glyph for accents: the glyph's ends are near, not at, its ends.
        Assert.True(top.Color.Red > 3 * top.Color.Blue, $"top {top.Color}");
        Assert.True(bottom.Color.Blue > 3 * bottom.Color.Red, $"bottom {bottom.Color}");
    }

    [Fact]
    public void A_gradient_over_a_white_picture_multiplies_it_from_black_at_the_left_to_white_at_the_right()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var white = Sprite.Decode("white", """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><rect width="100" height="100" fill="#fff"/></svg>"""u8.ToArray());
        Stage.Root.Add(new Picture(white) { Gradient = Brush.Horizontal(new Color(0, 0, 0), new Color(1, 1, 1)) }.Sized(200, 100));
        using var frame = Frame(host);
        // The picture spans the pixels 540 to 740 across the middle row.
        Assert.InRange(frame.GetPixel(541, 360).Red, 0, 8);
        Assert.InRange(frame.GetPixel(640, 360).Red, 118, 138);
        Assert.InRange(frame.GetPixel(738, 360).Red, 247, 255);
    }

    [Fact]
    public void A_paste_from_the_clipboard_reaches_only_the_field_that_has_the_focus()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var (first, second) = (Theme.Field("Tên"), Theme.Field("Mật khẩu"));
        Stage.Root.Add(Column(20, first, second));
        host.Step();
        host.Platform.Clipboard = "Việt Nam";
        host.Press(Key.Paste);
        Assert.Equal(("", ""), (first.Text, second.Text));

        host.Fill("Mật khẩu", "");
        host.Press(Key.Paste);
        Assert.Equal(("", "Việt Nam"), (first.Text, second.Text));
    }

    static SKBitmap Frame(HeadlessHost host)
    {
        host.Step();
        return SKBitmap.Decode(Stage.Capture().ToPng());
    }

    /// <summary>The pixels that are clearly coloured, red or blue, on the dark stage.</summary>
    static IEnumerable<(int Y, SKColor Color)> Inked(SKBitmap frame)
    {
        for (var y = 0; y < frame.Height; y++)
            for (var x = 0; x < frame.Width; x++)
                if (frame.GetPixel(x, y) is var pixel && pixel.Red + pixel.Blue > 230 && pixel.Green < 40) yield return (y, pixel);
    }
}
