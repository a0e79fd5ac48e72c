using static Kivra.HouseGames.Tests.QuietTable;
using static varn.proto.IService;

namespace Kivra.HouseGames.Tests;

/// <summary>
/// The Xoc dia felt at a quiet table: the chip tray and what a tap on a gate sends, the gates' amounts, the win counters, the dealer's
/// buttons and what each sends, how each result point shows, the countdown after a reset, and where returned and refused chips go.
/// </summary>
public sealed class XocDiaTrayGatesAndChipsTests
{
    [Fact]
    public void The_tray_labels_each_chip_in_whole_thousands_selects_the_first_for_every_stake_and_a_gate_bets_the_selected_chip_only_while_betting_is_open()
    {
        using var client = PracticeClient.AtHome();
        var scene = XocDia(client);
        var deck = scene.deck;

        // Worth 1, 5, 10, 50 and 100 stakes; the label drops what is below a thousand rather than rounding it.
        (long Stake, string[] Labels)[] trays = [(1000, ["1K", "5K", "10K", "50K", "100K"]), (1500, ["1K", "7K", "15K", "75K", "150K"])];
        foreach (var (stake, labels) in trays)
        {
            deck.SetChipValue(stake);
            Assert.Equal(labels, Enumerable.Range(1, 5).Select(chip => TrayLabel(deck, chip)));
            Assert.Equal(stake, deck.currentChipValue);
            Assert.Equal([true, false, false, false, false], Enumerable.Range(1, 5).Select(chip => Focused(deck, chip)));
        }
        // A new stake while the first chip is already the selected one still takes that chip's new worth.
        deck.SetChipValue(2000);
        Assert.Equal(2000, deck.currentChipValue);
        deck.SetChipValue(1000);

        // The third chip, ten stakes, twice: the second tap changes nothing.
        client.Tap("chip3");
        Assert.Equal(10_000, deck.currentChipValue);
        Assert.Equal([false, false, true, false, false], Enumerable.Range(1, 5).Select(chip => Focused(deck, chip)));
        client.Tap("chip3");
        Assert.Equal(10_000, deck.currentChipValue);
        Assert.Equal([false, false, true, false, false], Enumerable.Range(1, 5).Select(chip => Focused(deck, chip)));

        // Betting closed: a tap on a gate sends nothing. Once the shake has opened it: 202 [gate, chip value, 0].
        client.Tap("chip2");
        client.Tap("gate1");
        Assert.Empty(client.Requests(XOCDIA_DAT_CUA_1));
        client.Push(XOCDIA_REQ_DAT_CUA_1);
        client.WaitUntil(() => deck.allowBet, 3);
        client.Tap("gate1");
        Assert.Equal([1L, 5000L, 0L], Sent(client.Requests(XOCDIA_DAT_CUA_1).Single()));
    }

    [Fact]
    public void A_gate_shows_each_amount_in_full_up_to_a_billion_and_in_billions_above_and_its_box_only_above_nothing()
    {
        using var client = PracticeClient.AtHome();
        var deck = XocDia(client).deck;
        (long Money, string? Shown)[] amounts = [(0, null), (5000, "5,000"), (1_000_000_000, "1,000,000,000"), (1_500_000_000, "1B"), (-5, null)];
        foreach (var (money, shown) in amounts)
        {
            deck.SetBetOnGate(Figures(gate => gate == 4 ? money : 0, gate => gate == 4 ? money : 0), -1);
            client.Step();
            var (total, mine) = GateLabels(deck, 4);
            Assert.Equal(shown, HeadlessHost.Visible.Contains(total) ? total.Text : null);
            Assert.Equal(shown, HeadlessHost.Visible.Contains(mine) ? mine.Text : null);
        }

        // A gate's number updates that gate alone; -1 updates all six.
        deck.SetBetOnGate(Figures(_ => 0, _ => 0), -1);
        deck.SetBetOnGate(Figures(gate => 1000 * (gate + 1), gate => 100 * (gate + 1)), 3);
        Assert.Equal([0L, 0, 0, 4000, 0, 0], Enumerable.Range(0, 6).Select(deck.BetTotal));
        Assert.Equal([0L, 0, 0, 400, 0, 0], Enumerable.Range(0, 6).Select(deck.BetMe));
        deck.SetBetOnGate(Figures(gate => 1000 * (gate + 1), gate => 100 * (gate + 1)), -1);
        Assert.Equal([1000L, 2000, 3000, 4000, 5000, 6000], Enumerable.Range(0, 6).Select(deck.BetTotal));
        Assert.Equal([100L, 200, 300, 400, 500, 600], Enumerable.Range(0, 6).Select(deck.BetMe));
    }

