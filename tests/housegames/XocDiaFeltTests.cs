using static Kivra.HouseGames.Tests.QuietTable;
using static varn.proto.IService;

namespace Kivra.HouseGames.Tests;

/// <summary>
/// Where the Xoc dia felt puts its chips: how an amount breaks into chips, where each lands in its seat's pile on a gate, where a
/// cancel, a double and a result send them, and that the felt reuses them; with the countdown and the statistics panel.
/// </summary>
public sealed class XocDiaFeltTests
{
    [Theory]
    [InlineData(100, 12_345, new[] { 4, 2, 2, 0, 0, 0 })]
    [InlineData(1000, 167_000, new[] { 4, 3, 2, 1, 0, 0 })]
    [InlineData(1000, 500, new int[0])]
    [InlineData(1000, -2000, new int[0])]
    public void An_amount_breaks_into_chips_from_the_largest_and_a_remainder_below_a_stake_shows_none(long stake, long amount, int[] kinds) =>
        Assert.Equal(kinds, ChipBreakdown.Kinds(ChipBreakdown.Count(amount, stake, XocDiaDeck.XFactors, roundUp: false)));

    [Fact]
    public void A_bets_chips_fly_from_the_seat_into_its_pile_three_units_apart_ten_to_a_column_and_are_reused_round_after_round()
    {
        using var client = PracticeClient.AtHome();
        var scene = XocDia(client);
        var deck = scene.deck;
        var me = XocDiaSeat(scene);
        var pile = IAvatar.InCanvasSpace(PileAnchor(deck, 1, 0));
        var seat = deck.GetAvatarAnchorPosition(0);

        // 202 of 12,000 on gate 1: one 10,000 chip then two of 1,000, from the seat into the pile in 0.2 s.
        client.Push(XOCDIA_DAT_CUA_1, XocDiaBet(me, 1, 12_000, 9_988_000));
        var chips = deck.shownChips.ToList();
        Assert.Equal(["chip_3", "chip_1", "chip_1"], chips.Select(Image));
        Assert.All(chips, chip => Assert.Equal(new Vector2(25, 25), chip.sizeDelta));
        Assert.All(chips, chip => Assert.True(Vector2.Distance(seat, chip.anchoredPosition) < Vector2.Distance(seat, pile)));
        client.Wait(0.2);
        for (var i = 0; i < chips.Count; i++) AssertNear(pile + new Vector2(0, 3 * i), chips[i].anchoredPosition);

        // Twenty more chips: the eleventh starts a second column ten units right, the twenty-first a third.
        for (var i = 0; i < 20; i++) client.Push(XOCDIA_DAT_CUA_1, XocDiaBet(me, 1, 1000, 9_000_000));
        client.Wait(0.25);
        var mine = deck.shownChips.Select(chip => chip.anchoredPosition).ToList();
        AssertNear(pile + new Vector2(0, 27), mine[9]);
        AssertNear(pile + new Vector2(10, 0), mine[10]);
        AssertNear(pile + new Vector2(20, 6), mine[22]);
        client.SaveShot("xocdia/felt-columns");

        // Another round: the chips put away by the result are the ones the next bets take.
        var made = deck.flyChips.Count;
        Assert.Equal(23, made);
        client.Push(TINH_DIEM, new GambResultResponse());
        client.Wait(2.1);
        Assert.Empty(deck.shownChips);
        client.Push(XOCDIA_REQ_DAT_CUA_1);
        for (var i = 0; i < 5; i++) client.Push(XOCDIA_DAT_CUA_1, XocDiaBet(me, 0, 12_000, 9_000_000));
        Assert.Equal(15, deck.shownChips.Count());
        Assert.Equal(made, deck.flyChips.Count);
    }

