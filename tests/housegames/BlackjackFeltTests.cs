/*
 * Checks the Blackjack felt by pushing single server frames and measuring cards, total boards,
 * pots and the focus ring at chosen moments. Apart from the pure check of totals, each test opens
 * a scene through Open and takes its server positions from Seats, whose first entry is the user;
 * the user's gate is drawn at Gate0 and the next one at Gate1. The lists the deck returns are
 * live, so a hand fetched once also shows later hits. Waits are tied to animation times: many stop
 * just before or just after a step is due, so changing a duration in the deck shifts what these
 * tests see.
 */
using static Kivra.HouseGames.Tests.QuietTable;
using static varn.proto.IService;

namespace Kivra.HouseGames.Tests;

/// <summary>
/// Where the Blackjack felt puts cards, totals, the ring on the hand in play and the pots, frame by hand-written frame. Places are
/// measured from the gate's spot: a hand starts 50 left of it and 50 up, cards 35 apart, the total 10 left of the first card and 62 up.
/// </summary>
public sealed class BlackjackFeltTests
{
    // Card ids: rank = id / 4, 0 the ace, 12 the king; suits spades, clubs, hearts, diamonds.
    const int AceSpades = 0, AceClubs = 1, FiveSpades = 16, SevenSpades = 24, EightSpades = 28, EightClubs = 29, TenSpades = 36, KingSpades = 48;

    /// <summary>
    /// GetPoint adds up the cards and TotalText words the result. Ids 0 and 32 are ace and nine: 1
    /// + 9 = 10, shown as 10/20. Ace, five and five make 11, whose soft sum is exactly 21, so only
    /// 21 is shown. Ace, five and six make 12, where a soft sum would be 22, so the plain 12
    /// stands. Ten, seven and five pass 21 and give the bust word.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 20 }, "7/17")]
    [InlineData(new[] { 0, 32 }, "10/20")]
    [InlineData(new[] { 0, 1 }, "2/12")]
    [InlineData(new[] { 36, 24 }, "17")]
    [InlineData(new[] { 20, 16 }, "11")]
    [InlineData(new[] { 0, 16, 16 }, "21")]
    [InlineData(new[] { 0, 1, 32 }, "21")]
    [InlineData(new[] { 0, 16, 20 }, "12")]
    [InlineData(new[] { 0, 36, 16 }, "16")]
    [InlineData(new[] { 36, 37 }, "20")]
    [InlineData(new[] { 40, 44, 1 }, "21")]
    [InlineData(new[] { 36, 24, 16 }, "QUẮC")]
    public void A_hands_total_counts_aces_one_and_shows_the_soft_sum_beside_it_below_twelve(int[] cards, string shown) =>
        Assert.Equal(shown, Blackjack.TotalText(Blackjack.GetPoint(cards)));

