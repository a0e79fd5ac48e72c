/*
 * Plays the poker table's animations against the stage clock, checking both when a movement ends
 * and where it leaves cards, chip boards and labels. A test starts its own client, takes a scene
 * and seat numbers from QuietTable, sets Muted on the connection and then drives the deck
 * directly, or taps a button. WaitUntil runs frames until a condition holds, so Stage.Time is read
 * on a frame edge and AssertAt allows for that. Steps within a test build on one another: later
 * timings start from the moment an earlier phase was seen to end.
 */
using Kivra.CardGames.Poker;
using static Kivra.CardGames.Tests.PokerFramesTests;

namespace Kivra.CardGames.Tests.Poker;

/// <summary>The poker table's view in motion: a dealt hand turning to its tilt and face, a seat moved round, a fold, and the chips' flights.</summary>
public sealed class PokerDeckMotionTests
{
    /// <summary>
    /// 89 × 0.6 is 53.4. A dealt hand puts its two cards a quarter of that either side of a point,
    /// so they lie 26.7 apart and overlap by half.
    /// </summary>
    const float HoleWidth = 89 * 0.6f, Tolerance = 1e-3f;

    static double Frame => 1.0 / Stage.FramesPerSecond;

    static bool Near(Vector2 expected, Vector2 actual) => Vector2.Distance(expected, actual) < Tolerance;

    /// <summary>
    /// Accepts one frame early to two frames late, since a condition is noticed only on a frame
    /// edge; 1e-5 absorbs rounding. At 60 frames a second, an expected 0.2 would accept about 0.183
    /// to 0.233.
    /// </summary>
    static void AssertAt(double expected, double actual) => Assert.InRange(actual, expected - Frame - 1e-5, expected + 2 * Frame + 1e-5);

    /// <summary>
    /// Single makes this throw unless the board holds exactly one label.
    /// </summary>
    static string Label(BoardPotBlind pot) => pot.Node.AllInChildren<Label>().Single().Text;

    [Fact]
    public void A_dealt_hand_lands_straight_turns_to_its_tilt_in_a_fifth_then_turns_face_up_in_three_tenths_with_one_flip_sound()
    {
        using var client = PracticeClient.AtHome();
        var (scene, _, an, _) = QuietTable(client);
        client.Connection.Muted = true;
        var deck = scene.deck;
        var anchor = deck.GetAvatarAnchorPosition(2);
        // The pair is centred 40 right of the avatar's anchor, so the cards land at +26.65 and
        // +53.35.
        Vector2[] dealt = [new(anchor.X + 40 - HoleWidth / 4, anchor.Y), new(anchor.X + 40 + HoleWidth / 4, anchor.Y)];
        deck.PlayerInitCard(an, 2, true, [24, 25]);
        var cards = deck.GetListCardOnHand(an)!;

        client.WaitUntil(() => cards.Select(card => card.anchoredPosition).Zip(dealt).All(pair => Near(pair.Second, pair.First)), 3, "the cards to land");
        var landed = Stage.Time;
        // The half-unit leeway allows for a turn that has just begun on the frame where the
        // landing is noticed.
        Assert.All(cards, card => Assert.Equal(0, card.rotation, 0.5f));
        client.WaitUntil(() => cards[0].rotation == 15 && cards[1].rotation == -15, 1, "the tilt");
        AssertAt(landed + 0.2, Stage.Time);
        // The flip is timed from the tilt's observed end, so the frame error of the first phase
        // isn't carried into the second.
        var tilted = Stage.Time;
        var flips = 0;
        client.WaitUntil(() =>
        {
            // Keeps the largest number of flip clips heard at once over the sampled frames. A clip
            // for each card would give 2, and no sound at all would leave 0.
            flips = Math.Max(flips, SoundHandler.main.editor!.Playing.Count(clip => clip == "card_flip"));
            return cards.All(card => !card.onFlip && card.cardId >= 0);
        }, 1, "the cards to turn");
        // Once for the pair.
        Assert.Equal(1, flips);
        AssertAt(tilted + 0.3, Stage.Time);
        Assert.Equal([24, 25], cards.Select(card => card.cardId));

        // Moved round, animated: a little further left than dealt, and straight.
        deck.XoayUser(an, 3, true);
        anchor = deck.GetAvatarAnchorPosition(3);
        // The move uses other offsets than the deal: +23.3 and +50, which is 3.35 further left for
        // both cards.
        Vector2[] placed = [new(anchor.X + 50 - HoleWidth / 2, anchor.Y), new(anchor.X + 50, anchor.Y)];
        client.WaitUntil(() => cards.Select(card => card.anchoredPosition).Zip(placed).All(pair => Near(pair.Second, pair.First)), 3, "the move");
        // The wait above looks at positions only, so one more frame runs before the rotations are
        // read.
        client.Step();
        Assert.All(cards, card => Assert.Equal(0, card.rotation, 0.5f));
    }

