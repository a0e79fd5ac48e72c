namespace Kivra.HouseGames;

partial class BaccaratDeck
{
    /// <summary>The gates printed on the felt in the order of <see cref="Baccarat.Gate"/>: player, banker, tie and the two pairs.</summary>
    public static readonly Vector2[] GatePlaces = [new(-232, -20), new(232, -20), new(20, -20), new(-73, -158), new(105, -158)];

    static readonly Vector2[] GateSizes = [new(250, 122), new(250, 122), new(190, 122), new(250, 76), new(250, 76)];

    Node[] m_GoGate = null!;
    BetSpot[] m_ArrayGate = null!;
    Node goDealer = null!, goHost = null!, goDestroy = null!, m_PlayerPoint = null!, m_BankerPoint = null!, m_CardLayer = null!;
    ChipTray m_ChipTray = null!;

    protected override Node Build()
    {
        m_ArrayGate = [.. Enumerable.Range(0, Baccarat.GateCount).Select(gate =>
            new BetSpot(gate, Baccarat.IsPair((Baccarat.Gate)gate) ? TYPE_PAIR : TYPE_NORMAL, GateSizes[gate].X, GateSizes[gate].Y))];
        m_GoGate = [.. GatePlaces.Select((at, gate) => new Node().Sized(1, 1).At(at.X, at.Y).Named($"Gate{gate}").Holding(
            m_ArrayGate[gate].At(SpotOffset(gate).X, SpotOffset(gate).Y)))];
        return Layer(
            new Picture(Util.LoadSpriteGameb("house_discard")) { Fit = PictureFit.Contain }.Sized(80, 96).At(-420, 178),
            goDestroy = new Node().At(-420, 178).Named("Discard"),
            new Picture(Util.LoadSpriteGameb("house_shoe")) { Fit = PictureFit.Contain }.Sized(120, 96).At(420, 178),
            goDealer = new Node().At(408, 182).Named("Dealer"),
            goHost = new Node().At(0, 215).Named("Host"),
            m_CardLayer = Layer().Named("Cards"),
            m_PlayerPoint = new PointBoard().At(-345, 185).Hidden().Node.Named("PlayerPoint"),
            m_BankerPoint = new PointBoard().At(325, 185).Hidden().Node.Named("BankerPoint"),
            m_ChipTray = new ChipTray().Anchored(Anchor.Bottom, 0, 14))
            .Holding(m_GoGate).Named("PanelDeckBaccarat");
    }

    /// <summary>
    /// A pile's chips stand 35 left of its place, so the tie box and the player's pair box sit left of their gates' places: every
    /// stack stays inside its box, clear of the printed pair marks; the spots still cover their whole boxes.
    /// </summary>
    static Vector2 SpotOffset(int gate) => gate switch { 2 => new(-20, 0), 3 => new(-60, 25), 4 => new(28, 25), _ => Vector2.Zero };
}
