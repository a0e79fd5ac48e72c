namespace Kivra.Table;

partial class AvatarIngame
{
    const float FACE = 92, INFO_WIDTH = 136;

    RoundTime m_RoundTime = null!;
    Node m_GoBoxAvatar = null!;
    Node m_GoBoxInfo = null!;
    Node m_GoHost = null!;
    Node m_GoInvite = null!;
    Label m_TxtName = null!;
    Label m_TxtMoney = null!;

    /// <summary>
    /// The picture with its ring and host mark, the name and money beneath, and the invite mark in the same place. The name box ends
    /// 78 below the centre, clear of the cards that the tables lay 80 below a top seat.
    /// </summary>
    /// <summary>
    /// Moves the name box this far sideways under the picture: a seat beside which the tables lay a player's cards keeps its name
    /// and money clear of them.
    /// </summary>
    public AvatarIngame WithInfoShifted(float x)
    {
        _ = Node;
        m_GoBoxInfo.Position = m_GoBoxInfo.Position with { X = x };
        return this;
    }

    protected override Node Build()
    {
        var ring = new Picture(Util.LoadSpriteGameb("turn_ring")) { FillMode = FillMode.Clockwise }.Sized(FACE + 18, FACE + 18);
        m_Rect = Group(
            m_GoBoxAvatar = Group(
                ring,
                Face(FACE),
                m_GoHost = new Picture(Util.LoadSpriteGameb("mark_host")).Anchored(Anchor.TopLeft, -4, 4).Hidden(),
                m_GoBoxInfo = new Box(Theme.Sunken, 10).Rimmed(Theme.FaintGold, 1).Sized(INFO_WIDTH, 40).At(0, -FACE / 2 - 12).Holding(
                    m_TxtName = Theme.Bold("", Theme.Small).Within(INFO_WIDTH - 12).At(0, 9),
                    m_TxtMoney = Theme.MoneyLabel("0", Theme.Small).Within(INFO_WIDTH - 12).At(0, -9))).Stretched(),
            m_GoInvite = new Picture(Util.LoadSpriteGameb("mark_invite")).Sized(FACE * 0.9f, FACE * 0.9f).Hidden())
            .Sized(INFO_WIDTH, FACE).Named("AvatarIngame");
        m_Rect.Attach(m_RoundTime = new RoundTime(ring));
        return m_Rect;
    }
}
