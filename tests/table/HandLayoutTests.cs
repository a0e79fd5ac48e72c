namespace Kivra.Table.Tests;

/// <summary>
/// The user's hand on a 1280 × 720 UI layer: paddings 50 below, 200 left, 100 right, a card 89 × 116 at scale 1. The overlap wanted is
/// b = w − (1280 − 300 − w) ÷ (n − 1), at least 10 and at most 0.4 w; the first card's centre is kept 200 + w ÷ 2 from the left edge.
/// </summary>
public sealed class HandLayoutTests
{
    const float Y = 116f / 2 - 360 + 50;

    [Theory]
    // One card stands on the hand's centre, 50 above the bottom: y = 58 − 360 + 50.
    [InlineData(1, 1, 0, 0, 0, 0, Y)]
    // b far below 10: the overlap is 10, the step 79, and the hand is centred: x0 = 44.5 − (89 + 79 (n − 1)) ÷ 2.
    [InlineData(2, 1, 0, 0, -39.5f, 79, Y)]
    [InlineData(3, 1, 0, 0, -79, 79, Y)]
    [InlineData(5, 1, 0, 0, -158, 79, Y)]
    [InlineData(9, 1, 0, 0, -316, 79, Y)]
    [InlineData(10, 1, 0, 0, -355.5f, 79, Y)]
    // Eleven: b = 89 − 89.1; centred x0 = −395 leaves the left edge at −439.5, inside the padding at −440.
    [InlineData(11, 1, 0, 0, -395, 79, Y)]
    // Twelve: b = 8, centred x0 = −434.5 would pass the padding, so x0 = 44.5 − 440.
    [InlineData(12, 1, 0, 0, -395.5f, 79, Y)]
    // Thirteen: b = 89 − 891 ÷ 12 = 14.75, step 74.25; the centred −445.5 is clamped.
    [InlineData(13, 1, 0, 0, -395.5f, 74.25f, Y)]
    // Twenty: b = 89 − 891 ÷ 19 ≈ 42.1, capped at 35.6; the hand runs past the right padding.
    [InlineData(20, 1, 0, 0, -395.5f, 53.4f, Y)]
    // At scale 0.8 (71.2 × 92.8): b = 71.2 − 908.8 ÷ 12 < 10, step 61.2, x0 = 35.6 − (71.2 + 734.4) ÷ 2; y = 46.4 − 360 + 50.
    [InlineData(13, 0.8f, 0, 0, -367.2f, 61.2f, -263.6f)]
    // An offset shifts the whole hand.
    [InlineData(1, 1, 100, 20, 100, 0, Y + 20)]
    public void A_hand_spreads_between_its_paddings_with_an_overlap_of_ten_units_to_forty_percent(
        int cards, float scale, float offsetX, float offsetY, float x0, float step, float y)
    {
        using var client = PracticeClient.AtHome();
        var hand = Hand(client);
        hand.SetOffset(new(offsetX, offsetY));
        hand.SetListCard([.. Enumerable.Range(0, cards)], scale, false, true, true, false, false);

        var expected = Enumerable.Range(0, cards).Select(i => new Vector2(x0 + i * step, y));
        AssertNear(expected, hand.lstCard.Select(card => card.anchoredPosition));
        Assert.Equal(0.3f * 116 * scale, hand.offsetSelect, 3);
    }

    [Fact]
    public void A_tapped_card_rises_by_three_tenths_of_its_height_and_comes_down_on_the_next_tap()
    {
        using var client = PracticeClient.AtHome();
        var hand = Hand(client);
        hand.SetListCard([0, 1, 2, 3, 4], 1, false, true, true, false, false);
        var third = hand.lstCard[2];

        client.Tap(third);
        client.WaitUntil(() => third.anchoredPosition.Y == Y + 34.8f, 1);
        Assert.Equal([2], hand.GetListCardIdSelected());
        Assert.All(hand.lstCard.Where(card => card != third), card => Assert.Equal(Y, card.anchoredPosition.Y));
        client.Tap(third);
        client.WaitUntil(() => third.anchoredPosition.Y == Y, 1);
        Assert.Empty(hand.GetListCardIdSelected());

        // With the game's own handler a tap only reports the card.
        var tapped = new List<int>();
        hand.SetOnCardClickCallback(card => tapped.Add(card.cardId));
        client.Tap(third);
        client.Wait(0.5);
        Assert.Equal([2], tapped);
        Assert.Equal(Y, third.anchoredPosition.Y);
    }

