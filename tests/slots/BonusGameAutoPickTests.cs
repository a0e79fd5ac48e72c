/*
 * Leaves the digging game and the jar game unattended on simulated stage time and checks which
 * request goes out and when. Answers and closing pushes are made by hand, so a test fixes the
 * moment from which it measures. DigFirstPlot supplies that moment for the digging tests, Picked
 * reads back the plots requested so far, and Counting tells whether a countdown is on screen.
 * Times are compared with Stage.Time in ranges, because a change is noticed only when a frame has
 * run.
 */
using Kivra.Practice.Slots;

namespace Kivra.Slots.Tests;

/// <summary>The bonus games' ten-second automatic picks, and the pushes that close them, hand-written once the server has opened the game.</summary>
public sealed class BonusGameAutoPickTests
{
    /// <summary>Opens the digging game and digs its first plot; gives the moment the answer came.</summary>
    static double DigFirstPlot(PracticeClient client)
    {
        var slot = SlotDriver.Enter<WeaponSlot>(client, gate: 1, "slot3");
        var panel = slot.OpenBonusAnsweredByHand<SM3PanelMinigame>();
        client.Tap(panel.bottles[0]);
        client.Push(IService.SM_MINIGAME_PLAY, CommonVectorValue.Of(0, 0, 1000, 5));
        return Stage.Time;
    }

    /// <summary>
    /// Reads the first number of each play request, the plot index, in the order sent. Tapped and
    /// automatic picks both count, so DigFirstPlot already accounts for the leading 0.
    /// </summary>
    static int[] Picked(PracticeClient client) =>
        [.. client.Requests(IService.SM_MINIGAME_PLAY).Select(frame => (int)new VectorReader(frame.Payload).Long())];

    /// <summary>A countdown drops what is left of a second each time it counts one down, so ten seconds may take up to a frame more each.</summary>
    static readonly double TenSeconds = 10 + 11 * SlotDriver.Frame;

    /// <summary>
    /// Matches only the start of the line, so it holds whatever number of seconds is left, and it
    /// serves both the digging game and the card stage.
    /// </summary>
    static bool Counting(PracticeClient client) => HeadlessHost.Texts.Any(text => text.StartsWith("Tự động chơi sau ", StringComparison.Ordinal));

    [Fact]
    public void After_a_pick_the_countdown_starts_again_at_ten_seconds_and_then_picks_the_first_plot_not_yet_dug()
    {
        using var client = PracticeClient.AtHome();
        var answered = DigFirstPlot(client);
        client.Step();
        Assert.True(client.Sees("Tự động chơi sau 10"));
        client.WaitUntil(() => Picked(client).Length == 2, 12, "the automatic pick");
        Assert.InRange(Stage.Time - answered, 10, TenSeconds);
        Assert.Equal([0, 1], Picked(client));
    }

    [Fact]
    public void A_closing_push_stops_the_countdown()
    {
        using var client = PracticeClient.AtHome();
        DigFirstPlot(client);
        // Eight of the ten seconds pass here; with the three waited after the push that makes
        // eleven, so a countdown still running would have sent a second pick.
        client.Wait(8);
        Assert.True(Counting(client));
        client.Push(IService.SM_MINIGAME_RESULT, CommonVectorValue.Of([0, 1000, GameData.main.GetBalance() + 1000, .. new long[SM3PanelMinigame.PLOTS]]));
        client.Step();
        Assert.False(Counting(client));
        // Past the moment the countdown would have picked, while the dug-up plots are still on show.
        client.Wait(3);
        Assert.Single(client.All<SM3PanelMinigame>());
        Assert.Equal([0], Picked(client));
    }

    [Fact]
    public void Jars_closed_without_a_card_stage_end_the_game_two_seconds_later_with_nothing_won()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<OlympusSlot>(client, gate: 1, "slot4");
        var panel = slot.OpenBonusAnsweredByHand<SM4PanelMinigame>();
        // The leading 0 closes the game without cards, where a 1 opens the card stage; one value
        // for each jar follows.
        client.Push(IService.SM_MINIGAME_RESULT, CommonVectorValue.Of([0, .. Enumerable.Repeat(2L, SM4PanelMinigame.JARS)]));
        var pushed = Stage.Time;
        client.Step();
        Assert.All(panel.bottles, jar => Assert.True(jar.opened));
        Assert.All(panel.bottles, jar => Assert.Equal("", jar.shownMoney));
        client.WaitUntil(() => !client.All<SM4PanelMinigame>().Any(), 4, "the bonus game to end");
        Assert.InRange(Stage.Time - pushed, 2 - SlotDriver.Frame, 2 + 2 * SlotDriver.Frame);
        // The extra second gives an award popup or card stage that came late time to appear before
        // both are ruled out.
        client.Wait(1);
        Assert.Null(client.TryFind("PopupSMAwardMoneyMinigame"));
        Assert.Null(client.TryFind("CardStage"));
    }

    [Fact]
    public void The_card_stage_left_alone_picks_the_first_card_after_ten_seconds()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<OlympusSlot>(client, gate: 1, "slot4");
        slot.OpenBonusAnsweredByHand<SM4PanelMinigame>();
        client.Push(IService.SM_MINIGAME_RESULT, CommonVectorValue.Of([1, .. Enumerable.Repeat(1L, SM4PanelMinigame.JARS)]));
        client.WaitUntil(() => client.TryFind("CardStage") is not null, 3, "the card stage");
        // Timing starts when the stage is found, not at the push, because the stage itself comes
        // about two seconds after the push.
        var opened = Stage.Time;
        client.Step();
        Assert.True(Counting(client));
        client.WaitUntil(() => client.Requests(IService.SM_25LINE_SELECT_RATE).Length > 0, 12, "the automatic card");
        Assert.InRange(Stage.Time - opened, 10, TenSeconds);
        // Cards are sent by index from zero, so the first card is 0.
        Assert.Equal([0L], client.Requests(IService.SM_25LINE_SELECT_RATE).Select(frame => new VectorReader(frame.Payload).Long()));
    }
}
