/*
 * Plays single rounds of the mini slots from answers the tests push themselves, and checks what
 * shows and at what stage time. A test joins a machine with Join, taps a spin button, pushes an
 * answer built by Answer, and lets Landed wait for the reels; the later moments are measured from
 * the time Landed returns. The answer lists won lines as line, money, symbol and count, and its
 * last number is the new balance. Times are compared through AssertAt, which allows for the length
 * of a frame.
 */
using Kivra.MiniGames;
using Kivra.Slots;
using static Kivra.MiniGames.Tests.MiniSlotFrames;

namespace Kivra.MiniGames.Tests;

/// <summary>
/// A round of the three-by-three mini slots, from hand-written frames: the stakes on opening, the spin button's lock, the lines and the
/// flight after the reels land, an answer without lines in auto play, a jackpot counter refreshed, and an answer after the window closed.
/// </summary>
public sealed class MiniSlotRoundTests
{
    /// <summary>
    /// The client starts with 10,000,000. A spin at the first stake costs 100 on each of 20 lines,
    /// 2,000 in all.
    /// </summary>
    const long Start = 10_000_000, Stake = 100 * 20;
    /// <summary>
    /// Stage time moves in steps of this many seconds, so no moment can be measured more finely.
    /// </summary>
    static readonly double Frame = 1.0 / Stage.FramesPerSecond;

    /// <summary>
    /// An event may be seen up to two frames late but not early; the 1e-5 only absorbs rounding in
    /// the summed times.
    /// </summary>
    static void AssertAt(double expected, double actual) => Assert.InRange(actual, expected - 1e-5, expected + 2 * Frame + 1e-5);

    /// <summary>Two unread numbers, the three stops, the won lines in fours, the balance.</summary>
    static CommonVectorValue Answer(int[] stops, long balance, params long[] lines) => CommonVectorValue.Of([0, 0, .. stops, .. lines, balance]);

    /// <summary>
    /// Waits for the reels to start before waiting for them to stop. PreventUpdateSpin is also true
    /// at rest, so the second wait alone would return at once with a time before the spin.
    /// </summary>
    static double Landed(PracticeClient client, PopupMNSMClub33 slot)
    {
        client.WaitUntil(() => slot.CheckWorking() && !slot.PreventUpdateSpin(), 5, "the reels turning");
        client.WaitUntil(() => slot.PreventUpdateSpin(), 10, "the reels landed");
        return Stage.Time;
    }

    /// <summary>
    /// Runs once for the reel machine (true) and once for the cascade machine (false), which must
    /// agree on stakes, lock and request layout.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opened_the_stakes_read_100_1K_and_10K_the_first_is_on_and_a_spin_locks_the_button_on_for_a_fifth_of_a_second(bool reels)
    {
        using var client = PracticeClient.AtHome();
        MiniSlotOverlay slot = reels ? Join<PopupMNSMClub33>(client) : Join<PopupMNSMPuzzle>(client);
        var family = reels ? Constants.CODE_MINISLOT33 : Constants.CODE_MINISLOT_PUZZLE_33;
        // The three stake buttons are named by the machine's code followed by the level, 1 to 3.
        var pots = new[] { 1, 2, 3 }.Select(level => client.Find(family + level).Get<ButtonOnOff>()!).ToArray();
        Assert.Equal(["100", "1K", "10K"], pots.Select(pot => pot.label));
        Assert.Equal([true, false, false], pots.Select(pot => pot.CheckOn()));
        Assert.True(client.Sees("20"));

        var spin = client.Find("Spin");
        client.Tap("Spin");
        var tapped = Stage.Time;
        var button = spin.Get<ButtonOnOff>()!;
        Assert.True(button.CheckOn() && !spin.Interactable);
        Assert.Equal([100L, .. Enumerable.Range(0, 20).Select(line => (long)line)],
            Assert.Single(client.Requests(reels ? IService.MNSM_CLUB33_PLAY : IService.MNSM_PUZZLE33_PLAY)).Vector().lstIntValue);
        client.WaitUntil(() => spin.Interactable, 1, "the lock to end");
        AssertAt(tapped + 0.2, Stage.Time);
        Assert.False(button.CheckOn());
        // The request is still open here, so it was time that freed the button and not an answer.
        Assert.True(slot.onRequest);
    }

