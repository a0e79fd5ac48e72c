/*
 * Builds the small widgets of a card table (a two-card picker, chips, piles of chips, stake boards
 * and a point board) without opening a table, and checks their labels, sizes, places and
 * lifetimes. Each test starts its own practice client at the home screen and, apart from the
 * picker, puts the widgets straight on the canvas's UI layer. Animations move only as the client
 * steps or waits, so durations are measured on Stage.Time and allowed about one frame of slack.
 * Labels may be shortened while the widgets keep the full amount, which is why several checks
 * compare both.
 */
namespace Kivra.Table.Tests;

public sealed class TableWidgetsTests
{
    [Fact]
    public void Two_cards_offer_one_pick_and_piles_and_boards_show_their_sums()
    {
        using var client = PracticeClient.AtHome();
        var picked = new List<int>();
        var popup = PopupSelectCard.Show("CHỌN BÀI NGỬA", picked.Add);
        popup.SetCard(4, 7, "xito");
        // The cards can be tapped only once the popup has started and laid them out.
        client.WaitUntil(() => popup.IsStarted, what: "the cards laid out");
        client.Tap(client.Find("card_2_s_7"));
        client.Tap(client.Find("card_2_c_4"));
        // Both cards were tapped, yet only the first tap reports its value; the second must not
        // reach the callback.
        Assert.Equal([7], picked);
        client.SaveShot("table/select-card");

        var layer = Game.main.canvasManager.nodeUI;
        var pile = Templates.Instantiate<PotView>(PotView.TEMPLATE, layer);
        var chips = Enumerable.Range(0, 3).Select(_ => Templates.Instantiate<GamebChip>(GamebChip.TEMPLATE, layer)).ToList();
        foreach (var chip in chips) pile.AddValue(chip);
        client.Wait(0.5);
        // A pile grows 35 left of its centre, 5 higher for each chip already in it.
        Assert.Equal([new(-35, 0), new(-35, 5), new(-35, 10)], chips.Select(chip => chip.anchoredPosition));
        pile.SetMoney(0);
        pile.SetMoney(2000);
        // Neither the zero nor the 2000 after it brings up the Box child.
        Assert.False(pile.Node.Find("Box")!.ActiveSelf);

        chips[0].SetValue(5000, true, 1000);
        Assert.Equal("5K", chips[0].Node.GetInChildren<Label>()!.Text);

        var board = BoardPotBlind.Create(layer);
        board.SetMoney(1500, true, 1000);
        board.AddMoney(500, true, 1000);
        // The sum is kept in full and the label is made from it: 1500 alone would read "1K", and
        // adding 500 gives 2000, so "2K".
        Assert.Equal((2000L, "2K"), (board.money, board.Node.AllInChildren<Label>().First().Text));
        board.ModeChipOnly(null, null, 2);
        Assert.Equal(new Vector2(30, 30), board.sizeDelta);
    }

