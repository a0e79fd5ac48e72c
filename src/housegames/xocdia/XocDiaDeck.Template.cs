namespace Kivra.HouseGames;

partial class XocDiaDeck
{
    /// <summary>The dealer's buttons stand left of the seat in the front right corner.</summary>
    const float HOST_BUTTON_RIGHT = 200;

    /// <summary>The gates printed on the felt in the order of <see cref="XocDia.Gate"/>, and their sizes.</summary>
    static readonly (Vector2 At, Vector2 Size)[] GatePlaces =
    [
        (new(-281, 74), new(300, 170)), (new(281, 74), new(300, 170)),
        (new(-329, -105), new(206, 132)), (new(-110, -105), new(206, 132)), (new(110, -105), new(206, 132)), (new(329, -105), new(206, 132)),
    ];

    /// <summary>
    /// The round's words show across the middle of the felt, so the countdown stands at the head of the table and the two win counts
    /// under the outer ends of the large gates, where no word covers them.
    /// </summary>
    static readonly Vector2 CountdownPlace = new(0, 210), CountsPlace = new(376, -25);

    XocDiaGate[] m_Gates = null!;
    Picture[] m_ArrayDot = null!;
    Node m_BoxDia = null!, m_Bat = null!, m_GoLamCai = null!, m_GoBoLamCai = null!;
    Node[] m_HostButtons = null!;
    Label m_TxtTickTime = null!, m_TxtCountChan = null!, m_TxtCountLe = null!;
    ChipTray m_ChipTray = null!;
    RoundTime m_RoundTime = null!;
    XocDiaTK m_XocDiaTK = null!;

    /// <summary>The dealer's buttons in the order of their numbers: sell (either side), refuse even, refuse odd, cover.</summary>
    protected override Node Build()
    {
        m_Gates = [.. GatePlaces.Select((place, gate) => new XocDiaGate((XocDia.Gate)gate, place.Size.X, place.Size.Y))];
        m_ArrayDot = [.. Enumerable.Range(0, XocDia.DiscCount).Select(i =>
            new Picture(Util.LoadSpriteGameb(i % 2 == 0 ? "dot_r" : "dot_w")).Sized(30, 30).At(-36 + 24 * i, (i % 2 == 0 ? -2 : -16)))];
        var ring = new Picture(Util.LoadSpriteGameb("turn_ring")) { FillMode = FillMode.Clockwise }.Sized(74, 74);
        m_HostButtons =
        [
            Theme.Button("Bán chẵn", () => Call(XocDia.DealerCall.CAI_BAN_CHAN_LE, false), 150).Hidden(),
            Theme.Button("Bán lẻ", () => Call(XocDia.DealerCall.CAI_BAN_CHAN_LE, false), 150).Hidden(),
            Theme.Button("Đuổi chẵn", () => Call(XocDia.DealerCall.CAI_DUOI_CHAN, true), 150).Hidden(),
            Theme.Button("Đuổi lẻ", () => Call(XocDia.DealerCall.CAI_DUOI_LE, true), 150).Hidden(),
            Theme.MainButton("Cân cửa", () => Call(XocDia.DealerCall.CAI_CAN, true), 150).Hidden(),
        ];
        var gates = m_Gates.Select((gate, i) => gate.At(GatePlaces[i].At.X, GatePlaces[i].At.Y));
        var node = Layer(
            Layer(gates).Named("Gates"),
            Group(m_BoxDia = Group(new Picture(Util.LoadSpriteGameb("xocdia_plate")).Sized(200, 133)).Holding(m_ArrayDot)
                .Holding(m_Bat = new Picture(Util.LoadSpriteGameb("xocdia_bowl")) { PassesTaps = true }.Sized(150, 122).At(BowlHome).Named("Bowl"))
                .At(PlateHome).Named("Plate")).At(0, 88 - PlateHome.Y).Named("Dish"),
            Group(ring, m_TxtTickTime = Theme.Bold("", Theme.Large, Theme.Money)).Sized(74, 74).At(CountdownPlace).Named("Countdown"),
            m_TxtCountChan = new Label("", Theme.Body, Theme.Text) { RichText = true, Bold = true }.At(-CountsPlace.X, CountsPlace.Y),
            m_TxtCountLe = new Label("", Theme.Body, Theme.Text) { RichText = true, Bold = true }.At(CountsPlace),
            Row(12, m_HostButtons).Anchored(Anchor.Bottom, 0, 22).Named("HostButtons"),
            m_GoLamCai = Theme.MainButton("Làm cái", () => Game.main.session.XocDiaLamCai(), 150).Anchored(Anchor.BottomRight, -HOST_BUTTON_RIGHT, 24).Hidden(),
            m_GoBoLamCai = Theme.Button("Huỷ làm cái", () => Game.main.session.XocDiaBoLamCai(), 150).Anchored(Anchor.BottomRight, -HOST_BUTTON_RIGHT, 24).Hidden(),
            m_ChipTray = new ChipTray(XFactors).Anchored(Anchor.Bottom, 0, 14),
            m_XocDiaTK = new XocDiaTK()).Named("PanelDeckXocDia");
        ring.Parent!.Attach(m_RoundTime = new RoundTime(ring));
        return node;
    }

    void Call(XocDia.DealerCall call, bool hide)
    {
        Game.main.session.XocDiaCaiHo((int)call);
        if (hide) HideAllButton();
    }
}
