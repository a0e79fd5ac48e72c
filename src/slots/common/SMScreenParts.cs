namespace Kivra.Slots;

/// <summary>The parts that every full-screen machine has in the same place.</summary>
public static class SMScreenParts
{
    public const float BAR_HEIGHT = 118;

    /// <summary>Back and balance on the left, the logo and jackpot in the middle, guide, rankings and history on the right.</summary>
    public static Node TopBar(string pack, Action onBack, SMBoxMoney balance, JackpotHandler jackpot, Label session,
        Action onGuide, Action onTop, Action onHistory) => Group(
        Row(12, Theme.IconButton("back", onBack).Named("Back"), balance).Anchored(Anchor.TopLeft, 20, -14),
        new Picture(Util.LoadSpriteSlot(pack, "logo")) { Fit = PictureFit.Contain }.Sized(300, 70).Anchored(Anchor.Top, -120, -8),
        jackpot.Node.Anchored(Anchor.Top, 150, -18),
        // Under the balance, where no machine's frame reaches: below the jackpot it would sit on a roof or a pair of horns.
        session.Anchored(Anchor.TopLeft, 96, -70),
        Row(10,
            Theme.IconButton("help", onGuide).Named("Guide"),
            Theme.IconButton("trophy", onTop).Named("Top"),
            Theme.IconButton("history", onHistory).Named("History"),
            new SMSetting()).Anchored(Anchor.TopRight, -20, -14)).Stretched();

    /// <summary>The dark band under the controls.</summary>
    public static Node BarGround() => Group(
        new Box(Brush.Vertical(Color.Rgb(0x2C141D, 0.2f), Color.Rgb(0x12050A, 0.92f)), 0).StretchedX().High(BAR_HEIGHT).Anchored(Anchor.Bottom),
        Theme.Divider(0).StretchedX(0, 0).Anchored(Anchor.Bottom, 0, BAR_HEIGHT)).Stretched();

    /// <summary>
    /// The round spin button, dark while a spin is under way. The overlay machines keep theirs off at rest and turn it on only for
    /// the moment of a press (<paramref name="restsOff"/>): there it stays gold and sinks a little while pressed.
    /// </summary>
    public static ButtonOnOff SpinButton(Action onClick, bool restsOff = false)
    {
        var spin = (restsOff ? new ButtonOnOff(Face("spin_on").Scaled(0.93f).Tinted(Color.Rgb(0xD8D0C8)), Face("spin_on"))
            : new ButtonOnOff(Face("spin_on"), Face("spin_off"))).Named("Spin").Sized(132, 132);
        spin.Node.Get<Button>()!.Clicked += onClick;
        spin.TurnOn();
        return spin;

        static Picture Face(string face) => new Picture(Util.LoadSpriteSlot(AssetHandler.SlotCommon, face)).Stretched();
    }

    public static ButtonOnOff Toggle(string text, string name, Action onClick, float width = 150)
    {
        var toggle = new ButtonOnOff(Theme.Face(text, 46, lit: true), Theme.Face(text, 46, lit: false)).Named(name).Sized(width, 46);
        toggle.Node.Get<Button>()!.Clicked += onClick;
        return toggle;
    }
}
