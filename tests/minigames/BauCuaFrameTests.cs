/*
 * Drives the Bau cua window with payloads pushed straight to the client, and checks what it shows
 * and what it sends. Each test starts its own PracticeClient and calls Open, whose snapshot puts
 * the window in a known round. Setting Muted keeps the practice server's answers away while the
 * client's requests can still be checked. A pushed result takes the window from Bet to GetResult
 * while the dice roll and to PreBet once they stop; MNBC_REQ_BET then starts the next round. Die
 * face n belongs to gate n - 1 throughout.
 */
using Kivra.MiniGames;

namespace Kivra.MiniGames.Tests;

/// <summary>Bau cua opened by a hand-written snapshot, with stakes, answers and results written from the wire layout.</summary>
public sealed class BauCuaFrameTests
{
    /// <summary>
    /// Betting 30 s and waiting 5 s, round 501, gates 0, 2 and 5 staked on (10,000 of gate 2 the player's), pots of 1K to 50K and the
    /// two recent results 123 and 456.
    /// </summary>
    static CommonVectorValue Snapshot(long lastEvent, long millisecondsLeft, long lastPoint = 166) => CommonVectorValue
        .Of(30_005, 501, 100_000, 0, 0, 0, 250_000, 10_000, 0, 0, 0, 0, 1500, 0, lastEvent, millisecondsLeft, 10_000_000, 1000, lastPoint)
        .Add(1000, 0, 5000, 0, 10_000, 0, 50_000, 0, 123, 456);

    /// <summary>
    /// The pushed snapshot opens the window by itself, without a tap. In it, number 0 packs both
    /// times (30 × 1000 + 5), 1 is the round, 2 to 13 are six pairs of a gate's total and the
    /// player's part of it, 14 and 15 are the last event and the milliseconds left, 18 is the last
    /// dice, 19 to 26 are the four pots in pairs, and the recent results follow from 27, oldest
    /// first.
    /// </summary>
    static PopupMNBC Open(PracticeClient client, CommonVectorValue first)
    {
        client.Push(IService.MNBC_JOIN, first);
        return client.WaitForWindow<PopupMNBC>(5);
    }

    /// <summary>
    /// Takes the last label under the node, so a caption that comes before the value is passed
    /// over.
    /// </summary>
    static string Text(PracticeClient client, string name) => client.Find(name).AllInChildren<Label>().Last().Text;

    /// <summary>
    /// Single fails if the gate has no part of that name or more than one. The part may be a label
    /// itself or a box around labels; the var pattern matches whatever it gets and serves only to
    /// name the node.
    /// </summary>
    static string GateText(PracticeClient client, int gate, string part) =>
        client.Find("Gate" + gate).Descendants().Single(node => node.Name == part) is var shown && shown is Label label ? label.Text
            : shown.AllInChildren<Label>().Last().Text;

    [Fact]
    public void A_betting_snapshot_fills_the_round_the_gates_the_pots_and_the_recent_results()
    {
        using var client = PracticeClient.AtHome();
        var baucua = Open(client, Snapshot(IService.MNBC_REQ_BET, 20_000));
        Assert.Equal(MNBC.State.Bet, baucua.mState);
        // The big clock is spread over two labels, so their texts are joined before comparing:
        // 20,000 ms left gives 20.
        Assert.Equal(("#501", "20"), (Text(client, "Session"), string.Concat(client.Find("BigTime").AllInChildren<Label>().Select(l => l.Text))));
        // A gate without money shows an empty text, not a 0.
        Assert.Equal(["100,000", "", "250,000", "", "", "1,500"], Enumerable.Range(0, 6).Select(gate => GateText(client, gate, "Total")));
        Assert.Equal(["", "", "10,000", "", "", ""], Enumerable.Range(0, 6).Select(gate => GateText(client, gate, "Mine")));
        Assert.Equal(["1K", "5K", "10K", "50K"], Enumerable.Range(0, 4).Select(pot => client.Find("pot" + pot).Get<ButtonOnOff>()!.label));
        Assert.True(client.Find("pot0").Get<ButtonOnOff>()!.CheckOn());
        // The payload has 123 before 456; the window keeps the newest result first.
        Assert.Equal([456, 123], baucua.lstHistory);

        // A snapshot too short for the round changes only the times and the round's number.
        client.Push(IService.MNBC_JOIN, CommonVectorValue.Of(Enumerable.Range(0, 20).Select(n => n switch { 0 => 45_010L, 1 => 777L, _ => 9L })));
        Assert.Equal("#777", Text(client, "Session"));
        Assert.Equal("250,000", GateText(client, 2, "Total"));
        Assert.Equal([456, 123], baucua.lstHistory);
        // A new round counts down the whole betting time, and 45 can only come from the short
        // snapshot's 45,010, as the first snapshot gave 30.
        client.Push(IService.MNBC_REQ_BET, CommonVectorValue.Of(1000, 778));
        Assert.Equal("45", string.Concat(client.Find("BigTime").AllInChildren<Label>().Select(l => l.Text)));
    }

