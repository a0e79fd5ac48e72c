/*
 * Builds the felt's nodes and fills the fields through which the rest of the deck finds its
 * places. Build has to finish before cards, pots or tap callbacks use them. The gate arrays are
 * indexed by client gate, so server gates must be converted first.
 */
namespace Kivra.HouseGames;

partial class BlackjackDeck
{
    /// <summary>The spots printed on the felt, by client gate: the user's at the front, the next seat's on the left, the last on the right.</summary>
    public static readonly Vector2[] GatePlaces = [new(-48, -141), new(-331, -73), new(235, -73)];

    /// <summary>
    /// Added to a gate's place, this gives its pair spot: gate 0 at (-48, -141) has its pair at
    /// (78, -141).
    /// </summary>
    public static readonly Vector2 PairOffset = new(126, 0);

    Node[] m_GoGate = null!, m_GoGateP = null!;
    BetSpot[] m_ArrayGate = null!;
    Node goDealer = null!, goHost = null!, goDestroy = null!, goCheckBlackjack = null!;
    ChipTray m_ChipTray = null!;

    /// <summary>Cards lie under the pots, totals and rings.</summary>
    Node m_CardLayer = null!;

    protected override Node Build()
    {
        m_GoGate = [.. GatePlaces.Select((at, gate) => Spot(at, $"Gate{gate}"))];
        m_GoGateP = [.. GatePlaces.Select((at, gate) => Spot(at + PairOffset, $"GateP{gate}"))];
        m_ArrayGate = [.. Enumerable.Range(0, 3).SelectMany(gate => new[] { new BetSpot(gate, 0, 145, 78), new BetSpot(gate, 1, 84, 84) })];
        // Spots alternate normal and pair, so i / 2 is the gate and an odd i is a pair: i = 3 goes
        // to m_GoGateP[1]. Changing the order above breaks this.
        for (var i = 0; i < m_ArrayGate.Length; i++) (i % 2 == 0 ? m_GoGate : m_GoGateP)[i / 2].Add(m_ArrayGate[i]);
        return Layer(
            new Picture(Util.LoadSpriteGameb("house_discard")) { Fit = PictureFit.Contain }.Sized(80, 96).At(-400, 178),
            goDestroy = new Node().At(-400, 178).Named("Discard"),
            new Picture(Util.LoadSpriteGameb("house_shoe")) { Fit = PictureFit.Contain }.Sized(120, 96).At(400, 178),
            goDealer = new Node().At(388, 182).Named("Dealer"),
            goHost = new Node().At(-18, 170).Named("Host"),
            m_CardLayer = Layer().Named("Cards"),
            goCheckBlackjack = new Picture(Util.LoadSpriteBlackjack("peek")) { Fit = PictureFit.Contain }.Sized(56, 56).At(92, 170).Named("CheckBlackjack").Hidden(),
            m_ChipTray = new ChipTray().Anchored(Anchor.Bottom, 0, 14))
            .Holding(m_GoGate).Holding(m_GoGateP).Named("PanelDeckBlackjack");
    }

    static Node Spot(Vector2 at, string name) => new Node().Sized(1, 1).At(at.X, at.Y).Named(name);
}
