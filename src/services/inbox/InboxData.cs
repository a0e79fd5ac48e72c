using System.Globalization;

namespace Kivra.Services;

/// <summary>One mail. The sender text packs "user@display name@type" and the type's own parts after them.</summary>
public sealed class InboxData
{
    public const int TYPE_NONE = -1, TYPE_CASHOUT_CANCEL = 1, TYPE_CASHOUT_OK = 2, TYPE_RECEIVE_GIFT = 3;
    public const int STATUS_READ = 1;

    public string title = "", time = "", content = "", fromUsername = "", fromScreenname = "", link = "", money = "";
    public string issuer = "", cardCode = "", cardSerial = "", cardValue = "", giftId = "";
    public int id, status, type;

    public bool isRead => status == STATUS_READ;

    /// <summary>A mail whose sender text lacks the parts its type needs keeps those parts empty and offers nothing.</summary>
    public static InboxData From(Message message)
    {
        var parts = (message.sender ?? "").Split('@');
        string Part(int index) => index < parts.Length ? parts[index] : "";
        var mail = new InboxData
        {
            id = message.id,
            title = message.title,
            content = message.message ?? "",
            time = message.date ?? "",
            status = message.status,
            fromUsername = Part(0),
            type = int.TryParse(Part(2), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var type) ? type : 0,
        };
        mail.fromScreenname = Part(1).Length > 0 ? Part(1) : mail.fromUsername;
        if (mail.type == TYPE_CASHOUT_OK && parts.Length >= 7)
            (mail.issuer, mail.cardSerial, mail.cardCode, mail.cardValue) = (parts[3], parts[4], parts[5], parts[6]);
        else if (mail.type == TYPE_CASHOUT_OK)
            mail.type = 0;
        if (mail.type == TYPE_RECEIVE_GIFT && parts.Length >= 4) mail.giftId = parts[3];
        return mail;
    }
}