    [Theory]
    // A result out: its dice and the gates they mark; any other last event leaves the centre empty and the state as it was.
    [InlineData(IService.MNBC_WAIT, true)]
    [InlineData(7, false)]
    public void A_snapshot_taken_while_a_result_is_out_shows_its_dice_and_winning_gates(int lastEvent, bool resultOut)
    {
        using var client = PracticeClient.AtHome();
        // The default dice 166 are 1, 6 and 6, so gates 0 and 5 are the ones to be marked.
        var baucua = Open(client, Snapshot(lastEvent, 4000));
        Assert.Equal(resultOut ? MNBC.State.SetResult : MNBC.State.Bet, baucua.mState);
        // A clock that is missing and one that is hidden both count as not shown.
        Assert.Equal(resultOut, client.TryFind("SmallTime")?.ActiveInHierarchy == true);
        Assert.Equal(resultOut ? new DicePoint(166) : null, client.TryFind("Dice")?.Get<DiceFaces>()!.shown);
        Assert.Equal([resultOut, false, false, false, false, resultOut], baucua.gates.Select(gate => gate.isWin));
        if (!resultOut) return;
        Assert.Equal("04", Text(client, "SmallTime"));
        client.Tap("Confirm");
        Assert.True(client.Sees("Chưa đến lượt này!"));
    }

    [Fact]
    public void Confirmed_stakes_carry_the_tickets_then_each_gate_s_pending_stake_and_the_answer_shows_the_accepted_totals()
    {
        using var client = PracticeClient.AtHome();
        var baucua = Open(client, Snapshot(IService.MNBC_REQ_BET, 20_000));
        // With the server muted, Confirm stays unanswered until the answer is pushed below, so the
        // loading state can be seen both on and off.
        client.Connection.Muted = true;
        client.Tap("Gate2");
        client.Tap("Gate2");
        // A second tap on a chosen pot leaves it chosen: Gate4 then gets 10,000, while Gate2 got
        // two stakes of 1,000 from the pot selected at the start.
        client.Tap("pot2");
        client.Tap("pot2");
        client.Tap("Gate4");
        Assert.Equal(["", "", "2,000", "", "10,000", ""], Enumerable.Range(0, 6).Select(gate => GateText(client, gate, "Pending")));
        client.Tap("Confirm");
        Assert.True(Game.main.netHandler.IsLoading);
        // Four numbers for the tickets come first, then six pairs of gate and stake, 16 in all.
        // Gates without a stake are sent too, with 0.
        Assert.Equal([0, 0, 0, 0, 0, 0, 1, 0, 2, 2000, 3, 0, 4, 10_000, 5, 0],
            Assert.Single(client.Requests(IService.MNBC_BET)).Vector().lstIntValue);

        // The answer is the new balance and then a total and own stake for each gate, 13 numbers.
        // 10,000,000 less the 12,000 just staked is 9,988,000, and gate 2 rises by 2,000 in both
        // its total and the player's part.
        client.Push(IService.MNBC_BET, CommonVectorValue.Of(9_988_000, 100_000, 0, 0, 0, 252_000, 12_000, 0, 0, 10_000, 10_000, 1500, 0));
        client.Step();
        Assert.False(Game.main.netHandler.IsLoading);
        Assert.True(client.Sees("9,988,000"));
        Assert.Equal(("252,000", "12,000"), (GateText(client, 2, "Total"), GateText(client, 2, "Mine")));
        Assert.Equal(("10,000", "10,000"), (GateText(client, 4, "Total"), GateText(client, 4, "Mine")));
        Assert.All(baucua.gates, gate => Assert.Equal(0, gate.moneyMeTmp));

        // Totals of fewer than six pairs, and a re-bet answer of fewer than seven numbers, change nothing.
        client.Tap("Gate1");
        client.Push(IService.MNBC_GET_STATE, CommonVectorValue.Of(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11));
        client.Push(IService.MNBC_REBET, CommonVectorValue.Of(2, 1000, 0, 0, 0, 0));
        // Accepted totals would have wiped the pending stakes and a re-bet answer would have added
        // to them, so the untouched 10,000 on gate 1 shows that neither frame was taken.
        Assert.Equal([0, 10_000, 0, 0, 0, 0], baucua.gates.Select(gate => gate.moneyMeTmp));
        client.Tap("Repeat");
        client.Tap("Double");
        // Both buttons send the same request and differ only in its one number, the factor.
        Assert.Equal([[1L], [2L]], client.Requests(IService.MNBC_REBET).Select(frame => frame.Vector().lstIntValue.ToArray()));
    }

