namespace Kivra.Practice.Services;

public sealed record PhoneCard(string Issuer, string Serial, string Code, long FaceValue)
{
    /// <summary>The card that every player may use once.</summary>
    public static readonly PhoneCard Sample = new("SAOMAI", "20240001", "123456789", 100_000);
}
