/*
 * Plays whole Tai xiu rounds by taps against the practice server and checks the popup's state, its
 * boxes and the balance on both sides. The usual path is Open, WaitForBetting, StakeQuick, then
 * Throw, which stacks the dice and hurries the server through betting and shaking; the test then
 * waits for the popup to go from GetResult to PreBet. The joining and quick-key tests instead push
 * a hand-written snapshot to start from a chosen phase or chosen amounts. Popup and server move
 * separately, so a step waits for the state it needs before it acts.
 */
using Kivra.MiniGames;
using Kivra.Practice.MiniGames;

namespace Kivra.MiniGames.Tests;

public sealed class TaiXiuTests
{
    /// <summary>
    /// What the practice account holds before any stake; the expected balances are worked out from
    /// it.
    /// </summary>
    const long StartingBalance = 10_000_000;

    static PopupMNTX Open(PracticeClient client)
    {
        var taixiu = Overlays.Open<PopupMNTX>(client, Constants.CODE_TAIXIUSV);
        // The checked pictures catch the running lights and the home screen's jackpots at moments counted from here.
        client.Wait(0.5);
        return taixiu;
    }

    /// <summary>
    /// Both sides must be betting: the popup may still show the last phase when the server has
    /// moved on, and a tap made then would open no keypad.
    /// </summary>
    static void WaitForBetting(PracticeClient client, PopupMNTX taixiu) =>
        client.WaitUntil(() => taixiu.mState == MNTX.State.Bet && client.Module<TaiXiuModule>().Phase == IService.MNTX_DAT_CUA_REQ, 60,
            "the betting phase");

    static MNTXBoxBet Box(PracticeClient client, string side) => client.Find("Box" + side).Get<MNTXBoxBet>()!;

    /// <summary>Stakes by the keypad's quick keys, and waits for the snapshot that shows the stake accepted.</summary>
    static void StakeQuick(PracticeClient client, string side, params int[] keys)
    {
        client.Tap("Bet" + side);
        foreach (var key in keys) client.Tap("Quick" + key);
        client.Tap("OK");
        client.WaitUntil(() => Box(client, side).betMine > 0, 5, "the stake accepted");
    }

    /// <summary>
    /// Call it during betting, since the dice are stacked for the round under way. It returns right
    /// after hurrying the shaking, so the caller has to wait for the result.
    /// </summary>
    static void Throw(PracticeClient client, params int[] dice)
    {
        var module = client.Module<TaiXiuModule>();
        module.Stack(dice);
        module.Hurry();
        client.WaitUntil(() => module.Phase == IService.MNTX_START, 5, "the shaking");
        module.Hurry();
    }

    [Fact]
    public void A_stake_on_Tai_taken_by_taps_is_paid_and_the_balance_ends_as_the_server_s()
    {
        using var client = PracticeClient.AtHome();
        var taixiu = Open(client);
        Assert.True(GameData.main.isMNTXActive);
        WaitForBetting(client, taixiu);
        client.WaitUntil(() => taixiu.history.Count == MNTX.MAX_HISTORY, 5, "the dots of the last results");
        client.SaveShot("taixiu/open");

        client.Tap("BetHigh");
        client.Tap("Quick1");
        client.Tap("Quick0");
        // Quick keys add up instead of replacing the amount: 5000 and 1000 make 6000.
        Assert.Equal(6000, Box(client, "High").bet);
        client.SaveShot("taixiu/keypad");
        client.Tap("OK");
        client.WaitUntil(() => Box(client, "High").betMine == 6000, 5, "the stake accepted");
        Assert.False(taixiu.keypadOpen);
        // The server takes the stake when it accepts it, not when the round ends.
        Assert.Equal(StartingBalance - 6000, client.Account.Balance);
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
        client.CheckShot("taixiu/staked");

        Throw(client, 6, 5, 4);
        client.WaitUntil(() => taixiu.mState == MNTX.State.GetResult, 10, "the result");
        client.Step(4);
        client.SaveShot("taixiu/rolling");
        // GetResult lasts while the dice roll; PreBet begins when they stop, and only then can the
        // faces and the total 6 + 5 + 4 = 15 be checked.
        client.WaitUntil(() => taixiu.mState == MNTX.State.PreBet, 5, "the dice to stop");
        Assert.Equal(new DicePoint(6, 5, 4), client.Find("Dice").Get<DiceFaces>()!.shown);
        Assert.True(client.Sees("15"));
        Assert.True(Box(client, "High").titlePulsing);
        // The payout is the stake of 6000 plus an equal win, 12,000; against the starting balance
        // that leaves the 6000 gained below.
        client.WaitUntil(() => taixiu.winningsShown == 12_000, 6, "the winnings");
        client.Wait(0.3);
        client.CheckShot("taixiu/result");
        Assert.Equal(StartingBalance + 6000, client.Account.Balance);
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
        Assert.Equal(MNTX.BetType.High, MNTX.SideOf(taixiu.history[^1].dicePoint.total));
        // With 21 results kept, the new one drops the oldest and every dot is rebound, the newest focused.
        var dots = client.Find("History").Children.Select(dot => dot.Get<MNTXDotHistory>()!).ToList();
        Assert.Equal(MNTX.MAX_HISTORY, dots.Count);
        Assert.Equal(taixiu.history.Select(result => result.type), dots.Select(dot => dot.type));
        Assert.Equal([.. Enumerable.Repeat(false, MNTX.MAX_HISTORY - 1), true], dots.Select(dot => dot.focused));

        // The next round opens with empty boxes.
        WaitForBetting(client, taixiu);
        Assert.Equal(0, Box(client, "High").betMine);
        Assert.Equal("run 1 x1", taixiu.plateAnimation);

        client.Tap("MyHistory");
        // Opening the popup doesn't bring its row at once, so this waits for the row count and not
        // just for the popup.
        client.WaitUntil(() => client.All<PopupMNTXMyHistory>().Any(popup => popup.rows == 1), 5, "the stake in the player's history");
        Assert.True(client.Sees("Tài (6-5-4)") && client.Sees("12,000"));
        client.SaveShot("taixiu/my-history");
        client.Tap("Close");
        Overlays.Close<PopupMNTX>(client, () => GameData.main.isMNTXActive);
    }