    [Fact]
    public void A_deal_lays_two_cards_from_the_shoe_a_hit_adds_a_third_and_a_bust_takes_every_main_pot_of_the_hand_to_the_house()
    {
        using var client = PracticeClient.AtHome();
        var scene = Open(client);
        var deck = scene.m_BlackjackDeck;
        var seats = Seats(scene);
        var (me, other) = (seats[0], seats[1]);
        var (gate, host, dealer) = (Place(deck, "Gate0"), Place(deck, "Host"), Place(deck, "Dealer"));

        // 10051 for two seats on the user's gate, then 10055: the house's card, then (gate, first, second).
        client.Push(BLACKJACK_BET, CommonVectorValue.Of(me, 0, 1000, 1000, 9_999_000).Add(PracticeClient.Username));
        client.Push(BLACKJACK_BET, CommonVectorValue.Of(me, 0, 2000, 2000, 50_000).Add(scene.GetUsernameFromServerPos(other)));
        client.Wait(0.3);
        client.Push(BLACKJACK_DEAL, CommonVectorValue.Of(FiveSpades, me, TenSpades, SevenSpades));
        var hand = deck.GetListCard(me, 0)!;
        // No time has passed yet, so both cards are still at the dealer's place; 0.31 s later they
        // have landed.
        Assert.All(hand, card => Assert.Equal(dealer, card.anchoredPosition));
        client.Wait(0.31);
        AssertNear(gate + new Vector2(-50, 50), hand[0].anchoredPosition);
        AssertNear(gate + new Vector2(-15, 50), hand[1].anchoredPosition);
        var house = deck.GetListCard(ThreeSeats.POSITION_HOST, 0)!;
        // The house's hole card is held as id -1 until it is revealed.
        Assert.Equal([FiveSpades, -1], house.Select(card => card.cardId));
        AssertNear(host, house[0].anchoredPosition);
        AssertNear(host + new Vector2(35, 0), house[1].anchoredPosition);
        client.Wait(0.62);
        // It is 0.93 s after the deal here and 1.03 s at the next check, on either side of the one
        // second after which a total appears. Only the player's hand gets a board; the house's
        // waits for its hole card.
        Assert.Empty(deck.boards);
        client.Wait(0.1);
        var board = deck.boards.Single();
        Assert.Equal(("17", me, 0), (board.text, board.mGate, board.mHand));
        AssertNear(gate + new Vector2(-60, 112), board.Node.Position);
        client.SaveShot("blackjack/felt-deal");

        // 10063: u; gate, hand, seat, card, then the actions. Ten, seven and five bust.
        client.Push(BLACKJACK_HIT, CommonVectorValue.Of(me, 0, me, FiveSpades, BlackjackScene.ACTION_HIT).Add(PracticeClient.Username));
        client.Wait(0.31);
        // The third card lies two steps of 35 from the hand's start: -50 + 70 = 20.
        AssertNear(gate + new Vector2(20, 50), hand[2].anchoredPosition);
        client.Wait(0.2);
        Assert.Equal("QUẮC", deck.boards.Single().text);
        // Half a second after the hit the bust word is up but both pots are still in place. They
        // move to the house only in the next half second, as 1,000 + 2,000 = 3,000.
        Assert.Equal(2, deck.potsBet.Count);
        client.Wait(0.5);
        Assert.Empty(deck.potsBet);
        var pile = deck.potsDone.Single();
        Assert.Equal((ThreeSeats.POSITION_HOST, 3000L, "3K"), (pile.mFromPlayerIndex, pile.money, Label(pile)));
        AssertNear(host - new Vector2(80, 0), pile.Node.Position);
    }

