/*
 * Formats the same sums, dates and durations under a range of system cultures and compares them,
 * position by position, with one fixed list. The culture is switched inside a try and put back in
 * the finally, so a failing row does not leak it into later tests.
 */
using System.Globalization;

namespace Kivra.Core.Tests;

/// <summary>Sums and dates read the same whatever the machine's language, digits or calendar.</summary>
public sealed class CultureTests
{
    // 14 March 2026, 09:30 UTC, shown in Hanoi's time.
    const long Stamp = 1_773_480_600;

    /// <summary>
    /// Some of these bring another calendar: under th-TH a culture-bound date would show 2569 for
    /// 2026.
    /// </summary>
    public static TheoryData<string> Cultures => ["", "en-US", "vi-VN", "de-DE", "fr-FR", "ru-RU", "ar-SA", "fa-IR", "th-TH", "hi-IN", "ja-JP"];

    [Theory, MemberData(nameof(Cultures))]
    public void Money_and_dates_read_the_same_under_any_system_culture(string name)
    {
        using var host = new HeadlessHost();
        // A fixed offset of seven hours turns 09:30 UTC into 16:30, whatever zone the machine is
        // in.
        host.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Indochina", TimeSpan.FromHours(7), "Indochina", "Indochina"));
        var (culture, uiCulture) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(name);
        try
        {
            // The whole number 1,500 gives 1K but the float gives 1.5K; 3,725 seconds are 1 h 2
            // min 5 s, or 62:05 without hours.
            Assert.Equal(
                ["1,234,567", "-5,000", "999,999,999,999", "0", "1,234.5", "1K", "1.5K", "2M", "-3B", "999", "16:30 14/03/2026", "14/03/2026",
                    "14/03/2026", "01:02:05", "62:05"],
                [Util.FormatKoinK(1_234_567), Util.FormatKoinK(-5_000), Util.FormatKoinK(999_999_999_999), Util.FormatKoinK(0),
                    Util.FormatKoinK(1_234.5f), Util.FormatKoinAndRoundUp(1_500), Util.FormatKoinAndRoundUp(1_500f),
                    Util.FormatKoinAndRoundUp(2_400_000), Util.FormatKoinAndRoundUp(-3_000_000_000), Util.FormatKoinAndRoundUp(999),
                    ITimer.FormatTimeStampToLocalTime(Stamp, "HH:mm dd/MM/yyyy"), ITimer.FormatTimeStampToLocalTime(Stamp, "dd/MM/yyyy"),
                    ITimer.FormatTimeStampToLocalTime(Stamp, "dd/MM/yyy"), ITimer.GetTimeDisplay(3_725, ITimer.HH_MM_SS),
                    ITimer.GetTimeDisplay(3_725, ITimer.MM_SS)]);
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (culture, uiCulture);
        }
    }
}
