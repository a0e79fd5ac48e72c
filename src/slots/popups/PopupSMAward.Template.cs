/*
 * Builds the three award boxes over turning rays and a full-screen button that closes the popup.
 * The boxes start hidden; ShowBox reveals one of them and runs Celebrate on it. The labels handed
 * out by Box receive the title and the counting amount.
 */
namespace Kivra.Slots;

partial class PopupSMAward
{
    Node m_BoxBigwinAward = null!, m_BoxJackpotAward = null!, m_BoxMoneyAward = null!;
    Label m_TxtBigwin = null!, m_TxtBigwinTitle = null!, m_TxtJackpot = null!, m_TxtJackpotTitle = null!;
    Label m_TxtMoneyContent = null!, m_TxtMoneyTitle = null!;
    Node m_Rays = null!;

    protected override Node Build() => Layer(
        new Button(DoRecycle).Named("CloseAward").Stretched().Holding(Theme.Dim()),
        m_Rays = new Picture(Util.LoadSpriteSlot(AssetHandler.SlotCommon, "rays")).Sized(760, 760).At(0, 10).Faded(0.8f),
        m_BoxBigwinAward = Box("award_bigwin", out m_TxtBigwinTitle, out m_TxtBigwin).Named("Bigwin"),
        m_BoxJackpotAward = Box("award_jackpot", out m_TxtJackpotTitle, out m_TxtJackpot).Named("JackpotAward"),
        m_BoxMoneyAward = Box("award_money", out m_TxtMoneyTitle, out m_TxtMoneyContent).Named("MoneyAward"))
        .With(m_TweenFade = new TweenAlphaGroup());

    /// <summary>The award's picture with its title above and the amount on its ribbon.</summary>
    static Node Box(string picture, out Label title, out Label amount)
    {
        amount = Theme.MoneyLabel("0", 58).Outlined(Theme.Ink, 4);
        amount.Gradient = Theme.Gold;
        return Group(
            new Picture(Util.LoadSpriteSlot(AssetHandler.SlotCommon, picture)).Sized(640, 320),
            (title = Theme.Title("", Theme.Display).Outlined(Theme.Ink, 4)).At(0, 205).Sized(620, 60),
            amount.At(0, -196).Sized(560, 72)).Hidden();
    }

    /// <summary>The rays turn and the box swells in.</summary>
    IEnumerable<Wait> Celebrate(Node box)
    {
        // The box grows from 0.4 to full size in 0.45 seconds; OutBack carries it slightly past 1
        // before it settles.
        box.Scale = new(0.4f);
        box.ScaleTo(1, 0.45f).Eased(Ease.OutBack);
        // A turn left over from an earlier award would otherwise compete with the new one. The
        // loop below makes 45 degrees in 3 seconds, a full circle in 24, and runs until
        // StopRoutines ends it.
        m_Rays.KillTweens();
        m_Rays.Rotation = 0;
        while (true) yield return m_Rays.RotateBy(45, 3).Eased(Ease.Linear);
    }
}
