/*
 * Plays the server's side against the Blackjack screen: a test pushes hand-written frames, moves
 * time on with client.Wait, then reads the buttons, rings, pots and money on screen, or the
 * requests the taps sent. Apart from the caption test, which only calls HouseSeats.Caption, a test
 * makes its own PracticeClient and gets its scene from Open. The order of frames within a test
 * matters: bets and a deal give the user the hands an insurance offer lists, and a clear restores
 * what a bet took off the bar. Frames name gates by server seat, while spots and avatars go by
 * client position, where the user is 0.
 */
using static Kivra.HouseGames.Tests.QuietTable;
using static varn.proto.IService;

namespace Kivra.HouseGames.Tests;

/// <summary>How the Blackjack screen answers the server's frames: the buttons it offers, the rings, the wait panel and the insurance dialog.</summary>
public sealed class BlackjackFlowTests
{
    /// <summary>
    /// The upper figure is ten stakes cut down to a whole unit, not rounded: 150,000 gives
    /// 1,500,000, written 1M, and 250,000,000 gives 2.5 billion, written 2B. The lower figure
    /// changes form at exactly 100,000,000, so that row holds the boundary.
    /// </summary>
    [Theory]
    [InlineData(1000, "Min/Max: 1,000/10K")]
    [InlineData(500, "Min/Max: 500/5K")]
    [InlineData(2500, "Min/Max: 2,500/25K")]
    [InlineData(150_000, "Min/Max: 150,000/1M")]
    [InlineData(100_000_000, "Min/Max: 100M/1B")]
    [InlineData(250_000_000, "Min/Max: 250M/2B")]
    public void The_caption_writes_the_stake_in_full_below_a_hundred_million_and_ten_stakes_shortened_from_a_thousand(long stake, string caption) =>
        Assert.Equal(caption, HouseSeats.Caption(stake, ThreeSeatScene.TABLE_MAX_BLIND));

    [Fact]
    public void An_offer_with_betting_rings_every_seat_for_fifteen_seconds_and_the_users_bet_takes_the_repeat_buttons_off_until_a_clear()
    {
        using var client = PracticeClient.AtHome();
        var scene = Open(client);
        var deck = scene.m_BlackjackDeck;
        // Seats lists server seats with the user's first, so index 0 is the gate his own frames
        // must name and index 1 belongs to another player.
        var me = Seats(scene)[0];
        Assert.True(client.Sees("Min/Max: 1,000/10K"));

        // An offer without the bet closes betting and rings nobody.
        client.Push(BLACKJACK_REQUEST, CommonVectorValue.Of(BlackjackScene.ACTION_READY, BlackjackScene.ACTION_REBET));
        Assert.Equal(["Cược", "Đặt Lại"], Shown(scene));
        Assert.False(deck.allowBet);
        Assert.DoesNotContain(Rings(scene), ring => ring.onRun);
        // The tap is made while betting is closed, so the empty request list shows that allowBet
        // stops the bet before it is sent.
        client.Tap("spot0_0");
        Assert.Empty(client.Requests(BLACKJACK_BET));

        client.Push(BLACKJACK_REQUEST, CommonVectorValue.Of(BlackjackScene.ACTION_BET, BlackjackScene.ACTION_READY, BlackjackScene.ACTION_BET_X2,
            BlackjackScene.ACTION_REBET, BlackjackScene.ACTION_CLEAR));
        Assert.Equal(["Cược", "Cược X2", "Đặt Lại", "Huỷ"], Shown(scene));
        Assert.All(Rings(scene), ring => Assert.True(ring.onRun));
        var wait = client.Find<PopupWait>();
        Assert.True(client.Sees(ThreeSeatScene.WAIT_TITLE));
        Assert.InRange(wait.progress, 0, 0.01f);
        var ring = Rings(scene)[0];
        // The three waits run to 7.4, 7.6 and 11.4 seconds of the fifteen. The first two stand on
        // either side of the half, 7.5, where the ring leaves its first colour; the last falls
        // just after three quarters, 11.25.
        client.Wait(7.4);
        Assert.Equal(ring.colorG, ring.m_ImgTime.Color);
        client.Wait(0.2);
        Assert.Equal(ring.colorO, ring.m_ImgTime.Color);
        client.Wait(3.8);
        Assert.Equal(ring.colorR, ring.m_ImgTime.Color);

        // A tap on a spot sends the server gate, the spot's type, the chip's value and 0; nothing is drawn before the answer.
        client.Tap("chip3");
        client.Tap("spot0_1");
        Assert.Equal([me, 1, 5000, 0], client.Requests(BLACKJACK_BET).Single().Read().Ints(4));
        Assert.Empty(deck.potsPair);

        // 10051 for the user: the repeat buttons leave the bar; 10054 brings them back once.
        client.Push(BLACKJACK_BET, CommonVectorValue.Of(me, 0, 1000, 1000, 9_999_000).Add(PracticeClient.Username));
        Assert.Equal(["Cược", "Huỷ"], Shown(scene));
        Assert.Equal("9,999,000", ShownMoney(scene, 0));
        client.Push(BLACKJACK_CLEARBET, CommonVectorValue.Of(10_000_000).Add(PracticeClient.Username));
        Assert.Equal(["Cược", "Cược X2", "Đặt Lại", "Huỷ"], Shown(scene));
        // The same clear comes twice, so a handler that added the repeat buttons without looking
        // whether they were there would show them doubled.
        client.Push(BLACKJACK_CLEARBET, CommonVectorValue.Of(10_000_000).Add(PracticeClient.Username));
        Assert.Equal(["Cược", "Cược X2", "Đặt Lại", "Huỷ"], Shown(scene));

        // Another player's ready closes the wait panel only; the user's stops his ring, closes betting and hides the bar.
        client.Push(BLACKJACK_READY, CommonVectorValue.Of(scene.GetUsernameFromServerPos(Seats(scene)[1])));
        Assert.True(Rings(scene)[0].onRun);
        Assert.Equal(4, Shown(scene).Count);
        client.Push(BLACKJACK_READY, CommonVectorValue.Of(PracticeClient.Username));
        Assert.False(Rings(scene)[0].onRun);
        Assert.True(Rings(scene)[1].onRun);
        Assert.Empty(Shown(scene));
        Assert.False(deck.allowBet);
    }