    [Fact]
    public void The_win_counters_colour_each_count_with_a_quoted_colour_and_each_result_point_shows_its_discs_and_winning_gates()
    {
        using var client = PracticeClient.AtHome();
        var deck = XocDia(client).deck;

        // 209: even wins, odd wins, then the past points.
        client.Push(XOCDIA_KETQUA, CommonVectorValue.Of(5, 12));
        var counters = deck.Node.AllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains("CHẴN <color=\"#ff0\">5</color>", counters);
        Assert.Contains("LẺ <color=\"#ff0\">12</color>", counters);

        (int Point, string? Discs, int[] Winners, bool Even)[] points =
        [
            (0, "rrrr", [0, 3], true), (1, "rrrw", [1, 5], false), (2, "wwww", [0, 2], true), (3, "rwww", [1, 4], false),
            (4, "rrww", [0], true), (7, null, [], false), (-1, null, [], false),
        ];
        var discs = "";
        foreach (var (point, shown, winners, even) in points)
        {
            Assert.Equal(even, deck.SetResult(point));
            discs = shown ?? discs;
            Assert.Equal(discs, Discs(deck));
            Assert.Equal(Enumerable.Range(0, 6).Select(winners.Contains), Enumerable.Range(0, 6).Select(deck.IsWinShown));
        }

        // A statistics cell takes the same discs, and keeps the ones it has for any other point.
        var cell = "wwww";
        foreach (var (point, shown, _, _) in points.Append((9, null, [], false)))
        {
            deck.xocdiaTK.SetHisroty([point]);
            cell = shown ?? cell;
            Assert.Equal(cell, CellDiscs(deck));
        }
    }

    [Fact]
    public void A_reset_empties_the_countdown_text_for_one_frame_but_keeps_the_seconds_left()
    {
        using var client = PracticeClient.AtHome();
        var deck = XocDia(client).deck;
        var text = deck.Node.Descendants().First(node => node.Name == "Countdown").AllInChildren<Label>().First();
        deck.SetRunTime(8);
        client.Step();
        Assert.Equal("08", text.Text);
        deck.DoReset();
        Assert.Equal("", text.Text);
        Assert.Equal(8, deck.runTime);
        client.Step();
        Assert.Equal("08", text.Text);
    }

    [Fact]
    public void The_dealers_buttons_send_their_calls_and_only_cover_and_refusals_hide_them_while_take_and_leave_send_their_own()
    {
        using var client = PracticeClient.AtHome();
        var deck = XocDia(client).deck;
        string[] all = ["Cân cửa", "Đuổi chẵn", "Đuổi lẻ", "Bán chẵn", "Bán lẻ", "Làm cái", "Huỷ làm cái"];
        (long Even, long Odd, string Button, long Sent, bool Hides)[] presses =
        [
            (3000, 1000, "Bán chẵn", 0, false), (1000, 3000, "Bán lẻ", 0, false), (3000, 1000, "Cân cửa", 1, true),
            (3000, 1000, "Đuổi chẵn", 2, true), (3000, 1000, "Đuổi lẻ", 3, true),
        ];
        foreach (var (even, odd, button, sent, hides) in presses)
        {
            deck.CaiHo(even, odd);
            client.Step();
            var before = all.Where(HeadlessHost.Texts.Contains).ToList();
            var count = client.Requests(XOCDIA_CAI_HO).Length;
            client.Tap(button);
            Assert.Equal(count + 1, client.Requests(XOCDIA_CAI_HO).Length);
            Assert.Equal(sent, client.Requests(XOCDIA_CAI_HO)[^1].Number());
            client.Step();
            Assert.Equal(hides ? [] : before, all.Where(HeadlessHost.Texts.Contains));
            // The server is silent, so nothing takes the waiting overlay down that the call put up.
            Game.main.netHandler.HideLoading();
        }

        // The two share one place on the felt, so one at a time.
        deck.SetActiveButtonMakeHost(true, false);
        client.Step();
        client.Tap("Làm cái");
        Game.main.netHandler.HideLoading();
        deck.SetActiveButtonMakeHost(false, true);
        client.Step();
        client.Tap("Huỷ làm cái");
        Assert.Empty(client.Requests(XOCDIA_LAMCAI).Single().Payload);
        Assert.Empty(client.Requests(XOCDIA_LAMCAI_HUY).Single().Payload);
    }

