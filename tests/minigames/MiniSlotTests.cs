/*
 * Plays whole rounds of both mini slots against the practice server, from opening the window to
 * the balance agreed at the end. Where a result matters, the test first stacks it in the server's
 * module and only then taps Spin, since the next spin uses what was stacked. WaitIdle marks the
 * end of a round, and AssertServerBalance then compares the client's balance with the server's
 * account. Other tests cover picked lines, auto play, lists and guides, play over a running card
 * table, and spins left without an answer. Shots are taken on the way at moments when the picture
 * is worth comparing or keeping.
 */
using Kivra.MiniGames;
using Kivra.Practice.MiniGames;
using Kivra.Slots;

namespace Kivra.MiniGames.Tests;

public sealed class MiniSlotTests
{
    /// <summary>
    /// FirstStake is the stake on one line, so a spin on all twenty lines costs 2,000.
    /// </summary>
    const long Start = 10_000_000, FirstStake = 100;

    /// <summary>
    /// Both flags are needed: between the tap and the answer only onRequest is true, and while the
    /// round plays CheckWorking is. Testing one alone could return before the round has begun.
    /// </summary>
    static void WaitIdle(PracticeClient client, MiniSpinOverlay slot) =>
        client.WaitUntil(() => !slot.CheckWorking() && !slot.onRequest, 20, "the end of the round");

    /// <summary>
    /// The client takes the stake off its own balance and learns the rest from answers, so it may
    /// differ from the account for a while. The wait gives it five seconds to agree.
    /// </summary>
    static void AssertServerBalance(PracticeClient client) =>
        client.WaitUntil(() => client.Account.Balance == GameData.main.GetBalance(), 5, "the balance as the server has it");

    [Fact]
    public void Three_of_the_top_symbol_on_the_middle_line_light_it_fly_a_big_win_and_leave_the_server_s_balance()
    {
        using var client = PracticeClient.AtHome();
        var slot = Overlays.Open<PopupMNSMClub33>(client, Constants.CODE_MINISLOT33);
        Assert.True(GameData.main.isMNSMClub33Active);
        Assert.True(client.Sees("100") && client.Sees("1K") && client.Sees("10K"));
        Assert.Equal(Constants.CODE_MINISLOT33_1, slot.gamecodeChild);
        client.Wait(0.5);
        client.CheckShot("minislots/club33-open");

        // Puts symbol 1 on the middle row of all three columns for the next spin. The middle row
        // is the line with index 1, which the check on the won lines below relies on.
        client.Module<ReelMiniSlot>().StackRow(1, 1, 1);
        // Taps twice in a row on purpose; the single request found at the end shows that the
        // second tap did nothing.
        client.Tap("Spin");
        client.Tap("Spin");
        client.WaitUntil(() => slot.CheckWorking(), 5, "the reels turning");
        client.Wait(0.8);
        client.SaveShot("minislots/club33-spinning");
        client.WaitUntil(() => client.TryFind("Bigwin") is not null, 10, "the big win");
        client.CheckShot("minislots/club33-bigwin");
        // Other lines may win on the same stops, so the list only has to contain the middle line
        // with three of symbol 1.
        Assert.Contains(slot.wonLines, line => line is { index: 1, symbolId: 1, numSymbol: 3 });
        client.Tap("CloseAward");
        WaitIdle(client, slot);

        // A second tap before the answer staked nothing; the one spin staked the first level on all twenty lines.
        var spin = Assert.Single(client.Requests(IService.MNSM_CLUB33_PLAY));
        // Reads 21 numbers: the stake and the twenty line indexes.
        Assert.Equal([FirstStake, .. Enumerable.Range(0, 20).Select(line => (long)line)], new VectorReader(spin.Payload).Longs(21));
        // The middle line pays at least 100 stakes: 10,000,000 - 2,000 + 10,000 = 10,008,000. It
        // is a lower bound because further lines may pay as well.
        Assert.True(client.Account.Balance >= Start - 20 * FirstStake + 100 * FirstStake);
        AssertServerBalance(client);
    }

