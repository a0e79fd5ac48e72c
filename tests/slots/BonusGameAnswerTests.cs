using Kivra.Practice.Slots;

namespace Kivra.Slots.Tests;

/// <summary>The bonus games' answers, hand-written once the server has opened the game: what each pick shows, and how the game ends.</summary>
public sealed class BonusGameAnswerTests
{
    static string Stat(Component panel, string caption) => SlotDriver.Stat(panel.Node, caption);

    [Fact]
    public void A_dug_plot_shows_its_amount_when_the_dig_ends_and_the_picks_left_come_from_the_answer()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<WeaponSlot>(client, gate: 1, "slot3");
        var panel = slot.OpenBonusAnsweredByHand<SM3PanelMinigame>();
        var picks = int.Parse(Stat(panel, "LƯỢT ĐÀO"));

        // [plot, find (0 gold, 1 key, 2 gift), amount, picks left]: one pick less at once, the server's count when the plot opens.
        client.Tap(panel.bottles[2]);
        client.Push(IService.SM_MINIGAME_PLAY, CommonVectorValue.Of(2, 0, 15_000, 4));
        var answered = Stage.Time;
        Assert.Equal((picks - 1).ToString(), Stat(panel, "LƯỢT ĐÀO"));
        Assert.False(panel.isPicking);
        client.WaitUntil(() => panel.bottles[2].shownMoney.Length > 0, 3, "the plot's amount");
        Assert.InRange(Stage.Time - answered, 1.4 - 1e-5, 1.4 + 2.0 / Stage.FramesPerSecond);
        Assert.Equal("15,000", panel.bottles[2].shownMoney);
        client.WaitUntil(() => panel.isPicking, 1);
        Assert.Equal(("4", "X0", "15,000"), (Stat(panel, "LƯỢT ĐÀO"), Stat(panel, "HỆ SỐ"), Stat(panel, "TỔNG THẮNG")));

        // A key pays nothing: its plot shows no amount and the total stays.
        client.Tap(panel.bottles[4]);
        client.Push(IService.SM_MINIGAME_PLAY, CommonVectorValue.Of(4, 1, 0, 5));
        Assert.Equal("3", Stat(panel, "LƯỢT ĐÀO"));
        client.WaitUntil(() => panel.isPicking, 3);
        Assert.Equal(("", "5", "15,000"), (panel.bottles[4].shownMoney, Stat(panel, "LƯỢT ĐÀO"), Stat(panel, "TỔNG THẮNG")));
        Assert.True(panel.bottles[4].opened);
    }

    [Fact]
    public void Jars_add_their_multiples_of_the_total_stake_death_adds_nothing_and_a_card_answer_short_of_rates_still_ends_the_game()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<OlympusSlot>(client, gate: 1, "slot4");
        var machine = client.Module<OlympusSlot>();
        machine.StackJars(3, 0, 1, 1, 1, 1, 1, 1, 1, 2, 2, 2, 5, 0, 0);
        var panel = slot.OpenBonusAnsweredByHand<SM4PanelMinigame>();
        // Stake 100 a line on 25 lines.
        Assert.Equal("2,500", Stat(panel, "CƯỢC"));

        client.Tap(panel.bottles[3]);
        client.Push(IService.SM_MINIGAME_PLAY, CommonVectorValue.Of(3, 3, 0, 0));
        Assert.Equal(("2", "X3", "7,500"), (Stat(panel, "SỐ HŨ ĐÃ ĐẬP"), Stat(panel, "HỆ SỐ"), Stat(panel, "TỔNG THẮNG")));
        Assert.True(panel.isPicking);
        client.Wait(0.8);
        Assert.Equal("7,500", panel.bottles[3].shownMoney);
        client.Push(IService.SM_MINIGAME_PLAY, CommonVectorValue.Of(5, 2, 0, 0));
        client.Push(IService.SM_MINIGAME_PLAY, CommonVectorValue.Of(6, 0, 0, 0));
        client.Wait(0.8);
        Assert.Equal(("X5", "12,500"), (Stat(panel, "HỆ SỐ"), Stat(panel, "TỔNG THẮNG")));
        Assert.Equal(("5,000", ""), (panel.bottles[5].shownMoney, panel.bottles[6].shownMoney));

        // The card stage follows two seconds after the closing push; one card may be picked.
        client.Push(IService.SM_MINIGAME_RESULT, CommonVectorValue.Of([1, .. Enumerable.Repeat(1L, SM4PanelMinigame.JARS)]));
        client.WaitUntil(() => client.TryFind("CardStage") is not null, 3, "the card stage");
        client.Wait(0.6);
        client.Tap("Card3");
        panel.map.DoClickCard(1);
        Assert.Equal([2L], client.Requests(IService.SM_25LINE_SELECT_RATE).Select(frame => new VectorReader(frame.Payload).Long()));

        // An answer with two rates for three cards: the two turn, and the game ends with the total all the same.
        var balance = GameData.main.GetBalance() + 300_000;
        client.Push(IService.SM_25LINE_SELECT_RATE, CommonVectorValue.Of(0, 5, 300_000, balance, 2, 5));
        Assert.Equal(("X5", "300,000"), (Stat(panel.map, "HỆ SỐ"), Stat(panel.map, "TỔNG THẮNG")));
        client.WaitUntil(() => panel.map.cards[1].rate.Length > 0, 2);
        Assert.Equal(["X2", "X5", ""], panel.map.cards.Select(card => card.rate));
        client.WaitUntil(() => !client.All<SM4PanelMinigame>().Any(), 5, "the bonus game to end");
        client.WaitUntil(() => client.TryFind("PopupSMAwardMoneyMinigame") is not null, 2, "the bonus award");
        client.WaitUntil(() => client.Find<PopupSMAward>().shownMoney == 300_000, 5);
        slot.WaitIdle();
        Assert.Equal(balance, GameData.main.GetBalance());
    }
}