    [Fact]
    public void A_split_shrinks_the_second_card_aside_and_the_hand_in_play_is_drawn_large_with_its_ring_right_of_its_last_card()
    {
        using var client = PracticeClient.AtHome();
        var scene = Open(client);
        var deck = scene.m_BlackjackDeck;
        var me = Seats(scene)[0];
        var (gate, main) = (Place(deck, "Gate0"), Place(deck, "Gate0"));

        client.Push(BLACKJACK_BET, CommonVectorValue.Of(me, 0, 1000, 1000, 9_999_000).Add(PracticeClient.Username));
        client.Push(BLACKJACK_DEAL, CommonVectorValue.Of(FiveSpades, me, EightSpades, EightClubs));
        client.Wait(1.05);
        Assert.Equal("16", deck.boards.Single().text);
        var (first, second) = (deck.GetListCard(me, 0)!, deck.GetListCard(me, 1)!);
        var eight = first[1];

        // 10061: gate, splitting seat, then (seat, amount added, balance).
        client.Push(BLACKJACK_SPLIT, CommonVectorValue.Of(me, me, me, 1000, 9_998_000));
        // The split moves the same card object into the second hand, and the old total goes away
        // at once because it no longer fits either hand.
        Assert.Equal([eight], second);
        Assert.Empty(deck.boards);
        client.Wait(0.16);
        // The hand waiting its turn is drawn at half size, up and to the left, while the first
        // hand keeps the large place.
        AssertNear(gate + new Vector2(-67, 144), eight.anchoredPosition);
        Assert.Equal(0.5f * first[0].rect.Scale.X, eight.rect.Scale.X, 3);
        AssertNear(gate + new Vector2(-50, 50), first[0].anchoredPosition);
        // The split hand's pot lies up beside it, without a label.
        var splitPot = deck.potsBet.Single(pot => pot.mHand == 1);
        client.Wait(0.2);
        AssertNear(main + new Vector2(-65, 130), splitPot.Node.Position);
        Assert.False(LabelShown(splitPot));

        client.Push(BLACKJACK_HIT, CommonVectorValue.Of(me, 0, me, TenSpades, BlackjackScene.ACTION_STAND).Add(PracticeClient.Username));
        client.Wait(0.55);
        // The eight has left the first hand, so the ten takes index 1 and the second place. 8 + 10
        // gives the 18 checked below.
        AssertNear(gate + new Vector2(-15, 50), first[1].anchoredPosition);
        var board0 = deck.boards.Single();
        Assert.Equal(("18", 0), (board0.text, board0.mHand));
        AssertNear(gate + new Vector2(-60, 112), board0.Node.Position);

        // 10067: u; gate, hand, seat, status, three payouts, then the actions. Hand 1 comes into play.
        client.Push(BLACKJACK_NEXTTURN, CommonVectorValue.Of(me, 1, me, 0, 0, 0, 0, BlackjackScene.ACTION_HIT).Add(PracticeClient.Username));
        client.Wait(0.16);
        // The hands have changed places: hand 0 is now the small one, its cards about 17 apart
        // instead of 35, and hand 1 has grown to twice its scale.
        AssertNear(gate + new Vector2(-67, 144), first[0].anchoredPosition);
        AssertNear(gate + new Vector2(-50, 144), first[1].anchoredPosition);
        // The total of a hand that moves goes 5 right of its first card and 38 up: -67 + 5 = -62
        // and 144 + 38 = 182.
        AssertNear(gate + new Vector2(-62, 182), board0.Node.Position);
        AssertNear(gate + new Vector2(-50, 50), eight.anchoredPosition);
        Assert.Equal(2 * first[0].rect.Scale.X, eight.rect.Scale.X, 3);
        var ring = Ring(deck);
        // The ring lies 5 right of the last card, here the lone eight at -50. After the ace lands
        // at -15 it moves to -10, and it stays the same node throughout.
        AssertNear(gate + new Vector2(-45, 50), ring.Position);

        client.Push(BLACKJACK_HIT, CommonVectorValue.Of(me, 1, me, AceSpades, BlackjackScene.ACTION_STAND).Add(PracticeClient.Username));
        client.Wait(0.55);
        AssertNear(gate + new Vector2(-15, 50), second[1].anchoredPosition);
        var board1 = deck.boards.Single(board => board.mHand == 1);
        Assert.Equal("9/19", board1.text);
        AssertNear(gate + new Vector2(-60, 112), board1.Node.Position);
        AssertNear(gate + new Vector2(-10, 50), Ring(deck).Position);
        Assert.Same(ring, Ring(deck));
        client.SaveShot("blackjack/felt-split");

        // Hand 0 back in play: its total follows it, 5 right of its first card and 38 up; hand 1's stays where it was made.
        client.Push(BLACKJACK_NEXTTURN, CommonVectorValue.Of(me, 0, me, 0, 0, 0, 0, BlackjackScene.ACTION_HIT).Add(PracticeClient.Username));
        client.Wait(0.16);
        AssertNear(gate + new Vector2(-50, 50), first[0].anchoredPosition);
        AssertNear(gate + new Vector2(-45, 88), board0.Node.Position);
        AssertNear(gate + new Vector2(-60, 112), board1.Node.Position);
    }

    [Fact]
    public void An_ace_and_a_king_dealt_to_an_unsplit_gate_show_the_badge_moved_right_and_no_ring_comes_to_the_hand()
    {
        using var client = PracticeClient.AtHome();
        var scene = Open(client);
        var deck = scene.m_BlackjackDeck;
        var me = Seats(scene)[0];
        var gate = Place(deck, "Gate0");

        client.Push(BLACKJACK_DEAL, CommonVectorValue.Of(AceClubs, me, AceSpades, KingSpades));
        client.Wait(1.5);
        var board = deck.boards.Single();
        // Ace and king on an unsplit gate make a blackjack, marked by isBJ. Its badge is placed 25
        // further right than an ordinary total: -35 instead of -60.
        Assert.True(board.isBJ);
        AssertNear(gate + new Vector2(-35, 112), board.Node.Position);
        client.Push(BLACKJACK_NEXTTURN, CommonVectorValue.Of(me, 0, me, 0, 0, 0, 0, BlackjackScene.ACTION_STAND).Add(PracticeClient.Username));
        client.Wait(2);
        // Two seconds leave ample time for a ring to appear, so its absence shows that a finished
        // blackjack never takes the focus.
        Assert.DoesNotContain(deck.Node.Descendants(), node => node.Name == "BlackjackFocus" && node.ActiveSelf);

        // The house's ace and king count as a split hand: "21", not the badge, a second after its hole card turns.
        client.Push(BLACKJACK_HOTSHOW_SECRET, CommonVectorValue.Of(KingSpades));
        var house = deck.GetListCard(ThreeSeats.POSITION_HOST, 0)!;
        // The revealed card replaces the -1 at once; only the total is delayed, missing at 0.9 s
        // and present at 1.1 s.
        Assert.Equal(KingSpades, house[1].cardId);
        client.Wait(0.9);
        Assert.DoesNotContain(deck.boards, shown => shown.mGate == ThreeSeats.POSITION_HOST);
        client.Wait(0.2);
        var houseBoard = deck.boards.Single(shown => shown.mGate == ThreeSeats.POSITION_HOST);
        Assert.Equal(("21", false), (houseBoard.text, houseBoard.isBJ));
        AssertNear(Place(deck, "Host") + new Vector2(-10, 62), houseBoard.Node.Position);

        // A second reveal finds no face-down card and changes nothing.
        client.Push(BLACKJACK_HOTSHOW_SECRET, CommonVectorValue.Of(AceSpades));
        // The ace of spades from the second frame must appear nowhere, and the king must stay.
        Assert.Equal([AceClubs, KingSpades], house.Select(card => card.cardId));
    }

