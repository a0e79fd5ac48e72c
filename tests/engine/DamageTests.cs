using System.Text;
using SkiaSharp;

namespace Kivra.Engine.Tests;

public sealed class DamageTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly PartialFrames frames = new();

    public void Dispose()
    {
        frames.Dispose();
        host.Dispose();
    }

    [Fact]
    public void A_changing_counter_damages_its_own_box_only_and_a_still_frame_draws_nothing()
    {
        var counter = new Label("1,000", 24).Sized(200, 40).At(300, 0);
        Stage.Root.Holding(
            new Picture(Svg(640, 360, """<rect width="640" height="360" fill="#264"/><path d="M0,0 L640,360 M0,360 L640,0" stroke="#fd5" stroke-width="3"/>""")).Sized(1300, 740),
            new Box(Brush.Vertical(new Color(0.1f, 0, 0, 0.8f), new Color(0.1f, 0, 0, 0.45f))).Sized(1280, 88).At(0, 316).Holding(counter),
            Group([.. Enumerable.Range(0, 30).Select(i => new Box(new Color(0.8f, 0.8f, 0.8f), 12).Shadowed(3).Sized(90, 40).At(-600 + i % 10 * 131, -300 + i / 10 * 120))]));
        host.Step();
        for (var i = 0; i < 3; i++)
            frames.Compare($"settling {i}");
        var still = frames.Counted.Still;
        host.Step();
        frames.Compare("still");
        Assert.Equal(still + 1, frames.Counted.Still);

        counter.Text = "1,001";
        frames.Compare("counted");
        var drawn = Assert.Single(frames.Damage);
        var box = Stage.WorldToPixel(counter.WorldRect.Min) is var corner ? Rect.Between(corner, Stage.WorldToPixel(counter.WorldRect.Max)) : default;
        Assert.True(drawn.Width <= box.Width + 2 * Painter.Overhang + 2 && drawn.Height <= box.Height + 2 * Painter.Overhang + 2, $"{drawn} around {box}");
    }

    static Sprite Svg(int width, int height, string content) =>
        Sprite.Decode("test", Encoding.UTF8.GetBytes($"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}">{content}</svg>"""))!;
}