    [Fact]
    public void A_chips_focus_mark_blinks_between_full_and_half_every_quarter_second_for_as_long_as_the_chip_lives_shown_or_not()
    {
        using var client = PracticeClient.AtHome();
        var chip = Templates.Instantiate<GamebChip>(GamebChip.TEMPLATE, Game.main.canvasManager.nodeUI);
        // The mark is known only by its sprite's name, and Single fails if the template holds none
        // or more than one.
        var mark = chip.Node.Descendants().OfType<Picture>().Single(picture => picture.Sprite?.Name.Contains("chip_focus", StringComparison.Ordinal) == true);
        Assert.False(mark.ActiveSelf);
        client.Step();
        // The blink has already run for the frame just stepped, so its zero point lies one frame
        // back; without this every sample would be timed a frame too early.
        var start = Stage.Time - 1.0 / Stage.FramesPerSecond;
        var samples = new List<(double At, float Alpha)>();
        // Three seconds are sampled: hidden, focused, then hidden again. Alpha is recorded in all
        // of them, so a blink that paused or restarted with SetFocus would fall out of phase with
        // the turns below.
        for (var frame = 0; frame < 3 * Stage.FramesPerSecond; frame++)
        {
            if (frame == Stage.FramesPerSecond) chip.SetFocus(true);
            if (frame == 2 * Stage.FramesPerSecond) chip.SetFocus(false);
            samples.Add((Stage.Time - start, mark.Alpha));
            client.Step();
        }
        Assert.All(samples, sample => Assert.InRange(sample.Alpha, 0.5f - 0.001f, 1 + 0.001f));

        // Half at 0.25 s, 0.75 s, …, full at 0.5 s, 1 s, …: the frame nearest each turn is within half a frame's change of it.
        for (var turn = 1; turn < 11; turn++)
        {
            var nearest = samples.MinBy(sample => Math.Abs(sample.At - 0.25 * turn));
            // Odd turns are the half-faded ends and even ones the full ends: turn 3 at 0.75 s must
            // lie in 0.5 to 0.55. Turns 9 and 10, at 2.25 s and 2.5 s, fall after the mark was
            // hidden again.
            Assert.InRange(nearest.Alpha, turn % 2 == 1 ? 0.5f : 0.95f, turn % 2 == 1 ? 0.55f : 1f);
        }
    }

    [Fact]
    public void A_point_board_writes_its_points_plays_its_change_once_and_shows_the_blackjack_mark_when_opened()
    {
        using var client = PracticeClient.AtHome();
        var board = Templates.Instantiate<BoardPointView>(BoardPointView.TEMPLATE, Game.main.canvasManager.nodeUI);
        // The change animation sits on some descendant of the board; Single requires that there is
        // exactly one.
        var change = board.Node.Descendants().Select(node => node.Get<SkeletonHandler>()).OfType<SkeletonHandler>().Single().state;
        client.Step();
        Assert.False(change.IsPlaying);
        board.SetPoint("21");
        Assert.True(client.Sees("21"));
        Assert.Equal("run", change.Current);
        Assert.True(change.IsPlaying);
        var passes = 0;
        change.Completed += _ => passes++;
        client.WaitUntil(() => !change.IsPlaying, 3);
        // The extra second after playback stops gives an unwanted second pass time to be counted.
        client.Wait(1);
        Assert.Equal(1, passes);

        var mark = board.Node.Find("SpriteBlackjack")!;
        Assert.False(mark.ActiveSelf || board.isBJ);
        board.OpenBJ();
        Assert.True(mark.ActiveSelf && board.isBJ);
        // Gate and hand read -1 as long as nobody has assigned them.
        Assert.Equal((-1, -1), (board.mGate, board.mHand));
    }

    /// <summary>
    /// The cut goes towards zero, so -2500 gives "-2K" and not "-3K". A size of 0 turns shortening
    /// off, and the amount is written in full with separators.
    /// </summary>
    [Theory]
    // From a thousand on, the whole thousands, millions or billions, cut short and not rounded.
    [InlineData(5000, 1000, "5K")]
    [InlineData(1500, 1000, "1K")]
    [InlineData(999, 1000, "999")]
    [InlineData(2500000, 1000, "2M")]
    [InlineData(1000000000, 1000, "1B")]
    [InlineData(-2500, 1000, "-2K")]
    [InlineData(5000, 0, "5,000")]
    public void A_chip_and_a_board_shorten_their_amounts_from_the_given_size_on(long value, long minRoundUp, string label)
    {
        using var client = PracticeClient.AtHome();
        var layer = Game.main.canvasManager.nodeUI;
        var chip = Templates.Instantiate<GamebChip>(GamebChip.TEMPLATE, layer);
        chip.SetValue(value, true, minRoundUp);
        Assert.Equal(label, chip.Node.GetInChildren<Label>()!.Text);
        // The board is fed the same row as the chip, since both must shorten alike.
        var board = BoardPotBlind.Create(layer);
        board.SetMoney(value, true, minRoundUp);
        Assert.Equal(label, board.Node.AllInChildren<Label>().First().Text);
    }

