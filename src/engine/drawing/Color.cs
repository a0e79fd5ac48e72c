/*
 * Carries colours as plain floats and converts them from and to hex text and Skia's bytes.
 * Channels are not clamped when a colour is made, only in Byte, on the way out through ToHex or
 * ToSkia; ToHex drops the alpha.
 */
using System.Globalization;
using SkiaSharp;

namespace Kivra.Engine;

/// <summary>A colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1), Black = new(0, 0, 0), Clear = new(0, 0, 0, 0);

    internal Vector3 Channels => new(R, G, B);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Rgb(uint rgb, float alpha = 1) => new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Color Grey(float level) => new(level, level, level);

    /// <summary>
    /// Does not clamp t, so a value outside 0 to 1 runs past the end colours.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    /// <summary>Reads "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. var digits] || digits.Length is not (3 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        // One hex digit is divided by 15, so "#f80" equals "#ff8800": 8/15 is 136/255. With eight
        // digits the lowest byte is the alpha, and shifting it out leaves rrggbb.
        color = digits.Length switch
        {
            3 => new((value >> 8) / 15f, (value >> 4 & 0xF) / 15f, (value & 0xF) / 15f),
            6 => Rgb(value),
            _ => Rgb(value >> 8, (value & 0xFF) / 255f),
        };
        return true;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"#rrggbb", as rich text takes it.</summary>
    public string ToHex() => $"#{Byte(R):x2}{Byte(G):x2}{Byte(B):x2}";

    internal SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    /// <summary>
    /// The cast cuts off the fraction, so adding a half rounds to the nearest: 0.5 gives 128.
    /// </summary>
    static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
