/*
 * Plays Tai xiu rounds by pushing server messages and reading the labels, nodes and state they
 * lead to. Join opens the game with a first snapshot, and Snapshot and Result build the payloads;
 * all three come from TaiXiuFrames. A test then pushes phase changes or results, or taps the
 * keypad, and waits on stage time for what should follow. Timing checks allow a frame either way,
 * because changes are noticed only on frames. Each test has its own client, so no round carries
 * over to another.
 */
using Kivra.MiniGames;
using static Kivra.MiniGames.Tests.TaiXiuFrames;

namespace Kivra.MiniGames.Tests;

/// <summary>Tai xiu driven by hand-written snapshots, phase pushes and results: what each shows, and when.</summary>
public sealed class TaiXiuFrameTests
{
    /// <summary>
    /// One frame in seconds, used as the tolerance of the timing checks.
    /// </summary>
    static readonly double Frame = 1.0 / Stage.FramesPerSecond;

    /// <summary>A label's text, or the last label's inside a control.</summary>
    static string Text(PracticeClient client, string name) =>
        client.Find(name) is Label label ? label.Text : client.Find(name).AllInChildren<Label>().Last().Text;

    /// <summary>
    /// Joins the digit labels in child order, so a leading zero stays: five seconds read as "05".
    /// </summary>
    static string BigTime(PracticeClient client) => string.Concat(client.Find("BigTime").Children.OfType<Label>().Select(digit => digit.Text));

    static string SmallTime(PracticeClient client) => client.Find("SmallTime").GetInChildren<Label>()!.Text;

    /// <summary>
    /// A node that is not found counts as not shown, because null == true is false.
    /// </summary>
    static bool Shown(PracticeClient client, string name) => client.TryFind(name)?.ActiveInHierarchy == true;

    static MNTXBoxBet Box(PracticeClient client, string side) => client.Find("Box" + side).Get<MNTXBoxBet>()!;

    /// <summary>
    /// The caption of the side's bet button: the amount being typed, or "ĐẶT CỬA" when there is
    /// none.
    /// </summary>
    static string Pending(PracticeClient client, string side) => Text(client, "Bet" + side);

    [Fact]
    public void The_first_betting_snapshot_fills_the_boxes_and_starts_the_big_countdown_which_loses_whole_seconds_and_speeds_the_plate()
    {
        using var client = PracticeClient.AtHome();
        var taixiu = Join(client, Snapshot(lastEvent: IService.MNTX_DAT_CUA_REQ, millisecondsLeft: 25_000));
        // Taken once Join has returned, so the times below are measured from the first snapshot
        // already on screen.
        var pushed = Stage.Time;
        Assert.Equal(MNTX.State.Bet, taixiu.mState);
        Assert.Equal("25", BigTime(client));
        Assert.True(Shown(client, "BigTime"));
        Assert.False(Shown(client, "SmallTime") || Shown(client, "Shaker") || Shown(client, "Point"));
        Assert.Equal("#101", Text(client, "Session"));
        Assert.Equal(("1,200,000", "0", "ĐẶT CỬA", 3L), (Text(client, "TotalHigh"), Text(client, "MineHigh"), Pending(client, "High"), Box(client, "High").countUser));
        Assert.Equal(("850,000", 4L), (Text(client, "TotalLow"), Box(client, "Low").countUser));
        Assert.Equal("run 1 x1", taixiu.plateAnimation);

        client.WaitUntil(() => BigTime(client) == "24", 2, "a second gone");
        Assert.InRange(Stage.Time - pushed, 1 - Frame, 1 + Frame);
        // More than 10 s left: slow; 10 down to 6: middle; 5 to 1: fast.
        client.WaitUntil(() => BigTime(client) == "10", 20);
        Assert.Equal("run 1 x2", taixiu.plateAnimation);
        // From 25 down to 05 is twenty whole seconds, the base of the elapsed time checked below.
        client.WaitUntil(() => BigTime(client) == "05", 6);
        Assert.Equal("run 2 x3", taixiu.plateAnimation);
        // Each second is counted from the frame that noticed the one before, the fraction dropped: up to a frame late per second.
        Assert.InRange(Stage.Time - pushed, 20 - Frame, 20 + 20 * Frame);

        // The next betting phase starts slow again, with the whole betting time of the packed phases.
        client.Push(IService.MNTX_DAT_CUA_REQ);
        // The phase push carries no time, so the 50 seconds come from phase lengths the first
        // snapshot brought.
        Assert.Equal("50", BigTime(client));
        Assert.Equal("run 1 x1", taixiu.plateAnimation);
    }

