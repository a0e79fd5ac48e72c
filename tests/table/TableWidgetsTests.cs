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
        client.Step(2);
        client.Tap(client.Find("card_2_s_7"));
        client.Tap(client.Find("card_2_c_4"));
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
        Assert.False(pile.Node.Find("Box")!.ActiveSelf);

        chips[0].SetValue(5000, true, 1000);
        Assert.Equal("5K", chips[0].Node.GetInChildren<Label>()!.Text);

        var board = BoardPotBlind.Create(layer);
        board.SetMoney(1500, true, 1000);
        board.AddMoney(500, true, 1000);
        Assert.Equal((2000L, "2K"), (board.money, board.Node.AllInChildren<Label>().First().Text));
        board.ModeChipOnly(null, null, 2);
        Assert.Equal(new Vector2(30, 30), board.sizeDelta);
    }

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
        Assert.Equal((5000L, "12,500"), (chip.Value, chip.Node.GetInChildren<Label>()!.Text));
        chip.DoClick();
        var ids = new List<int>();
        chip.Id = 3;
        chip.SetOnClickCallback(ids.Add);
        chip.DoClick();
        Assert.Equal([3], ids);
        var size = chip.sizeDelta;
        chip.SetImage(null, false, 0, 25);
        Assert.Equal(size, chip.sizeDelta);
        chip.SetImage(null, false, 25, 25);
        Assert.Equal(new Vector2(25, 25), chip.sizeDelta);

        var pile = Templates.Instantiate<PotView>(PotView.TEMPLATE, layer);
        pile.SetMoney(1000);
        pile.AddMoney(1500);
        Assert.Equal((2500L, "2K"), (pile.money, pile.Node.AllInChildren<Label>().First().Text));
        pile.AddValue(chip);
        var start = Stage.Time;
        pile.Move(new(100, 0), 0.5f, true);
        client.WaitUntil(() => pile.Node.IsDestroyed, 1);
        Assert.InRange(Stage.Time - start, 0.5 - 0.001, 0.5 + 1.0 / Stage.FramesPerSecond + 0.001);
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
        Assert.Equal((0L, ""), (board.money, board.Node.AllInChildren<Label>().First().Text));
        board.SetUI(null, 0.8f, 24, 12, 3, null);
        Assert.Equal(new Vector2(120, 40), board.sizeDelta);

        // A new move stops the one under way and starts from its own place.
        var ends = 0;
        board.MoveFromTo(Vector2.Zero, new(300, 0), 1, () => ends += 10);
        client.Wait(0.2);
        board.MoveFromTo(new(-50, 0), new(0, 80), 0.4f, () => ends++);
        Assert.Equal(new Vector2(-50, 0), board.anchoredPosition);
        client.Wait(1.2);
        Assert.Equal((new Vector2(0, 80), 1), (board.anchoredPosition, ends));
    }
}