    [Fact]
    public void A_cancel_sends_home_only_that_seats_chips_a_double_flies_the_difference_and_the_result_pays_winners_and_takes_losers()
    {
        using var client = PracticeClient.AtHome();
        var scene = XocDia(client);
        var deck = scene.deck;
        var me = XocDiaSeat(scene);
        var other = scene.lstPlayer.First(player => !GameScene.isMe(player.username));
        var third = scene.lstPlayer.Last(player => !GameScene.isMe(player.username));
        client.Push(XOCDIA_DAT_CUA_1, XocDiaBet(me, 0, 3000, 9_997_000));
        client.Push(XOCDIA_DAT_CUA_1, XocDiaBet(me, 1, 1000, 9_996_000));
        client.Push(XOCDIA_DAT_CUA_1, XocDiaBet(other.serverPos, 2, 1000, 50_000));
        client.Push(XOCDIA_DAT_CUA_1, XocDiaBet(third.serverPos, 2, 2000, 50_000));
        client.Wait(0.25);

        // 199 for the third player: the twelve gate figures, his seat and balance. His chips go home in 0.5 s, the others' stay.
        long[] figures = [3000, 1000, 1000, 0, 0, 0, 3000, 1000, 0, 0, 0, 0];
        client.Push(XOCDIA_HUYCUOC, CommonVectorValue.Of(figures).Add(third.serverPos, 52_000));
        var leaving = deck.shownChips.Where(chip => chip.fromGamePos == third.clientPos).ToList();
        Assert.Equal(2, leaving.Count);
        client.Wait(0.45);
        Assert.All(leaving, chip => Assert.True(chip.activeSelf));
        client.Wait(0.1);
        Assert.All(leaving, chip => Assert.False(chip.activeSelf));
        Assert.Equal(5, deck.shownChips.Count());
        Assert.Equal(1000, deck.BetTotal(2));

        // 197 for the user: gate 0 from 3,000 to 5,000 flies two chips of 1,000; gate 3 from nothing to 10,000 one of 10,000.
        figures = [5000, 1000, 1000, 10_000, 0, 0, 5000, 1000, 0, 10_000, 0, 0];
        client.Push(XOCDIA_GAPDOI, CommonVectorValue.Of(figures).Add(me, 9_984_000));
        Assert.Equal(["chip_1", "chip_1"], deck.shownChips.Where(chip => chip.fromGate == 0).Skip(3).Select(Image));
        Assert.Equal(["chip_3"], deck.shownChips.Where(chip => chip.fromGate == 3).Select(Image));
        Assert.Equal((5000L, 10_000L), (deck.BetMe(0), deck.BetTotal(3)));
        client.Wait(0.25);

        // 62, two white discs short of four: point 2 lights gates 0 and 2. A second later losers fly to the plate, winners home.
        var result = new GambResultResponse();
        result.lstResult.Add(new GambPlayerResult { username = "nobody", point = 2 });
        client.Push(TINH_DIEM, result);
        client.Wait(0.2);
        Assert.Equal(new Vector2(3, 109), deck.bowlPosition);
        Assert.Equal([true, false, true, false, false, false], Enumerable.Range(0, 6).Select(deck.IsWinShown));
        Assert.All(deck.Node.Descendants().OfType<Picture>().Where(disc => disc.Parent?.Name == "Plate" && disc.Size == new Vector2(30, 30)),
            disc => Assert.EndsWith("dot_w", disc.Sprite!.Name));
        var places = deck.shownChips.ToDictionary(chip => chip, chip => chip.fromGate switch
        {
            0 => deck.GetAvatarAnchorPosition(0),
            2 => deck.GetAvatarAnchorPosition(other.clientPos),
            _ => deck.GetAvatarAnchorPosition(-1),
        });
        client.Wait(0.8);
        Assert.All(places.Keys, chip => Assert.True(chip.activeSelf));
        client.Wait(0.55);
        foreach (var (chip, place) in places)
        {
            Assert.False(chip.activeSelf);
            AssertNear(place, chip.anchoredPosition);
        }
    }

    [Fact]
    public void The_countdown_shows_whole_seconds_with_two_digits_and_the_statistics_panel_ignores_a_tap_while_it_slides()
    {
        using var client = PracticeClient.AtHome();
        var scene = XocDia(client);
        var deck = scene.deck;
        var text = deck.Node.Descendants().First(node => node.Name == "Countdown").AllInChildren<Label>().First();

        client.Push(XOCDIA_REQ_DAT_CUA_1);
        client.WaitUntil(() => deck.allowBet, 3);
        var stamped = Stage.Time;
        client.Step();
        // Each whole second passed is taken off and the rest of it dropped, so a step comes a second or a frame more after the last,
        // the first after the countdown was stamped.
        var start = scene.timeBet - 2;
        var shown = new List<(double At, string Text)> { (stamped, text.Text) };
        while (text.Text.Length > 0 && Stage.Time - shown[0].At < start + 2)
        {
            client.Step();
            if (text.Text != shown[^1].Text) shown.Add((Stage.Time, text.Text));
        }
        Assert.Equal([.. Enumerable.Range(0, (int)start + 1).Select(i => i == start ? "" : (start - i).ToString("00"))], shown.Select(step => step.Text));
        for (var i = 1; i < shown.Count; i++) Assert.InRange(shown[i].At - shown[i - 1].At, 1 - 0.001, 1 + 1.5 / 60);

        // 209: the panel shows the record's points, oldest first, and slides once for two quick taps.
        client.Push(XOCDIA_KETQUA, CommonVectorValue.Of(12, 9, 0, 1, 2, 3, 4));
        Assert.Equal(5, deck.xocdiaTK.shownCells);
        var button = scene.actionGameGroup.GetAction(XocDiaScene.GROUP_PLAY, XocDiaScene.ACTION_TK)!;
        client.Tap(button);
        client.Step(2);
        client.Tap(button);
        client.WaitUntil(() => deck.xocdiaTK.onOpen, 2);
        client.Wait(0.5);
        Assert.True(deck.xocdiaTK.onOpen);
        client.SaveShot("xocdia/felt-statistics");
        client.Tap(button);
        client.WaitUntil(() => !deck.xocdiaTK.onOpen, 2);

        // More points than cells: only the newest stay.
        var points = Enumerable.Range(0, XocDiaTK.CELLS + 3).Select(i => (long)(i % 5)).ToArray();
        client.Push(XOCDIA_KETQUA, CommonVectorValue.Of(0, 0).Add(points));
        Assert.Equal(points.Skip(3).Select(point => (int)point), scene.lstHistory);
        Assert.Equal(XocDiaTK.CELLS, deck.xocdiaTK.shownCells);
    }

    static string Image(GamebChip chip) => chip.Node.AllInChildren<Picture>().First(picture => picture.ActiveSelf).Sprite!.Name.Split('/')[^1];
}
