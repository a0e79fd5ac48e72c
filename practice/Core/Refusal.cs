using System.Diagnostics.CodeAnalysis;

namespace Kivra.Practice;

/// <summary>Thrown by a handler to turn a request down; the player is sent the message as <see cref="IService.ERROR"/>.</summary>
public sealed class Refusal(string message) : Exception(message)
{
    public const string NotSignedIn = "Bạn cần đăng nhập trước";
    public const string NotEnoughMoney = "Số dư không đủ";

    public static void Unless([DoesNotReturnIf(false)] bool allowed, string message)
    {
        if (!allowed) throw new Refusal(message);
    }
}