    [Fact]
    public void The_digit_keys_type_an_amount_ignore_a_key_that_would_overflow_and_a_refused_stake_keeps_the_keypad()
    {
        using var client = PracticeClient.AtHome();
        var taixiu = Open(client);
        WaitForBetting(client, taixiu);
        client.Tap("BetLow");
        client.Tap("Select");
        Assert.True(client.Sees("Chọn nhanh"));
        var low = Box(client, "Low");
        (string Key, long Amount)[] steps = [("Key1", 1), ("Key0", 10), ("Key000", 10_000), ("KeyXóa", 1000)];
        foreach (var (key, amount) in steps)
        {
            client.Tap(key);
            Assert.Equal(amount, low.bet);
        }
        client.SaveShot("taixiu/digits");

        // Four deletions empty the box: 1000, 100, 10, 1, then 0.
        for (var key = 0; key < 4; key++) client.Tap("KeyXóa");
        Assert.Equal(0, low.bet);
        for (var digit = 0; digit < 19; digit++) client.Tap("Key9");
        // Eighteen nines fit in a long, but a nineteenth would pass its maximum of about 9.22 *
        // 10^18, so that key is ignored and the amount stays as it was.
        Assert.Equal(999_999_999_999_999_999, low.bet);
        client.Tap("OK");
        client.WaitUntil(() => client.Requests(IService.MNTX_DAT_CUA).Length == 1, 5, "the stake");
        var sent = new VectorReader(client.Requests(IService.MNTX_DAT_CUA)[0].Payload).Skip(8);
        // Of the three numbers read, the second carries the stake on Low; the first stays 0
        // because nothing was put on High.
        Assert.Equal((0L, 999_999_999_999_999_999L, 0L), (sent.Long(), sent.Long(), sent.Long()));
        client.WaitForText("Số dư không đủ", 5);
        // A refusal leaves the keypad open with its amount, so the player can correct it; only
        // Cancel closes it and clears the chosen side.
        Assert.True(taixiu.keypadOpen);
        Assert.Equal(999_999_999_999_999_999, low.bet);
        Assert.Equal(StartingBalance, client.Account.Balance);

        client.Tap("Cancel");
        Assert.False(taixiu.keypadOpen);
        Assert.Equal(MNTX.BetType.None, taixiu.mType);
    }

