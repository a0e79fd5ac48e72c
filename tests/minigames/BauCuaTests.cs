/*
 * Plays Bau cua against the practice server and checks that window and server agree, above all on
 * the balance. Open joins a real round, and BauCuaModule steers it: Stack sets the dice, NextBonus
 * the multiplier, and Hurry moves the round on, so the first two must come before Hurry. Taps
 * build pending stakes in moneyMeTmp, Confirm has them accepted into moneyMe, and the result pays
 * them out. Other tests push frames of their own over the running round, built by Snapshot and
 * Result; BauCuaFrameTests uses Result as well.
 */
using Kivra.MiniGames;
using Kivra.Practice.MiniGames;

namespace Kivra.MiniGames.Tests;

public sealed class BauCuaTests
{
    /// <summary>
    /// The practice account's balance before the first stake. Expected balances are counted from
    /// it, so it must match what PracticeClient sets up.
    /// </summary>
    const long Start = 10_000_000;

    /// <summary>
    /// Joins through the practice server, so the round may be in any phase when the window opens;
    /// tests go through NextBetting before they stake.
    /// </summary>
    static PopupMNBC Open(PracticeClient client) => Overlays.Open<PopupMNBC>(client, Constants.CODE_BAUCUASV);

    /// <summary>Waits for the next round's betting, hurrying the server through a result that is out.</summary>
    static void NextBetting(PracticeClient client, PopupMNBC baucua)
    {
        // A window that is already betting must not be hurried, because Hurry would end the
        // betting and bring the result.
        if (baucua.mState != MNBC.State.Bet) client.Module<BauCuaModule>().Hurry();
        client.WaitUntil(() => baucua.mState == MNBC.State.Bet, 60, "the betting phase");
        client.WaitUntilSettled();
    }

    /// <summary>
    /// Stakes tapped but not yet confirmed, in gate order.
    /// </summary>
    static long[] Pending(PopupMNBC baucua) => [.. baucua.gates.Select(gate => gate.moneyMeTmp)];

    /// <summary>
    /// The player's accepted stakes, in gate order; they change with the server's answer, not with
    /// a tap.
    /// </summary>
    static long[] Mine(PopupMNBC baucua) => [.. baucua.gates.Select(gate => gate.moneyMe)];