    [Fact]
    public void Later_snapshots_refresh_the_boxes_the_round_the_marker_and_the_state_but_leave_the_centre()
    {
        using var client = PracticeClient.AtHome();
        // Starts with the marker on, so that the next snapshot, which leaves inTop out, can be
        // seen to take it away.
        var taixiu = Join(client, Snapshot(inTop: 1));
        Assert.True(Shown(client, "TopEvent"));
        client.Push(IService.MNTX_GET_STATE, Snapshot(session: 102, totalHigh: 2_000_000, lastEvent: IService.MNTX_START, millisecondsLeft: 3000));
        Assert.Equal(("#102", "2,000,000"), (Text(client, "Session"), Text(client, "TotalHigh")));
        Assert.Equal(MNTX.State.Shake, taixiu.mState);
        Assert.False(Shown(client, "TopEvent"));
        // The state is now Shake, yet the big countdown stays: a later snapshot does not switch
        // the centre, which waits for a phase push.
        Assert.True(Shown(client, "BigTime"));
        Assert.False(Shown(client, "Shaker"));
        // The keypad opens only while betting, so this tap in the Shake state must do nothing.
        client.Tap("BetHigh");
        Assert.False(taixiu.keypadOpen);
    }

    [Fact]
    public void Shaking_starts_the_small_countdown_from_the_packed_phases_with_the_shaker_and_the_middle_plate()
    {
        using var client = PracticeClient.AtHome();
        // Joined while the dice are shaken, so that no betting countdown drives the plate.
        var taixiu = Join(client, Snapshot(lastEvent: IService.MNTX_START, millisecondsLeft: 2000));
        // Outlasts the 2000 ms of the joined phase, so its countdown is over before the shaking
        // push starts a new one.
        client.Wait(2.5);
        client.Push(IService.MNTX_START);
        Assert.Equal(MNTX.State.Shake, taixiu.mState);
        Assert.Equal("15", SmallTime(client));
        Assert.True(Shown(client, "SmallTime") && Shown(client, "Shaker"));
        Assert.False(Shown(client, "BigTime"));
        Assert.Equal("run 1 x2", taixiu.plateAnimation);

        client.Push(IService.MNTX_DAT_CUA_REQ);
        Assert.Equal(MNTX.State.Bet, taixiu.mState);
        Assert.Equal("50", BigTime(client));
        // A new betting phase also clears the totals that the snapshot had filled in.
        Assert.Equal(("0", "0", "ĐẶT CỬA"), (Text(client, "TotalHigh"), Text(client, "TotalLow"), Pending(client, "Low")));
        Assert.False(Shown(client, "Shaker") || Shown(client, "SmallTime"));
    }

    [Fact]
    public void A_result_rolls_the_dice_pulses_the_winning_side_and_pays_five_seconds_after_it_shows()
    {
        using var client = PracticeClient.AtHome();
        var taixiu = Join(client, Snapshot());
        // The arguments are the dice as three digits, the winnings and the new balance. 345 adds
        // up to 12, which is a High result.
        client.Push(IService.MNTX_GET_RESULT, Result(345, 20_000, 10_020_000));
        Assert.Equal(MNTX.State.GetResult, taixiu.mState);
        Assert.Equal("05", SmallTime(client));
        Assert.False(Shown(client, "Point"));
        // PreBet is entered when the dice stop, so it marks the moment from which the five and ten
        // second delays are counted.
        client.WaitUntil(() => taixiu.mState == MNTX.State.PreBet, 5, "the dice to stop");
        var shown = Stage.Time;
        Assert.Equal(new DicePoint(345), client.Find("Dice").Get<DiceFaces>()!.shown);
        // The dice take the digits from the right: Die0 shows the 5 of 345 and Die2 the 3.
        Assert.Equal(["dice_5", "dice_4", "dice_3"], new[] { 0, 1, 2 }.Select(die => ((Picture)client.Find("Die" + die)).Sprite!.Name));
        Assert.Equal("12", Text(client, "Point"));
        Assert.True(Box(client, "High").titlePulsing);
        Assert.False(Box(client, "Low").titlePulsing);
        Assert.False(Shown(client, "Bowl"));
        // The stored balance is already the new one here; only the label and the flying amount are
        // held back.
        Assert.Equal(10_020_000, GameData.main.GetBalance());

        // The balance on screen and the winnings wait five seconds.
        client.WaitUntil(() => client.Sees("+20,000"), 6, "the winnings");
        Assert.InRange(Stage.Time - shown, 5 - Frame, 5 + Frame);
        Assert.Contains("win", SoundHandler.main.editor!.Playing);
        client.WaitUntil(() => client.Sees("10,020,000"), 1, "the balance shown");
        // The round joins the history as session 101 with type 1, the value for High.
        Assert.Equal(taixiu.history[^1], new MNTXHistory(101, 1, new DicePoint(345)));
        // Ten pulses of one second each.
        Assert.True(Box(client, "High").titlePulsing);
        client.WaitUntil(() => !Box(client, "High").titlePulsing, 6, "the pulses to end");
        Assert.InRange(Stage.Time - shown, 10 - Frame, 10 + Frame);
    }