    [Fact]
    public void A_pot_stands_beside_its_gate_by_the_bettors_seat_and_its_chips_stack_five_apart_left_of_its_middle()
    {
        using var client = PracticeClient.AtHome();
        var scene = Open(client);
        var deck = scene.m_BlackjackDeck;
        var seats = Seats(scene);
        var me = seats[0];
        // The gate after the user's own is used, so the bettor seated at the gate is not the user
        // and the offsets are checked from another seat's side.
        var gate = Mod3(me + 1);
        var spot = Place(deck, "Gate1");
        var pair = Place(deck, "GateP1");
        // Both arrays are indexed by (seat - gate) mod 3: entry 0 is the gate's own seat, entries
        // 1 and 2 the seats that follow. Mod3 is needed because the difference can be negative.
        Vector2[] mains = [new(0, -30), new(-50, -30), new(50, -30)];
        Vector2[] pairs = [new(0, -10), new(-40, 20), new(40, 20)];

        foreach (var seat in seats)
        {
            var username = scene.GetUsernameFromServerPos(seat);
            client.Push(BLACKJACK_BET, CommonVectorValue.Of(gate, 0, 1000, 1000, 5000).Add(username));
            client.Push(BLACKJACK_BET, CommonVectorValue.Of(gate, 1, 1000, 1000, 4000).Add(username));
        }
        client.Wait(0.35);
        foreach (var seat in seats)
        {
            var k = Mod3(seat - gate);
            AssertNear(spot + mains[k], deck.potsBet.Single(pot => pot.mFromPlayerIndex == seat).Node.Position);
            AssertNear(pair + pairs[k], deck.potsPair.Single(pot => pot.mFromPlayerIndex == seat).Node.Position);
        }

        // 38,500 at a stake of 1,000: three of 10K, one of 5K, one of 2K, one of 1K and one more for the 500 left.
        var username0 = PracticeClient.Username;
        var own = deck.potsBet.Single(pot => pot.mFromPlayerIndex == me);
        // The user's pot already holds 1,000, so 38,500 more gives the total of 39,500 sent with
        // it. The label cuts down to 39K and does not round up.
        client.Push(BLACKJACK_BET, CommonVectorValue.Of(gate, 0, 38_500, 39_500, 1000).Add(username0));
        client.Wait(0.31);
        Assert.Equal("39K", Label(own));
        var chips = own.Node.Children.OfType<Picture>().ToList();
        // One chip from the first bet plus seven for the new amount. A bet adds chips on top of
        // the stack and does not change the old ones for larger values.
        Assert.Equal(8, chips.Count);
        for (var i = 0; i < chips.Count; i++) AssertNear(new Vector2(-35, 5 * i), chips[i].Position);
        // Listed from the bottom up: the first bet's chip_1, three chip_4 for 30,000, then chip_3
        // for 5,000, chip_2 for 2,000, and chip_1 twice, for 1,000 and for the last 500.
        Assert.Equal(["chip_1", "chip_4", "chip_4", "chip_4", "chip_3", "chip_2", "chip_1", "chip_1"], chips.Select(chip => chip.Sprite!.Name.Split('/')[^1]));
        Assert.All(chips, chip => Assert.Equal(new Vector2(25, 25), chip.Size));
        client.SaveShot("blackjack/felt-pots");
    }