    [Fact]
    public void Stakes_piled_up_by_taps_are_confirmed_paid_with_their_multiplier_and_the_balance_ends_as_the_server_s()
    {
        using var client = PracticeClient.AtHome();
        var baucua = Open(client);
        var module = client.Module<BauCuaModule>();
        Assert.True(GameData.main.isMNBCActive);
        NextBetting(client, baucua);
        client.SaveShot("baucua/open");

        // At this table pot1 is worth 10,000 and pot0 1,000, so two taps and one tap make 20,000
        // and 1,000.
        client.Tap("pot1");
        client.Tap("Gate0");
        client.Tap("Gate0");
        client.Tap("pot0");
        client.Tap("Gate5");
        Assert.Equal([20_000, 0, 0, 0, 0, 1000], Pending(baucua));
        client.SaveShot("baucua/pending");

        client.Tap("Confirm");
        client.WaitUntil(() => baucua.gates[0].moneyMe == 20_000, 5, "the accepted stakes");
        Assert.Equal([20_000, 0, 0, 0, 0, 1000], Mine(baucua));
        Assert.Equal(new long[6], Pending(baucua));
        // The stakes leave the balance as soon as they are accepted, not when the result comes.
        Assert.Equal(Start - 21_000, client.Account.Balance);
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
        client.CheckShot("baucua/staked");

        // Two deer and a shrimp, the deer's winnings doubled: 20,000 back and 4 × 20,000 won; 1,000 back and 1,000 won.
        module.Stack(1, 1, 6);
        // The pair is gate and factor, here gate 0 doubled. That is the reverse of the order in a
        // result frame, where the factor comes first.
        module.NextBonus = (0, 2);
        module.Hurry();
        client.WaitUntil(() => baucua.mState == MNBC.State.GetResult, 30, "the dice thrown");
        client.Step(6);
        client.SaveShot("baucua/rolling");
        client.WaitUntil(() => baucua.mState == MNBC.State.PreBet, 5, "the dice to stop");
        client.Wait(0.5);
        client.CheckShot("baucua/result");
        Assert.Equal([true, false, false, false, false, true], baucua.gates.Select(gate => gate.isWin));
        Assert.Equal("X2", baucua.gates[0].textX);
        // 10,000,000 less 21,000 staked, plus 100,000 from gate 0 and 2,000 from gate 5, is
        // 10,081,000. The stakes are part of what is paid back.
        Assert.Equal(Start - 21_000 + 102_000, client.Account.Balance);
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
        // The history keeps a round as one number with a digit for each die, so 1, 1 and 6 become
        // 611.
        Assert.Equal(611, baucua.lstHistory[0]);

        // The next round repeats the stakes and doubles them, then opens the bowl by hand.
        NextBetting(client, baucua);
        Assert.All(baucua.gates, gate => Assert.False(gate.isWin));
        client.Tap("Repeat");
        client.WaitUntil(() => baucua.gates[0].moneyMeTmp == 20_000, 5, "the repeated stakes");
        client.Tap("Double");
        // Double does not turn 20,000 into 40,000. It adds twice the last round's stake to what is
        // already pending: 20,000 from Repeat plus 2 × 20,000 is 60,000, and gate 5 goes from
        // 1,000 to 3,000 in the same way.
        client.WaitUntil(() => baucua.gates[0].moneyMeTmp == 60_000, 5, "the doubled stakes");
        Assert.Equal([60_000, 0, 0, 0, 0, 3000], Pending(baucua));
        client.Tap("Confirm");
        client.WaitUntil(() => baucua.gates[5].moneyMe == 3000, 5, "the accepted stakes");

        // With Hand switched on before the result, the dice arrive covered by the bowl, and the
        // drag below uncovers them.
        client.Tap("Hand");
        module.Stack(2, 3, 4);
        module.Hurry();
        client.WaitUntil(() => baucua.mState == MNBC.State.GetResult, 30, "the covered result");
        client.Wait(1);
        client.SaveShot("baucua/bowl");
        client.Drag(client.Find("Bowl"), new Vector2(120, 0));
        client.WaitUntil(() => baucua.mState == MNBC.State.PreBet, 11, "the result shown by hand");
        client.SaveShot("baucua/by-hand");
        Assert.Equal([false, true, true, true, false, false], baucua.gates.Select(gate => gate.isWin));
        // Faces 2, 3 and 4 mark gates 1 to 3, where nothing was staked, so the whole 63,000 is
        // lost and 10,018,000 remains.
        Assert.Equal(Start - 21_000 + 102_000 - 63_000, client.Account.Balance);
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());

        // The player's own rounds, and the ranking of the biggest winners, in which the first round's win counts.
        client.Tap("History");
        client.WaitUntil(() => client.All<PopupMNBCHistory.CellMNBCHistory>().Count() == 2, 5, "the player's two rounds");
        client.Tap("Close");
        client.Tap("Top");
        client.WaitUntil(() => client.All<PopupMNTXTopMoney>().Any(), 5, "the ranking");
        // The title is made from the game code, which shows that the ranking was opened for this
        // game.
        Assert.Equal("TOP " + Util.GetNameFromCode(Constants.CODE_BAUCUASV, toUpper: true), client.Find<PopupMNTXTopMoney>().title);
        // The ranking may list the player under the login or the display name, and either will do.
        Assert.True(client.Sees(PracticeClient.Username) || client.Sees(client.Account.DisplayName));
        client.SaveShot("baucua/ranking");
        client.Tap("Close");