    [Fact]
    public void Three_wilds_win_the_stake_s_jackpot_whose_award_follows_the_lines()
    {
        using var client = PracticeClient.AtHome();
        var slot = Overlays.Open<PopupMNSMClub33>(client, Constants.CODE_MINISLOT33);
        // Moves to the second stake first, so the jackpot won is the one that belongs to this
        // level.
        client.Tap(Constants.CODE_MINISLOT33_2);
        // Symbol 0 is the wild, and three of them on the middle row win the jackpot.
        client.Module<ReelMiniSlot>().StackRow(0, 0, 0);
        client.Tap("Spin");
        client.WaitUntil(() => client.TryFind("JackpotAward") is not null, 20, "the jackpot award");
        client.SaveShot("minislots/club33-jackpot");
        // The parked win must be emptied once its award is up, or it could be shown a second time.
        Assert.Null(PopupMNSMClub33.JACKPOT_PROTO);
        // The jackpot's award takes the place of the big win; the two do not show together.
        Assert.Null(client.TryFind("Bigwin"));
        client.Wait(2);
        client.Tap("CloseAward");
        WaitIdle(client, slot);
        // The balance must end above the start even after the stake, so the jackpot itself has
        // reached the account.
        Assert.True(client.Account.Balance > Start);
        AssertServerBalance(client);
    }

    [Fact]
    public void The_lines_picked_are_the_lines_staked_and_none_picked_refuses_the_spin()
    {
        using var client = PracticeClient.AtHome();
        var slot = Overlays.Open<PopupMNSMClub33>(client, Constants.CODE_MINISLOT33);
        client.Tap("SelectLine");
        client.Tap("Odd");
        client.SaveShot("minislots/lines");
        client.Tap("Close");
        Assert.Equal([0, 2, 4, 6, 8, 10, 12, 14, 16, 18], slot.selectedLines);
        Assert.True(client.Sees("10"));
        client.Tap("Spin");
        WaitIdle(client, slot);
        var spin = Assert.Single(client.Requests(IService.MNSM_CLUB33_PLAY));
        // Eleven numbers: the stake and the ten lines labelled 1, 3, 5 up to 19.
        Assert.Equal([FirstStake, 0, 2, 4, 6, 8, 10, 12, 14, 16, 18], new VectorReader(spin.Payload).Longs(11));
        AssertServerBalance(client);

        client.Tap("SelectLine");
        // Cancel clears every toggle, so the picker closes with no line in play.
        client.Tap("Cancel");
        client.Tap("Close");
        // Quick spin is used because it would also switch on auto play. The refusal must leave
        // auto off, and the only request is still the one from the first half.
        client.Tap("QuickSpin");
        client.WaitForText("Hãy chọn ít nhất một dòng", 3);
        Assert.False(slot.onAuto);
        Assert.Single(client.Requests(IService.MNSM_CLUB33_PLAY));
    }

    [Fact]
    public void Auto_play_chains_spins_until_switched_off_and_the_lists_and_guide_open()
    {
        using var client = PracticeClient.AtHome();
        var slot = Overlays.Open<PopupMNSMClub33>(client, Constants.CODE_MINISLOT33);
        // Quick spin switches on quick and auto together, and a tap on AutoSpin later switches off
        // both.
        client.Tap("QuickSpin");
        Assert.True(slot.onAuto && slot.onQuick);
        client.WaitUntil(() => client.Requests(IService.MNSM_CLUB33_PLAY).Length >= 3, 40, "three quick spins");
        client.Tap("AutoSpin");
        Assert.False(slot.onAuto || slot.onQuick);
        // The spin already under way is played to its end. Only then is the number of requests
        // taken, so that the three seconds that follow can show no new one.
        WaitIdle(client, slot);
        var spins = client.Requests(IService.MNSM_CLUB33_PLAY).Length;
        client.Wait(3);
        Assert.Equal(spins, client.Requests(IService.MNSM_CLUB33_PLAY).Length);
        AssertServerBalance(client);

        client.Tap("History");
        client.WaitUntil(() => client.Requests(IService.MNSM_CLUB33_HISTORY).Length > 0, 5, "the history asked");
        client.Wait(1);
        client.SaveShot("minislots/club33-history");
        client.Tap("Close");
        client.Tap("Top");
        // Either request counts as asking for the list.
        client.WaitUntil(() => client.Requests(IService.MNSM_CLUB33_BIGWIN).Length + client.Requests(IService.SM_TOP_JACKPOT).Length > 0, 5);
        client.Wait(1);
        client.SaveShot("minislots/club33-top");
        client.Tap("Close");
        client.Tap("Guide");
        client.WaitForText("BẢNG TRẢ THƯỞNG", 3);
        // The pay table is in tenths of the stake: 30 tenths of symbol 6 read x3.
        var ruler = client.Find<PopupMNSMClub33Guide>().Node.AllInChildren<SMRulerScript>().First(view => view.m_Id == 6);
        // In the same way, 4 tenths for two of the symbol read x0.4.
        Assert.Equal(["3 x3", "2 x0.4"], ruler.texts);
        client.SaveShot("minislots/club33-guide");
        client.Tap("Close");
        client.WaitForPopupsToClose();
        // The function reads the game's active flag, which tells whether the window is open as far
        // as the launcher is concerned.
        Overlays.Close<PopupMNSMClub33>(client, () => GameData.main.isMNSMClub33Active);
    }