    [Fact]
    public void A_deal_flies_from_the_centre_one_card_every_tenth_of_a_second_each_over_its_distance()
    {
        using var client = PracticeClient.AtHome();
        var hand = Hand(client);
        var start = Stage.Time;
        hand.SetListCard([.. Enumerable.Range(0, 13)], 1, true, true, true, false, false);
        Assert.All(hand.lstCard, card => Assert.Equal(Vector2.Zero, card.anchoredPosition));
        var arrived = new double[13];
        foreach (var card in hand.lstCard)
        {
            card.SetOnMoveCompleteCallback(done =>
            {
                arrived[done.cardId] = Stage.Time - start;
                return true;
            });
        }
        client.WaitUntil(() => arrived.All(time => time > 0), 3);

        // The first card goes √(395.5² + 252²) ≈ 469 units, 0.72 s a layer height: 0.469 s. The last starts 1.2 s later and goes
        // √(495.5² + 252²) ≈ 555.9 units; its wait and its move each end on a frame.
        Assert.InRange(arrived[0], 0.469 - 0.001, 0.469 + Frame);
        Assert.InRange(arrived[12], 1.2 + 0.5559 - 0.001, 1.2 + 0.5559 + 2 * Frame);
        Assert.Equal(hand.lstCard, hand.Node.Children.Select(node => node.Get<Card>()).Where(card => card != null));

        // Five cards: each of them goes less than 300 units, which takes under 0.3 s by height, so 0.3 s each.
        Array.Clear(arrived);
        start = Stage.Time;
        hand.SetListCard([0, 1, 2, 3, 4], 1, true, false, true, false, false);
        foreach (var card in hand.lstCard)
            card.SetOnMoveCompleteCallback(done => (arrived[done.cardId] = Stage.Time - start) > 0);
        client.WaitUntil(() => arrived.Take(5).All(time => time > 0), 3);
        for (var i = 0; i < 5; i++) Assert.InRange(arrived[i], 0.1 * i + 0.3 - 0.001, 0.1 * i + 0.3 + 2 * Frame);

        // The eight cards that are no longer needed wait hidden; none was made anew.
        Assert.Equal(8, hand.lstCardCache.Count);
        Assert.All(hand.lstCardCache, card => Assert.False(card.activeSelf));
        Assert.Equal(13, hand.Node.Children.Count(node => node.Get<Card>() != null));
    }

    [Fact]
    public void A_card_dropped_on_another_goes_right_after_it_and_one_dropped_on_nothing_goes_back()
    {
        using var client = PracticeClient.AtHome();
        GameData.main.gamecodeParent = Constants.CODE_TLMN;
        var hand = Hand(client);
        hand.SetListCard([10, 11, 12, 13, 14], 1, false, true, true, true, true);
        Assert.All(hand.lstCard, card => Assert.True(card.allowDrag));

        // Held over the third card's centre, the first card lifts it by 0.15 of a card's height.
        var first = hand.lstCard[0];
        first.anchoredPosition = new(0, Y);
        hand.OnCardDrag(first);
        var third = hand.lstCard[2];
        client.WaitUntil(() => third.anchoredPosition.Y == Y + 0.15f * 116, 1);
        hand.OnCardDrop(first);
        Assert.Equal([11, 12, 10, 13, 14], hand.GetListCardId());
        client.Wait(0.5);
        AssertNear(Enumerable.Range(0, 5).Select(i => new Vector2(-158 + 79 * i, Y)), hand.lstCard.Select(card => card.anchoredPosition));

        // Dragged by the player's finger up into the table, where no card is, it comes back to its place.
        var moved = hand.lstCard[0];
        client.Drag(moved, new(0, 200));
        client.Wait(0.5);
        Assert.Equal([11, 12, 10, 13, 14], hand.GetListCardId());
        Assert.Equal(new Vector2(-158, Y), moved.anchoredPosition);
        Assert.Empty(hand.GetListCardIdSelected());

        // Poker hands are never arranged, whatever the caller asks.
        GameData.main.gamecodeParent = Constants.CODE_POKER;
        hand.SetListCard([1, 2], 1, false, true, true, true, true);
        Assert.All(hand.lstCard, card => Assert.False(card.allowDrag));
    }