    [Fact]
    public void A_won_pair_gets_chips_from_the_house_pile_and_joins_the_users_pile_left_of_his_avatar_others_piles_lie_right_of_theirs()
    {
        using var client = PracticeClient.AtHome();
        var scene = Open(client);
        var deck = scene.m_BlackjackDeck;
        var seats = Seats(scene);
        var (me, other) = (seats[0], seats[1]);

        client.Push(BLACKJACK_BET, CommonVectorValue.Of(me, 1, 1000, 1000, 9_999_000).Add(PracticeClient.Username));
        client.Push(BLACKJACK_BET, CommonVectorValue.Of(me, 1, 1000, 1000, 9_000).Add(scene.GetUsernameFromServerPos(other)));
        client.Wait(0.35);
        var mine = deck.potsPair.Single(pot => pot.mFromPlayerIndex == me);

        // 10056: (gate, seat, amount) groups, then the balances of seats 0, 1 and 2.
        long[] balances = [100, 200, 300];
        // The user wins 7,000 on a stake of 1,000, so his pot must hold 8,000. The other seat's
        // -1,000 sends its pot to the house.
        client.Push(BLACKJACK_CHECKPAIR, CommonVectorValue.Of(me, me, 7000, me, other, -1000).Add(balances));
        // One frame is enough: money, labels and balances change at once, and only the trip to the
        // user's pile takes time.
        client.Step();
        Assert.Equal(("8K", 8000L), (Label(mine), mine.money));
        var house = deck.potsDone.Single(pot => pot.mFromPlayerIndex == ThreeSeats.POSITION_HOST);
        Assert.Equal(("1K", 1000L), (Label(house), house.money));
        AssertNear(Place(deck, "Host") - new Vector2(80, 0), house.Node.Position);
        // The three balances are indexed by server position, so the screen places 0 and 1 are
        // matched through me and other.
        Assert.Equal(Util.FormatKoinK(balances[me]), ShownMoney(scene, 0));
        Assert.Equal(Util.FormatKoinK(balances[other]), ShownMoney(scene, 1));
        client.Wait(0.5);
        Assert.DoesNotContain(mine, deck.potsPair);
        var pile = deck.potsDone.Single(pot => pot.mFromPlayerIndex == me);
        Assert.Equal(("8K", 8000L), (Label(pile), pile.money));
        AssertNear(deck.GetAvatarAnchorPosition(0) - new Vector2(80, 0), pile.Node.Position);

        // A blackjack paid on its turn: 10067 with status 2 and the payout of each seat.
        client.Push(BLACKJACK_BET, CommonVectorValue.Of(me, 0, 1000, 1000, 8000).Add(scene.GetUsernameFromServerPos(other)));
        client.Wait(2.1);
        var payouts = new long[3];
        payouts[other] = 1500;
        // The payouts are again one per seat by server position, and no actions follow them. The
        // seat's 1,000 stake and its 1,500 payout make 2,500, which the label cuts to 2K.
        client.Push(BLACKJACK_NEXTTURN, CommonVectorValue.Of(me, 0, other, 2).Add(payouts).Add(PracticeClient.Username));
        client.Wait(0.7);
        var paid = deck.potsDone.Single(pot => pot.mFromPlayerIndex == other);
        Assert.Equal(("2K", 2500L), (Label(paid), paid.money));
        AssertNear(deck.GetAvatarAnchorPosition(1) + new Vector2(80, 0), paid.Node.Position);
        client.SaveShot("blackjack/felt-piles");
    }

