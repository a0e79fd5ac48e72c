/*
 * Prepares a backdrop, a card and the lines of text once, then draws them with direct Skia calls,
 * moving the cards on one step per Draw. The static members and the PNG copies also give
 * EngineBench its layout and pictures, so a change to them alters both scenes.
 */
using SkiaSharp;

namespace Kivra.Bench;

/// <summary>The yardstick, drawn straight on Skia: a full-screen picture, 150 cards (a third of them turned) and 40 lines of text.</summary>
sealed class ReferenceFrame
{
    public const int Cards = 150, Lines = 40;
    public const float FontSize = 18, Tilt = 15;

    public static readonly Vector2 CardSize = new(90, 124);

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKImage backdrop, card;
    readonly SKTextBlob[] lines;
    readonly SKPaint paint = new() { Color = SKColors.White, IsAntialias = true };
    int frame;

    public ReferenceFrame()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        BackdropPng = Sprites.Get("Images/Theme/room").ToPng();
        // The PNG bytes are kept for other scenes to decode, and are decoded here into raster
        // images up front, so that Draw does not pay for it.
        CardPng = Sprites.Get("Pack/Images/Cards/card_k_h").ToPng();
        (backdrop, card) = (SKImage.FromEncodedData(BackdropPng).ToRasterImage(true), SKImage.FromEncodedData(CardPng).ToRasterImage(true));
        using var file = typeof(Stage).Assembly.GetManifestResourceStream("Inter-Regular.ttf");
        using var font = new SKFont(SKTypeface.FromData(SKData.Create(file)), FontSize) { Subpixel = true, Hinting = SKFontHinting.None };
        // The text is laid out into blobs once, so Draw only paints glyphs that already have their
        // places.
        lines = [.. Enumerable.Range(0, Lines).Select(line => SKTextBlob.Create(TextOf(line), font)!)];
    }

    public byte[] BackdropPng { get; }
    public byte[] CardPng { get; }

    public static string TextOf(int line) => $"Người chơi {line} vừa thắng 1,234,567 Kvo";

    /// <summary>In window pixels.</summary>
    public static Vector2 CardAt(int index, int frame) => new(60 + index % 15 * 80 + frame % 40 * 0.7f, 70 + index / 15 * 63);

    public static Vector2 LineAt(int line) => new(40 + line / 20 * 640, 30 + line % 20 * 34);

    public void Draw(SKCanvas canvas)
    {
        frame++;
        canvas.Clear(SKColors.Black);
        canvas.DrawImage(backdrop, SKRect.Create(1280, 720), Smooth, paint);
        for (var i = 0; i < Cards; i++)
        {
            // For example, card 16 at frame 41 is in column 1, row 1: x = 60 + 80 + 0.7 = 140.7, y
            // = 70 + 63 = 133.
            var place = CardAt(i, frame);
            canvas.Save();
            canvas.Translate(place.X, place.Y);
            if (i % 3 == 0)
                canvas.RotateDegrees(-Tilt);
            // The rectangle is centred on the origin, so the translation places the card's middle
            // and the tilt turns the card about it.
            canvas.DrawImage(card, SKRect.Create(-CardSize.X / 2, -CardSize.Y / 2, CardSize.X, CardSize.Y), Smooth, paint);
            canvas.Restore();
        }
        for (var i = 0; i < Lines; i++)
            canvas.DrawText(lines[i], LineAt(i).X, LineAt(i).Y, paint);
    }
}
