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
}