        Overlays.Close<PopupMNBC>(client, () => GameData.main.isMNBCActive);
    }

    static string Shown(PracticeClient client, string box) => client.Find(box).GetInChildren<Label>()!.Text;

    /// <summary>The big countdown, whose tens and units are two labels.</summary>
    static string BigTime(PracticeClient client) => string.Concat(client.Find("BigTime").AllInChildren<Label>().Select(digit => digit.Text));

    /// <summary>
    /// The history has to stay last: it is read from place 27 on, after nineteen numbers and four
    /// pots in pairs, oldest result first. The pots are twice or more the practice table's, 20,000
    /// against 10,000 for pot1, so the labels show whether the snapshot was taken.
    /// </summary>
    static CommonVectorValue Snapshot(long lastEvent, long millisecondsLeft, params long[] history) => CommonVectorValue
        .Of(30_005, 77, 5000, 1000, 0, 0, 2000, 0, 0, 0, 0, 0, 9000, 0, lastEvent, millisecondsLeft, 9_990_000, 1000, 166)
        .Add(2000, 0, 20_000, 0, 200_000, 0, 2_000_000, 0).Add(history);

    /// <summary>A round's result: the packed dice, the winnings, the balance after, and (multiplier, gate) pairs.</summary>
    internal static GambPlayerResult Result(int point, long money, long balance, params int[] multipliers)
    {
        // The multipliers travel in lstCardId as a flat list of pairs with the factor first: 3, 5
        // puts X3 on gate 5. Without any, the list stays empty.
        var result = new GambPlayerResult { point = point, money = money, balance = balance };
        result.lstCardId.AddRange(multipliers);
        return result;
    }

    [Fact]
    public void Frames_written_from_the_payload_tables_show_the_round_as_they_describe_it()
    {
        using var client = PracticeClient.AtHome();
        var baucua = Open(client);
        NextBetting(client, baucua);

        client.Push(IService.MNBC_JOIN, Snapshot(IService.MNBC_REQ_BET, 12_400, 123, 456));
        client.WaitUntilSettled();
        // The clock shows whole seconds and drops the rest, so 12,400 ms read as 12.
        Assert.Equal(("#77", "12"), (Shown(client, "Session"), BigTime(client)));
        Assert.Equal((5000, 1000, 9000), (baucua.gates[0].moneyTotal, baucua.gates[0].moneyMe, baucua.gates[5].moneyTotal));
        Assert.Equal(["2K", "20K", "200K", "2M"], new[] { "pot0", "pot1", "pot2", "pot3" }.Select(pot => client.Find(pot).Get<ButtonOnOff>()!.label));
        Assert.Equal([456, 123], baucua.lstHistory);
        Assert.Single(HeadlessHost.Visible, node => node.Name == "Focus");

        // A new round opens the whole betting time of the snapshot, 30 of its 30 005.
        client.Push(IService.MNBC_REQ_BET, CommonVectorValue.Of(1000, 78));
        client.WaitUntilSettled();
        Assert.Equal(("#78", "30"), (Shown(client, "Session"), BigTime(client)));
        Assert.All(baucua.gates, gate => Assert.Equal(0, gate.moneyTotal));

        // New totals wipe the stakes being piled up.
        client.Tap("pot2");
        client.Tap("Gate3");
        Assert.Equal(200_000, baucua.gates[3].moneyMeTmp);
        // The numbers are pairs of a gate's total and the player's part, so 1 to 6 are the totals
        // and the zeros between them the player's.
        client.Push(IService.MNBC_GET_STATE, CommonVectorValue.Of(1, 0, 2, 0, 3, 0, 4, 0, 5, 0, 6, 0));
        client.Step();
        Assert.Equal(new long[6], Pending(baucua));
        Assert.Equal([1, 2, 3, 4, 5, 6], baucua.gates.Select(gate => gate.moneyTotal));

        // The first number is the factor for the six stakes after it: 2 × 1000 on gate 0 and 2 ×
        // 500 on gate 5.
        client.Push(IService.MNBC_REBET, CommonVectorValue.Of(2, 1000, 0, 0, 0, 0, 500));
        client.Step();
        Assert.Equal([2000, 0, 0, 0, 0, 1000], Pending(baucua));
        client.Tap("Cancel");
        client.Tap("Confirm");
        Assert.True(client.Sees("Bạn hãy đặt cược!"));
        client.WaitUntilSettled();
        // Cancel emptied the stakes, so Confirm stops at its message and nothing goes to the
        // server.
        Assert.Empty(client.Requests(IService.MNBC_BET));

        // Dice 6, 6, 1 (packed 166) mark the deer and the shrimp; the result keeps 21 of the 22 results.
        client.Push(IService.MNBC_JOIN, Snapshot(IService.MNBC_REQ_BET, 9000, Enumerable.Range(1, 21).Select(n => 100L + n).ToArray()));
        client.Push(IService.MNBC_GET_RESULT, Result(166, 0, 9_990_000, 3, 5));
        client.Step();
        Assert.Equal("05", Shown(client, "SmallTime"));
        client.WaitUntil(() => baucua.mState == MNBC.State.PreBet, 5, "the dice to stop");
        Assert.Equal([true, false, false, false, false, true], baucua.gates.Select(gate => gate.isWin));
        Assert.Equal("X3", baucua.gates[5].textX);
        Assert.Equal(21, baucua.lstHistory.Count);
        // The results 101 to 121 came oldest first, so the list started with 121. Putting 166 in
        // front makes 22, and the oldest, 101, drops off the end.
        Assert.Equal((166, 121, 102), (baucua.lstHistory[0], baucua.lstHistory[1], baucua.lstHistory[^1]));
        client.Tap("Confirm");
        Assert.True(client.Sees("Chưa đến lượt này!"));

        // Joining while a result is out shows its dice at once.
        client.Push(IService.MNBC_JOIN, Snapshot(IService.MNBC_WAIT, 4000));
        client.WaitUntilSettled();
        // A snapshot leads to SetResult, with the dice already lying, where a pushed result leads
        // to GetResult and rolls them first.
        Assert.Equal(MNBC.State.SetResult, baucua.mState);
        Assert.Equal([true, false, false, false, false, true], baucua.gates.Select(gate => gate.isWin));
    }

    [Fact]
    public void A_result_opened_by_hand_is_shown_once_and_finished_before_the_next_round()
    {
        using var client = PracticeClient.AtHome();
        var baucua = Open(client);
        NextBetting(client, baucua);
        // Counts how often the winnings come into view. The last frame's sight of them is kept
        // outside Watch, so a text still showing between two calls is not counted again.
        var flights = 0;
        var flying = false;
        void Watch(double seconds)
        {
            for (var frame = 0; frame < seconds * Stage.FramesPerSecond; frame++)
            {
                // Looking after every single frame makes sure that a text shown only briefly is
                // counted too.
                client.Step();
                var now = client.Sees("+5,000");
                if (now && !flying) flights++;
                flying = now;
            }
        }

        client.Tap("Hand");
        client.Push(IService.MNBC_GET_RESULT, Result(123, 5000, 10_005_000));
        client.WaitUntilSettled();
        Assert.Equal(MNBC.State.GetResult, baucua.mState);
        Assert.NotNull(client.TryFind("Bowl"));
        // Switching Hand off and on again while the bowl is down leaves the result covered, and
        // must not start the payout; the four seconds after it check that.
        client.Tap("Hand");
        client.Tap("Hand");
        Watch(4);
        Assert.Equal(0, flights);

        // The next round arrives while the bowl still hides the result. The window has to uncover
        // and pay that result once before it moves on to Bet, and the 12 seconds leave time for
        // both.
        client.Push(IService.MNBC_REQ_BET, CommonVectorValue.Of(1000, 79));
        Watch(12);
        Assert.Equal(MNBC.State.Bet, baucua.mState);
        Assert.Equal(1, flights);
        Assert.Null(client.TryFind("Bowl"));

        // The practice server is not muted here, so an accepted stake shows that the window takes
        // part in play again after the late result.
        client.Tap("pot0");
        client.Tap("Gate1");
        client.Tap("Confirm");
        client.WaitUntil(() => baucua.gates[1].moneyMe == 1000, 5, "the stake of the new round");
    }

    [Fact]
    public void The_history_shows_the_multiplier_beside_the_die_of_its_gate_and_the_guide_and_recent_results_open()
    {
        using var client = PracticeClient.AtHome();
        var baucua = Open(client);
        NextBetting(client, baucua);

        // Half a second is longer than the list's slide, so each tap finds it at rest; a tap
        // during the slide would be ignored.
        client.Tap("Recent");
        client.Wait(0.5);
        Assert.False(baucua.onRecentHistoryOpen);
        client.Tap("Recent");
        client.Wait(0.5);
        Assert.True(baucua.onRecentHistoryOpen);

        client.Tap("Guide");
        client.WaitForText("HƯỚNG DẪN", 5);
        client.SaveShot("baucua/guide");
        client.Tap("Close");

        // Multiplier 3 on the rooster (gate 2) with dice 3, 5, 6; then a round without one.
        var rows = CommonVectorValue.Of(0, 0, 5000, 0, 0, 0, 901, 1_700_000_000_000, 653, 20_000, 2, 3)
            .Add(1000, 0, 0, 0, 0, 0, 900, 1_699_999_000_000, 111, 0, 4, 1);
        // The window opens on the answer alone, without a tap on History before it.
        client.Push(IService.MNBC_HISTORY, rows);
        client.WaitForText("LỊCH SỬ", 5);
        client.WaitUntilSettled();
        client.SaveShot("baucua/history");
        var cells = client.All<PopupMNBCHistory.CellMNBCHistory>().ToList();
        Assert.Equal(2, cells.Count);
        Assert.Equal(["X3", "", ""], cells[0].multipliers);
        // The second row names gate 4 with factor 1. No label comes of it: a factor of 1 is not
        // shown, and gate 4's face 5 is not among the dice 1, 1, 1.
        Assert.Equal(["", "", ""], cells[1].multipliers);
        Assert.True(client.Sees("#901") && client.Sees("20,000"));
    }

    [Fact]
    public void A_round_plays_over_a_running_tien_len_table_which_stays_as_it_was()
    {
        using var client = PracticeClient.AtHome();
        Overlays.SitAtTienLen(client);
        var baucua = Open(client);
        // Moves the window before staking, so the taps have to find the gates at their new place.
        client.Drag(client.Find(PopupMNBC.NODE), new Vector2(60, -40));
        NextBetting(client, baucua);
        client.Tap("pot1");
        client.Tap("Gate4");
        client.Tap("Confirm");
        client.WaitUntil(() => baucua.gates[4].moneyMe == 10_000, 5, "the accepted stake");

        var module = client.Module<BauCuaModule>();
        // Face 5 comes up twice on gate 4, so the 10,000 staked comes back with 2 × 10,000 won,
        // which leaves the balance 20,000 above the start.
        module.Stack(5, 2, 5);
        module.Hurry();
        client.WaitUntil(() => baucua.mState == MNBC.State.PreBet, 30, "the result");
        client.Wait(0.5);
        client.SaveShot("baucua/over-tienlen");
        Assert.True(baucua.gates[4].isWin);
        // The window lies over the table, so neither the active scene nor the parent game code may
        // change to Bau cua's.
        Assert.True(Util.IsActiveSceneSameAs(GameScene.GAMEB_SCENE));
        Assert.Equal(Constants.CODE_TLMN, GameData.main.gamecodeParent);
        Assert.Equal(Start + 20_000, client.Account.Balance);
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
    }

    [Fact]
    public void Spoiled_frames_and_random_taps_neither_kill_nor_freeze_the_window_and_it_plays_on_after_a_reconnect()
    {
        using var client = PracticeClient.AtHome(seed: 23);
        var baucua = Open(client);
        var module = client.Module<BauCuaModule>();
        // Notes how many answers had come before the round, so that Recorded can start from the
        // ones the round brings.
        var from = client.Connection.Answers.Length;
        NextBetting(client, baucua);
        // A stake, a repeat and a result give the barrage genuine answers of several kinds to work
        // from.
        client.Tap("pot0");
        client.Tap("Gate2");
        client.Tap("Confirm");
        client.Tap("Repeat");
        module.Hurry();
        client.WaitUntil(() => baucua.mState == MNBC.State.PreBet, 30, "the result");
        var real = HostileNetwork.Recorded(client, from);

        // The first barrage sends frames without taps, the second runs with them, each with its
        // own number.
        client.Barrage(real, 23, taps: false);
        client.Barrage(real, 24);
        client.ReconnectToTheServersBalance();

        // The window has to be opened afresh after the reconnect, and the variable must point to
        // the new one, or the waits below would watch the old window.
        baucua = Open(client);
        NextBetting(client, baucua);
        client.Tap("pot1");
        client.Tap("Gate3");
        client.Tap("Confirm");
        client.WaitUntil(() => baucua.gates[3].moneyMe == 10_000, 5, "the stake after the reconnect");
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
    }
}