    [Fact]
    public void Opened_by_hand_the_bowl_covers_the_dice_one_timer_pays_once_and_a_new_round_finishes_the_result()
    {
        using var client = PracticeClient.AtHome();
        var taixiu = Open(client);
        WaitForBetting(client, taixiu);
        StakeQuick(client, "Low", 0);
        client.Tap("hand");
        Assert.True(taixiu.drivenByHand);

        Throw(client, 1, 2, 3);
        client.WaitUntil(() => taixiu.mState == MNTX.State.GetResult, 10, "the result");
        client.WaitUntilSettled();
        var bowl = client.Find("Bowl");
        Assert.True(bowl.ActiveSelf);
        client.SaveShot("taixiu/bowl");
        client.Drag(bowl, new Vector2(160, 40));
        client.WaitUntilSettled();
        client.SaveShot("taixiu/bowl-dragged");
        // Dragging the bowl this far does not uncover the dice, so the result still waits for the
        // timer.
        Assert.Equal(MNTX.State.GetResult, taixiu.mState);

        // Off and on again while the dice lie under the bowl: still one timer, and the winnings are shown once.
        client.Tap("hand");
        client.Tap("hand");
        client.Wait(DiceReveal.BY_HAND_SECONDS + 0.5);
        // Nobody lifted the bowl, so the timer has run out and revealed the result by itself.
        Assert.Equal(MNTX.State.PreBet, taixiu.mState);
        Assert.False(bowl.ActiveSelf);
        Assert.Equal(2000, taixiu.winningsShown);
        // A second timer started by the switching would fire within this wait and pay again,
        // raising winningsShown above 2000.
        client.Wait(DiceReveal.BY_HAND_SECONDS);
        Assert.Equal(2000, taixiu.winningsShown);
        // The stake of 1000 on Low won with 1 + 2 + 3 = 6: 2000 came back, a gain of 1000.
        Assert.Equal(StartingBalance + 1000, GameData.main.GetBalance());

        // A result still covered when betting opens is shown first, and the new round takes stakes.
        WaitForBetting(client, taixiu);
        StakeQuick(client, "Low", 0);
        Throw(client, 2, 2, 2);
        client.WaitUntil(() => taixiu.resultPending, 10, "the covered result");
        // Ends the server's result phase while the bowl still covers the dice, so the next round
        // begins with a result not yet shown.
        client.Module<TaiXiuModule>().Hurry();
        client.WaitUntil(() => taixiu.mState == MNTX.State.Bet, 5, "the next round");
        Assert.False(taixiu.resultPending);
        // winningsShown adds up over the rounds: 2000 from the first and 2000 from this one, whose
        // 2 + 2 + 2 = 6 is low again.
        Assert.Equal(4000, taixiu.winningsShown);
        StakeQuick(client, "High", 0);
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
    }

    [Fact]
    public void Turning_the_switch_on_while_the_dice_roll_stops_them_under_the_bowl()
    {
        using var client = PracticeClient.AtHome();
        var taixiu = Open(client);
        WaitForBetting(client, taixiu);
        Throw(client, 3, 3, 6);
        client.WaitUntil(() => taixiu.mState == MNTX.State.GetResult, 10, "the result");
        Assert.True(client.Find("Dice").Get<DiceFaces>()!.rolling);
        client.Tap("hand");
        Assert.True(client.Find("Bowl").ActiveSelf);
        Assert.False(client.Find("Dice").Get<DiceFaces>()!.rolling);
        client.Wait(3);
        Assert.Equal(MNTX.State.GetResult, taixiu.mState);
        // With the 3 s already waited this comes to BY_HAND_SECONDS + 1 since the switch, just
        // past the timer.
        client.Wait(DiceReveal.BY_HAND_SECONDS - 2);
        Assert.Equal(MNTX.State.PreBet, taixiu.mState);
        Assert.True(client.Sees("12"));
    }

    /// <summary>
    /// Phase name, the seventeen snapshot numbers and the node that must be visible. The second
    /// number switches the event button, the thirteenth is the phase and the fourteenth the
    /// milliseconds left.
    /// </summary>
    public static TheoryData<string, long[], string> Joins => new()
    {
        // Betting: the big countdown with the seconds left.
        { "betting", [0, 1, 0, 0, 50_015_005, 7001, 3, 4, 0, 30_000, 0, 40_000, IService.MNTX_DAT_CUA_REQ, 21_900, 5_000_000, 1000, 345], "BigTime" },
        // Shaking with 7.4 s left: the shaker and a small countdown of 7.
        { "shaking", [0, 1, 0, 0, 50_015_005, 7001, 3, 4, 0, 30_000, 0, 40_000, IService.MNTX_START, 7400, 5_000_000, 1000, 345], "Shaker" },
        // A result already out: its dice and total at once, and empty boxes.
        { "result", [0, 0, 0, 0, 50_015_005, 7001, 3, 4, 0, 30_000, 0, 40_000, IService.MNTX_GET_RESULT, 4000, 5_000_000, 1000, 345], "Point" },
    };

