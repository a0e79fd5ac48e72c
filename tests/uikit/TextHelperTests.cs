namespace Kivra.UiKit.Tests;

public sealed class TextHelperTests
{
    [Theory]
    [InlineData("ab<color=red", "ab")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("<color=#ff0000>Đồng ý</color> <size=20>x</size>", "Đồng ý x")]
    [InlineData("<size=40><color=\"#ff0\"><b>Thắng lớn</b></color></size>", "Thắng lớn")]
    [InlineData("<i>nghiêng</i>", "nghiêng")]
    [InlineData("<B>x</B>", "<B>x</B>")]
    [InlineData("", "")]
    // A tag whose name only begins like one of the four, a ">" outside any tag, and a "<" that opens none.
    [InlineData("<colorful>q", "<colorful>q")]
    [InlineData("1 > 0 <b>x</b>", "1 > 0 x")]
    [InlineData("<b<x>y", "<b<x>y")]
    [InlineData("ab<size=12 cd", "ab")]
    [InlineData("<color=#ABCDEF>z</color>", "z")]
    public void Stripping_removes_only_the_four_tags_from_their_bracket_to_the_next(string text, string stripped)
    {
        Assert.Equal(stripped, UIText.StripHTMLTags(text));
    }

    [Fact]
    public void The_wrappers_write_the_tags_around_the_text()
    {
        Assert.Equal("<size=35>abc</size>", UIText.StringSize("abc", 35));
        Assert.Equal("<b>abc</b>", UIText.StringBoldface("abc"));
        Assert.Equal("<i>abc</i>", UIText.StringItalics("abc"));
        Assert.Equal(" x ", UIText.CleanString("  x  "));
        // A no-break space is white space too.
        Assert.Equal(" x y ", UIText.CleanString("  x  \u00A0 y  "));
    }

    [Theory]
    // Viewport points of the 1280 × 720 canvas: the middle, the top-right corner, a quarter in from the left and from the top.
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 0, 0)]
    [InlineData(1, 1, 0.5f, 0.5f, 640, 360, 640, 360)]
    [InlineData(0.25f, 0.75f, 0.5f, 0.5f, -320, 180, -320, 180)]
    [InlineData(0.5f, 0.5f, 0, 1, 640, 360, -640, -360)]
    public void A_world_point_becomes_offsets_from_two_anchors_of_the_canvas(float vx, float vy, float min, float max, float x0, float y0, float x1, float y1)
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var canvas = Stage.Root.Add(new Node().Sized(1280, 720));
        var world = new Vector2((vx - 0.5f) * Stage.CanvasSize.X, (vy - 0.5f) * Stage.CanvasSize.Y);
        var offsets = UIAdjust.PixelAdjustPoint(world, new(min, min), new(max, max), canvas);
        Assert.Equal([new(x0, y0), new(x1, y1)], offsets);
    }
}
