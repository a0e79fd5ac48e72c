/*
 * Builds the theme's pressable and editable controls by composing boxes, labels and icons around
 * the widget classes. The text buttons take their look from Face, which lays a caption over Plate,
 * so a lit and an unlit one differ only in brush, gloss and caption colour. The slider, field and
 * dropdown hand their parts to the widget's constructor, and the dropdown hands over two local
 * functions that make its options and its list. Each call returns a new control with a size
 * already set; placing it is left to the caller.
 */
namespace Kivra.UiKit;

public static partial class Theme
{
    const float OptionHeight = 42;
    /// <summary>
    /// The list grows with its options up to this many rows; beyond that it scrolls.
    /// </summary>
    const int OptionsInView = 6;

    /// <summary>The gold button: one to a screen or popup.</summary>
    public static Button MainButton(string text, Action? onClick, float width = 180, float height = 54) =>
        new Button(onClick).Sized(width, height).Holding(Face(text, height, lit: true));

    public static Button Button(string text, Action? onClick, float width = 180, float height = 54) =>
        new Button(onClick).Sized(width, height).Holding(Face(text, height, lit: false));

    /// <summary>A round button with a line icon, named after the icon.</summary>
    public static Button IconButton(string icon, Action? onClick, float size = 52) => new Button(onClick).Named(icon).Sized(size, size)
        .Holding(new Box(Lacquer, Box.Round).Rimmed(FaintGold, 1.5f).Shadowed(3).Stretched(), Icon(icon, size * 0.56f));

    public static Button CloseButton(Action onClick) => IconButton("close", onClick, 42).Named("Close");

    /// <summary>A button that is only its text.</summary>
    public static Button Link(string text, Action? onClick, float size = Small)
    {
        var label = Bold(text, size, Money);
        // The size is read once here, from the caption as built, plus 12 each way to give the
        // finger some room around the letters.
        return new Button(onClick).Sized(label.Size + new Vector2(12, 12)).Holding(label);
    }

    /// <summary>The pill of a button or tab, covering its parent: gold when lit, lacquer otherwise.</summary>
    public static Box Plate(bool lit) =>
        new Box(lit ? Gold : Lacquer, Box.Round) { Gloss = lit ? 0.28f : 0.1f }.Rimmed(FaintGold, 1.5f).Shadowed(3).Stretched();

    /// <summary>A plate with its caption. A tab is a lit and an unlit face, one of them hidden.</summary>
    public static Box Face(string text, float height, bool lit) =>
        Plate(lit).Holding(Bold(text, height >= 50 ? Large : height >= 40 ? Body : Small, lit ? OnGold : Text).Stretched(height / 4, 2, height / 4, 2));

    /// <summary>
    /// Height follows the line count: 1 line gives 26 + 24 = 50, 3 lines give 98. Any count above 1
    /// also makes the field multiline.
    /// </summary>
    public static TextField Field(string placeholder = "", float width = 380, int lines = 1)
    {
        var field = new TextField(Label(), Label(placeholder, color: Muted.WithAlpha(0.7f)), Money, new(16, 10)) { IsMultiline = lines > 1 };
        // The rim is the only sign of focus. The unfocused values must match the rim set on the
        // next line, or the field would look different after its first use.
        field.FocusSwitched += focused => field.Rimmed(focused ? Gold : FaintGold, focused ? 2 : 1);
        return field.Filled(Sunken, 12).Rimmed(FaintGold, 1).Sized(width, 26 + 24 * lines);
    }

    /// <summary>
    /// The track is only 14 high, but the control is 44, so that the 36 handle fits inside it.
    /// </summary>
    public static Slider Slider(float width) => new Slider(
        Well(Box.Round).High(14),
        new Box(Gold, Box.Round).High(14),
        new Box(Gold, Box.Round) { Gloss = 0.3f }.Rimmed(OnGold, 1.5f).Shadowed(3).Sized(36, 36).Named("Handle")).Sized(width, 44);

    public static Dropdown Dropdown(float width, params IEnumerable<string> options)
    {
        var dropdown = new Dropdown(Option, List).Sized(width, 50).Holding(
            Well().Stretched(), Label().Aligned(Anchor.Left).Stretched(16, 4, 44, 4), Icon("down", 22).Anchored(Anchor.Right, -14));
        dropdown.Options = [.. options];
        return dropdown;

        // The 12 taken off the width is the list's inset of 6 on both sides; change the two
        // together.
        Button Option(string text) => new Button().Sized(width - 12, OptionHeight)
            .Holding(new Box(Lacquer, 8).Stretched(1), Label(text).Aligned(Anchor.Left).Stretched(10, 2, 10, 2));

        // 3 options give 3 * 42 + 12 = 138 high; 10 options stop at 6 * 42 + 12 = 264 and the rest
        // is reached by scrolling.
        Node List(IReadOnlyList<Button> items) => new Box(Ink, 12).Rimmed(Gold, 1.5f).Shadowed(6)
            .Sized(width, Math.Min(items.Count, OptionsInView) * OptionHeight + 12).Holding(new ScrollView(Column(0, items)).Stretched(6));
    }
}
