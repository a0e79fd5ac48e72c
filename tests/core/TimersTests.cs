/*
 * Fixes how ITimer formats and lists times, how ITimerData compares, when a TimeCache expires and
 * how Logger marks its lines. Where the present moment matters, a HeadlessHost supplies a clock
 * that the test moves with Advance, so spans of a minute pass without waiting and results are
 * exact. The formatting rows and the stamp of a given DateTime need no host.
 */
namespace Kivra.Core.Tests;

/// <summary>Countdown texts, time stamps, renewable countdowns and the client's own log lines.</summary>
public sealed class TimersTests
{
    /// <summary>
    /// The largest unit never rolls over: 3725 seconds are 62:05 in minutes, and 90061 are 25:01:01
    /// in hours. Minutes that lead are not padded, while hours are. An empty h or m label becomes a
    /// colon, which is why "hh/mm" without labels ends in one. That format adds the seconds only
    /// below a minute, as 59 shows, and an unknown format gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(0, "ss", "", "", "", "00")]
    [InlineData(7, "ss", "", "", "", "07")]
    [InlineData(10, "ss", "", "", "", "10")]
    [InlineData(75, "ss", "", "", "", "75")]
    [InlineData(3725, "ss", "", "", "", "3725")]
    [InlineData(7, "ss", "", "", "s", "07s")]
    [InlineData(0, "mm/ss", "", "", "", "0:00")]
    [InlineData(59, "mm/ss", "", "", "", "0:59")]
    [InlineData(60, "mm/ss", "", "", "", "1:00")]
    [InlineData(605, "mm/ss", "", "", "", "10:05")]
    [InlineData(3725, "mm/ss", "", "", "", "62:05")]
    [InlineData(605, "mm/ss", "", "m", "s", "10m05s")]
    [InlineData(0, "hh/mm/ss", "", "", "", "00:00:00")]
    [InlineData(3725, "hh/mm/ss", "", "", "", "01:02:05")]
    [InlineData(35999, "hh/mm/ss", "", "", "", "09:59:59")]
    [InlineData(36000, "hh/mm/ss", "", "", "", "10:00:00")]
    [InlineData(90061, "hh/mm/ss", "", "", "", "25:01:01")]
    [InlineData(3725, "hh/mm/ss", "h", "m", "s", "01h02m05s")]
    [InlineData(3725, "hh/mm", "h", "m", "", "01h02m")]
    [InlineData(60, "hh/mm", "h", "m", "", "00h01m")]
    [InlineData(59, "hh/mm", "h", "m", "", "00h00m59")]
    [InlineData(3725, "hh/mm", "", "", "", "01:02:")]
    [InlineData(100, "dd", "", "", "", "")]
    public void A_countdown_is_written_in_its_format(long seconds, string format, string h, string m, string s, string shown) =>
        Assert.Equal(shown, ITimer.GetTimeDisplay(seconds, format, h, m, s));

    [Fact]
    public void A_countdown_value_compares_by_its_seconds_alone()
    {
        using var host = new HeadlessHost();
        var timer = ITimerData.FromValue(10);
        Assert.True(timer == 10 && timer > 9 && timer < 11 && timer >= 10 && timer <= 10 && timer != 11);
        Assert.True(timer.Equals(10) && timer.Equals(10L));
        // Arithmetic changes only the count of seconds: 10 - 3 is 7 and 10 + 5 is 15.
        Assert.Equal((7L, 15L), ((timer - 3).time, (timer + 5).time));

        host.Clock.Advance(TimeSpan.FromSeconds(3));
        var later = ITimerData.FromValue(10);
        // Makes sure that the two stamps really differ, so the equality after it proves that they
        // are ignored.
        Assert.NotEqual(timer.lastTicks, later.lastTicks);
        Assert.Equal(timer, later);
    }

