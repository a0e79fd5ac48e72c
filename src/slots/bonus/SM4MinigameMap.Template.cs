/*
 * Builds the card stage: a dimmed hall, three cards with ids 0 to 2, the counters for multiplier
 * and win, and the line that announces the automatic pick. It starts hidden until DoOpen shows it.
 * OnCreated collects the cards from m_GroupCard, so they have to stay inside that node.
 */
namespace Kivra.Slots;

partial class SM4MinigameMap
{
    Node m_GroupCard = null!;
    Label m_TxtAuto = null!, m_TxtX = null!, m_TxtWin = null!;

    protected override Node Build() => Group(
        new Picture(Util.LoadSpriteSlot(AssetHandler.Slot4, "hall")) { Fit = PictureFit.Cover }.Stretched(),
        new Box(Color.Rgb(0x12050A, 0.35f)).Stretched(),
        Theme.Title("CHỌN THẺ MA THUẬT", Theme.Display).Outlined(Theme.Ink, 4).Anchored(Anchor.Top, 0, -30),
        m_GroupCard = Row(40, Enumerable.Range(0, 3).Select(card => new SM4MinigameCardRate(card))).At(0, 20).Named("GroupCard"),
        Row(14,
            SMStat.Build("HỆ SỐ", m_TxtX = Theme.MoneyLabel("", Theme.Heading), 150),
            SMStat.Build("TỔNG THẮNG", m_TxtWin = Theme.MoneyLabel("", Theme.Heading), 230)).Anchored(Anchor.Bottom, 0, 26),
        (m_TxtAuto = Theme.Bold("", Theme.Body, Theme.Muted).Outlined(Theme.Ink, 2)).Anchored(Anchor.Bottom, 0, 100))
        .Stretched().Named("CardStage").Hidden();
}