    [Theory]
    [MemberData(nameof(Joins))]
    public void Joining_in_any_phase_shows_that_phase_from_a_hand_written_snapshot(string phase, long[] snapshot, string shown)
    {
        using var client = PracticeClient.AtHome();
        GameData.main.isMNTXJoin = true;
        client.Push(IService.MNTX_GET_STATE, CommonVectorValue.Of(snapshot));
        client.WaitForWindow<PopupMNTX>(5);
        var taixiu = client.Find<PopupMNTX>();
        Assert.True(client.Find(shown).ActiveInHierarchy);
        Assert.Equal("#7001", ((Label)client.Find("Session")).Text);
        Assert.Equal(snapshot[1] == 1, client.TryFind("TopEvent") is not null);
        switch (phase)
        {
            case "betting":
                Assert.Equal(MNTX.State.Bet, taixiu.mState);
                // 21,900 ms is cut down to 21 whole seconds, one digit per label.
                Assert.Equal(("2", "1"), (((Label)client.Find("BigTime").Children[0]).Text, ((Label)client.Find("BigTime").Children[1]).Text));
                Assert.Equal((3L, 30_000L, 4L, 40_000L), (Box(client, "High").countUser, Box(client, "High").betTotal,
                    Box(client, "Low").countUser, Box(client, "Low").betTotal));
                break;
            case "shaking":
                Assert.Equal(MNTX.State.Shake, taixiu.mState);
                Assert.Equal("07", ((Label)client.Find("SmallTime").Children[^1]).Text);
                break;
            case "result":
                Assert.Equal(MNTX.State.SetResult, taixiu.mState);
                Assert.Equal(new DicePoint(5, 4, 3), client.Find("Dice").Get<DiceFaces>()!.shown);
                Assert.True(client.Sees("12"));
                // The snapshot still carries totals of 30,000 and 40,000, but the round is over,
                // so the boxes must not show them.
                Assert.Equal(0, Box(client, "High").betTotal);
                break;
        }
        client.SaveShot("taixiu/join-" + phase);
        // The countdowns take off whole seconds as they pass. A frame is a tick short of 1/45 s, so 90 frames end just before 2 s.
        client.Wait(2.05);
        // Two whole seconds come off the number first shown: 21 to 19, 7 to 5 and 4 to 2. The last
        // would read 01 if it were cut from the 1.95 s really left.
        var (countdown, left) = phase switch { "betting" => ("BigTime", "19"), "shaking" => ("SmallTime", "05"), _ => ("SmallTime", "02") };
        Assert.Equal(left, string.Concat(client.Find(countdown).Children.OfType<Label>().Select(label => label.Text)));
        if (phase == "betting") Assert.Equal("run 1 x1", taixiu.plateAnimation);
        // A tap on a box outside the betting phase opens no keypad.
        client.Tap("BetHigh");
        Assert.Equal(phase == "betting", taixiu.keypadOpen);
    }

    [Fact]
    public void A_round_plays_over_a_running_tien_len_table_which_stays_as_it_was()
    {
        using var client = PracticeClient.AtHome();
        Overlays.SitAtTienLen(client);
        var taixiu = Open(client);
        // Moves the overlay first, so that the taps below are made away from its opening position.
        client.Drag(client.Find(PopupMNTX.NODE), new Vector2(-150, 60));
        WaitForBetting(client, taixiu);
        StakeQuick(client, "Low", 0);
        Throw(client, 1, 2, 3);
        client.WaitUntil(() => taixiu.winningsShown == 2000, 20, "the winnings");
        client.SaveShot("taixiu/over-tienlen");
        // The table's scene and game code must survive the round, because the overlay runs on top
        // of the game and does not replace it.
        Assert.True(Util.IsActiveSceneSameAs(GameScene.GAMEB_SCENE));
        Assert.Equal(Constants.CODE_TLMN, GameData.main.gamecodeParent);
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
    }

    [Fact]
    public void A_quick_key_says_the_amount_that_the_server_offers_for_it()
    {
        using var client = PracticeClient.AtHome();
        GameData.main.isMNTXJoin = true;
        // Quick amounts that are not multiples of the minimum: each is followed by a number that nothing reads.
        long[] offered = [2_000, 7_000, 20_000, 70_000, 200_000, 700_000, 2_000_000, 7_000_000];
        // The seventeen fixed numbers, then the quick amounts with a 0 between neighbours;
        // SkipLast drops the 0 after the last amount.
        var state = CommonVectorValue.Of(0, 0, 0, 60_000, 50_010_005, 1, 3, 4, 0, 30_000, 0, 40_000, IService.MNTX_DAT_CUA_REQ, 20_000,
            10_000_000, 2_000, 0).Add(offered.SelectMany(amount => new[] { amount, 0L }).SkipLast(1));
        client.Push(IService.MNTX_GET_STATE, state);
        client.WaitForWindow<PopupMNTX>(5);

        client.Tap("BetHigh");
        // Quick1 is the second amount offered. 7,000 is no multiple of the minimum of 2,000, so a
        // key that worked its amount out from the minimum would be caught here and in the stake
        // below.
        Assert.Equal(Util.FormatKoinAndRoundUp(7_000, 2_000), ((Button)client.Find("Quick1")).Text);
        client.Tap("Quick1");
        Assert.Equal(7_000, Box(client, "High").bet);
    }
}