    [Fact]
    public void A_result_shows_its_dice_marks_the_gates_and_their_multipliers_and_pays_at_once()
    {
        using var client = PracticeClient.AtHome();
        var baucua = Open(client, Snapshot(IService.MNBC_REQ_BET, 20_000));
        // Multiplier 3 on gate 2, 1 on gate 4: only the first shows.
        client.Push(IService.MNBC_GET_RESULT, BauCuaTests.Result(653, 45_000, 10_045_000, 3, 2, 1, 4));
        Assert.Equal(MNBC.State.GetResult, baucua.mState);
        // The 5 seconds come from the waiting time in the snapshot's 30,005; the result frame sets
        // no time.
        Assert.Equal("05", Text(client, "SmallTime"));
        client.WaitUntil(() => baucua.mState == MNBC.State.PreBet, 5, "the dice to stop");
        // 653 holds one die per digit, and the dice are laid out in rising order, so Die0 shows
        // the 3.
        Assert.Equal(["dice_3", "dice_5", "dice_6"], new[] { 0, 1, 2 }.Select(die => ((Picture)client.Find("Die" + die)).Sprite!.Name));
        Assert.Equal([false, false, true, false, true, true], baucua.gates.Select(gate => gate.isWin));
        Assert.Equal(["", "", "X3", "", "", ""], baucua.gates.Select(gate => gate.textX));
        Assert.True(client.Sees("+45,000"));
        Assert.Contains("win", SoundHandler.main.editor!.Playing);
        client.Step();
        Assert.True(client.Sees("10,045,000"));
        Assert.Equal(653, baucua.lstHistory[0]);
        client.SaveShot("baucua/result-multiplier");

        // The next round clears the multipliers and the marks.
        client.Push(IService.MNBC_REQ_BET, CommonVectorValue.Of(1000, 502));
        Assert.All(baucua.gates, gate => Assert.Equal("", gate.textX));
        Assert.All(baucua.gates, gate => Assert.False(gate.isWin));
    }

    [Theory]
    [InlineData(653, 0)]
    [InlineData(0, 0)]
    public void A_result_without_winnings_pays_nothing_and_one_without_dice_marks_no_gate(int point, long money)
    {
        using var client = PracticeClient.AtHome();
        var baucua = Open(client, Snapshot(IService.MNBC_REQ_BET, 20_000));
        client.Push(IService.MNBC_GET_RESULT, BauCuaTests.Result(point, money, 10_000_000));
        // Even a result with point 0, which has no dice, must carry the window on to PreBet, or
        // the round would hang.
        client.WaitUntil(() => baucua.mState == MNBC.State.PreBet, 5, "the dice to stop");
        Assert.False(GameData.main.needUpdateBalanceUI);
        // The predicate accepts anything, so this demands that there is no KoinEffect at all.
        Assert.DoesNotContain(client.All<KoinEffect>(), _ => true);
        Assert.Equal(point > 0, baucua.gates.Any(gate => gate.isWin));
        Assert.Equal(point > 0, client.TryFind("Dice")?.Get<DiceFaces>()!.shown is not null);
    }

    [Fact]
    public void The_history_shows_a_row_per_twelve_numbers_with_its_multiplier_and_opens_only_with_a_row()
    {
        using var client = PracticeClient.AtHome();
        Open(client, Snapshot(IService.MNBC_REQ_BET, 20_000));
        // Only the answers written here reach the window.
        client.Connection.Muted = true;
        client.Tap("History");
        Assert.Empty(Assert.Single(client.Requests(IService.MNBC_HISTORY)).Payload);
        // Eleven numbers are one short of a row, so there is nothing to list and the window must
        // stay shut.
        client.Push(IService.MNBC_HISTORY, CommonVectorValue.Of(0, 0, 0, 0, 0, 0, 480, 1_705_320_000_000, 653, 15_000, 2));
        client.WaitUntilSettled();
        Assert.Empty(client.All<PopupMNBCHistory>());

        // A row is six stakes in gate order, the round, its time in milliseconds, the dice, the
        // winnings, and then the gate of the multiplier and its factor.
        client.Push(IService.MNBC_HISTORY, CommonVectorValue.Of(0, 0, 5000, 0, 0, 0, 480, 1_705_320_000_000, 653, 15_000, 2, 3));
        client.WaitForText("LỊCH SỬ JUNGLE", 3);
        client.WaitUntilSettled();
        var cell = Assert.Single(client.All<PopupMNBCHistory.CellMNBCHistory>());
        // The labels follow the sorted dice 3, 5, 6. Gate 2 belongs to face 3, so the X3 stands at
        // the first of them.
        Assert.Equal(["X3", "", ""], cell.multipliers);
        Assert.True(client.Sees("480") && client.Sees("15,000") && client.Sees("5,000"));
        // The payload's time is in milliseconds and the formatter takes seconds. Using the same
        // formatter for the expected text keeps the check free of the machine's time zone.
        Assert.True(client.Sees(Kivra.Core.ITimer.FormatTimeStampToLocalTime(1_705_320_000, "HH:mm dd/MM/yyyy", "")));
        client.Tap("Close");

        client.Tap("Top");
        client.Push(IService.MNBC_TOP_MONEY, CommonVectorValue.Of(1, 5_000_000).Add("an"));
        client.WaitForText("TOP JUNGLE", 3);
        Assert.True(client.Sees("an") && client.Sees("5,000,000"));
    }