    /// <summary>
    /// The point 123 adds up to 6 and pulses Low. Points 0 and -5 hold no dice, but the round must
    /// still reach PreBet.
    /// </summary>
    [Theory]
    // Nothing won: no amount flies and the balance shown is not refreshed.
    [InlineData(123, 0, true)]
    // Dice of no total: neither faces nor total.
    [InlineData(0, 0, false)]
    [InlineData(-5, 0, false)]
    public void A_result_without_winnings_or_without_dice_shows_no_amount(int point, long money, bool hasDice)
    {
        using var client = PracticeClient.AtHome();
        var taixiu = Join(client, Snapshot());
        client.Push(IService.MNTX_GET_RESULT, Result(point, money, 10_000_000));
        client.WaitUntil(() => taixiu.mState == MNTX.State.PreBet, 5, "the dice to stop");
        Assert.Equal(hasDice, client.Find("Dice").Get<DiceFaces>()!.shown is not null);
        Assert.Equal(hasDice, Shown(client, "Point"));
        if (hasDice) Assert.True(Box(client, "Low").titlePulsing);
        // Longer than the five second delay of the winnings, so an amount that wrongly flew would
        // have shown by now.
        client.Wait(6);
        Assert.Equal(0, taixiu.winningsShown);
        Assert.False(GameData.main.needUpdateBalanceUI);
    }

    [Fact]
    public void Opened_by_hand_a_result_stays_under_the_bowl_ten_seconds_and_then_pays_at_once()
    {
        using var client = PracticeClient.AtHome();
        var taixiu = Join(client, Snapshot());
        // Switches on opening by hand, which must be set before the result arrives for the bowl to
        // cover it.
        client.Tap("hand");
        Assert.True(client.Find("hand").Get<ButtonOnOff>()!.CheckOn());
        client.Push(IService.MNTX_GET_RESULT, Result(616, 5000, 10_005_000));
        var arrived = Stage.Time;
        Assert.True(Shown(client, "Bowl"));
        Assert.False(Shown(client, "Point"));
        client.WaitUntil(() => taixiu.mState == MNTX.State.PreBet, 11, "the result shown");
        // Nobody lifts the bowl in this test, so the result shows by itself when the ten seconds
        // run out.
        Assert.InRange(Stage.Time - arrived, 10 - Frame, 10 + Frame);
        Assert.Equal("13", Text(client, "Point"));
        Assert.False(Shown(client, "Bowl"));
        // Checked with no further wait: the time under the bowl replaces the five second delay.
        Assert.Equal(5000, taixiu.winningsShown);
        Assert.True(client.Sees("+5,000"));
    }

    /// <summary>
    /// Each row is the minimum bet, the snapshot's tail and the eight captions. Shortening drops
    /// the fraction: 500 x 5 = 2500 reads "2K" and 7500 reads "7K". In the last row tail position 0
    /// sets Quick0 and position 4 sets Quick2, while a key whose entry is 0 keeps its multiple, as
    /// Quick1 does with 1000 x 5.
    /// </summary>
    public static TheoryData<long, long[], string[]> QuickAmounts => new()
    {
        // Fewer than 32 numbers: the minimum times 1, 5, 10, 50, 100, 500, 1000, 10000, shortened from the minimum up.
        { 1000, [], ["1K", "5K", "10K", "50K", "100K", "500K", "1M", "10M"] },
        { 500, [], ["500", "2K", "5K", "25K", "50K", "250K", "500K", "5M"] },
        // The server's amounts where it gives one above 0.
        { 1000, [2000, 0, 0, 0, 7500, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], ["2K", "5K", "7K", "50K", "100K", "500K", "1M", "10M"] },
    };