    [Fact]
    public void A_result_pays_each_main_pot_its_percentage_then_sends_every_pile_home_and_clears_the_felt()
    {
        using var client = PracticeClient.AtHome();
        var scene = Open(client);
        var deck = scene.m_BlackjackDeck;
        var me = Seats(scene)[0];
        // The user bets on two gates, one to win and one to lose, so a single result row has to
        // settle both.
        var (won, lost) = (me, Mod3(me + 1));

        client.Push(BLACKJACK_BET, CommonVectorValue.Of(won, 0, 2000, 2000, 9_000_000).Add(PracticeClient.Username));
        client.Push(BLACKJACK_BET, CommonVectorValue.Of(lost, 0, 1500, 1500, 9_000_000).Add(PracticeClient.Username));
        client.Push(BLACKJACK_INSURANCE_HOSTBLACKJACK, CommonVectorValue.Of(lost, 500, 8_999_500).Add(PracticeClient.Username));
        client.Wait(0.35);
        var insurance = deck.potsInsurance.Single();
        // 180 above the user's main pot on that gate: the gate after the user's own puts it at k = 2, (50, -30).
        AssertNear(Place(deck, "Gate1") + new Vector2(50, -30 + 180), insurance.Node.Position);
        var (winPot, lossPot) = (deck.potsBet.Single(pot => pot.mGate == won), deck.potsBet.Single(pot => pot.mGate == lost));

        // 62: per hand (gate, hand, moneyX, insuranceX) in percent.
        var result = new GambResultResponse();
        var row = new GambPlayerResult { username = PracticeClient.Username, balance = 9_010_000, money = 3000, bigWinner = 1 };
        // The won gate is paid 150 percent: 2,000 + 3,000 = 5,000. The lost gate's main pot has
        // -100, and its insurance of 500 is paid 200 percent: 500 + 1,000 = 1,500.
        row.lstCardId.AddRange([won, 0, 150, 0, lost, 0, -100, 200]);
        result.lstResult.Add(row);
        client.Push(TINH_DIEM, result);
        client.Step();
        // The winnings are added to the pots within one frame, before any pile starts to move.
        Assert.Equal(("5K", 5000L), (Label(winPot), winPot.money));
        Assert.Equal(1500, insurance.money);
        client.Wait(1);
        var mine = deck.potsDone.Single(pot => pot.mFromPlayerIndex == me);
        var house = deck.potsDone.Single(pot => pot.mFromPlayerIndex == ThreeSeats.POSITION_HOST);
        Assert.Equal((5000L, 1500L), (mine.money, house.money));
        Assert.Empty(deck.potsBet);
        Assert.Empty(deck.potsInsurance);
        Assert.True(lossPot.IsDestroyed);
        // The piles leave potsDone about 2.05 s after the result, but their objects live on for a
        // moment, so destruction is checked 0.2 s later.
        client.Wait(1.05);
        Assert.Empty(deck.potsDone);
        client.Wait(0.2);
        Assert.True(mine.IsDestroyed && house.IsDestroyed);
        client.Wait(1);
        // The result row's balance and gain are looked for only about 3.25 s after the frame, once
        // the piles have gone home.
        Assert.Equal("9,010,000", ShownMoney(scene, 0));
        Assert.True(client.Sees("+3,000"));
        Assert.Contains("win", SoundHandler.main.editor!.Playing);
        // Boards and cards outlast the payment and are gone some 5.35 s after the result.
        client.Wait(2.1);
        Assert.Empty(deck.boards);
        Assert.Empty(deck.GetListCard(ThreeSeats.POSITION_HOST, 0)!);
    }

    [Fact]
    public void A_resumed_split_draws_the_hand_in_play_large_with_each_total_over_its_own_hand()
    {
        using var client = PracticeClient.AtHome();
        var scene = Open(client);
        var deck = scene.m_BlackjackDeck;
        var me = Seats(scene)[0];
        var gate = Place(deck, "Gate0");

        // 10076: time left, three balances, per gate three pair bets and the hands (three bets, a count, the cards), the house's
        // cards and the phase; a turn names its gate, hand and seat. Hand 1 of the user's gate is in play.
        var snapshot = CommonVectorValue.Of(12, 1000, 2000, 3000);
        // Gates are listed by server position, and each one must be written even when empty: three
        // zero pair bets and a hand count of 0. Leaving one out would shift all the numbers after
        // it.
        for (var g = 0; g < 3; g++)
        {
            snapshot.Add(0, 0, 0);
            if (g != me) snapshot.Add(0);
            else snapshot.Add(2).Add(Bets(me, 1000)).Add(2, EightSpades, TenSpades).Add(Bets(me, 1000)).Add(2, EightClubs, FiveSpades);
        }
        // The house shows a seven and a hidden card, sent as -1. The phase is followed by the
        // gate, hand and seat in turn, which makes hand 1 the large one.
        client.Push(BLACKJACK_STATE, snapshot.Add(2, SevenSpades, -1).Add((int)Blackjack.State.STATE_TURN, me, 1, me));
        var (first, second) = (deck.GetListCard(me, 0)!, deck.GetListCard(me, 1)!);
        // Checked without any wait: a snapshot puts the cards straight into their places, with no
        // flight from the shoe.
        AssertNear(gate + new Vector2(-50, 50), second[0].anchoredPosition);
        AssertNear(gate + new Vector2(-15, 50), second[1].anchoredPosition);
        AssertNear(gate + new Vector2(-67, 144), first[0].anchoredPosition);
        AssertNear(gate + new Vector2(-50, 144), first[1].anchoredPosition);
        AssertNear(gate + new Vector2(-10, 50), Ring(deck).Position);
        // Totals still take a second, as they do after a deal. 8 + 10 gives 18 for hand 0 and 8 +
        // 5 gives 13 for hand 1.
        client.Wait(1.05);
        var boards = deck.boards.Where(board => board.mGate == me).ToDictionary(board => board.mHand);
        Assert.Equal(("18", "13"), (boards[0].text, boards[1].text));
        AssertNear(gate + new Vector2(-60, 112), boards[1].Node.Position);
        AssertNear(gate + new Vector2(-62, 182), boards[0].Node.Position);
        Assert.True(scene.GetAvatarIngame(0)!.roundTime.onRun);
        client.SaveShot("blackjack/felt-resumed-split");
    }