    /// <summary>
    /// The two numbers are the seconds between deal and turn and the seconds still to wait. A turn
    /// 0.5 after the deal is held for 1.5 more; one that comes after 3 is past the two seconds and
    /// must show at once.
    /// </summary>
    [Theory]
    [InlineData(0.5, 1.5)]
    [InlineData(3, 0)]
    public void A_turn_waits_until_two_seconds_after_the_deal_before_it_rings_and_shows_its_buttons(double after, double waits)
    {
        using var client = PracticeClient.AtHome();
        var scene = Open(client);
        var me = Seats(scene)[0];
        client.Push(BLACKJACK_DEAL, CommonVectorValue.Of(5, me, 36, 24));
        client.Wait(after - 1.0 / 60);
        client.Push(BLACKJACK_NEXTTURN, CommonVectorValue.Of(me, 0, me, 0, 0, 0, 0, BlackjackScene.ACTION_HIT, BlackjackScene.ACTION_STAND)
            .Add(PracticeClient.Username));
        if (waits > 0)
        {
            // In the first row the waits add up to 1.95 seconds at the empty check and about 1.98
            // at the next one, which pins the delay to within a few frames of two seconds.
            client.Wait(waits - 2.0 / 60);
            Assert.Empty(Shown(scene));
            client.Wait(2.0 / 60);
        }
        Assert.Equal(["Lấy Bài", "Dừng"], Shown(scene));
        Assert.True(Rings(scene)[0].onRun);

        // Another player's hit hides the user's buttons and rings nobody.
        client.Push(BLACKJACK_HIT, CommonVectorValue.Of(me, 0, me, 30, BlackjackScene.ACTION_HIT).Add("other"));
        Assert.Empty(Shown(scene));
        Assert.DoesNotContain(Rings(scene), ring => ring.onRun);
    }