    [Fact]
    public void With_Tai_xiu_open_too_Bau_cua_s_guide_opens_once()
    {
        using var client = PracticeClient.AtHome();
        Overlays.Open<PopupMNTX>(client, Constants.CODE_TAIXIUSV);
        Open(client, Snapshot(IService.MNBC_REQ_BET, 20_000));
        client.Tap("Guide");
        Assert.Equal(Constants.CODE_BAUCUASV, client.Requests(IService.GAME_GUIDE)[^1].Text());
        client.Connection.Muted = true;
        // The answer holds only a text and no game code, so nothing in it tells two open windows
        // whose guide it is; still, only one popup may open.
        client.Push(IService.GAME_GUIDE, new CommonString { value = "Cách chơi Bầu cua" });
        client.WaitForText("Cách chơi Bầu cua", 3);
        Assert.Single(client.All<PopupGameGuide>());
        Assert.True(client.Sees("HƯỚNG DẪN"));
    }

    [Fact]
    public void Closing_sends_nothing()
    {
        using var client = PracticeClient.AtHome();
        Open(client, Snapshot(IService.MNBC_REQ_BET, 20_000));
        Overlays.Close<PopupMNBC>(client, () => GameData.main.isMNBCActive);
        // Settling gives a late request time to appear before the check.
        client.WaitUntilSettled();
        Assert.Empty(client.Requests(IService.MNBC_LEAVE));
    }

    [Fact]
    public void A_history_row_recycled_for_a_round_without_multiplier_shows_no_label()
    {
        using var client = PracticeClient.AtHome();
        Open(client, Snapshot(IService.MNBC_REQ_BET, 20_000));
        client.Connection.Muted = true;
        client.Tap("History");
        // Rounds 500 to 515, dice 3, 5, 6 and multiplier gate 2 each: the first five rounds with a multiplier of 3, the others without.
        var rows = new CommonVectorValue();
        // Gate 2 stays filled in for all sixteen rows, so from round 505 on only the factor 0 says
        // that there is no multiplier.
        for (var round = 500; round < 516; round++) rows.Add(0, 0, 5000, 0, 0, 0, round, 1_705_320_000_000, 653, 15_000, 2, round < 505 ? 3 : 0);
        client.Push(IService.MNBC_HISTORY, rows);
        client.WaitForText("LỊCH SỬ JUNGLE", 3);
        client.WaitUntilSettled();
        var list = client.Find<VerticalPoolGroup>();
        client.Scroll(list, -30);
        (int Round, string[] Labels)[] Shown() => [.. client.All<PopupMNBCHistory.CellMNBCHistory>()
            .Select(cell => (int.Parse(cell.Node.AllInChildren<Label>().First().Text.TrimStart('#')), cell.multipliers.ToArray()))];
        client.WaitUntil(() => Shown().Any(row => row.Round == 515), 2, "the last round in view");
        var shown = Shown();
        // While any of the first five rounds is in view its X3 is right, so they must be gone
        // before empty labels say anything about recycled rows.
        Assert.DoesNotContain(shown, row => row.Round < 505);
        Assert.All(shown, row => Assert.Equal(["", "", ""], row.Labels));
    }

    [Fact]
    public void A_tap_on_the_recent_results_while_they_slide_is_ignored()
    {
        using var client = PracticeClient.AtHome();
        var baucua = Open(client, Snapshot(IService.MNBC_REQ_BET, 20_000));
        Assert.True(baucua.onRecentHistoryOpen);
        client.Tap("Recent");
        var tapped = Stage.Time;
        // 0.1 s puts the second tap inside the 0.3 s slide.
        client.Wait(0.1);
        client.Tap("Recent");
        client.WaitUntil(() => !baucua.onRecentHistoryOpen, 2, "the list closed");
        // Closed by the first tap's slide; a second slide would have ended 0.3 s after the second tap.
        Assert.InRange(Stage.Time - tapped, 0.3 - 1.0 / Stage.FramesPerSecond, 0.3 + 1.0 / Stage.FramesPerSecond);
        // The further second shows that the second tap was not saved up and played after the
        // slide, which would open the list again.
        client.Wait(1);
        Assert.False(baucua.onRecentHistoryOpen);
    }
}
