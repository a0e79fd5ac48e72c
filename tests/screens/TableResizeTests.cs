namespace Kivra.Screens.Tests;

/// <summary>
/// A window made wider in the middle of a round: the hand, the melds, the cards on the table and the seats' rows stand at once where a
/// table opened at that size would have them, and stay inside the window.
/// </summary>
public sealed class TableResizeTests
{
    const int Width = 2520, Height = 1080;

    [Theory]
    // The game time after the opening, the same in both runs, at which the table is in the middle of a round.
    [InlineData(Constants.CODE_TLMN, 6)]
    [InlineData(Constants.CODE_SAM, 6)]
    [InlineData(Constants.CODE_PHOM, 50)]
    [InlineData(Constants.CODE_XITO, 9)]
    [InlineData(Constants.CODE_POKER, 6)]
    [InlineData(Constants.CODE_BLACKJACK, 20)]
    [InlineData(Constants.CODE_BACCARAT, 20)]
    [InlineData(Constants.CODE_XOCDIA, 10)]
    public void A_resize_in_the_middle_of_a_round_lays_every_row_out_for_the_new_size_at_once(string code, double midRound)
    {
        var resized = LaidOut(code, midRound, resizeMidRound: true);
        var opened = LaidOut(code, midRound, resizeMidRound: false);
        Assert.True(opened.Count >= 4, $"Too little laid out: {string.Join(" | ", opened)}");
        Assert.True(opened.SequenceEqual(resized), $"opened: {string.Join(" | ", opened)}\nresized: {string.Join(" | ", resized)}");
    }

    /// <summary>
    /// The same seeded round up to the same moment, with the window made wide before the table opens or just then. What the table
    /// has laid out is given as the places of its cards at rest, badges, dealer button and chip piles; a card on its way to a seat
    /// is no row.
    /// </summary>
    static List<string> LaidOut(string code, double midRound, bool resizeMidRound)
    {
        using var client = PracticeClient.AtHome();
        // Without a frame, so that both rounds run the same frames.
        if (!resizeMidRound) Stage.Resize(Width, Height);
        client.OpenTable(code);
        client.Wait(midRound);
        if (resizeMidRound) client.Resize(Width, Height);
        else client.Step(2);
        var screen = Stage.Root.WorldRect;
        var places = Things(client).ToList();
        var outside = places.Where(place => !screen.Contains(place.At)).Select(place => $"{place.What} at {place.At}").ToList();
        Assert.True(outside.Count == 0, $"Outside the window: {string.Join("; ", outside)}");
        client.SaveShot($"resize/{code}-{(resizeMidRound ? "resized" : "opened")}");
        return [.. places.Select(place => $"{place.What} {MathF.Round(place.At.X)},{MathF.Round(place.At.Y)}").Order()];
    }

    static IEnumerable<(string What, Vector2 At)> Things(PracticeClient client) =>
        client.All<Card>().Where(card => Vector2.Distance(card.anchoredPosition, card.GetTargetPos()) < 0.5f)
            .Select(card => ("card", card.rect.Parent!.ToWorld(card.GetTargetPos())))
            .Concat(HeadlessHost.Visible.Where(node => node.Name is "CardLeft" or "dealer").Select(node => (node.Name, Centre(node))))
            .Concat(client.All<HouseGames.ChipPile>().Select(pile => ("pile", Centre(pile.Node))))
            .Concat(client.All<GamebChip>().Select(chip => ("chip", Centre(chip.Node))));

    static Vector2 Centre(Node node) => node.ToWorld(node.Rect.Center);
}