    [Fact]
    public void The_insurance_dialog_offers_the_users_two_card_hands_sends_the_chosen_gates_and_a_second_offer_lists_only_its_own()
    {
        using var client = PracticeClient.AtHome();
        var scene = Open(client);
        var me = Seats(scene)[0];
        // The user bets on a second gate as well, wrapping round from seat 2 to seat 0, so that
        // the dialog has two hands of his to offer.
        var next = Mod3(me + 1);
        client.Push(BLACKJACK_BET, CommonVectorValue.Of(me, 0, 1000, 1000, 9_999_000).Add(PracticeClient.Username));
        client.Push(BLACKJACK_BET, CommonVectorValue.Of(next, 0, 1000, 1000, 9_998_000).Add(PracticeClient.Username));
        // After the first value comes each gate followed by its two cards. Both bets have to be in
        // before this, as they make the two hands the user's.
        client.Push(BLACKJACK_DEAL, CommonVectorValue.Of(0, me, 36, 24, next, 40, 44));

        // 10050 with the insurance: rings of eight seconds, the dialog half a second later.
        client.Push(BLACKJACK_REQUEST, CommonVectorValue.Of(BlackjackScene.ACTION_INSURANCE));
        Assert.All(Rings(scene), ring => Assert.True(ring.onRun));
        // The checks at 0.45 and 0.55 seconds stand on either side of the half second the dialog
        // waits.
        client.Wait(0.45);
        Assert.False(client.CanTap("insure"));
        client.Wait(0.1);
        var popup = client.Find<PopupBlackjackInsurance>();
        Assert.True(client.Sees("Bạn chọn bảo hiểm bộ bài nào?"));
        // The gates are listed in ascending server order, not with the user's own first, hence the
        // sort.
        Assert.Equal(new[] { me, next }.Order(), popup.lstGate);
        // This brings the time since the offer to 8.05 seconds, just past the rings' eight. The
        // dialog outlives them and still takes the taps below.
        client.Wait(7.5);
        Assert.DoesNotContain(Rings(scene), ring => ring.onRun);

        client.Tap("insure");
        Assert.True(client.Sees(PopupBlackjackInsurance.NOTHING_CHOSEN));
        Assert.Empty(client.Requests(BLACKJACK_INSURANCE_HOSTBLACKJACK));
        // A gate's button is a toggle: the user's own gate is tapped twice, on and off again, so
        // only the neighbour's is sent.
        client.Tap($"insure{next}");
        client.Tap($"insure{me}");
        client.Tap($"insure{me}");
        client.Tap("insure");
        Assert.Equal([(long)next], Sent(client.Requests(BLACKJACK_INSURANCE_HOSTBLACKJACK).Single()));
        // The insurance is half of the 1,000 bet, and the balance falls from 9,998,000 to
        // 9,997,500.
        client.Push(BLACKJACK_INSURANCE_HOSTBLACKJACK, CommonVectorValue.Of(next, 500, 9_997_500).Add(PracticeClient.Username));
        client.WaitForPopupsToClose();
        Assert.False(client.CanTap("insure"));

        // A second offer after the user's gate has three cards lists only the other gate.
        client.Push(BLACKJACK_HIT, CommonVectorValue.Of(me, 0, me, 4).Add(PracticeClient.Username));
        client.Push(BLACKJACK_REQUEST, CommonVectorValue.Of(BlackjackScene.ACTION_INSURANCE));
        client.Wait(0.6);
        // The popup found at the first offer is read again, so the second offer has to refill that
        // same object and leave none of the old gates in it.
        Assert.Equal([next], popup.lstGate);
        Assert.False(client.CanTap($"insure{me}"));
        client.Tap($"insure{next}");
        client.Tap("insure");
        // Requests still holds the one from the first offer, so the newest is taken from the end.
        Assert.Equal([(long)next], Sent(client.Requests(BLACKJACK_INSURANCE_HOSTBLACKJACK)[^1]));
    }

    [Fact]
    public void A_kick_of_another_player_is_told_with_his_name_an_empty_seat_changes_nothing_and_a_short_frame_is_logged_and_passed_over()
    {
        using var client = PracticeClient.AtHome();
        var scene = Open(client);
        var other = scene.lstPlayer.First(player => !GameScene.isMe(player.username));

        // 52: kicked, seat, unused.
        var empty = Enumerable.Range(0, 3).Where(seat => scene.GetPlayerFromServerPos(seat) == null).ToList();
        // Whether a seat is free depends on how many bots sat down, so this part runs only when
        // there is one to name.
        if (empty.Count > 0)
        {
            client.Push(LEAVE_TABLE, CommonVectorValue.Of(1, empty[0], 0));
            Assert.Equal(Seats(scene).Count, scene.lstPlayer.Count);
        }
        client.Push(LEAVE_TABLE, CommonVectorValue.Of(1, other.serverPos, 0));
        Assert.True(client.Sees(other.screenname + " đã bị kick"));
        Assert.DoesNotContain(other, scene.lstPlayer);

        // A bet of two values ends its handler with a logged error; the next frame is handled as usual.
        client.Log.ToleratesErrors = true;
        // The count is taken just before the short frame, so the checks measure what these two
        // frames add: one error for the first, none for the second.
        var errors = client.Log.Errors.Count;
        client.Push(BLACKJACK_BET, CommonVectorValue.Of(1, 0).Add(PracticeClient.Username));
        Assert.Equal(errors + 1, client.Log.Errors.Count);
        client.Push(BLACKJACK_BET, CommonVectorValue.Of(Seats(scene)[0], 0, 1000, 1000, 4321).Add(PracticeClient.Username));
        Assert.Equal("4,321", ShownMoney(scene, 0));
        Assert.Equal(errors + 1, client.Log.Errors.Count);
    }

