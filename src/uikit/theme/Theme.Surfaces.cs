namespace Kivra.UiKit;

public static partial class Theme
{
    /// <summary>The height of a popup's title bar.</summary>
    public const float PopupHeader = 64;

    public const float PopupMargin = 24;

    static readonly Brush PopupGround = Brush.Vertical(Color.Rgb(0x4A1E2C), Color.Rgb(0x220C14));
    static readonly Brush Rule = Brush.Horizontal(Money.WithAlpha(0), Money.WithAlpha(0.8f), Money.WithAlpha(0));
    static readonly Brush RibbonGround = Brush.Horizontal(Ink.WithAlpha(0), Ink.WithAlpha(0.85f), Ink.WithAlpha(0.85f), Ink.WithAlpha(0));
    static readonly Brush[] RowStripes = [Color.White.WithAlpha(0.08f), Color.White.WithAlpha(0.035f)];

    /// <summary>A picture that covers its parent at any window shape; the lacquered room by default.</summary>
    public static Picture Backdrop(string path = "Images/Theme/room") => new Picture(path) { Fit = PictureFit.Cover }.Stretched().Named("Backdrop");

    /// <summary>The bronze-drum star.</summary>
    public static Picture Drum(float size) => new Picture("Images/Theme/drum").Sized(size, size);

    public static Picture Coin(float size = 32) => new Picture("Images/Theme/coin").Sized(size, size);

    /// <summary>A line icon from Images/Icons.</summary>
    public static Picture Icon(string name, float size = 28, Color? color = null) =>
        new Picture("Images/Icons/" + name) { Color = color ?? Color.Rgb(0xFFE9A3) }.Sized(size, size);

    /// <summary>Darkens and blocks all that lies beneath.</summary>
    public static Box Dim() => new Box(Color.Black.WithAlpha(0.65f)).Stretched().Blocking().Named("Dim");

    public static Box Panel(float width, float height) => Framed(new Box().Sized(width, height));

    /// <summary>Gives a box, or a row or column that fits its content, the look of a popup's panel.</summary>
    public static T Framed<T>(T box) where T : Box => box.Filled(PopupGround, 22).Rimmed(Gold, 2.5f).Shadowed(8).Blocking();

    /// <summary>A sunken area for lists and figures.</summary>
    public static Box Well(float radius = 12) => new Box(Sunken, radius).Rimmed(FaintGold, 1);

    public static Box Pill(float width, float height) => Well(Box.Round).Sized(width, height);

    /// <summary>A thin gold line that fades at both ends.</summary>
    public static Box Divider(float width) => new Box(Rule).Sized(width, 1.5f);

    /// <summary>The ground of a list's row.</summary>
    public static Box ListRow(int index = 0) => new(RowStripe(index), 10);

    /// <summary>What stands in place of a list that has nothing to show.</summary>
    public static Node EmptyState(string text, float width) =>
        Column(10, new Picture("Images/Theme/empty_list"), Label(text, color: Muted).Wrapped(width - 2 * PopupMargin));

    public static Brush RowStripe(int index) => RowStripes[index & 1];

    /// <summary>A coin and an amount, with a plus button when <paramref name="onAdd"/> is given.</summary>
    public static Box MoneyPill(Label amount, float width = 230, Action? onAdd = null)
    {
        var pill = Pill(width, 46).Rimmed(Gold).Holding(Coin().Anchored(Anchor.Left, 7), amount.Stretched(44, 6, onAdd is null ? 16 : 44, 6));
        if (onAdd is not null)
            pill.Add(new Button(onAdd).Named("Add").Sized(32, 32).Anchored(Anchor.Right, -7).Holding(new Box(Jade, Box.Round).Stretched(), Icon("plus", 22, Text)));
        return pill;
    }

    /// <summary>
    /// A caption on a dark band that fades out at both ends, between two gold hairlines: it names a hand or a result and, having no
    /// rim or face, never looks like something to press.
    /// </summary>
    public static Node Ribbon(Label caption, float width, float height = 50) => Group(
        new Box(RibbonGround).Sized(width, height),
        new Box(Rule).Sized(width, 1.5f).Anchored(Anchor.Top),
        new Box(Rule).Sized(width, 1.5f).Anchored(Anchor.Bottom),
        caption.Within(width - 2 * height)).Sized(width, height);

    /// <summary>A red disc for the count on a button's corner.</summary>
    public static Box Badge(Label count) => new Box(Ruby, Box.Round).Sized(24, 24).Holding(count.Stretched(2));

    public static Node Popup(string title, (float Width, float Height) size, Action? onClose, params IEnumerable<IPlaceable> content) =>
        Popup(Title(title), size, onClose, content);

    /// <summary>
    /// A whole popup: the dimmed screen, a panel with a title, a close control unless <paramref name="onClose"/> is null, and the
    /// content, centred in the room beneath the title.
    /// </summary>
    public static Node Popup(Label title, (float Width, float Height) size, Action? onClose, params IEnumerable<IPlaceable> content)
    {
        var panel = Panel(size.Width, size.Height).Named("Panel").Holding(
            Drum(Math.Min(size.Width, size.Height - PopupHeader) - 2 * PopupMargin).At(0, -PopupHeader / 2).Faded(0.04f),
            title.Anchored(Anchor.Top, 0, -8).Sized(size.Width - 150, PopupHeader - 14),
            Divider(size.Width - 2 * PopupMargin).Anchored(Anchor.Top, 0, -PopupHeader),
            Group(content).Stretched(PopupMargin, PopupHeader + 12, PopupMargin, PopupMargin).Named("Content"));
        if (onClose is not null)
            panel.Add(CloseButton(onClose).Anchored(Anchor.TopRight, -12, -11));
        return Layer(Dim(), panel);
    }
}
