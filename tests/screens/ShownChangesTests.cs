using Kivra.Desktop;

namespace Kivra.Screens.Tests;

public sealed class ShownChangesTests
{
    static readonly Rect A = new(new(0, 0), new(10, 10)), B = new(new(100, 0), new(20, 10)), C = new(new(0, 200), new(5, 5)), Now = new(new(50, 50), new(8, 8));

    // Frames shown before, oldest first (null: shown whole), and the back buffer's age; null in place of rectangles: copy it whole.
    public static TheoryData<Rect[]?[], int, Rect[]?> Cases => new()
    {
        // The buffer holds the frame shown last: only this frame's changes.
        { [[A], [B]], 1, [Now] },
        // Two swaps old: the last frame's changes as well.
        { [[A], [B]], 2, [Now, B] },
        { [[A], [B, C]], 3, [Now, B, C, A] },
        // Older than all that is known, of unknown content, or older than is kept: whole.
        { [[A], [B]], 4, null },
        { [[A], [B]], 0, null },
        { [[A], [A], [A], [A], [A], [A]], ShownChanges.MostAge + 1, null },
        // A frame shown whole between: whole, unless the buffer is newer than it.
        { [[A], null, [B]], 3, null },
        { [[A], null, [B]], 2, [Now, B] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_back_buffer_is_brought_up_to_date_with_what_changed_since_it_was_shown(Rect[]?[] before, int age, Rect[]? expected)
    {
        var shown = new ShownChanges();
        foreach (var frame in before)
            shown.Shown(frame);
        var copy = new List<Rect>();
        Assert.Equal(expected is not null, shown.Since(age, [Now], copy));
        if (expected is not null)
            Assert.Equal(expected, copy);
    }

    [Fact]
    public void New_buffers_forget_what_was_shown_before()
    {
        var shown = new ShownChanges();
        shown.Shown([A]);
        shown.Shown([B]);
        shown.Clear();
        Assert.False(shown.Since(2, [Now], []));
        shown.Shown([C]);
        var copy = new List<Rect>();
        Assert.True(shown.Since(2, [Now], copy));
        Assert.Equal([Now, C], copy);
    }
}