    [Fact]
    public void Chips_report_their_id_and_piles_and_boards_keep_their_sums_moves_and_ends()
    {
        using var client = PracticeClient.AtHome();
        var layer = Game.main.canvasManager.nodeUI;
        var chip = Templates.Instantiate<GamebChip>(GamebChip.TEMPLATE, layer);
        Assert.Equal((-1, -1), (chip.fromGamePos, chip.fromGate));
        chip.SetValue(12500, true, 0);
        chip.SetValue(5000, false, 0);
        // The flag decides whether the label is written: 5000 passed with false becomes the value,
        // while the text stays at the 12,500 set before.
        Assert.Equal((5000L, "12,500"), (chip.Value, chip.Node.GetInChildren<Label>()!.Text));
        // A click without a callback must pass quietly; the single id in the list below also shows
        // that it is not delivered later.
        chip.DoClick();
        var ids = new List<int>();
        chip.Id = 3;
        chip.SetOnClickCallback(ids.Add);
        chip.DoClick();
        Assert.Equal([3], ids);
        var size = chip.sizeDelta;
        chip.SetImage(null, false, 0, 25);
        // A size with a zero side is ignored as a whole, so 0 × 25 changes nothing, whereas 25 ×
        // 25 is applied even without a picture.
        Assert.Equal(size, chip.sizeDelta);
        chip.SetImage(null, false, 25, 25);
        Assert.Equal(new Vector2(25, 25), chip.sizeDelta);

        var pile = Templates.Instantiate<PotView>(PotView.TEMPLATE, layer);
        pile.SetMoney(1000);
        pile.AddMoney(1500);
        // A pile shortens without being given a size: 1000 + 1500 = 2500 is kept and "2K" is
        // shown.
        Assert.Equal((2500L, "2K"), (pile.money, pile.Node.AllInChildren<Label>().First().Text));
        pile.AddValue(chip);
        var start = Stage.Time;
        pile.Move(new(100, 0), 0.5f, true);
        client.WaitUntil(() => pile.Node.IsDestroyed, 1);
        Assert.InRange(Stage.Time - start, 0.5 - 0.001, 0.5 + 1.0 / Stage.FramesPerSecond + 0.001);
        // The pile is destroyed when its move ends, and a chip added to it goes with it.
        Assert.True(chip.Node.IsDestroyed);

        var later = Templates.Instantiate<PotView>(PotView.TEMPLATE, layer);
        later.DestroyDelay(1);
        client.Wait(0.9);
        Assert.False(later.Node.IsDestroyed);
        client.Wait(0.2);
        Assert.True(later.Node.IsDestroyed);

        var board = BoardPotBlind.Create(layer);
        board.SetMoney(12500, true, 1000);
        Assert.Equal("12K", board.Node.AllInChildren<Label>().First().Text);
        board.ResetMoney();
        // A reset empties the label and does not write "0".
        Assert.Equal((0L, ""), (board.money, board.Node.AllInChildren<Label>().First().Text));
        board.SetUI(null, 0.8f, 24, 12, 3, null);
        Assert.Equal(new Vector2(120, 40), board.sizeDelta);

        // A new move stops the one under way and starts from its own place.
        var ends = 0;
        // The two moves add different amounts, so the final 1 proves that only the second callback
        // ran; the stopped move would have added 10.
        board.MoveFromTo(Vector2.Zero, new(300, 0), 1, () => ends += 10);
        client.Wait(0.2);
        board.MoveFromTo(new(-50, 0), new(0, 80), 0.4f, () => ends++);
        Assert.Equal(new Vector2(-50, 0), board.anchoredPosition);
        // By now 1.4 s have passed since the first move began, longer than its full second, so a
        // late end of it would show.
        client.Wait(1.2);
        Assert.Equal((new Vector2(0, 80), 1), (board.anchoredPosition, ends));
    }
}
