/*
 * Measures when the reel slot shows each part of a result, counted from the moment its last reel
 * lands. OpenAndSpin mutes the connection before it taps Spin, so the only answers are those a
 * test pushes, and Landed returns the stage time from which the delays are checked. The balance
 * label and the win come after half a second and the round ends a second later, unless a jackpot
 * award is shown at that point and holds it. Auto play serves as a probe: a second request tells
 * that the round is over.
 */
using Kivra.MiniGames;
using Kivra.Slots;

namespace Kivra.MiniGames.Tests;

/// <summary>The three-by-three reel slot's round after the reels land: when the balance, the win, the big win and a jackpot show.</summary>
public sealed class MiniSlotTimingTests
{
    /// <summary>
    /// Stake is for one line, so the spin in these tests costs 100 × 20 = 2,000.
    /// </summary>
    const long Start = 10_000_000, Stake = 100, Lines = 20;
    static readonly double Frame = 1.0 / Stage.FramesPerSecond;

    static PopupMNSMClub33 OpenAndSpin(PracticeClient client)
    {
        var slot = Overlays.Open<PopupMNSMClub33>(client, Constants.CODE_MINISLOT33);
        // Must come before the tap, or the practice server would answer with a result of its own.
        client.Connection.Muted = true;
        client.Tap("Spin");
        return slot;
    }

    /// <summary>Two numbers nothing reads, the three stops, the won lines, the balance.</summary>
    static CommonVectorValue Answer(long balance, params (int Line, long Money, int Symbol, int Count)[] lines) =>
        CommonVectorValue.Of(0, 0, 3, 7, 12).Add(lines.SelectMany(line => new long[] { line.Line, line.Money, line.Symbol, line.Count })).Add(balance);

    /// <summary>Waits for the last reel to land and returns the time it did.</summary>
    static double Landed(PracticeClient client, PopupMNSMClub33 slot)
    {
        // Waits for the reels to turn first, because PreventUpdateSpin is also true while they
        // stand still before the spin.
        client.WaitUntil(() => slot.CheckWorking() && !slot.PreventUpdateSpin(), 5, "the reels turning");
        client.WaitUntil(() => slot.PreventUpdateSpin(), 10, "the reels landed");
        return Stage.Time;
    }

    static bool BigWin(PracticeClient client) => client.TryFind("Bigwin") is not null;

    [Fact]
    public void Half_a_second_after_the_reels_land_the_balance_and_the_win_show_and_a_second_later_the_round_ends()
    {
        using var client = PracticeClient.AtHome();
        var slot = OpenAndSpin(client);
        Assert.Equal([Stake, .. Enumerable.Range(0, 20).Select(line => (long)line)],
            Assert.Single(client.Requests(IService.MNSM_CLUB33_PLAY)).Vector().lstIntValue);
        Assert.True(Game.main.netHandler.IsLoading);
        // The stake leaves the balance on the tap: 10,000,000 - 2,000 = 9,998,000 shows while the
        // answer is still out.
        Assert.True(client.Sees(Util.FormatKoinK(Start - Stake * Lines)));
        Assert.Contains("spin_click", SoundHandler.main.editor!.Playing);

        // Two lines pay 500 and 300, which must show as one win of 800; the new balance is
        // 9,998,000 + 800.
        client.Push(IService.MNSM_CLUB33_PLAY, Answer(9_998_800, (1, 500, 2, 3), (6, 300, 1, 3)));
        var landed = Landed(client, slot);
        // The stored balance is already the new one at landing, while the label on the screen
        // changes only with the win.
        Assert.Equal(9_998_800, GameData.main.GetBalance());
        client.WaitUntil(() => client.Sees("+800"), 1, "the win");
        Assert.InRange(Stage.Time - landed, 0.5 - Frame, 0.5 + Frame);
        Assert.Contains("win", SoundHandler.main.editor!.Playing);
        client.Step();
        Assert.True(client.Sees("9,998,800"));
        // Sorted, because only which lines show matters here and not their order.
        Assert.Equal([1, 6], client.Find<SMPanelMain>().payLines!.lines.Where(line => line.isShown).Select(line => line.id).Order());
        Assert.False(BigWin(client));
        client.WaitUntil(() => !slot.CheckWorking(), 2, "the end of the round");
        Assert.InRange(Stage.Time - landed, 1.5 - Frame, 1.5 + Frame);
    }

