/*
 * Exercises Pictures.Check with PNG captures of a small scene. With accept true it stores the
 * picture as the reference; with accept false it compares and throws on too great a difference.
 * Each test has its own temporary folder for references and differences, which Dispose deletes
 * with all it holds, so no test sees another's reference.
 */
namespace Kivra.Engine.Tests;

/// <summary>The reference pictures: what counts as a difference, what a failure leaves behind, and how a change is accepted.</summary>
public sealed class PictureCheckTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly string folder = Directory.CreateTempSubdirectory("kivra-pictures-").FullName;
    readonly Pictures pictures;

    public PictureCheckTests() => pictures = new(Path.Combine(folder, "references"), Path.Combine(folder, "differences"));

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_label_moved_by_ten_pixels_fails_the_check_until_its_reference_is_replaced()
    {
        var label = Scene();
        pictures.Check("screen", Picture(), accept: true);
        Assert.True(File.Exists(Path.Combine(folder, "references", "screen.png")));
        // An unchanged scene must pass, or the failure after the move would prove nothing.
        pictures.Check("screen", Picture(), accept: false);

        label.Position += new Vector2(10, 0);
        var failure = Assert.Throws<InvalidOperationException>(() => pictures.Check("screen", Picture(), accept: false));
        Assert.Contains("KIVRA_ACCEPT_PICTURES=1", failure.Message);
        // The count is read from the message, so its wording "in N pixels" is part of what this
        // test relies on.
        var differing = int.Parse(System.Text.RegularExpressions.Regex.Match(failure.Message, @"in (\d+) pixels").Groups[1].Value);
        // Demands over four times the allowance, so that the failure is not a near thing.
        Assert.True(differing > 4 * Pictures.PixelsAllowed, $"Only {differing} pixels differ, close to the {Pictures.PixelsAllowed} allowed.");
        foreach (var kept in new[] { "expected", "actual", "difference" })
            Assert.True(File.Exists(Path.Combine(folder, "differences", "screen", kept + ".png")), kept);

        // The same picture again still fails; once it is accepted as the reference, it passes.
        Assert.Throws<InvalidOperationException>(() => pictures.Check("screen", Picture(), accept: false));
        pictures.Check("screen", Picture(), accept: true);
        pictures.Check("screen", Picture(), accept: false);
    }

    [Fact]
    public void A_picture_without_a_reference_fails_and_a_reference_of_another_size_differs()
    {
        Scene();
        // A missing reference is a failure, not a silent acceptance, so a new picture must be
        // accepted on purpose.
        Assert.Contains("no reference", Assert.Throws<InvalidOperationException>(() => pictures.Check("new", Picture(), accept: false)).Message);
        pictures.Check("new", Picture(), accept: true);
        // The capture follows the window, so it no longer has the reference's size.
        host.Resize(1024, 768);
        Assert.Contains("in size", Assert.Throws<InvalidOperationException>(() => pictures.Check("new", Picture(), accept: false)).Message);
    }

    [Fact]
    public void A_change_of_a_few_levels_in_a_colour_is_within_the_tolerance()
    {
        var backdrop = new Box(new Color(0.30f, 0.10f, 0.15f)).Sized(1280, 720);
        Stage.Root.Add(backdrop);
        host.Step();
        pictures.Check("tint", Picture(), accept: true);
        // The tint lowers red from about 76 to 73 of 255, and green and blue by one or two levels,
        // over the whole picture.
        backdrop.Tint = new Color(0.96f, 0.96f, 0.96f);
        host.Step();
        pictures.Check("tint", Picture(), accept: false);
    }

    /// <summary>
    /// Fills the stage with a dark box and puts a label on it, then steps once so that the scene is
    /// ready to capture. The label is returned for tests that move it.
    /// </summary>
    Label Scene()
    {
        Stage.Root.Add(new Box(new Color(0.2f, 0.05f, 0.1f)).Sized(1280, 720));
        var label = new Label("Người chơi 5,000,000", 22).At(-200, 100);
        Stage.Root.Add(label);
        host.Step();
        return label;
    }

    static byte[] Picture() => Stage.Capture().ToPng();
}