    [Fact]
    public void A_fold_straightens_the_cards_in_a_fifth_raises_them_ten_in_the_next_and_hides_them_and_a_showdown_turns_face_down_cards_in_three_tenths()
    {
        using var client = PracticeClient.AtHome();
        var (scene, _, an, binh) = QuietTable(client);
        client.Connection.Muted = true;
        var deck = scene.deck;
        // Dealt without animation, the cards are in place at once, so y can be read before any
        // frame has run.
        deck.PlayerInitCard(an, 2, false, [24, 25]);
        var cards = deck.GetListCardOnHand(an)!;
        var y = cards[0].anchoredPosition.Y;
        deck.PlayerFold(an, 2);
        var folded = Stage.Time;
        client.WaitUntil(() => cards.All(card => card.rotation == 0), 1, "the cards straight");
        AssertAt(folded + 0.2, Stage.Time);
        // The height is still unchanged here, which shows that the rise follows the straightening
        // instead of overlapping it.
        Assert.All(cards, card => Assert.Equal(y, card.anchoredPosition.Y, 0.01f));
        var top = y;
        client.WaitUntil(() =>
        {
            // The height is recorded before the end condition is tested, so the frame on which the
            // cards vanish counts towards the peak too.
            top = Math.Max(top, cards.Max(card => card.anchoredPosition.Y));
            return cards.All(card => !card.activeSelf);
        }, 1, "the cards gone");
        AssertAt(folded + 0.4, Stage.Time);
        Assert.Equal(y + 10, top, 0.01f);

        // Dealt without ids, the cards carry -1, so a cardId of 0 or more below can only come from
        // the showdown.
        deck.PlayerInitCard(binh, 4, false, null);
        var hidden = deck.GetListCardOnHand(binh)!;
        deck.PlayerFlipCards(binh, [30, 31]);
        var shown = Stage.Time;
        client.WaitUntil(() => hidden.All(card => !card.onFlip && card.cardId >= 0), 1, "the showdown");
        AssertAt(shown + 0.3, Stage.Time);
        Assert.Equal([30, 31], hidden.Select(card => card.cardId));
    }