    [Theory]
    // A win of 100 times the stake per line shows the big win; one less does not.
    [InlineData(6000, 4000, true)]
    [InlineData(9999, 0, false)]
    public void A_win_of_a_hundred_stakes_shows_the_big_win(long first, long second, bool big)
    {
        using var client = PracticeClient.AtHome();
        var slot = OpenAndSpin(client);
        (int, long, int, int)[] lines = second > 0 ? [(1, first, 2, 3), (2, second, 2, 3)] : [(1, first, 2, 3)];
        // The lines count together: 6000 + 4000 is 10,000, a hundred times 100, though neither
        // line reaches it alone. A second amount of 0 leaves that line out of the answer.
        client.Push(IService.MNSM_CLUB33_PLAY, Answer(Start, lines));
        var landed = Landed(client, slot);
        client.WaitUntil(() => client.Sees("+" + Util.FormatKoinK(first + second)), 1, "the win");
        client.Step();
        Assert.Equal(big, BigWin(client));
        if (big)
        {
            Assert.True(client.Sees("MONSTERS, INC"));
            // The full amount is looked for only after the big win has had 2.5 seconds to show it.
            client.Wait(2.5);
            Assert.True(client.Sees("10,000"));
        }
    }

    [Theory]
    [InlineData(20_000_000)]
    [InlineData(0)]
    public void A_jackpot_won_meanwhile_shows_instead_of_the_big_win_a_second_after_the_lines_and_the_round_waits_for_it(long money)
    {
        using var client = PracticeClient.AtHome();
        var slot = OpenAndSpin(client);
        // Switches auto play on while the first spin is still waiting, so that the end of this
        // round brings a second request.
        client.Tap("AutoSpin");
        // The jackpot comes before the spin's answer, so it is already parked when the reels land.
        client.Push(IService.GET_BOOM_AWARD, CommonVectorValue.Of(money, 0, 30_000_000).Add(Constants.CODE_MINISLOT33_1, ""));
        // This line pays 10,000, enough for the big win by itself, so its absence below is due to
        // the jackpot.
        client.Push(IService.MNSM_CLUB33_PLAY, Answer(30_000_000, (1, 10_000, 2, 3)));
        var landed = Landed(client, slot);
        Assert.True(client.Find<JackpotHandler>().preventUpdate);
        // Stops at whichever comes first, as both cases share the same moment: the award at 1.5
        // seconds, or with no money the end of the round.
        client.WaitUntil(() => !slot.CheckWorking() || client.TryFind("JackpotAward") is not null, 3, "the award or the end of the round");
        Assert.InRange(Stage.Time - landed, 1.5 - Frame, 1.5 + Frame);
        Assert.False(BigWin(client));
        Assert.Null(PopupMNSMClub33.JACKPOT_PROTO);
        // A jackpot of 0 is emptied without an award, and auto play goes straight on.
        if (money == 0)
        {
            Assert.Null(client.TryFind("JackpotAward"));
            Assert.Equal(2, client.Requests(IService.MNSM_CLUB33_PLAY).Length);
            return;
        }
        Assert.True(client.Sees("MONSTERS, INC"));
        client.Wait(3);
        // With the award open for three seconds there is still only the first request; the next
        // spin goes out only after it is closed.
        Assert.Single(client.Requests(IService.MNSM_CLUB33_PLAY));
        client.Tap("CloseAward");
        client.WaitUntil(() => client.Requests(IService.MNSM_CLUB33_PLAY).Length == 2, 3, "the next automatic spin");
    }

    [Fact]
    public void Quick_play_on_a_balance_below_the_stake_is_refused_leaving_quick_on_and_auto_off()
    {
        using var client = PracticeClient.AtHome();
        Overlays.Open<PopupMNSMClub33>(client, Constants.CODE_MINISLOT33);
        var slot = client.Find<PopupMNSMClub33>();
        // One below the cost of a spin: 1,999 against 2,000.
        GameData.main.SetBalance(Stake * Lines - 1, updateUI: true);
        client.Tap("QuickSpin");
        Assert.True(client.Sees("Bạn không đủ tiền để quay"));
        Assert.Empty(client.Requests(IService.MNSM_CLUB33_PLAY));
        // A refused spin takes nothing from the balance.
        Assert.Equal(Stake * Lines - 1, GameData.main.GetBalance());
        Assert.True(slot.onQuick);
        Assert.False(slot.onAuto);
    }
}
