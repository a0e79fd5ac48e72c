/*
 * Draws small scenes on a HeadlessHost and judges them by their pixels, measured text or allocated
 * bytes. xUnit makes a new instance for each test, so each has a host of its own, which Dispose
 * ends. Where pixels count, a test adds nodes under Stage.Root, captures the 1280 by 720 stage
 * through Frame or Frames and reads colours. The scene's origin is pixel (640, 360), with y upward
 * in the scene but downward in the bitmap. The atlas test leaves the stage out and compares two
 * plain surfaces.
 */
using System.Text;
using SkiaSharp;

namespace Kivra.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    const string WhiteSquare = """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><rect width="100" height="100" fill="#fff"/></svg>""";

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Tint_alpha_fill_and_masks_reach_the_pixels()
    {
        // White tinted red and faded to half over black gives 128 of 255. The group at (-400, 200)
        // lies round pixel (640 - 400, 360 - 200), which is (240, 160).
        Stage.Root.Holding(
            Group(Square().Tinted(new(1, 0, 0))).At(-400, 200).Faded(0.5f),
            new Picture(Decode(WhiteSquare)) { FillMode = FillMode.Clockwise, FillAmount = 0.25f },
            Group(Square()).Sized(40, 40).At(400, 0).Clipped());
        using var frame = Frame();
        Assert.Equal(new SKColor(128, 0, 0), frame.GetPixel(240, 160));
        // A clockwise quarter is the upper right one: (660, 340) lies in it, (620, 340) is left of
        // the centre and (660, 380) below it.
        Assert.Equal([SKColors.White, SKColors.Black, SKColors.Black], [frame.GetPixel(660, 340), frame.GetPixel(620, 340), frame.GetPixel(660, 380)]);
        // The 40 wide group round x 1040 clips its 100 wide square to 1020 through 1060, so 1070
        // is black although the square itself would reach 1090.
        Assert.Equal([SKColors.White, SKColors.Black], [frame.GetPixel(1050, 360), frame.GetPixel(1070, 360)]);
    }

    [Fact]
    public void A_downloaded_picture_cannot_read_files_and_junk_is_no_picture()
    {
        var secret = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid():N}.png");
        File.WriteAllBytes(secret, Decode(WhiteSquare)!.ToPng());
        host.Log.ToleratesErrors = true;
        // The linked image covers the whole drawing, so the pixel tested below would turn white if
        // the file were read.
        Stage.Root.Add(new Picture(Decode(
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><image width="100" height="100" href="{new Uri(secret)}"/></svg>""")));
        using var frame = Frame();
        // Shows that the file does hold a picture; otherwise the missing white would prove
        // nothing.
        Assert.Equal(new(100, 100), Sprite.Decode("secret", File.ReadAllBytes(secret))!.Size);
        File.Delete(secret);
        Assert.NotEqual(SKColors.White, frame.GetPixel(640, 345));
        Assert.All(["", "<html/>", "\u0089PNG"], junk => Assert.Null(Decode(junk)));
    }

    [Theory]
    [InlineData("999,999,999,999", false)]
    [InlineData("Nguyễn Thị Ẩn Danh có một cái tên rất dài 🂡", false)]
    [InlineData("Nguyễn Thị Ẩn Danh có một cái tên rất dài, dài hơn nữa và còn dài hơn thế nhiều\n\nhết", true)]
    public void Text_never_leaves_its_box(string text, bool wraps)
    {
        Stage.Root.Add(new Label(text, 22) { Wraps = wraps }.Sized(120, 60));
        using var frame = Frame();
        // Pixels come row by row, so index 1282 is x 2, y 1. Ink is whatever is not pure black,
        // faint edges included.
        var inked = frame.Pixels.Index().Where(pixel => pixel.Item != SKColors.Black).Select(pixel => (X: pixel.Index % 1280, Y: pixel.Index / 1280)).ToList();
        Assert.NotEmpty(inked);
        // The box reaches 60 pixels sideways and 30 up and down from the centre, which leaves one
        // pixel of slack.
        Assert.All(inked, pixel => Assert.True(Math.Abs(pixel.X - 640) <= 61 && Math.Abs(pixel.Y - 360) <= 31));
    }

    [Fact]
    public void Tags_work_only_when_asked_for_and_never_in_escaped_text()
    {
        const string forged = "</color><size=90><color=\"#f00\">Admin</color></size>";
        var literal = new Label(forged);
        var escaped = new Label($"<color=\"#ff0\">{Markup.Escape(forged)}</color>").Rich();
        Assert.Equal((forged, literal.Size), (escaped.PlainText, escaped.Size));
        // The first closing tag has nothing to close and stays as text, while the paired size and
        // colour tags take effect and vanish.
        Assert.Equal("</color>Admin", new Label(forged).Rich().PlainText);
        Assert.True(new Label(forged).Rich().Height > 90);
        // At the width of "một h" the second word no longer fits, so the text breaks into two
        // lines, twice the height of the one-line literal.
        Assert.Equal(literal.Height * 2, new Label("một hai").Wrapped(new Label("một h").Width).Height, 0.01f);
    }

    [Fact]
    public void A_frame_in_which_things_only_move_allocates_nothing()
    {
        var moving = Stage.Root.Add(Row(4, Square(), new Label("Việt"), new Box(Brush.Vertical(Color.White, Color.Black), 8).Sized(50, 50).Shadowed()));
        moving.MoveTo(new(200, 100), 0.1f).Looped(yoyo: true);
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var (canvas, allocated) = (surface.Canvas, 0L);
        for (var frame = 0; frame < 30; frame++)
        {
            host.Tick();
            // Read after Tick, so that only Step and Draw count, and only on this thread. The
            // first ten frames are left out below, as one-time work may still allocate there; the
            // other twenty must add nothing.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Stage.Step();
            Stage.Draw(canvas);
            allocated += frame < 10 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_box_drawn_from_its_kept_picture_shows_every_change_at_once()
    {
        // Each change to a box that has been still for a while, which then draws its first frame directly and later ones from a picture.
        (string What, Action<Box> Change)[] changes =
        [
            ("fill", box => box.Fill = Brush.Vertical(Color.White, new(0, 0, 1))),
            ("rim", box => box.Rim = new Color(1, 1, 0)),
            ("rim width", box => box.RimWidth = 8),
            ("radius", box => box.Radius = 2),
            ("shadow", box => box.Shadow = 0),
            ("gloss", box => box.Gloss = 0.6f),
            ("size", box => box.Size = new(120, 90)),
            ("tint", box => box.Tint = new(1, 0, 0)),
            ("alpha", box => box.Alpha = 0.5f),
            ("place", box => box.Position = new(33, -21)),
            ("scale", box => box.Scale = new(1.5f, 1.5f)),
        ];
        // A grey ground, larger than the box, lets dark changes round its edge show, which they
        // would not on the black stage.
        Stage.Root.Add(new Box(new Color(0.5f, 0.5f, 0.5f)).Sized(400, 300));
        var box = Stage.Root.Add(new Box(Brush.Vertical(Color.White, Color.Black), 24) { Rim = Color.White, Gloss = 0.2f }.Sized(100, 80).Shadowed(6));
        // The last of four unchanged frames. It serves as the "before" for each change, since the
        // box is rebuilt alike every time.
        using var still = Frames(4)[^1];
        foreach (var (what, change) in changes)
        {
            change(box);
            // The first frame after the change, then the third after that one. The change must
            // show in the first, and the later one must look the same.
            var (direct, kept) = (Frames(1)[0], Frames(3)[^1]);
            Assert.True(Differing(still, direct) > 20, $"{what}: unseen");
            Assert.True(Differing(direct, kept) < 10, $"{what}: the kept picture shows {Differing(direct, kept)} pixels otherwise");
            direct.Dispose();
            kept.Dispose();
            // A fresh box keeps the changes from adding up, and the four frames below let it be
            // still again before the next one.
            box.Destroy();
            box = Stage.Root.Add(new Box(Brush.Vertical(Color.White, Color.Black), 24) { Rim = Color.White, Gloss = 0.2f }.Sized(100, 80).Shadowed(6));
            Frames(4).ForEach(frame => frame.Dispose());
        }
    }

    [Fact]
    public void Small_pictures_drawn_from_shared_pages_look_as_drawn_alone()
    {
        // More pictures than the pages hold, each ringed by a colour of its own, at their size, shrunk and enlarged, between pixels;
        // then others, which take the places of the first on the pages, with a few of the first among them; then the first again.
        var atlas = new Atlas();
        var first = Enumerable.Range(0, 60).Select(i => Placed(i, Colourful(i))).ToList();
        AlwaysAlike(atlas, first, 3);
        // Five old pictures keep places 0 to 4, and new ones 60 to 114 take places 5 to 59. The
        // atlas carries its state from call to call, so the order of the three calls matters.
        AlwaysAlike(atlas, [.. first.Take(5), .. Enumerable.Range(60, 55).Select(i => Placed(i - 55, Colourful(i)))], 200);
        AlwaysAlike(atlas, first, 70);
    }

    static SKImage Colourful(int seed)
    {
        // Sides run from 130 to 255. The ring's hue is opposite the fill's, so pixels taken from a
        // neighbour on a page would show. Seed 1 gives side 167, hue 6 and ring 186; seed 61
        // repeats the hues at another side.
        var (side, hue, ring) = (130 + seed * 37 % 126, seed * 6 % 360, (seed + 30) * 6 % 360);
        return Decode($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{side}\" height=\"{side}\"><rect width=\"{side}\" height=\"{side}\" "
            + $"fill=\"hsl({ring},90%,50%)\"/><rect x=\"3\" y=\"3\" width=\"{side - 6}\" height=\"{side - 6}\" fill=\"hsl({hue},90%,40%)\"/></svg>")!.ImageAt(1)!;
    }

    static (SKImage, SKRect) Placed(int index, SKImage image)
    {
        // Places form rows of twelve at fractional offsets. Index 14 is enlarged 1.3 times and
        // starts at x 210.5, y 150.25.
        var scale = (index % 3) switch { 0 => 1, 1 => 0.4f, _ => 1.3f };
        return (image, SKRect.Create(10.5f + index % 12 * 100, 10.25f + index / 12 * 140, image.Width * scale, image.Height * scale));
    }

    // Draws the pictures directly and through the atlas, frame after frame, and compares the third and the last frame.
    static void AlwaysAlike(Atlas atlas, List<(SKImage Image, SKRect Area)> pictures, int frames)
    {
        // Linear sampling blends adjoining pixels, which is where a neighbour on a page could leak
        // into a picture's edge.
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        for (var frame = 1; frame <= frames; frame++)
        {
            atlas.NextFrame(null);
            using SKSurface alone = SKSurface.Create(new SKImageInfo(1280, 720)), shared = SKSurface.Create(new SKImageInfo(1280, 720));
            var fromPages = 0;
            foreach (var (image, area) in pictures)
            {
                alone.Canvas.DrawImage(image, area, smooth);
                // The increment sits in the condition to count the pictures found; its comparison
                // is true whenever it is reached.
                if (atlas.Find(image, out var page, out var source) && ++fromPages > 0)
                    shared.Canvas.DrawImage(page, source, area, smooth);
                else
                    shared.Canvas.DrawImage(image, area, smooth);
            }
            if (frame != 3 && frame != frames)
                continue;
            using SKImage a = alone.Snapshot(), b = shared.Snapshot();
            using SKBitmap expected = SKBitmap.FromImage(a), drawn = SKBitmap.FromImage(b);
            // Only the last frame demands more than 30 hits, as the pages may still be filling at
            // the third. Without this, an atlas that found nothing would pass.
            Assert.True(frame < frames || fromPages > 30, $"only {fromPages} pictures were drawn from the pages");
            Assert.Equal(0, Differing(expected, drawn));
        }
    }

    /// <summary>
    /// Counts pixels whose most different channel is off by more than 24: 100 against 124 is alike,
    /// against 125 it differs. Pixels are paired by index, so both bitmaps need the same size.
    /// </summary>
    static int Differing(SKBitmap a, SKBitmap b) => a.Pixels.Zip(b.Pixels).Count(pair =>
        Math.Max(Math.Max(Math.Abs(pair.First.Red - pair.Second.Red), Math.Abs(pair.First.Green - pair.Second.Green)),
            Math.Max(Math.Abs(pair.First.Blue - pair.Second.Blue), Math.Abs(pair.First.Alpha - pair.Second.Alpha))) > 24);

    /// <summary>
    /// Captures at once, in order, not when the list is read. The bitmaps belong to the caller.
    /// </summary>
    static List<SKBitmap> Frames(int count) => [.. Enumerable.Range(0, count).Select(_ => Frame())];

    static Sprite? Decode(string file) => Sprite.Decode("test", Encoding.UTF8.GetBytes(file));

    static Picture Square() => new(Decode(WhiteSquare));

    /// <summary>
    /// PNG is lossless, so the round trip keeps the colours exact enough for comparison by
    /// equality.
    /// </summary>
    static SKBitmap Frame() => SKBitmap.Decode(Stage.Capture().ToPng());
}
