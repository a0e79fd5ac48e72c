/*
 * Puts a single card on the UI layer of a practice client, drives it through direct calls, taps
 * and drags, and reads back its state, its node's name and which of its pictures are shown.
 * Durations are measured on Stage.Time from a start read just before the call, with a slack of one
 * or two frames because a change only shows on a frame. NewCard supplies the card for every test,
 * and Shown is the picture look-up behind both Tags and Marks.
 */
namespace Kivra.Table.Tests;

public sealed class CardViewTests
{
    [Theory]
    // A UI layer 720 high: t = distance ÷ 720 × 0.72; below 0.3 s, 0.2 s under one card's height (116 × scale), else 0.3 s.
    [InlineData(1, 100, 0.2f)]
    [InlineData(1, 115, 0.2f)]
    [InlineData(1, 116, 0.3f)]
    [InlineData(1, 150, 0.3f)]
    [InlineData(1, 216, 0.3f)]
    [InlineData(1, 300, 0.3f)]
    [InlineData(1, 600, 0.6f)]
    [InlineData(1, 720, 0.72f)]
    [InlineData(0.5f, 100, 0.3f)]
    public void A_move_without_a_duration_takes_one_by_its_distance(float scale, float distance, float seconds)
    {
        using var client = PracticeClient.AtHome();
        var card = NewCard(client);
        card.localScale = scale;
        // A duration of -1 asks for one by distance. At scale 1, 115 is under the height of 116
        // and gives 0.2; at scale 0.5 the height is 58, so 100 is already past it and gives 0.3.
        Assert.Equal(seconds, card.GetDurationForTweenMove(-1, new(0, distance)), 4);
        // Zero counts as a given duration, not as a missing one, so it comes back unchanged at
        // each distance.
        Assert.Equal(0, card.GetDurationForTweenMove(0, new(0, distance)));
    }

    [Fact]
    public void A_card_is_named_by_its_face_and_id_and_a_back_by_its_picture_alone()
    {
        using var client = PracticeClient.AtHome();
        var card = NewCard(client);
        Assert.Equal((Card.WIDTH_DEF, Card.HEIGHT_DEF), (card.GetWidth(), card.GetHeight()));
        card.SetCardId(7, "", "");
        // The id splits as rank × 4 + suit: 7 = 1 × 4 + 3, which is rank 1 (a two) with the suit
        // letter d.
        Assert.Equal("card_2_d_7", card.Node.Name);
        card.SetCardId(-1, "phom", "");
        Assert.Equal("card_back", card.Node.Name);
        card.SetCardId(60, "phom", "");
        Assert.Equal("card_back", card.Node.Name);
        // Id 60 shows the back although no negative id says so.
        Assert.Equal((false, true), (card.CheckCardBack(true), card.CheckCardBack(false)));
        card.SetCardId(5, "", "card_joker");
        // A picture name passed as the last argument takes the place of the rank and suit, while
        // the id still ends the name.
        Assert.Equal("card_joker_5", card.Node.Name);

        // A negative scale is not kept; the card falls back to 1.
        card.localScale = -2;
        Assert.Equal(1, card.localScale);
        card.SetPhom(Constants.PhomType._2);
        Assert.Equal([false, true, false], Tags(card));
        card.SetPhom(Constants.PhomType.None);
        Assert.Equal([false, false, false], Tags(card));
        // A value with no tag to light must leave all three dark without throwing.
        card.SetPhom((Constants.PhomType)4);
        Assert.Equal([false, false, false], Tags(card));
    }

    [Fact]
    public void A_flip_changes_the_id_at_once_the_face_half_way_and_ignores_a_second_flip()
    {
        using var client = PracticeClient.AtHome();
        var card = NewCard(client);
        card.InitData(-1, 1, "");
        var (first, second, start) = (0, 0, Stage.Time);
        double done = 0;
        card.FlipToCard(12, 0.4f, () => (first, done) = (first + 1, Stage.Time - start), "");
        // Starts while the first flip is still running, so both its id and its callback must be
        // dropped.
        card.FlipToCard(20, 0.4f, () => second++, "");
        Assert.Equal(12, card.cardId);
        // 12 is rank 3 (a four) of spades in the default order.
        client.WaitUntil(() => card.Node.Name == "card_4_s_12", 1);
        // The face changes at half of 0.4 s; the id checked above had changed before any frame
        // passed.
        Assert.InRange(Stage.Time - start, 0.2 - 0.001, 0.2 + Frame);
        client.WaitUntil(() => first == 1, 1);
        Assert.InRange(done, 0.4 - 0.001, 0.4 + 2 * Frame);
        // Longer than a whole flip, so a second one that had merely been queued would show in the
        // counts below.
        client.Wait(0.5);
        Assert.Equal((1, 0, 12, 1f), (first, second, card.cardId, card.rect.Scale.X));
    }