    [Theory]
    [MemberData(nameof(QuickAmounts))]
    public void The_quick_keys_say_the_server_s_amounts_or_multiples_of_the_minimum(long betMin, long[] tail, string[] captions)
    {
        using var client = PracticeClient.AtHome();
        Join(client, Snapshot(betMin: betMin, tail: tail));
        // A later minimum changes nothing: the keypad takes the first only.
        client.Push(IService.MNTX_GET_STATE, Snapshot(betMin: 5000));
        // The keypad opens on its quick keys. The Select button names the mode it would switch to,
        // here typing digits.
        client.Tap("BetHigh");
        Assert.Equal("Chọn số", Text(client, "Select"));
        Assert.Equal(captions, Enumerable.Range(0, 8).Select(key => ((Button)client.Find("Quick" + key)).Text));
    }

    [Fact]
    public void The_keypad_adds_quick_amounts_types_digits_switches_sides_and_sends_the_side_and_amount()
    {
        using var client = PracticeClient.AtHome();
        var taixiu = Join(client, Snapshot());
        client.Tap("BetHigh");
        client.Tap("Quick0");
        client.Tap("Quick1");
        // Quick keys add up instead of replacing each other: 1,000 + 5,000.
        Assert.Equal("6,000", Pending(client, "High"));
        // Cancel drops the amount and closes the keypad without sending a bet.
        client.Tap("Cancel");
        Assert.False(taixiu.keypadOpen);
        Assert.Equal("ĐẶT CỬA", Pending(client, "High"));
        Assert.Empty(client.Requests(IService.MNTX_DAT_CUA));

        client.Tap("BetHigh");
        client.Tap("Select");
        Assert.Equal("Chọn nhanh", Text(client, "Select"));
        (string Key, string Shown)[] keys = [("Key1", "1"), ("Key0", "10"), ("Key000", "10,000"), ("KeyXóa", "1,000"), ("Key000", "1,000,000")];
        // Each entry is a key and the caption after it. Key000 appends three zeros, turning 10
        // into 10,000, and KeyXóa removes the last digit, leaving 1,000.
        foreach (var (key, shown) in keys)
        {
            client.Tap(key);
            Assert.Equal(shown, Pending(client, "High"));
        }
        // Changing between digits and quick keys throws away the amount typed so far.
        client.Tap("Select");
        Assert.Equal("ĐẶT CỬA", Pending(client, "High"));
        client.Tap("Select");
        // The nine digits make 123,456,789, too long to show in full, so the caption is shortened
        // to 123M with the rest cut off.
        foreach (var digit in "123456789") client.Tap("Key" + digit);
        Assert.Equal("123M", Pending(client, "High"));

        // The other side's box only moves the keypad there, with nothing typed for it yet.
        client.Tap("BetLow");
        Assert.True(taixiu.keypadOpen);
        Assert.Equal(MNTX.BetType.Low, taixiu.mType);
        Assert.Equal("ĐẶT CỬA", Pending(client, "Low"));
        Assert.Equal("123M", Pending(client, "High"));
        client.Tap("Key5");
        client.Tap("Key000");
        client.Tap("OK");
        // The bet is only sent here: the loading state and the open keypad stay until the server's
        // answer.
        Assert.True(Game.main.netHandler.IsLoading);
        Assert.True(taixiu.keypadOpen);
        var sent = Assert.Single(client.Requests(IService.MNTX_DAT_CUA)).Vector().lstIntValue;
        // Index 8 is the side, 0 for Low, and index 9 the amount. The 123M left on High's button
        // is not sent along.
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 0, 5000, 0], sent);

        // Accepted: the keypad closes, and the next betting snapshot carries the stake and the balance.
        client.Push(IService.MNTX_DAT_CUA);
        // The answer has no payload; its arrival alone accepts the bet, closes the keypad and
        // clears the caption.
        Assert.False(taixiu.keypadOpen);
        Assert.False(Game.main.netHandler.IsLoading);
        Assert.Equal("ĐẶT CỬA", Pending(client, "Low"));
        client.Push(IService.MNTX_GET_STATE, Snapshot(mineLow: 5000, balance: 9_995_000));
        client.WaitUntilSettled();
        Assert.Equal("5,000", Text(client, "MineLow"));
        Assert.True(client.Sees("9,995,000"));
        Assert.Equal(9_995_000, GameData.main.GetBalance());

        // Without a stake accepted since, a snapshot's balance is not taken.
        client.Push(IService.MNTX_GET_STATE, Snapshot(balance: 5_000_000));
        // The accepted stake let one snapshot's balance through, and the snapshot before this one
        // used that up.
        Assert.Equal(9_995_000, GameData.main.GetBalance());

        client.Tap("BetHigh");
        client.Tap("Quick2");
        client.Tap("OK");
        // The same layout for High: side 1 at index 8, and Quick2's 1,000 x 10 at index 9.
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 1, 10_000, 0], client.Requests(IService.MNTX_DAT_CUA)[^1].Vector().lstIntValue);
    }

    [Fact]
    public void The_history_answer_adds_a_dot_per_round_by_side_the_last_one_marked()
    {
        using var client = PracticeClient.AtHome();
        var taixiu = Join(client, Snapshot());
        // Tai xiu asks for the history by itself after joining; the answer is pushed only once
        // that request is out and loading has ended.
        client.WaitUntil(() => client.Requests(IService.MNTX_HISTORY).Length == 1 && !Game.main.netHandler.IsLoading, 5, "the history asked");
        Assert.Empty(client.Requests(IService.MNTX_HISTORY)[0].Payload);
        client.WaitUntilSettled();
        var before = taixiu.history.Count;
        // Pairs of session and dice: 345 totals 12 and becomes type 1, 123 totals 6 and becomes
        // type 0, and a round without dice also gets type 0.
        client.Push(IService.MNTX_HISTORY, CommonVectorValue.Of(100, 345, 101, 123, 102, 0));
        var dots = client.Find("History").Children.Select(dot => dot.Get<MNTXDotHistory>()!).ToList();
        // Rounds already in the history stay and the answer is added behind them, with the dots
        // capped at MAX_HISTORY.
        Assert.Equal(Math.Min(before + 3, MNTX.MAX_HISTORY), dots.Count);
        Assert.Equal([(100L, 1), (101L, 0), (102L, 0)], taixiu.history.TakeLast(3).Select(result => (result.session, result.type)));
        Assert.Equal([1, 0, 0], dots.TakeLast(3).Select(dot => dot.type));
        Assert.Equal([Color.White, Color.Black], dots.TakeLast(3).Take(2).Select(dot => dot.Node.GetInChildren<Label>()!.Color));
        Assert.Equal(dots.Count - 1, dots.FindIndex(dot => dot.focused));
        Assert.Single(dots, dot => dot.focused);

        // The last dot but one is session 101, whose number the request must carry first.
        dots[^2].DoClick();
        client.Step();
        Assert.Equal([101L, 0L], client.Requests(IService.MNTX_SESSION_HISTORY)[^1].Vector().lstIntValue);
    }

    [Fact]
    public void The_guide_opens_only_for_the_guide_that_Tai_xiu_asked_for()
    {
        using var client = PracticeClient.AtHome();
        Join(client, Snapshot());
        // Makes another game the last one to ask for help, so the guide pushed next is not Tai
        // xiu's to show.
        GameData.main.lastHelp = Constants.CODE_BAUCUASV;
        client.Push(IService.GAME_GUIDE, new CommonString { value = "Luật của trò khác" });
        client.WaitUntilSettled();
        Assert.False(client.Sees("Luật của trò khác"));

        // The tap has to come before the push: having asked for its own guide, Tai xiu now opens
        // the same kind of message it ignored above.
        client.Tap("Guide");
        Assert.Equal(Constants.CODE_TAIXIUSV, Assert.Single(client.Requests(IService.GAME_GUIDE)).Text());
        client.Push(IService.GAME_GUIDE, new CommonString { value = "Luật chơi Tài Xỉu" });
        client.WaitForText("Luật chơi Tài Xỉu", 3);
        Assert.True(client.Sees("HƯỚNG DẪN"));
    }
}