    [Fact]
    public void Chips_fly_to_the_seats_board_which_shows_the_seats_total_then_the_boards_fly_into_a_pot_that_adds_them_and_a_reset_hides_all()
    {
        using var client = PracticeClient.AtHome();
        var (scene, _, an, binh) = QuietTable(client);
        client.Connection.Muted = true;
        var deck = scene.deck;
        var board = deck.GetPotIndividual(an)!;
        // Taken before any chips fly, so the later count shows how many boards two flights have
        // added.
        var boards = deck.Node.AllInChildren<BoardPotBlind>().Count();

        deck.PlayerFlyChipToPotIndividual(an, 2, 1000);
        var sent = Stage.Time;
        // The chips set off from the seat's avatar.
        var flying = deck.Node.AllInChildren<BoardPotBlind>().Single(blind => blind != board && blind.activeSelf);
        Assert.True(Near(deck.GetAvatarAnchorPosition(2), flying.anchoredPosition));
        client.WaitUntil(() => board.activeSelf, 1, "the chips on the board");
        AssertAt(sent + 0.3, Stage.Time);
        Assert.Equal("1,000", Label(board));
        client.Wait(0.1);
        // A raise to 3,000 in the same round: the board shows the total, and the flight reuses the board that flew before.
        deck.PlayerFlyChipToPotIndividual(an, 2, 3000);
        // The flight lasts 0.3 seconds; the extra frame lets the arrival take effect. The amount
        // passed is a total, so the label goes from 1,000 to 3,000, not 4,000.
        client.Wait(0.3 + Frame);
        Assert.Equal("3,000", Label(board));
        Assert.Equal(boards + 1, deck.Node.AllInChildren<BoardPotBlind>().Count());

        // A seat moved round with its cards takes its board along: in half a second when animated, else at once.
        deck.PlayerInitCard(an, 2, false, [24, 25]);
        deck.XoayUser(an, 3, true);
        var moved = Stage.Time;
        client.WaitUntil(() => Near(deck.GetPotIndividualPos(3), board.anchoredPosition), 1, "the board at its new place");
        AssertAt(moved + 0.5, Stage.Time);
        deck.XoayUser(an, 2, false);
        Assert.True(Near(deck.GetPotIndividualPos(2), board.anchoredPosition));

        // Both boards hold 1,000, so the pot can reach 2,000 only once both have arrived and been
        // added.
        deck.SetPotIndividual(an, 2, 1000);
        deck.SetPotIndividual(binh, 4, 1000);
        deck.PlayerFlyChipToPotCommon(an, 2, 0, 1000);
        deck.PlayerFlyChipToPotCommon(binh, 4, 0, 1000);
        var pot = deck.GetPotCommon(0)!;
        // No frame has run since the two calls, so this is the start time of both flights.
        sent = Stage.Time;
        client.WaitUntil(() => pot.money == 2000, 1, "both boards in the pot");
        AssertAt(sent + 0.5, Stage.Time);
        Assert.Equal("2,000", Label(pot));
        Assert.False(board.activeSelf || deck.GetPotIndividual(binh)!.activeSelf);
        // After flying into the pot the hidden board is back at its seat's place, where the next
        // round's chips are expected.
        Assert.True(Near(deck.GetPotIndividualPos(2), board.anchoredPosition));

        // Shortened from 100,000 up, to whole thousands or millions.
        (long Amount, string Shown)[] amounts = [(99_999, "99,999"), (100_000, "100K"), (2_500_000, "2M")];
        foreach (var (amount, shown) in amounts)
        {
            // The remainder is dropped: 2,500,000 loses its half million and reads 2M, while
            // 99,999 is one short of the limit and stays in full.
            deck.SetPotCommon([amount]);
            Assert.Equal(shown, Label(pot));
        }

        // Puts a dealer mark, board cards, a hand and a seat's chips on the table, so the reset
        // has something of each kind to clear.
        deck.SetPokerDealer(an, new(10, 20), 0, false);
        deck.MatchInitCardCommon(false, [1, 2, 3]);
        deck.PlayerInitCard(an, 2, false, [24, 25]);
        deck.SetPotIndividual(binh, 4, 5000);
        deck.DoReset();
        client.Step();
        Assert.DoesNotContain(deck.Node.AllInChildren<Card>(), card => card.Node.ActiveInHierarchy && card.activeSelf);
        Assert.DoesNotContain(deck.Node.AllInChildren<BoardPotBlind>(), blind => blind.activeSelf);
        // -1 stands for no dealer seat.
        Assert.Equal(-1, deck.lastSvPosDealer);
        Assert.False(deck.Node.Descendants().Single(node => node.Name == "dealer").ActiveSelf);
        Assert.All(deck.PotsCommon, common => Assert.Equal(0, common.money));
    }

    [Fact]
    public void The_stand_up_button_sends_one_empty_stand_up()
    {
        using var client = PracticeClient.AtHome();
        QuietTable(client);
        client.Connection.Muted = true;
        // Counting from a baseline keeps the check to the request that the tap itself adds.
        var before = client.Requests(IService.POKER_STAND_UP).Length;
        client.Tap("btnStandUp");
        var sent = client.Requests(IService.POKER_STAND_UP);
        Assert.Equal(before + 1, sent.Length);
        Assert.Empty(sent[^1].Payload);
    }

    [Fact]
    public void Hole_cards_keep_their_offsets_from_the_avatar_in_the_ui_layers_units_at_any_window_size()
    {
        using var client = PracticeClient.AtHome();
        var (scene, _, an, _) = QuietTable(client);
        client.Connection.Muted = true;
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
        {
            client.Resize(width, height);
            scene.deck.PlayerInitCard(an, 2, false, null);
            // Read after the resize, so the offsets are measured from the anchor of the current
            // layout.
            var anchor = scene.deck.GetAvatarAnchorPosition(2);
            var offsets = scene.deck.GetListCardOnHand(an)!.Select(card => card.anchoredPosition - anchor).ToArray();
            // Offsets of 26.65 and 53.35 must hold at both sizes. Measured in window pixels, they
            // would grow by half from 720 to 1080 lines, to about 40 and 80.
            Assert.True(Near(new(40 - HoleWidth / 4, 0), offsets[0]) && Near(new(40 + HoleWidth / 4, 0), offsets[1]),
                $"{width} x {height}: {offsets[0]}, {offsets[1]}");
        }
    }
}
