using Kivra.Desktop;

namespace Kivra.Screens.Tests;

public sealed class ClickTwinsTests
{
    const ulong Ms = 1_000_000;

    [Theory]
    // A copy 0.3 ms after the click, at its point: dropped with its release.
    [InlineData(0, 170_000, 300_000, 340_000, 0, true)]
    // A quick double click by hand, 120 ms apart: both count.
    [InlineData(0, 60 * Ms, 180 * Ms, 240 * Ms, 0, false)]
    // As fast, but somewhere else: a second click.
    [InlineData(0, 170_000, 300_000, 340_000, 40, false)]
    public void A_click_repeated_within_a_fraction_of_a_millisecond_at_its_point_counts_once(
        ulong down1, ulong up1, ulong down2, ulong up2, float moved, bool twin)
    {
        var twins = new ClickTwins();
        var (first, second) = (new Vector2(640, 360), new Vector2(640 + moved, 360));
        Assert.False(twins.IsTwin(true, 10 * Ms + down1, first));
        Assert.False(twins.IsTwin(false, 10 * Ms + up1, first));
        Assert.Equal(twin, twins.IsTwin(true, 10 * Ms + down2, second));
        Assert.Equal(twin, twins.IsTwin(false, 10 * Ms + up2, second));
        // Whatever came before, a later click counts.
        Assert.False(twins.IsTwin(true, 900 * Ms, first));
        Assert.False(twins.IsTwin(false, 960 * Ms, first));
    }
}