    [Fact]
    public void A_cascade_bursts_step_after_step_up_the_ladder_and_ends_on_the_server_s_balance()
    {
        using var client = PracticeClient.AtHome();
        var slot = Overlays.Open<PopupMNSMPuzzle>(client, Constants.CODE_MINISLOT_PUZZLE_33);
        Assert.True(GameData.main.isMNSMPuzzle33Active);
        Assert.True(client.Sees("X1") && client.Sees("X2") && client.Sees("X3"));
        client.Wait(0.5);
        client.CheckShot("minislots/puzzle-open");

        var module = client.Module<CascadeMiniSlot>();
        // The stops are searched for and stacked before the tap, so the cascade does not depend on
        // chance.
        module.Stack(LongCascade(module));
        client.Tap("Spin");
        client.Tap("Spin");
        client.WaitUntil(() => slot.CheckWorking(), 5, "the cascade");
        // The second rung lights only when a second step bursts, which is what the stacked stops
        // were chosen for.
        client.WaitUntil(() => client.Find<SMPuzzle33PanelMain>().ladder[1].isOn, 15, "the second rung");
        client.CheckShot("minislots/puzzle-cascade");
        WaitIdle(client, slot);
        Assert.True(client.Find<SMPuzzle33PanelMain>().ladder[0].isOn);
        Assert.Single(client.Requests(IService.MNSM_PUZZLE33_PLAY));
        // Strictly more than the start less the stake of 2,000, so something was paid for the
        // bursts.
        Assert.True(client.Account.Balance > Start - 20 * FirstStake);
        AssertServerBalance(client);

        client.Tap("Guide");
        client.WaitForText("CÁC VIÊN ĐÁ", 3);
        client.Tap("GuideNext");
        Assert.True(client.Sees("CHUỖI NỔ"));
        client.SaveShot("minislots/puzzle-guide");
        client.Tap("Close");
        client.WaitForPopupsToClose();
        Overlays.Close<PopupMNSMPuzzle>(client, () => GameData.main.isMNSMPuzzle33Active);
    }

