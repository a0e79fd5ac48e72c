/*
 * Checks the timetable of the bonus games' endings by pushing the server's messages by hand and
 * comparing Stage.Time with the moment of the push. The digging game goes from closing push to
 * revealed field to payout, and the jar game from closing push to card stage, card answer, turned
 * cards and payout. In both, the totals and balance expected on screen are the ones the test put
 * in the push. AssertAt holds the tolerance that the timed steps share.
 */
using Kivra.Practice.Slots;

namespace Kivra.Slots.Tests;

/// <summary>How the bonus games open and end: the counters on opening, the digging game's closing push, and the card stage's slide and turn.</summary>
public sealed class BonusGameEndingTests
{
    static string Stat(Component panel, string caption) => SlotDriver.Stat(panel.Node, caption);

    static bool Counting => HeadlessHost.Texts.Any(text => text.StartsWith("Tự động chơi sau ", StringComparison.Ordinal));

    /// <summary>
    /// Allows one frame early and two late, since a wait ends only on a frame boundary; the 1e-5
    /// absorbs floating-point error in the summed time.
    /// </summary>
    static void AssertAt(double expected, double actual) =>
        Assert.InRange(actual, expected - SlotDriver.Frame - 1e-5, expected + 2 * SlotDriver.Frame + 1e-5);

    /// <summary>
    /// A total of 45,000 must bring up the award popup, while 0 must end the game without one; the
    /// timing is the same for both.
    /// </summary>
    [Theory]
    [InlineData(45_000)]
    [InlineData(0)]
    public void The_digging_games_closing_push_reveals_the_rest_two_seconds_later_and_two_more_later_pays_the_total(long total)
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<WeaponSlot>(client, gate: 2, "slot3");
        var panel = slot.OpenBonusAnsweredByHand<SM3PanelMinigame>();
        // The stake per line, no multiplier, nothing won, and the machine's number of digs.
        Assert.Equal(("X0", "0", "1,000", GameData.main.GetSMConfigDataFromCode("slotmachine3")!.turnInMinigame.ToString()),
            (Stat(panel, "HỆ SỐ"), Stat(panel, "TỔNG THẮNG"), Stat(panel, "CƯỢC"), Stat(panel, "LƯỢT ĐÀO")));

        // A second tap while the first pick waits for its answer sends nothing.
        client.Tap(panel.bottles[2]);
        // DoClick calls the plot's own handler directly, so it is the game's waiting state that
        // has to turn the pick down.
        panel.bottles[3].DoClick();
        client.Step();
        Assert.Equal([2L], client.Requests(IService.SM_MINIGAME_PLAY).Select(frame => new VectorReader(frame.Payload).Long()));
        client.Push(IService.SM_MINIGAME_PLAY, CommonVectorValue.Of(2, 0, 15_000, 3));
        // Picking comes back once the dug plot has opened, so plot 2 is finished before the
        // closing push arrives.
        client.WaitUntil(() => panel.isPicking, 3);

        var balance = GameData.main.GetBalance() + total;
        // Plots 0, 1 and 2 get -2, -3 and 5000, and the pattern repeats. Plot 2 was already dug
        // for 15,000, so its 5000 here must not replace the amount it shows.
        long[] finds = [.. Enumerable.Range(0, SM3PanelMinigame.PLOTS).Select(plot => plot % 3 == 0 ? -2L : plot % 3 == 1 ? -3L : 5000L)];
        client.Push(IService.SM_MINIGAME_RESULT, CommonVectorValue.Of([0, total, balance, .. finds]));
        var pushed = Stage.Time;
        client.Step();
        Assert.False(Counting);
        // Plot 2 is open already, so the reveal is recognised by a second open plot.
        client.WaitUntil(() => panel.bottles.Count(plot => plot.opened) > 1, 3, "the rest of the field");
        AssertAt(pushed + 2, Stage.Time);
        Assert.All(panel.bottles, plot => Assert.True(plot.opened));
        // Plots opened by the closing push show no amount, not even those whose find is 5000; only
        // the player's own dig keeps its figure.
        Assert.All(panel.bottles.Where(plot => plot.id != 2), plot => Assert.Equal("", plot.shownMoney));
        Assert.Equal("15,000", panel.bottles[2].shownMoney);

        client.WaitUntil(() => !client.All<SM3PanelMinigame>().Any(), 3, "the game to end");
        AssertAt(pushed + 4, Stage.Time);
        // Read in the frame the panel goes, so the pushed balance must be on screen before the
        // award has counted up.
        Assert.Equal(balance, slot.BalanceShown);
        client.Step();
        if (total > 0)
        {
            Assert.True(client.Sees("GIẢI THƯỞNG MINIGAME"));
            client.WaitUntil(() => client.Find<PopupSMAward>().shownMoney == total, 5);
        }
        else Assert.Null(client.TryFind("PopupSMAwardMoneyMinigame"));
        slot.WaitIdle(10);
    }

    [Fact]
    public void The_card_stage_slides_down_in_half_a_second_and_its_answer_turns_every_card_in_four_tenths_and_ends_two_seconds_later()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<OlympusSlot>(client, gate: 1, "slot4");
        var panel = slot.OpenBonusAnsweredByHand<SM4PanelMinigame>();
        client.Push(IService.SM_MINIGAME_RESULT, CommonVectorValue.Of([1, .. Enumerable.Repeat(1L, SM4PanelMinigame.JARS)]));
        var map = panel.map;
        // The map object exists before its stage is shown, so the wait is for it to become active.
        // The height check then accepts a slide that has moved a little in its first frame.
        client.WaitUntil(() => map.Node.ActiveInHierarchy, 3, "the card stage");
        // It starts one own height above its place.
        Assert.InRange(map.Node.Y, map.Node.Height * 0.8f, map.Node.Height);
        var opened = Stage.Time;
        client.WaitUntil(() => map.Node.Y == 0, 1, "the slide");
        AssertAt(opened + 0.5, Stage.Time);

        client.Tap("Card2");
        var balance = GameData.main.GetBalance() + 100_000;
        // After the leading 0 come the multiplier won, the total, the new balance and one rate for
        // each card. Card2 has index 1, so its rate is the 5 that the multiplier repeats.
        client.Push(IService.SM_25LINE_SELECT_RATE, CommonVectorValue.Of(0, 5, 100_000, balance, 2, 5, 10));
        var answered = Stage.Time;
        Assert.Equal(("X5", "100,000"), (Stat(map, "HỆ SỐ"), Stat(map, "TỔNG THẮNG")));
        client.WaitUntil(() => map.cards.All(card => card.rate.Length > 0), 1, "the cards to turn");
        AssertAt(answered + 0.4, Stage.Time);
        Assert.Equal(["X2", "X5", "X10"], map.cards.Select(card => card.rate));

        client.WaitUntil(() => !client.All<SM4PanelMinigame>().Any(), 3, "the game to end");
        // The turn takes 0.4 s and the cards stay for 2 s more, which gives 2.4 s from the answer.
        AssertAt(answered + 2.4, Stage.Time);
        client.Step();
        Assert.True(client.Sees("GIẢI THƯỞNG MINIGAME"));
        client.WaitUntil(() => client.Find<PopupSMAward>().shownMoney == 100_000, 5);
    }
}