    [Fact]
    public void A_countdown_never_renewed_is_expired_and_one_renewed_runs_down_to_0()
    {
        using var host = new HeadlessHost();
        Assert.Equal(60, new TimeCache().GetCache());
        var cache = new TimeCache(60);

        // Asking with false leaves the countdown as it was, so the second call is still expired.
        // Asking with true answers for the time before the call and then renews, which is why it
        // returns true and the next call returns false.
        Assert.True(cache.CheckExpired(false));
        Assert.True(cache.CheckExpired(false));
        Assert.True(cache.CheckExpired(true));
        Assert.False(cache.CheckExpired(false));
        Assert.Equal(60, cache.GetCacheRemain());
        host.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(50, cache.GetCacheRemain());
        // 70 seconds have now passed since the renewal of a 60-second countdown; the remainder
        // stops at 0 rather than going to -10.
        host.Clock.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal(0, cache.GetCacheRemain());
        Assert.True(cache.CheckExpired(false));
    }

    [Fact]
    public void A_range_of_stamps_stops_at_its_end_or_at_now()
    {
        using var host = new HeadlessHost();
        // The end belongs to the range only when a step lands on it: steps of 5 reach 10 but stop
        // at 5 when the end is 9. A start beyond the end gives an empty range.
        Assert.Equal([0L, 1, 2, 3], ITimer.GetTimeStampRangeInSeconds(0, 3, 1, false));
        Assert.Equal([0L, 5, 10], ITimer.GetTimeStampRangeInSeconds(0, 10, 5, false));
        Assert.Equal([0L, 5], ITimer.GetTimeStampRangeInSeconds(0, 9, 5, false));
        Assert.Empty(ITimer.GetTimeStampRangeInSeconds(5, 3, 1, false));

        var now = ITimer.GetTimeStampInSeconds();
        // The end lies two days ahead, so five stamps would fit, but the last argument stops the
        // list at now, which is itself included.
        Assert.Equal([now - 2 * 86400, now - 86400, now], ITimer.GetTimeStampRangeInSeconds(now - 2 * 86400, now + 2 * 86400, 86400, true));
    }

    [Fact]
    public void Stamps_drop_their_fractions()
    {
        var stamp = DateTime.UnixEpoch.AddMilliseconds(1999);
        // 1999 milliseconds are one whole second, cut and not rounded up to 2.
        Assert.Equal((1L, 1999L), (ITimer.GetTimeStampInSeconds(stamp), ITimer.GetTimeStampInMiliseconds(stamp)));
    }

    [Fact]
    public void A_stamp_is_written_in_local_time_and_today_in_its_own_pattern()
    {
        using var host = new HeadlessHost();
        // The zone is set so that the expected texts do not depend on the machine that runs the
        // test.
        host.Clock.SetLocalTimeZone(TimeZoneInfo.Utc);

        Assert.Equal("22:13 14/11/2023", ITimer.FormatTimeStampToLocalTime(1_700_000_000, "HH:mm dd/MM/yyyy"));
        Assert.Equal("14/11/2023", ITimer.FormatTimeStampToLocalTime(1_700_000_000, "dd/MM/yyy"));
        Assert.Equal("01/01/1970", ITimer.FormatTimeStampToLocalTime(0, "dd/MM/yyyy"));
        var today = ITimer.GetTimeStampInSeconds();
        // A stamp from the current day takes the second pattern, and the host's clock starts at
        // 09:30. When that pattern is empty, the first one is used for today as well.
        Assert.Equal("09:30", ITimer.FormatTimeStampToLocalTime(today, "dd/MM/yyyy", "HH:mm"));
        Assert.Equal("14/03/2026", ITimer.FormatTimeStampToLocalTime(today, "dd/MM/yyyy", ""));
    }

    [Fact]
    public void The_clients_own_lines_are_marked_with_stars()
    {
        using var host = new HeadlessHost();
        Logger.Log("abc");
        Logger.LogLstIntToStr([1, 2]);
        Logger.LogLstLongToStr([]);
        Logger.LogLstStrToStr(["a", "b"]);

        // Numbers are each followed by a space, even the last, while strings are joined with
        // nothing between them. An empty list still writes its mark. Only the last four lines are
        // compared, since the host may have logged before them.
        Assert.Equal(["***** abc", "*****>>> 1 2 ", "*****>>> ", "***** ab"], host.Log.Lines.TakeLast(4));
    }
}
