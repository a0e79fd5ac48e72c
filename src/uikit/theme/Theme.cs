namespace Kivra.UiKit;

/// <summary>The look, after Vietnamese lacquerware: deep red-black, gold rims and jade. Colours, type sizes and text.</summary>
public static partial class Theme
{
    public const float Tiny = 14, Small = 16, Body = 18, Large = 22, Heading = 28, Display = 40;

    public static readonly Color Text = Color.Rgb(0xFFF6E3), Muted = Color.Rgb(0xC9A9A0), Money = Color.Rgb(0xFFD76A);
    public static readonly Color OnGold = Color.Rgb(0x3B1408), Ink = Color.Rgb(0x12050A);
    public static readonly Color Good = Color.Rgb(0x5BE37D), Bad = Color.Rgb(0xFF6B61);
    public static readonly Color RedSuit = Color.Rgb(0xC8202F), BlackSuit = Color.Rgb(0x1B1B24);

    public static readonly Brush Gold = Brush.Vertical(Color.Rgb(0xFFE9A3), Color.Rgb(0xF2B93B), Color.Rgb(0xB9781A));
    public static readonly Brush Lacquer = Brush.Vertical(Color.Rgb(0x54303C), Color.Rgb(0x2C141D));
    public static readonly Brush Jade = Brush.Vertical(Color.Rgb(0x2DB57F), Color.Rgb(0x0F6B48));
    public static readonly Brush Ruby = Brush.Vertical(Color.Rgb(0xE8473F), Color.Rgb(0xA5161F));
    public static readonly Brush Felt = Brush.Radial(Color.Rgb(0x1F9468), Color.Rgb(0x0A4631));

    /// <summary>The quiet rim of everything that is not the main thing on screen.</summary>
    public static readonly Brush FaintGold = Brush.Vertical(Color.Rgb(0xFFE9A3, 0.6f), Color.Rgb(0xB9781A, 0.6f));

    /// <summary>The paper of the playing cards, for a ground that shows through a card drawn half clear.</summary>
    public static readonly Brush CardPaper = Brush.Vertical(Color.Rgb(0xFFFFFF), Color.Rgb(0xF1EADA));

    /// <summary>The dark ground of fields, pills and lists.</summary>
    public static readonly Brush Sunken = Color.Rgb(0x12050A, 0.78f);

    public static Label Label(string text = "", float size = Body, Color? color = null) => new(text, size, color ?? Text);

    public static Label Bold(string text = "", float size = Body, Color? color = null) => new(text, size, color ?? Text) { Bold = true };

    public static Label MoneyLabel(string text = "", float size = Large) => Bold(text, size, Money);

    /// <summary>Gold lettering with a dark edge, readable on any ground.</summary>
    public static Label Title(string text = "", float size = Heading) =>
        new Label(text, size) { Bold = true, Gradient = Gold }.Outlined(OnGold, size / 16);

    /// <summary>Running text that wraps at a width and is as tall as it needs.</summary>
    public static Label Paragraph(string text, float width, float size = Body) => Label(text, size).Wrapped().Aligned(Anchor.TopLeft).Wide(width);
}
