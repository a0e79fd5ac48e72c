/*
 * Builds the room's screen: backdrop, gradient, back button with the money box, logo and the row
 * of gates. Build keeps the row and the money box in fields for the other methods. OnCreated
 * collects its gates from that row's direct children, so a gate placed elsewhere would get no
 * stake, jackpot or click callback.
 */
namespace Kivra.Slots;

partial class PanelSMRoom
{
    readonly string parent, pack;
    Node m_GroupGate = null!;
    SMBoxMoney m_BoxMoney = null!;

    /// <param name="parent">The machine's game code; its bet levels are that code followed by 1, 2 and 3.</param>
    public PanelSMRoom(string parent) => (this.parent, pack) = (parent, SMMachines.PackOf(parent));

    /// <summary>
    /// The trial gate carries the first level's code, so only its trial flag tells its click from
    /// that of "PHÒNG 1".
    /// </summary>
    protected override Node Build() => Layer(
        new Picture(Util.LoadSpriteSlot(pack, "backdrop")) { Fit = PictureFit.Cover }.Stretched().Named("Backdrop"),
        new Box(Brush.Vertical(Color.Rgb(0x12050A, 0.1f), Color.Rgb(0x12050A, 0.55f)), 0).Stretched(),
        Row(14, Theme.IconButton("back", DoClickBack).Named("Back"), m_BoxMoney = new SMBoxMoney()).Anchored(Anchor.TopLeft, 20, -14),
        new Picture(Util.LoadSpriteSlot(pack, "logo")) { Fit = PictureFit.Contain }.Sized(460, 106).Anchored(Anchor.Top, 0, -16),
        m_GroupGate = Row(22,
            new SMGate(pack, parent + 1, "PHÒNG 1"),
            new SMGate(pack, parent + 2, "PHÒNG 2"),
            new SMGate(pack, parent + 3, "PHÒNG 3"),
            new SMGate(pack, parent + 1, "CHƠI THỬ", trial: true)).At(0, -60).Named("GroupGate"))
        .Named("PanelSMRoom");
}