    [Fact]
    public void A_second_delayed_move_replaces_the_first_and_placing_a_card_counts_as_a_finished_move()
    {
        using var client = PracticeClient.AtHome();
        var card = NewCard(client);
        card.MoveToAfterDelay(new(100, 0), 0.5f, 0.1f, 0, null);
        client.Wait(0.25);
        var start = Stage.Time;
        card.MoveToAfterDelay(new(0, 100), 0.5f, 0.1f, 0, null);
        // By now 0.25 + 0.4 = 0.65 s have passed. The first move would have ended at 0.6, so a
        // card still at zero proves it was dropped; the second only starts at 0.25 + 0.5 = 0.75.
        client.Wait(0.4);
        Assert.Equal(Vector2.Zero, card.anchoredPosition);
        client.WaitUntil(() => card.anchoredPosition == new Vector2(0, 100), 1);
        Assert.InRange(Stage.Time - start, 0.6 - 0.001, 0.6 + 2 * Frame);
        Assert.Equal(0, card.anchoredPosition.X);

        // A callback that answers false stays for the next move; one that answers true is called once.
        var (kept, once) = (0, 0);
        // Counts the call and answers false, as the count is never below zero.
        card.SetOnMoveCompleteCallback(_ => ++kept < 0);
        card.anchoredPosition = new(1, 1);
        card.anchoredPosition = new(2, 2);
        // Takes the place of the kept callback, which is why kept stays at 2 through the next two
        // placements.
        card.SetOnMoveCompleteCallback(_ => ++once > 0);
        card.anchoredPosition = new(3, 3);
        card.anchoredPosition = new(4, 4);
        Assert.Equal((2, 1), (kept, once));
    }

    [Fact]
    public void A_reset_clears_the_marks_and_callbacks_and_keeps_the_id_place_and_scale()
    {
        using var client = PracticeClient.AtHome();
        var card = NewCard(client);
        card.InitData(9, 0.8f, "");
        card.anchoredPosition = new(30, 40);
        card.rotation = 15;
        card.SetSelected(60);
        card.SetCatched();
        card.SetCanCatch(true);
        card.SetActiveOverlayBlack(true);
        card.SetPhom(Constants.PhomType._1);
        var clicks = 0;
        card.SetOnCardClickCallback(_ => clicks++);
        // Tweens are stopped before the card is placed again; one still running could carry it off
        // (30, 40) and blur what the reset itself did.
        card.KillAllTween();
        card.anchoredPosition = new(30, 40);

        card.DoReset();
        Assert.Equal((false, false, false), (card.isSelected, card.isCatched, card.isCatchedMarked));
        Assert.Equal([false, false, false], Tags(card));
        Assert.Equal([false, false, false], Marks(card));
        Assert.Equal((9, new Vector2(30, 40), 0.8f, 15f), (card.cardId, card.anchoredPosition, card.localScale, card.rotation));
        client.Step();
        // The callback can't be read back, so a real tap shows that the reset removed it.
        client.Tap(card);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_drag_reports_each_move_and_its_end_and_never_a_click()
    {
        using var client = PracticeClient.AtHome();
        var card = NewCard(client);
        card.allowDrag = true;
        var (clicks, drags, drops) = (0, 0, 0);
        card.SetOnCardClickCallback(_ => clicks++);
        card.SetOnCardDragCallback(_ => drags++);
        card.SetOnCardDropCallback(_ => drops++);
        client.Step();
        client.Drag(card, new(120, 0));
        Assert.Equal((0, 1), (clicks, drops));
        // The number of reports depends on how many frames the drag takes, so only the lower bound
        // is fixed.
        Assert.InRange(drags, 1, int.MaxValue);
        // The same card still answers a plain tap, so neither allowDrag nor the finished drag
        // blocks later clicks.
        client.Tap(card);
        Assert.Equal(1, clicks);
    }

    static double Frame => 1.0 / Stage.FramesPerSecond;

    static Card NewCard(PracticeClient client)
    {
        var card = Card.Create(Game.main.canvasManager.nodeUI);
        client.Step();
        return card;
    }

    /// <summary>Whether each of the card's pictures named so is shown, in template order.</summary>
    static bool[] Shown(Card card, string picture) =>
        [.. card.Node.Descendants().OfType<Picture>().Where(node => node.Sprite?.Name.Contains(picture, StringComparison.Ordinal) == true).Select(node => node.ActiveSelf)];

    static bool[] Tags(Card card) => Shown(card, "card_phom_");

    /// <summary>
    /// Joins the shade, caught and can-catch pictures in that order. A picture missing from the
    /// template would shorten the result, so comparing it with three values also checks that they
    /// exist.
    /// </summary>
    static IEnumerable<bool> Marks(Card card) => [.. Shown(card, "card_shade"), .. Shown(card, "card_caught"), .. Shown(card, "card_can_catch")];
}
