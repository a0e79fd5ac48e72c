/*
 * Checks that a painter which leaves out what opaque things hide draws the same picture as one
 * that draws everything, and tests OpaquePart and Occluders on their own. The painter test builds
 * a scene on the static Stage, draws it in memory with both painters and compares the pixels. The
 * other two need no scene: one reads the pixels of a decoded picture, the other samples points in
 * random areas.
 */
using System.Text;
using SkiaSharp;

namespace Kivra.Engine.Tests;

public sealed class CoveringTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own host,
    /// disposed after it.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // Each over a striped backdrop and a table of small things, big enough that the backdrop is drawn only around what hides it.
    static readonly Dictionary<string, (Func<Node> Build, bool Hides)> Covers = new()
    {
        ["windows"] = (() => Group(
            Window(new Box(Brush.Vertical(new(0.5f, 0.1f, 0.1f), new(0.2f, 0, 0)), 24).Shadowed(8), new(620, 420)).At(-250.3f, 60.6f),
            Window(new Picture(Frame()) { Tint = new(0.6f, 0.8f, 1) }, new(560, 420)).At(-60.5f, -10.25f),
            Window(new Box(new Color(0, 0, 0, 0.5f), 12), new(400, 300)).At(380, 170)), true),
        ["a box between pixels, drawn from its kept picture"] = (() => new Box(new Color(0.3f, 0.7f, 0.3f)).Sized(900.3f, 520.6f).At(20.4f, -10.7f), true),
        ["a rounded box"] = (() => new Box(new Color(0.3f, 0.7f, 0.3f), 200).Sized(900, 520).At(20.4f, -10.7f), true),
        ["a stretched frame with a hole"] = (() => new Picture(Frame()).Sized(1000, 600).At(30.5f, 10.25f), true),
        ["a small photo stretched far"] = (() => new Picture(Sprite.Decode("photo", Svg(72, 64, """<path fill-rule="evenodd" fill="#468" d="M0,0 H72 V64 H0 Z M52,8 h8 v8 h-8 Z"/>""").ToPng())).Sized(1000, 600), true),
        ["a frame covering its node"] = (() => new Picture(Frame()) { Fit = PictureFit.Cover }.Sized(1100, 500).At(30.5f, 10.25f), true),
        ["a clipped box"] = (() => Group(new Box(Color.White).Sized(1200, 700)).Sized(900, 540).At(10.5f, 0).Clipped(radius: 120), true),
        ["a turned box"] = (() => new Box(Color.White).Sized(900, 500).Rotated(20), false),
        ["a see-through box"] = (() => new Box(new Color(1, 1, 1, 0.98f)).Sized(1000, 600), false),
        ["a faded box"] = (() => new Box(Color.White) { Alpha = 0.98f }.Sized(1000, 600), false),
        ["a frame filled in part"] = (() => new Picture(Frame()) { FillAmount = 0.9f }.Sized(1000, 600), false),
        ["a sliced frame"] = (() => new Picture(Frame()) { Border = 30 }.Sized(1000, 600), false),
    };

    /// <summary>
    /// Only the names go to the theory, so each cover is a case of its own; the node is built
    /// inside the test, once the host exists.
    /// </summary>
    public static TheoryData<string> CoverNames => [.. Covers.Keys];

    [Theory]
    [MemberData(nameof(CoverNames))]
    public void Leaving_out_what_opaque_things_hide_changes_no_pixel(string name)
    {
        var (build, hides) = Covers[name];
        // The cover comes last, after the backdrop and the sixty small things, so that it has
        // something to hide.
        Stage.Root.Holding(
            new Picture(Svg(640, 360, """<rect width="640" height="360" fill="#264"/><path d="M0,0 L640,360 M0,360 L640,0" stroke="#fd5" stroke-width="3"/>""" +
                string.Concat(Enumerable.Range(0, 32).Select(i => $"""<rect x="{i * 20}" width="9" height="360" fill="#c93"/>""")))).Sized(1300, 700),
            Group([.. Enumerable.Range(0, 60).Select(Table)]),
            build());
        // Both painters are new, so neither starts with anything kept from another scene.
        var (yardstick, covering) = (new Painter { HidesCovered = false }, new Painter());
        host.Tick();
        Stage.Step();
        // The stage does not step between the two drawings, so a difference can come only from the
        // painters.
        var (expected, drawn) = (Draw(yardstick, 3), Draw(covering, 3));
        // Drawn in memory, a picture cut off where a run of pixels starts is sampled a shade differently there.
        var differing = expected.Pixels.Zip(drawn.Pixels).Where(pair => pair.First != pair.Second).ToList();
        // Of the 921,600 pixels of a 1280 by 720 frame, fewer than 1000 may differ, and each by at
        // most 16 in its worst channel: red 100 against 116 passes, against 117 fails.
        Assert.True(differing.Count < 1000, $"{differing.Count} pixels differ");
        Assert.All(differing, pair => Assert.True(Distance(pair.First, pair.Second) <= 16, $"{pair.First} became {pair.Second}"));
        // Without this, a painter that hid nothing would pass. A cover marked true must lead to
        // something hidden and something cut; for one marked false, at least one of the two must
        // stay at zero, or Saved be null.
        Assert.Equal(hides, covering.Saved is { Hidden: > 0, Cut: > 0 });
    }

    [Fact]
    public void The_opaque_part_of_a_picture_holds_only_opaque_pixels_and_most_of_them()
    {
        // The circle is see-through, but it lies on the opaque rectangle, so its pixels stay
        // opaque; only the rounded corners let anything through.
        var (image, colors) = Pixels(Svg(200, 120, """<rect width="200" height="120" rx="20" fill="#a52"/><circle cx="150" cy="60" r="20" fill="#fff" fill-opacity="0.9"/>"""));
        var share = OpaquePart.Of(image) ?? throw new Xunit.Sdk.XunitException("no opaque part was found");
        // The part is given as fractions of the picture: a Min.X of 0.1 becomes pixel 20 of 200.
        var (min, max) = (share.Min * new Vector2(200, 120), share.Max * new Vector2(200, 120));
        Assert.True(share.Width * share.Height > 0.5f, $"{share} is too small");
        // Truncating both ends takes in a partly covered first pixel but not a partly covered last
        // one: from 10.6 to 189.4, pixels 10 to 188 are checked.
        for (var y = (int)min.Y; y < (int)max.Y; y++)
        {
            for (var x = (int)min.X; x < (int)max.X; x++)
                Assert.True(colors[y * 200 + x].Alpha == 255, $"({x}, {y}) is not opaque");
        }
        // An alpha of 0.99 is about 252 of 255, and that is already too little to count as opaque.
        Assert.Null(OpaquePart.Of(Pixels(Svg(200, 120, """<rect width="200" height="120" fill="#a52" fill-opacity="0.99"/>""")).Image));
        // This one is opaque all over and still gives null, as it is only 40 by 40.
        Assert.Null(OpaquePart.Of(Pixels(Svg(40, 40, """<rect width="40" height="40" fill="#a52"/>""")).Image));
    }

    [Fact]
    public void What_the_occluders_leave_is_exactly_the_rest_of_the_area()
    {
        // The fixed seed gives the same hundred rounds on each run, so a failing round can be
        // repeated.
        var random = new Random(7);
        for (var round = 0; round < 100; round++)
        {
            var occluders = new Occluders();
            // The upper bound of Next is exclusive, so a round has one to six occluders, which may
            // overlap.
            var rects = Enumerable.Range(0, random.Next(1, 7)).Select(_ => Whole(random)).ToList();
            rects.ForEach(occluders.Add);
            var area = new Rect(new(random.NextSingle() * 120, random.NextSingle() * 120), new(40 + random.NextSingle() * 160, 40 + random.NextSingle() * 160));
            var pieces = new List<Rect>();
            // When Uncovered returns false, its pieces are not looked at and the round ends here.
            if (!occluders.Uncovered(area, pieces, 64))
                continue;
            // The samples span all of Touched, so the pieces must fill that and not merely the
            // fractional area inside it.
            var whole = area.Touched;
            for (var y = whole.Min.Y + 0.5f; y < whole.Max.Y; y++)
            {
                for (var x = whole.Min.X + 0.5f; x < whole.Max.X; x++)
                {
                    var point = new Vector2(x, y);
                    var (inPieces, covered) = (pieces.Count(piece => piece.Contains(point)), rects.Exists(rect => rect.Contains(point)));
                    // A point under an occluder must be in no piece, another in exactly one: zero
                    // would be a gap, two an overlap that is drawn twice.
                    Assert.True(covered ? inPieces == 0 : inPieces == 1, $"round {round}: ({x}, {y}) is in {inPieces} pieces, covered: {covered}");
                }
            }
            // Cover must agree with Uncovered: it is true just when no piece is left.
            Assert.Equal(pieces.Count == 0, occluders.Cover(area));
        }
    }

    /// <summary>
    /// The largest difference in any one channel, not the sum: (10, 20, 30, 255) and (14, 20, 25,
    /// 255) are 5 apart.
    /// </summary>
    static int Distance(SKColor a, SKColor b) =>
        new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue, a.Alpha - b.Alpha }.Max(Math.Abs);

    // On whole pixels, and big enough to count.
    static Rect Whole(Random random) =>
        new(new(random.Next(0, 200), random.Next(0, 200)), new(random.Next(100, 160), random.Next(100, 160)));

    /// <summary>
    /// Lays the things out in rows of ten, changing kind with each index. Index 23 is column 3 of
    /// row 2, at (-206.1, -94.6), and is a picture turned by 161 degrees. The division of index by
    /// 10 is a whole-number one and must come before the multiplication.
    /// </summary>
    static Node Table(int index)
    {
        var place = new Vector2(-600 + index % 10 * 131.3f, -330 + index / 10 * 117.7f);
        return (index % 3) switch
        {
            0 => new Label($"Bàn {index}", 20).At(place),
            1 => new Box(new Color(0.8f, 0.8f, 0.8f), 6).Shadowed(3).Sized(90, 40).At(place),
            _ => new Picture(Svg(60, 80, """<rect width="60" height="80" rx="6" fill="#eee"/>""")).At(place).Rotated(index * 7),
        };
    }

    /// <summary>
    /// Places the content by the window's size: at 620 by 420 the label is at height 180 and the
    /// inner box, 560 wide, at -105.
    /// </summary>
    static Node Window(Node body, Vector2 size) =>
        body.Sized(size).Holding(new Label("Cửa sổ", 28).At(0, size.Y / 2 - 30), new Box(new Color(0.1f, 0.1f, 0.1f), 8).Sized(size.X - 60, 60).At(0, -size.Y / 4));

    // A frame with a hole, stretched to twice its size.
    static Sprite Frame() => Svg(280, 210, """<path fill-rule="evenodd" fill="#468" d="M0,0 H280 V210 H0 Z M200,20 h40 v40 h-40 Z"/>""");

    static Sprite Svg(int width, int height, string content) =>
        Sprite.Decode("test", Encoding.UTF8.GetBytes($"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}">{content}</svg>"""))!;

    /// <summary>
    /// The image is taken at scale 1, so the colours run row by row, with pixel (x, y) at y * width
    /// + x.
    /// </summary>
    static (SKImage Image, SKColor[] Colors) Pixels(Sprite sprite)
    {
        var image = sprite.ImageAt(1)!;
        using var bitmap = SKBitmap.FromImage(image);
        return (image, bitmap.Pixels);
    }

    /// <summary>
    /// Draws the unchanged scene several times on one surface and gives the last result, so that
    /// what a painter keeps from one frame to the next also takes part. The caller owns the bitmap.
    /// </summary>
    static SKBitmap Draw(Painter painter, int frames)
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        for (var frame = 0; frame < frames; frame++)
            painter.DrawFrame(surface.Canvas, Stage.Root);
        using var image = surface.Snapshot();
        return SKBitmap.FromImage(image);
    }
}
