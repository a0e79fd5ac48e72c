using System.Globalization;

namespace Kivra.Core;

/// <summary>Time stamps (seconds since 1970, UTC), elapsed time and countdown texts.</summary>
public static class ITimer
{
    public const string SS = "ss";
    public const string MM_SS = "mm/ss";
    public const string HH_MM_SS = "hh/mm/ss";
    public const string HH_MM = "hh/mm";

    public static readonly DateTime Jan1st1970Utc = DateTime.UnixEpoch;

    // A day inside the calendar's ends, so that every time zone can show it.
    static readonly long FirstStamp = GetTimeStampInSeconds(DateTime.MinValue.AddDays(1));
    static readonly long LastStamp = GetTimeStampInSeconds(DateTime.MaxValue.AddDays(-1));

    /// <summary>The clock's ticks. They count in UTC, so a change to summer time does not end or stretch a countdown.</summary>
    public static long Ticks => UtcNow.Ticks;

    static DateTime UtcNow => Stage.Clock.GetUtcNow().UtcDateTime;

    public static long GetTimeStampInMiliseconds(DateTime? utc = null) =>
        ((utc ?? UtcNow) - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    public static long GetTimeStampInSeconds(DateTime? utc = null) => GetTimeStampInMiliseconds(utc) / 1000;

    public static DateTime GetUtcTimeFromTimeStamp(long seconds) => Jan1st1970Utc.AddSeconds(Math.Clamp(seconds, FirstStamp, LastStamp));

    public static DateTime GetLocalTimeFromTimeStamp(long seconds) =>
        TimeZoneInfo.ConvertTimeFromUtc(GetUtcTimeFromTimeStamp(seconds), Stage.Clock.LocalTimeZone);

    public static long GetTimePassInSeconds(long ticks) => (Ticks - ticks) / TimeSpan.TicksPerSecond;

    public static long GetTimePassInMilliseconds(long ticks) => (Ticks - ticks) / TimeSpan.TicksPerMillisecond;

    public static long GetTimeDeltaFromNowInSeconds(long seconds) => (long)(GetUtcTimeFromTimeStamp(seconds) - UtcNow).Duration().TotalSeconds;

    public static bool CheckLocalToday(long seconds) => GetLocalTimeFromTimeStamp(seconds).Date == Stage.Clock.GetLocalNow().Date;

    /// <summary>A year is always written with four digits, also for the pattern "dd/MM/yyy".</summary>
    public static string FormatTimeStampToLocalTime(long seconds, string format, string todayFormat = "")
    {
        var pattern = todayFormat.Length > 0 && CheckLocalToday(seconds) ? todayFormat : format;
        return GetLocalTimeFromTimeStamp(seconds).ToString(pattern, CultureInfo.InvariantCulture);
    }

    public static List<long> GetTimeStampRangeInSeconds(long secondsStart, long secondsEnd, long secondsOffset, bool stopInUtcNow)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(secondsOffset);
        if (stopInUtcNow) secondsEnd = Math.Min(secondsEnd, GetTimeStampInSeconds());
        List<long> stamps = [];
        for (var stamp = secondsStart; stamp <= secondsEnd; stamp += secondsOffset) stamps.Add(stamp);
        return stamps;
    }

    public static string GetTimeDisplay(long remainSeconds, string iFormat, string suffixH = "", string suffixM = "", string suffixS = "")
    {
        var (hours, minutes, seconds) = (remainSeconds / 3600, remainSeconds % 3600 / 60, remainSeconds % 60);
        var afterHours = suffixH.Length > 0 ? suffixH : ":";
        var afterMinutes = suffixM.Length > 0 ? suffixM : ":";
        return iFormat switch
        {
            SS => $"{remainSeconds:00}{suffixS}",
            MM_SS => $"{hours * 60 + minutes}{afterMinutes}{seconds:00}{suffixS}",
            HH_MM when remainSeconds >= 60 => $"{hours:00}{afterHours}{minutes:00}{afterMinutes}",
            HH_MM or HH_MM_SS => $"{hours:00}{afterHours}{minutes:00}{afterMinutes}{seconds:00}{suffixS}",
            _ => "",
        };
    }
}