    [Fact]
    public void Half_a_second_after_landing_the_lines_show_without_a_label_a_two_symbol_line_animates_every_column_and_the_win_flies_up_to_the_middle()
    {
        using var client = PracticeClient.AtHome();
        var slot = Join<PopupMNSMClub33>(client);
        client.Tap("Spin");
        // Line 6 runs top, middle, bottom; these stops put symbol 2 on it in all three columns.
        client.Push(IService.MNSM_CLUB33_PLAY, Answer([2, 0, 4], Start - Stake + 5000, 6, 5000, 2, 2));
        var landed = Landed(client, slot);
        var panel = client.Find<SMPanelMain>();
        client.WaitUntil(() => client.All<KoinEffect>().Any(), 1, "the flight");
        AssertAt(landed + 0.5, Stage.Time);
        var flight = client.Find<KoinEffect>();
        // The flight begins 100 below the middle and must stand at the middle a second later,
        // where it is read again.
        Assert.Equal(new Vector2(0, -100), flight.rect.Position);
        Assert.Equal([(6, "")], panel.payLines!.lines.Where(line => line.isShown).Select(line => (line.id, line.label)));
        int[] rows = [-1, 0, 1];
        foreach (var (column, row) in rows.Index())
        {
            var strip = panel.columns[column].matrix;
            var stop = new[] { 2, 0, 4 }[column];
            // The symbol's place on the strip is the stop plus the row, wrapped round: stops 2, 0,
            // 4 with rows -1, 0, 1 give 1, 0 and 5. Adding the strip's length first keeps a stop
            // of 0 with row -1 from going negative.
            var view = panel.columns[column].symbols.Cast<SMLineSymbol>().Single(view => view.index == (stop + row + strip.Count) % strip.Count);
            Assert.Equal(2, view.id);
            Assert.True(view.isWinShown, $"column {column}");
        }
        client.Wait(1 + Frame);
        Assert.Equal(Vector2.Zero, flight.rect.Position);
        client.WaitUntil(() => !slot.CheckWorking(), 2, "the end of the round");
        AssertAt(landed + 1.5, Stage.Time);
    }

    [Fact]
    public void In_auto_play_an_answer_of_six_numbers_shows_nothing_and_the_next_spin_goes_a_second_and_a_half_after_landing()
    {
        using var client = PracticeClient.AtHome();
        var slot = Join<PopupMNSMClub33>(client);
        client.Tap("AutoSpin");
        // With no won lines the answer is two numbers, three stops and the balance, six in all.
        client.Push(IService.MNSM_CLUB33_PLAY, Answer([3, 4, 5], Start - Stake));
        var landed = Landed(client, slot);
        // The tap on AutoSpin sent the first request, so the second is the one auto play makes by
        // itself.
        client.WaitUntil(() => client.Requests(IService.MNSM_CLUB33_PLAY).Length == 2, 3, "the next automatic spin");
        AssertAt(landed + 1.5, Stage.Time);
        Assert.Empty(client.All<KoinEffect>());
        Assert.DoesNotContain(client.Find<SMPanelMain>().payLines!.lines, line => line.isShown);
    }

    [Fact]
    public void Another_stake_takes_its_own_jackpot_counter_and_a_jackpot_list_refreshes_its_multiplier_after_an_x()
    {
        using var client = PracticeClient.AtHome();
        Join<PopupMNSMClub33>(client);
        client.Tap(Constants.CODE_MINISLOT33_2);
        var counter = client.Find<JackpotHandler>();
        Assert.Equal(Constants.CODE_MINISLOT33_2, counter.followedCode);
        // The list gives the level's amount and multiplier, which the counter shows after "X".
        client.Push(IService.GET_BOOM_EVENT, CommonVectorValue.Of(7_654_321, 7).Add(Constants.CODE_MINISLOT33_2));
        // The pushed multiplier 7 must read "X7". The code checked next shows that the refresh did
        // not move the counter to another stake.
        client.WaitUntil(() => client.Sees("X7"), 5, "the refreshed counter");
        Assert.Equal(Constants.CODE_MINISLOT33_2, counter.followedCode);
    }

    [Fact]
    public void An_answer_that_comes_after_the_window_closed_reaches_no_one_and_the_balance_shown_keeps_the_stake_taken()
    {
        using var client = PracticeClient.AtHome();
        Join<PopupMNSMClub33>(client);
        client.Tap("Spin");
        Assert.Equal(Start - Stake, GameData.main.GetBalance());
        client.Tap("Close");
        client.WaitUntil(() => !client.All<PopupMNSMClub33>().Any(), 3, "the window to close");
        // This answer would raise the balance by 800 if anything took it.
        client.Push(IService.MNSM_CLUB33_PLAY, Answer([3, 4, 5], Start - Stake + 800, 1, 800, 2, 3));
        // Leaves time for a late window or flight to appear before the checks that there is none.
        client.Wait(3);
        Assert.Empty(client.All<PopupMNSMClub33>());
        Assert.Empty(client.All<KoinEffect>());
        Assert.True(client.Sees(Util.FormatKoinK(Start - Stake)));
    }
}