    [Fact]
    public void Each_seats_split_hand_pot_lies_under_the_gate_by_its_seat_without_a_label()
    {
        using var client = PracticeClient.AtHome();
        var scene = Open(client);
        var deck = scene.m_BlackjackDeck;
        var seats = Seats(scene);
        var gate = seats[0];
        var spot = Place(deck, "Gate0");
        // By (seat - gate) mod 3: the gate's own seat, then the next seats.
        Vector2[] places = [new(-65, 130), new(-95, 130), new(-35, 130)];

        // 10061: gate, unused, then (seat, added, balance) for each bettor; every split hand takes one stake.
        var split = CommonVectorValue.Of(gate, 0);
        // The split frame carries the stake for every bettor on the gate, so each gets a
        // second-hand pot although no main bet was pushed in this test.
        foreach (var seat in seats) split.Add(seat, 1000, 50_000);
        client.Push(BLACKJACK_SPLIT, split);
        client.Wait(0.35);
        foreach (var seat in seats)
        {
            var pot = deck.potsBet.Single(pot => pot.mFromPlayerIndex == seat && pot.mHand == 1);
            AssertNear(spot + places[Mod3(seat - gate)], pot.Node.Position);
            Assert.Equal(1000, pot.money);
            Assert.False(LabelShown(pot));
            Assert.Equal(["chip_1"], pot.Node.Children.OfType<Picture>().Select(chip => chip.Sprite!.Name.Split('/')[^1]));
        }
        client.SaveShot("blackjack/felt-split-pots");
    }

    [Fact]
    public void The_house_peeks_under_its_hole_card_while_the_check_mark_shows_and_lays_it_back_as_the_mark_goes()
    {
        using var client = PracticeClient.AtHome();
        var scene = Open(client);
        var deck = scene.m_BlackjackDeck;
        var me = Seats(scene)[0];
        client.Push(BLACKJACK_DEAL, CommonVectorValue.Of(FiveSpades, me, TenSpades, SevenSpades));
        client.Wait(1.2);
        var (face, hole) = (deck.GetListCard(ThreeSeats.POSITION_HOST, 0)![0], deck.GetListCard(ThreeSeats.POSITION_HOST, 0)![1]);
        // The resting places are kept, so the rise is measured from where the hole card really lay
        // and the face card can be shown not to move.
        var (faceAt, holeAt) = (face.anchoredPosition, hole.anchoredPosition);
        var mark = deck.Node.Descendants().Single(node => node.Name == "CheckBlackjack");

        // 10058 [0]: no blackjack. The mark shows from 0.7 s to 1.9 s; the hole card rises 30 in 0.2 s, goes down a second after it
        // began to rise and lands as the mark hides.
        client.Push(BLACKJACK_HOST_BLACKJACK, CommonVectorValue.Of(0));
        var start = Stage.Time;
        var samples = new List<(double At, bool Mark, float Rise)>();
        // Takes one sample per frame, before stepping, so the first one shows the felt right after
        // the push. The 2.3 s run past the end of the whole motion.
        while (Stage.Time - start < 2.3)
        {
            samples.Add((Stage.Time - start, mark.ActiveSelf, hole.anchoredPosition.Y - holeAt.Y));
            Assert.Equal(faceAt, face.anchoredPosition);
            client.Step();
        }
        const double frame = 1.0 / 60;
        var shown = samples.Where(sample => sample.Mark).ToList();
        Assert.InRange(shown[0].At, 0.7 - frame, 0.7 + frame);
        // The last sample with the mark visible lies up to a frame before it hides, so the lower
        // bound is two frames wide.
        Assert.InRange(shown[^1].At, 1.9 - 2 * frame, 1.9 + frame);
        // Keeps only the samples at full height. The rise starts with the mark at 0.7 s and is
        // complete at 0.9 s; the way down starts at 1.7 s.
        var up = samples.Where(sample => Math.Abs(sample.Rise - 30) < 0.01f).ToList();
        Assert.InRange(up[0].At, 0.9 - frame, 0.9 + frame);
        Assert.InRange(up[^1].At, 1.7 - frame, 1.7 + frame);
        // Samples up to 1 s are skipped because the card also lies flat before it rises, which
        // would match far too early.
        Assert.InRange(samples.First(sample => sample.At > 1 && Math.Abs(sample.Rise) < 0.01f).At, 1.9 - frame, 1.9 + frame);
        Assert.All(samples, sample => Assert.InRange(sample.Rise, -0.01f, 30.01f));
        // The peek must not give the card away: its id is still the hidden -1.
        Assert.Equal(-1, hole.cardId);
    }

