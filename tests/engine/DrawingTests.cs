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
        Stage.Root.Holding(
            Group(Square().Tinted(new(1, 0, 0))).At(-400, 200).Faded(0.5f),
            new Picture(Decode(WhiteSquare)) { FillMode = FillMode.Clockwise, FillAmount = 0.25f },
            Group(Square()).Sized(40, 40).At(400, 0).Clipped());
        using var frame = Frame();
        Assert.Equal(new SKColor(128, 0, 0), frame.GetPixel(240, 160));
        Assert.Equal([SKColors.White, SKColors.Black, SKColors.Black], [frame.GetPixel(660, 340), frame.GetPixel(620, 340), frame.GetPixel(660, 380)]);
        Assert.Equal([SKColors.White, SKColors.Black], [frame.GetPixel(1050, 360), frame.GetPixel(1070, 360)]);
    }

    [Fact]
    public void A_downloaded_picture_cannot_read_files_and_junk_is_no_picture()
    {
        var secret = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid():N}.png");
        File.WriteAllBytes(secret, Decode(WhiteSquare)!.ToPng());
        host.Log.ToleratesErrors = true;
        Stage.Root.Add(new Picture(Decode(
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><image width="100" height="100" href="{new Uri(secret)}"/></svg>""")));
        using var frame = Frame();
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
        var inked = frame.Pixels.Index().Where(pixel => pixel.Item != SKColors.Black).Select(pixel => (X: pixel.Index % 1280, Y: pixel.Index / 1280)).ToList();
        Assert.NotEmpty(inked);
        Assert.All(inked, pixel => Assert.True(Math.Abs(pixel.X - 640) <= 61 && Math.Abs(pixel.Y - 360) <= 31));
    }

    [Fact]
    public void Tags_work_only_when_asked_for_and_never_in_escaped_text()
    {
        const string forged = "</color><size=90><color=\"#f00\">Admin</color></size>";
        var literal = new Label(forged);
        var escaped = new Label($"<color=\"#ff0\">{Markup.Escape(forged)}</color>").Rich();
        Assert.Equal((forged, literal.Size), (escaped.PlainText, escaped.Size));
        Assert.Equal("</color>Admin", new Label(forged).Rich().PlainText);
        Assert.True(new Label(forged).Rich().Height > 90);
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
            var before = GC.GetAllocatedBytesForCurrentThread();
            Stage.Step();
            Stage.Draw(canvas);
            allocated += frame < 10 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
    }

    static Sprite? Decode(string file) => Sprite.Decode("test", Encoding.UTF8.GetBytes(file));

    static Picture Square() => new(Decode(WhiteSquare));

    static SKBitmap Frame() => SKBitmap.Decode(Stage.Capture().ToPng());
}