    [Fact]
    public void A_card_held_over_another_by_the_finger_lifts_it_and_lets_it_down_when_it_moves_on()
    {
        using var client = PracticeClient.AtHome();
        GameData.main.gamecodeParent = Constants.CODE_TLMN;
        var hand = Hand(client);
        hand.SetListCard([10, 11, 12, 13, 14], 1, false, true, true, true, true);
        var cards = hand.lstCard.ToArray();
        const float lifted = Y + 0.15f * 116;

        // The first card, at −158, held on the third card's centre (0, −252): only the third rises, by 0.15 of a card's height.
        client.Drag(cards[0], new(158, 0), whileHeld: () =>
        {
            client.WaitUntil(() => cards[2].anchoredPosition.Y == lifted, 1);
            Assert.All(cards[1..], card => Assert.Equal(card == cards[2] ? lifted : Y, card.anchoredPosition.Y));
        });
        Assert.Equal([11, 12, 10, 13, 14], hand.GetListCardId());
        client.Wait(0.5);
        AssertNear(Enumerable.Range(0, 5).Select(i => new Vector2(-158 + 79 * i, Y)), hand.lstCard.Select(card => card.anchoredPosition));

        // Carried across the hand, from the first place to the last card's centre, it lifts each card it passes and lets it down.
        var first = hand.lstCard[0];
        client.Drag(first, new(316, 0), frames: 24, whileHeld: () =>
        {
            var last = hand.lstCard[4];
            client.WaitUntil(() => last.anchoredPosition.Y == lifted, 1);
            client.Wait(0.3);
            Assert.All(hand.lstCard.Where(card => card != first && card != last), card => Assert.Equal(Y, card.anchoredPosition.Y));
        });
        Assert.Equal([12, 10, 13, 14, 11], hand.GetListCardId());
        client.Wait(0.5);
        Assert.All(hand.lstCard, card => Assert.Equal(Y, card.anchoredPosition.Y));
        Assert.Empty(hand.GetListCardIdSelected());
    }

    [Fact]
    public void A_drop_on_a_card_that_has_left_the_hand_keeps_the_last_card_in_it()
    {
        using var client = PracticeClient.AtHome();
        GameData.main.gamecodeParent = Constants.CODE_PHOM;
        var hand = Hand(client);
        hand.SetListCard([20, 21], 1, false, true, true, true, true);
        var (kept, played) = (hand.lstCard[0], hand.lstCard[1]);
        kept.anchoredPosition = played.anchoredPosition;
        hand.OnCardDrag(kept);

        // The card it was over is played meanwhile; the dragged one is then the whole hand.
        Assert.Equal([played], hand.GetListCard([21], false, true, false));
        hand.OnCardDrop(kept);
        Assert.Equal([20], hand.GetListCardId());
        client.Wait(0.5);
        Assert.Equal(new Vector2(0, Y), kept.anchoredPosition);
    }

    [Fact]
    public void Played_cards_leave_in_hand_order_into_the_cache_and_face_down_cards_turn_over_one_id_each()
    {
        using var client = PracticeClient.AtHome();
        GameData.main.gamecodeParent = Constants.CODE_PHOM;
        var hand = Hand(client);
        hand.SetListCard([30, 31, 32, 33, 34], 1, false, true, true, false, false);
        var (second, fourth) = (hand.lstCard[1], hand.lstCard[3]);
        Assert.Equal([second, fourth], hand.GetListCard([33, 31], false, false, true));
        Assert.Equal([30, 32, 34], hand.GetListCardId());
        Assert.Equivalent(new[] { second, fourth }, hand.lstCardCache);
        client.Wait(0.5);
        AssertNear([new(-79, Y), new(0, Y), new(79, Y)], hand.lstCard.Select(card => card.anchoredPosition));

        // Three face-down cards, two ids: 5 is rank 1 (a two) of clubs and 9 rank 2 (a three) of clubs in the default order.
        hand.SetListCard([-1, -1, -1], 1, false, true, true, false, false);
        hand.FlipListCard([5, 9]);
        client.Wait(0.4);
        Assert.Equal(["card_2_c_5", "card_3_c_9", "card_back"], hand.lstCard.Select(card => card.Node.Name));

        // An empty deal hides every card.
        hand.SetListCard([], -1, false, false, true, false, false);
        Assert.DoesNotContain(hand.Node.Descendants(), node => node.Get<Card>() is { activeSelf: true });
        hand.SetScaleCard(-1);
        Assert.Equal(1, hand.scaleCard);
    }

    static double Frame => 1.0 / Stage.FramesPerSecond;

    static CardLayout Hand(PracticeClient client)
    {
        var hand = Game.main.canvasManager.nodeUI.Add(new CardLayout());
        client.Step();
        return hand;
    }

    static void AssertNear(IEnumerable<Vector2> expected, IEnumerable<Vector2> actual)
    {
        var (want, got) = (expected.ToList(), actual.ToList());
        Assert.Equal(want.Count, got.Count);
        for (var i = 0; i < want.Count; i++)
            Assert.True(Vector2.Distance(want[i], got[i]) < 0.01f, $"card {i}: expected {want[i]}, got {got[i]}");
    }
}
