namespace Kivra.Core;

/// <summary>The payment switches of the sign-in answer.</summary>
public readonly record struct PaymentStatus(bool smsOn, bool cardOn, bool giftcodeOn)
{
    public static PaymentStatus FromMask(long mask) => new((mask & 0x001) != 0, (mask & 0x100) != 0, (mask & 0x200) != 0);
}

/// <summary>A phone company: the code is sent to the server, the name is shown.</summary>
public readonly record struct TelecomIssuer(string code, string name)
{
    /// <summary>Reads "code@name".</summary>
    public static TelecomIssuer FromText(string? text)
    {
        var parts = (text ?? "").Split('@');
        return new(parts[0], parts.Length > 1 ? parts[1] : "");
    }
}

/// <summary>A phone card of the face value <paramref name="value"/>, which brings or costs <paramref name="coin"/>.</summary>
public sealed record TelecomCard(TelecomIssuer issuer, long value, long coin, long promo);

/// <summary>A top-up by sending <paramref name="syntax"/> to the number <paramref name="to"/>.</summary>
public sealed record TelecomSms(long value, long coin, long promo, string syntax, string to);

/// <summary>An item that can be bought for <paramref name="coin"/>.</summary>
public sealed record ItemCashout(long key, long coin, string name, string imageUrl)
{
    /// <summary>The picture at <see cref="imageUrl"/>, once it has been fetched.</summary>
    public Sprite? spriteUrl { get; set; }
}