    [Fact]
    public void A_user_at_the_last_seat_sits_in_the_middle_and_the_others_seats_and_gates_turn_with_him()
    {
        using var client = PracticeClient.AtHome();
        var scene = Open(client);
        var deck = scene.m_BlackjackDeck;
        // The practice table seats its bots first, so the user takes the last seat.
        Assert.Equal(2, Seats(scene)[0]);
        Assert.Equal(2, scene.mPlayer6h);
        // The client position is the server seat less the user's, modulo 3: with the user at 2,
        // seat 0 gives (0 - 2 + 3) % 3 = 1 and seat 1 gives 2.
        Assert.Equal([(0, 1), (1, 2), (2, 0)], scene.lstPlayer.OrderBy(player => player.serverPos).Select(player => (player.serverPos, player.clientPos)));

        // Seat 0 bets on its own gate: its money shows on the avatar at the user's first neighbour, and its pot by client gate 1.
        var first = scene.GetUsernameFromServerPos(0);
        client.Push(BLACKJACK_BET, CommonVectorValue.Of(0, 0, 1000, 1000, 77_000).Add(first));
        Assert.Equal("77,000", ShownMoney(scene, 1));
        var pot = deck.potsBet.Single();
        // Read before any time passes, as the pot starts at the bettor's avatar and has reached
        // its place below the gate a quarter of a second later.
        AssertNear(deck.GetAvatarAnchorPosition(1), pot.Node.Position);
        client.Wait(0.25);
        AssertNear(Place(deck, "Gate1") + new Vector2(0, -30), pot.Node.Position);
    }

    [Fact]
    public void A_result_shows_a_loss_with_its_sound_no_amount_for_a_row_that_is_not_a_big_winner_and_nothing_for_an_unseated_row()
    {
        using var client = PracticeClient.AtHome();
        var scene = Open(client);
        var other = scene.lstPlayer.First(player => !GameScene.isMe(player.username));
        var result = new GambResultResponse();
        // The three rows part the two conditions for showing an amount: this one has the flag and
        // a seat, the next a seat without the flag, the last the flag without a seat. The second
        // row's balance must still be updated.
        result.lstResult.Add(new GambPlayerResult { username = PracticeClient.Username, balance = 9_995_000, money = -5000, bigWinner = 1 });
        result.lstResult.Add(new GambPlayerResult { username = other.username, balance = 123_000, money = 3000, bigWinner = 0 });
        result.lstResult.Add(new GambPlayerResult { username = "nobody", balance = 1, money = 8000, bigWinner = 1 });
        client.Push(TINH_DIEM, result);
        client.Wait(3.1);
        Assert.True(client.Sees("-5,000"));
        Assert.Contains("lose", SoundHandler.main.editor!.Playing);
        Assert.DoesNotContain("win", SoundHandler.main.editor!.Playing);
        Assert.Equal("9,995,000", ShownMoney(scene, 0));
        Assert.Equal("123,000", ShownMoney(scene, other.clientPos));
        Assert.False(client.Sees("+3,000"));
        Assert.False(client.Sees("+8,000"));
    }

    /// <summary>
    /// One ring per seated player in the order of lstPlayer, where the user comes first. The list
    /// is built anew at each call, so it follows players who leave.
    /// </summary>
    static List<RoundTime> Rings(BlackjackScene scene) =>
        [.. scene.lstPlayer.Select(player => scene.GetAvatarIngame(player.clientPos)!.roundTime)];

    /// <summary>
    /// The final argument tells the shared opener how to see on this screen that betting is open.
    /// </summary>
    static BlackjackScene Open(PracticeClient client) => QuietTable.Open<BlackjackScene>(
        client, Constants.CODE_BLACKJACK, BLACKJACK_REQUEST, BLACKJACK_READY, scene => scene.m_BlackjackDeck.allowBet);
}