    [Fact]
    public void Both_mini_slots_play_over_a_running_tien_len_table_which_stays_as_it_was()
    {
        using var client = PracticeClient.AtHome();
        // Sits down at the table first, so both windows open over a game that is already running.
        Overlays.SitAtTienLen(client);
        var reels = Overlays.Open<PopupMNSMClub33>(client, Constants.CODE_MINISLOT33);
        client.Drag(client.Find(PopupMNSMClub33.NODE), new Vector2(-320, 0));
        var cascade = Overlays.Open<PopupMNSMPuzzle>(client, Constants.CODE_MINISLOT_PUZZLE_33);
        client.Drag(client.Find(PopupMNSMPuzzle.NODE), new Vector2(320, 0));
        // Both windows have a node named Spin, so each tap looks for it inside its own window.
        client.Tap(client.Find(PopupMNSMPuzzle.NODE).Descendants().First(node => node.Name == "Spin"));
        // The loading cover stands until the answer.
        client.WaitUntil(() => cascade.CheckWorking(), 5);
        client.Tap(client.Find(PopupMNSMClub33.NODE).Descendants().First(node => node.Name == "Spin"));
        // Both must be working at the same moment, which shows that one machine's round does not
        // wait for or stop the other's.
        client.WaitUntil(() => reels.CheckWorking() && cascade.CheckWorking(), 5);
        client.Wait(0.8);
        client.SaveShot("minislots/over-tienlen");
        WaitIdle(client, reels);
        WaitIdle(client, cascade);
        // The scene and the parent game code are still the table's: opening and playing a mini
        // slot must not put its own code there.
        Assert.True(Util.IsActiveSceneSameAs(GameScene.GAMEB_SCENE));
        Assert.Equal(Constants.CODE_TLMN, GameData.main.gamecodeParent);
        AssertServerBalance(client);
    }

    [Fact]
    public void A_spin_that_is_not_answered_gives_the_controls_back_and_asks_for_the_balance_also_when_the_window_closes()
    {
        using var client = PracticeClient.AtHome();
        var slot = Overlays.Open<PopupMNSMClub33>(client, Constants.CODE_MINISLOT33);
        // Only the spin is meant to go unanswered. Ten steps let it go out while muted, then the
        // connection is opened again so that the later request for the balance can be answered.
        client.Connection.Muted = true;
        client.Tap("AutoSpin");
        client.WaitUntil(() => slot.onRequest, 5);
        client.Step(10);
        client.Connection.Muted = false;
        client.Wait(0.5);
        // A spin still waiting blocks the next: the tap leaves one request in the log.
        client.Tap("Spin");
        Assert.True(slot.onRequest);
        Assert.Single(client.Requests(IService.MNSM_CLUB33_PLAY));
        // The two seconds on top of the time-out are slack for the wait itself.
        client.WaitUntil(() => !slot.onRequest, SMSpinRequest.TIMEOUT + 2, "the time-out");
        Assert.False(slot.onAuto);
        // The client took the stake without knowing whether the server did, so it has to ask for
        // the true balance once it gives up.
        Assert.NotEmpty(client.Requests(IService.UPDATE_BALANCE));
        AssertServerBalance(client);

        client.Connection.Muted = true;
        client.Tap("Spin");
        client.WaitUntil(() => slot.onRequest, 5);
        client.Step(10);
        client.Connection.Muted = false;
        // Counted before the window closes, so that the check can ask for exactly one more
        // request.
        var asked = client.Requests(IService.UPDATE_BALANCE).Length;
        client.Tap("Close");
        client.WaitUntilSettled();
        Assert.Equal(asked + 1, client.Requests(IService.UPDATE_BALANCE).Length);
        AssertServerBalance(client);
    }

    /// <summary>Stops whose cascade wins in at least two steps on all twenty lines.</summary>
    static int[] LongCascade(CascadeMiniSlot module)
    {
        var rules = module.Rules;
        var lines = Enumerable.Range(0, 20).ToList();
        // Tries the stops in order and returns the first that fit, so the same strips give the
        // same stops on each run. At least two steps must win, and no win may be of symbol 0.
        foreach (var a in Enumerable.Range(0, rules.Strips[0].Length))
            foreach (var b in Enumerable.Range(0, rules.Strips[1].Length))
                foreach (var c in Enumerable.Range(0, rules.Strips[2].Length))
                    if (rules.Cascade([a, b, c], lines, FirstStake, [1, 2, 3]).Count(step => step.Wins.Count > 0) >= 2
                        && rules.Cascade([a, b, c], lines, FirstStake, [1, 2, 3]).All(step => step.Wins.All(win => win.Symbol != 0)))
                        return [a, b, c];
        // If the strips ever change so that nothing fits, the test stops here with the cause
        // instead of timing out later on the second rung.
        throw new InvalidOperationException("The strips hold no cascade of two steps.");
    }
}
