/*
 * Checks how much of the screen is drawn again when a label's text changes: no more than its box
 * for a counter, and no less than its letters touch for text that reaches past its box. Each test
 * fills the static Stage, steps the host and calls Compare until the scene has settled; only then
 * does it change the text and compare again, so that the change is the only cause of new damage.
 */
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
        // Read before the step, so that the unchanged frame must add exactly one to the count.
        var still = frames.Counted.Still;
        host.Step();
        frames.Compare("still");
        Assert.Equal(still + 1, frames.Counted.Still);

        counter.Text = "1,001";
        frames.Compare("counted");
        var drawn = Assert.Single(frames.Damage);
        // Two opposite corners are turned into pixels and Rect.Between puts them in order,
        // whichever way the axes run. The pattern always matches; it only names the first corner.
        var box = Stage.WorldToPixel(counter.WorldRect.Min) is var corner ? Rect.Between(corner, Stage.WorldToPixel(counter.WorldRect.Max)) : default;
        // Each side may reach at most 2 pixels past the counter's box.
        Assert.True(drawn.Min.X >= box.Min.X - 2 && drawn.Min.Y >= box.Min.Y - 2 && drawn.Max.X <= box.Max.X + 2 && drawn.Max.Y <= box.Max.Y + 2, $"{drawn} around {box}");
    }

    // Letters that reach past their box: an outline, a slant, stacked accents in a box shorter than their line.
    [Theory]
    [InlineData("outlined", "12,345,678", "12,345,679", false)]
    [InlineData("slanted", "<i>Ỹ 99</i>", "<i>Ỹ 100</i>", true)]
    [InlineData("accented", "Ặ Ỗ Ữ", "Ậ Ễ Ự", false)]
    public void A_changing_label_damages_every_pixel_its_letters_touch(string name, string before, string after, bool rich)
    {
        // At size 30 in a box 16 high, the letters reach out above and below, and the outline adds
        // to that.
        var label = new Label(before, 30) { RichText = rich }.Outlined(Color.Black, 4).Sized(240, 16).At(0, 0);
        Stage.Root.Holding(new Box(new Color(0.2f, 0.4f, 0.3f)).Sized(1280, 720), label);
        host.Step();
        frames.Compare($"{name} settling");
        frames.Compare($"{name} still");
        label.Text = after;
        frames.Compare(name);
        // There is no tolerance here, unlike the 2 pixels allowed for the counter's box.
        Assert.Equal(0, frames.Worst.Far);
    }

    static Sprite Svg(int width, int height, string content) =>
        Sprite.Decode("test", Encoding.UTF8.GetBytes($"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}">{content}</svg>"""))!;
}
