namespace Kivra.HouseGames;

/// <summary>The three-seat screen that Blackjack and Baccarat share: the seats around their felt, the caption and the action bar.</summary>
public static class HouseSeats
{
    public const string TEMPLATE_THREE = "Prefabs/Game/PanelAvatarThree";

    /// <summary>The user at the front left, the next seat on the left and the last on the right, each behind its gate.</summary>
    public static PanelAvatarGameb Three()
    {
        AvatarIngame[] seats = [new(), new(), new()];
        var panel = new PanelAvatarGameb(seats);
        Layer(
            seats[0].Anchored(Anchor.BottomLeft, 38, 74),
            seats[1].Anchored(Anchor.Left, 38, 70),
            seats[2].Anchored(Anchor.Right, -38, 70)).Named("PanelAvatarThree").With(panel);
        return panel;
    }

    /// <summary>"Min/Max: " with the stake written in full below a hundred million and the most shortened.</summary>
    public static string Caption(long stake, long maxBlind) =>
        "Min/Max: " + Util.FormatKoinAndRoundUp(stake, 100000000) + "/" + Util.FormatKoinAndRoundUp(stake * maxBlind, 1000);

    /// <summary>The bar sits low, between the user's spot and the chip tray.</summary>
    public static void PlaceActionBar(ActionGameGroup bar) => bar.Node.Anchored(Anchor.Bottom, 0, 92);
}

/// <summary>Gives a game's own felt, with its spots printed on it, the room that its spots need, a little taller than the card games' one.</summary>
public static class HouseFelt
{
    public static void Lay(GameFactory factory)
    {
        if (factory.Node.Descendants().OfType<Picture>().FirstOrDefault(node => node.Name == "Felt") is not { } picture) return;
        picture.Sized(1080, 531).At(0, -8);
    }
}

/// <summary>
/// The nine seats of Xoc dia: the user at the front left, then round the felt. A seat's winnings rise 115 above it, so the seats
/// stand where that sum lands on no other seat's name and, for the seats under the header, beside the balance rather than over it.
/// </summary>
public static class NineSeats
{
    public static PanelAvatarGameb Build()
    {
        AvatarIngame[] seats = [.. Enumerable.Range(0, XocDia.SeatCount).Select(_ => new AvatarIngame())];
        var panel = new PanelAvatarGameb(seats);
        Layer(
            seats[0].Anchored(Anchor.BottomLeft, 38, 44),
            seats[1].Anchored(Anchor.BottomRight, -38, 44),
            seats[2].Anchored(Anchor.Right, -38, -58),
            seats[3].Anchored(Anchor.Right, -38, 154),
            seats[4].Anchored(Anchor.Top, 170, -64),
            seats[5].Anchored(Anchor.Top, -150, -64),
            seats[6].Anchored(Anchor.Top, -320, -64),
            seats[7].Anchored(Anchor.Left, 38, 154),
            seats[8].Anchored(Anchor.Left, 38, -58)).Named("PanelAvatarXocdia").With(panel);
        return panel;
    }
}
