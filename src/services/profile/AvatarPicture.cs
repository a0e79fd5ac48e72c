using System.Net.Http.Headers;
using System.Text;

namespace Kivra.Services;

/// <summary>A picture from the player's files, made ready for the avatar upload.</summary>
public static class AvatarPicture
{
    /// <summary>The picture at the path, scaled down so that its longer side is at most <paramref name="side"/>; null when it is none.</summary>
    public static Sprite? Load(string path, int side)
    {
        try
        {
            var picture = Sprite.Decode(path, File.ReadAllBytes(path));
            return picture is null ? null : picture.Size.X > side || picture.Size.Y > side ? picture.ShrunkTo(side) : picture;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>JPEG for .jpg and .jpeg, PNG for .png, in any case; null for any other extension.</summary>
    public static byte[]? Encode(Sprite picture, string extension) => extension.ToLowerInvariant() switch
    {
        ".jpg" or ".jpeg" => picture.ToJpeg(),
        ".png" => picture.ToPng(),
        _ => null,
    };

    /// <summary>
    /// The form: the file, named after the user with the chosen extension, and the user name. The name goes into a part's header,
    /// so it is escaped there; the field carries it as it is.
    /// </summary>
    public static MultipartFormDataContent Form(byte[] file, string username, string extension)
    {
        var picture = new ByteArrayContent(file);
        picture.Headers.ContentType = new MediaTypeHeaderValue(extension.Equals(".png", StringComparison.OrdinalIgnoreCase) ? "image/png" : "image/jpeg");
        var form = new MultipartFormDataContent
        {
            { picture, "\"fileUpload\"", $"\"{HeaderSafe(username)}{HeaderSafe(extension)}\"" },
            { new StringContent(username, Encoding.UTF8), "\"username\"" },
        };
        return form;
    }

    /// <summary>Letters, digits, dot, dash and underscore stay; everything else is percent-escaped, so no quote or line break gets through.</summary>
    public static string HeaderSafe(string text) => string.Concat(Encoding.UTF8.GetBytes(text).Select(b =>
        b is >= (byte)'a' and <= (byte)'z' or >= (byte)'A' and <= (byte)'Z' or >= (byte)'0' and <= (byte)'9' or (byte)'.' or (byte)'-' or (byte)'_'
            ? $"{(char)b}" : $"%{b:X2}"));
}
