using System.Globalization;

namespace Kivra.Practice.Services;

/// <summary>What the practice shop deals in. The issuers are made up, and everything is play money.</summary>
static class Catalogue
{
    public static readonly Issuer[] Issuers = [new("SAOMAI", "Sao Mai", 10), new("SENVANG", "Sen Vàng", 5), new("HAC", "Hạc Trắng", 0)];

    public static readonly long[] FaceValues = [10_000, 20_000, 50_000, 100_000, 200_000, 500_000];

    public static readonly Gift[] Items =
    [
        new(1, "Nón lá", "hat", 150_000),
        new(2, "Đèn lồng Hội An", "lantern", 300_000),
        new(3, "Bộ ấm trà", "teapot", 800_000),
        new(4, "Tai nghe", "headphones", 1_500_000),
        new(5, "Trống đồng", "drum", 4_000_000, InStock: false),
    ];

    /// <summary>The Kvo that each store product brings.</summary>
    public static readonly Dictionary<string, long> Products = new()
    {
        ["kivra.iap1"] = 200_000,
        ["kivra.iap2"] = 550_000,
        ["kivra.iap3"] = 1_200_000,
        ["kivra.iap4"] = 2_600_000,
        ["kivra.iap5"] = 7_000_000,
    };

    public static long CardPrice(long faceValue) => faceValue * 6 / 5;

    public static string Money(long money) => money.ToString("#,##0", CultureInfo.InvariantCulture);

    public sealed record Issuer(string Code, string Name, int BonusPercent)
    {
        public long Bonus(long faceValue) => faceValue * BonusPercent / 100;
    }

    /// <param name="InStock">An order for an item out of stock is taken, and refused when it is reviewed.</param>
    public sealed record Gift(long Key, string Name, string Picture, long Price, bool InStock = true);
}