    /// <summary>
    /// Half of 3,000 is 1,500, cut to 1K on the label and made of two chips, one for 1,000 and one
    /// for the 500 left. Half of a stake of 1 is 0 in whole numbers: both piles still exist, but
    /// without chips or a visible label.
    /// </summary>
    [Theory]
    [InlineData(3000, 1500, "1K", 2)]
    [InlineData(1, 0, "", 0)]
    public void A_surrender_pays_half_the_stake_to_the_house_and_half_to_the_seat_with_chips_kept_out_of_sight(long stake, long half, string label, int chips)
    {
        using var client = PracticeClient.AtHome();
        var scene = Open(client);
        var deck = scene.m_BlackjackDeck;
        var me = Seats(scene)[0];
        client.Push(BLACKJACK_BET, CommonVectorValue.Of(me, 0, stake, stake, 9_000_000).Add(PracticeClient.Username));
        client.Wait(0.35);

        // 10060: gate, hand, seat, balance.
        client.Push(BLACKJACK_SURRENDER, CommonVectorValue.Of(me, 0, me, 9_001_500));
        client.Wait(0.35);
        Assert.Empty(deck.potsBet);
        Assert.Equal("9,001,500", ShownMoney(scene, 0));
        // The house and the seat each get a pile of the same size, so both go through the same
        // checks.
        foreach (var position in new[] { ThreeSeats.POSITION_HOST, me })
        {
            var pile = deck.potsDone.Single(pot => pot.mFromPlayerIndex == position);
            Assert.Equal(half, pile.money);
            Assert.Equal(half > 0, LabelShown(pile));
            if (half > 0) Assert.Equal(label, Label(pile));
            var drawn = pile.Node.Children.OfType<Picture>().ToList();
            Assert.Equal(chips, drawn.Count);
            // The chips are created and counted but stay inactive, so a count alone would not show
            // that they are hidden.
            Assert.All(drawn, chip => Assert.False(chip.ActiveSelf));
        }
    }

    /// <summary>
    /// Builds the three bets of one hand by server position, with the amount at the given seat and
    /// 0 at the others.
    /// </summary>
    static long[] Bets(int seat, long amount) => [.. Enumerable.Range(0, 3).Select(s => s == seat ? amount : 0L)];

    /// <summary>
    /// Finds the focus ring only while it is active, and Single makes the call fail if there is
    /// none or more than one. A test that expects no ring therefore has to search the nodes itself.
    /// </summary>
    static Node Ring(BlackjackDeck deck) => deck.Node.Descendants().Single(node => node.Name == "BlackjackFocus" && node.ActiveSelf);

    static BlackjackScene Open(PracticeClient client) => QuietTable.Open<BlackjackScene>(
        client, Constants.CODE_BLACKJACK, BLACKJACK_REQUEST, BLACKJACK_READY, scene => scene.m_BlackjackDeck.allowBet);
}