    [Fact]
    public void Each_seat_piles_on_its_own_anchor_returned_stakes_wait_at_the_seat_a_cover_moves_nothing_and_a_bad_chip_or_gate_flies_nothing()
    {
        using var client = PracticeClient.AtHome();
        var scene = XocDia(client);
        var deck = scene.deck;
        var me = XocDiaSeat(scene);
        var other = scene.lstPlayer.First(player => !GameScene.isMe(player.username));
        var stake = deck.xValue;

        // Three chips of the user's on the even gate, then one of another seat's: his starts at his own anchor, not on the user's pile.
        client.Push(XOCDIA_DAT_CUA_1, XocDiaBet(me, 0, 3 * stake, 9_000_000));
        client.Push(XOCDIA_DAT_CUA_1, XocDiaBet(other.serverPos, 0, stake, 50_000));
        client.Wait(0.25);
        var his = deck.shownChips.Single(chip => chip.fromGamePos == other.clientPos);
        AssertNear(IAvatar.InCanvasSpace(PileAnchor(deck, 0, other.clientPos)), his.anchoredPosition);

        // The dealer covers: no chip moves, every button goes.
        var places = deck.shownChips.ToDictionary(chip => chip, chip => chip.anchoredPosition);
        deck.CaiHo(4 * stake, 0);
        deck.CaiCanCua(HouseGames.XocDia.DealerCall.CAI_CAN);
        client.Wait(0.3);
        Assert.All(places, pair => Assert.Equal(pair.Value, pair.Key.anchoredPosition));
        Assert.DoesNotContain(new[] { "Cân cửa", "Đuổi chẵn", "Bán chẵn" }, client.CanTap);

        // 207 returns two stakes of the user's on gate 0: two of the smallest chips leave the top of his pile for his seat in 0.2 s
        // and stay there, still of that gate.
        var refund = CommonVectorValue.Of(0, 0, 0, 0, 0);
        for (var pos = 0; pos < HouseGames.XocDia.SeatCount; pos++) refund.Add(0, pos == me ? 2 * stake : 0);
        var top = deck.GetFlyChipAP(0, 0);
        client.Push(XOCDIA_LANG_THUA_THIEU, refund);
        var back = deck.shownChips.Except(places.Keys).ToList();
        Assert.Equal(2, back.Count);
        var seat = deck.GetAvatarAnchorPosition(0);
        Assert.All(back, chip => Assert.True(Vector2.Distance(top, chip.anchoredPosition) < Vector2.Distance(seat, chip.anchoredPosition)));
        client.Wait(0.2 + 1.5 / 60);
        client.Wait(1);
        Assert.All(back, chip =>
        {
            Assert.True(chip.activeSelf);
            Assert.Equal((0, 0), (chip.fromGamePos, chip.fromGate));
            AssertNear(seat, chip.anchoredPosition);
        });
        Assert.Equal(6, deck.shownChips.Count());

        // No gate 7, no sixth kind of chip: nothing made, nothing flies.
        var made = deck.flyChips.Count;
        Assert.Null(deck.AddFlyChip(0, 7, 0, scene.gameEffect.Node, null, null, 0.2f));
        Assert.Null(deck.AddFlyChip(0, 0, 5, scene.gameEffect.Node, null, null, 0.2f));
        Assert.Equal((made, 6), (deck.flyChips.Count, deck.shownChips.Count()));

        // Three red discs: the odd side wins and the even gate loses. A second later its stakes go to the plate, but the two given
        // back are the user's and are put away at his seat.
        deck.SetResult(1);
        client.Wait(1.25);
        Assert.All(back, chip =>
        {
            Assert.True(chip.activeSelf);
            AssertNear(seat, chip.anchoredPosition);
        });
        client.Wait(0.3);
        Assert.Empty(deck.shownChips);

    }

    [Theory]
    [InlineData(100, 99)]
    [InlineData(100, -500)]
    [InlineData(0, 5000)]
    public void An_amount_below_one_stake_a_negative_one_or_any_amount_at_a_stake_of_nothing_flies_no_chip(long stake, long amount)
    {
        using var client = PracticeClient.AtHome();
        var deck = XocDia(client).deck;
        deck.SetChipValue(stake);
        Assert.Empty(deck.GetListBet(amount));
    }

    static XocDiaFigures Figures(Func<int, long> total, Func<int, long> own) =>
        new([.. Enumerable.Range(0, 6).Select(total)], [.. Enumerable.Range(0, 6).Select(own)]);

    static Node Chip(XocDiaDeck deck, int chip) => deck.Node.Descendants().First(node => node.Name == "chip" + chip);

    static string TrayLabel(XocDiaDeck deck, int chip) => Chip(deck, chip).AllInChildren<Label>().First().Text;

    static bool Focused(XocDiaDeck deck, int chip) =>
        Chip(deck, chip).AllInChildren<Picture>().First(picture => picture.Sprite?.Name.EndsWith("chip_focus") == true).ActiveSelf;

    static (Label Total, Label Mine) GateLabels(XocDiaDeck deck, int gate) =>
        deck.Node.Descendants().First(node => node.Name == "gate" + gate).AllInChildren<Label>().ToList() is var labels ? (labels[0], labels[1]) : default;

    static string CellDiscs(XocDiaDeck deck) => string.Concat(deck.xocdiaTK.Node.Descendants().First(node => node.Name == "Grid").Children[0]
        .AllInChildren<Picture>().Select(disc => disc.Sprite!.Name.EndsWith("dot_r") ? 'r' : 'w'));

    static string Discs(XocDiaDeck deck) => string.Concat(deck.Node.Descendants().OfType<Picture>()
        .Where(disc => disc.Parent?.Name == "Plate" && disc.Size == new Vector2(30, 30))
        .Select(disc => disc.Sprite!.Name.EndsWith("dot_r") ? 'r' : 'w'));
}
