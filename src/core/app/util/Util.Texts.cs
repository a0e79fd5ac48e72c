using System.Globalization;
using System.Text;

namespace Kivra.Core;

public static partial class Util
{
    const string MONEY_FORMAT = "{0:#,##0.##}";

    /// <summary>The sign-in's password transform: rotate by the seed's first digit, encode as Base64, rotate again.</summary>
    public static string EncryptNew(string password, int seedCode)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seedCode);
        var shift = seedCode.ToString(CultureInfo.InvariantCulture)[0] - '0';
        return TransBase64String(Base64Encode(TransBase64String(password, shift)), shift);
    }

    /// <summary>Rotates all but the last two characters to the right. A text of four characters is left alone.</summary>
    public static string TransBase64String(string input, int trans)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(input.Length, 2);
        if (input.Length <= 4) return input;
        var count = input.Length - 2;
        var cut = count - (trans % count + count) % count;
        return input[cut..count] + input[..cut] + input[count..];
    }

    public static string Base64Encode(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>Trims, and cuts a longer text to <paramref name="lenghtMax"/> + 1 characters and <paramref name="more"/>.</summary>
    public static string SplitString(string content, int lenghtMax, string more = "...")
    {
        content = content.Trim();
        var kept = lenghtMax + 1;
        if (content.Length <= kept) return content;
        if (kept > 0 && char.IsHighSurrogate(content[kept - 1])) kept--;
        return content[..kept] + more;
    }

    public static string FirstCharToUpper(string input) => string.IsNullOrEmpty(input) ? input : char.ToUpperInvariant(input[0]) + input[1..];

    public static string FormatKoinK(long value) => string.Format(CultureInfo.InvariantCulture, MONEY_FORMAT, value);

    public static string FormatKoinK(float value) => string.Format(CultureInfo.InvariantCulture, MONEY_FORMAT, value);

    public static string FormatKoinK(decimal value) => string.Format(CultureInfo.InvariantCulture, MONEY_FORMAT, value);

    /// <summary>Shortens a sum of at least <paramref name="minRoundUp"/> with K, M or B, dropping the remainder.</summary>
    public static string FormatKoinAndRoundUp(long koin, long minRoundUp = 1000)
    {
        var (divisor, suffix) = UnitOf(Math.Abs((double)koin), minRoundUp);
        return FormatKoinK(koin / divisor) + suffix;
    }

    /// <summary>The same with up to two decimals: 1500 gives 1.5K.</summary>
    public static string FormatKoinAndRoundUp(float koin, long minRoundUp = 1000)
    {
        var (divisor, suffix) = UnitOf(Math.Abs(koin), minRoundUp);
        return FormatKoinK(koin / divisor) + suffix;
    }

    static (long Divisor, string Suffix) UnitOf(double magnitude, long minRoundUp) => magnitude switch
    {
        _ when magnitude < minRoundUp => (1, ""),
        >= 1_000_000_000 => (1_000_000_000, "B"),
        >= 1_000_000 => (1_000_000, "M"),
        >= 1_000 => (1_000, "K"),
        _ => (1, ""),
    };
}
