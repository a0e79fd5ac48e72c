using System.Text;

namespace Kivra.Practice;

/// <summary>Undoes what the client does to a password before sending it: rotate, Base64, rotate, by the seed's first digit.</summary>
static class PasswordDisguise
{
    public static string Remove(string disguised, int seed)
    {
        var shift = $"{seed}"[0] - '0';
        try
        {
            return RotateBack(Encoding.UTF8.GetString(Convert.FromBase64String(RotateBack(disguised, shift))), shift);
        }
        catch (FormatException error)
        {
            throw new InvalidDataException("The password is not disguised with this connection's seed.", error);
        }
    }

    // The last two characters stay in place, and texts of up to four are never rotated.
    static string RotateBack(string text, int shift)
    {
        if (text.Length <= 4) return text;
        var cut = shift % (text.Length - 2);
        return text[cut..^2] + text[..cut] + text[^2..];
    }
}
