namespace Kivra.UiKit;

public static partial class Theme
{
    public static ButtonOnOff Tab(string id, string text, float width = 150, float height = 46) =>
        new ButtonOnOff(Face(text, height, lit: true), Face(text, height, lit: false), id).Sized(width, height);

    /// <summary>A box with a caption. Like every two-state button, it is turned by its owner.</summary>
    public static ButtonOnOff CheckBox(string text, float width = 200)
    {
        var ticked = new Box(Gold, 7).Sized(28, 28).Anchored(Anchor.Left).Holding(Icon("check", 22, OnGold));
        return new ButtonOnOff(ticked, Well(7).Sized(28, 28).Anchored(Anchor.Left)).Sized(width, 36)
            .Holding(Label(text, Small).Aligned(Anchor.Left).Stretched(38, 0, 0, 0));
    }

    /// <summary>A round icon that is struck through while it is off.</summary>
    public static ButtonOnOff IconSwitch(string icon, float size = 52)
    {
        var off = Disc(Muted).Holding(new Box(Bad, 2).Sized(size * 0.7f, 3).Rotated(-45));
        return new ButtonOnOff(Disc(null), off, icon).Named(icon);

        Box Disc(Color? color) =>
            new Box(Lacquer, Box.Round).Rimmed(FaintGold, 1.5f).Shadowed(3).Sized(size, size).Holding(Icon(icon, size * 0.56f, color));
    }
}
