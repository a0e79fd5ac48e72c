/*
 * Checks where the labels and chat bubbles over a card table appear, how they move and when they
 * go. Each test sets the shared seat position, asks the effects layer for an effect, then steps
 * the practice client and compares positions, scale and opacity with stage time. The seat must be
 * set first, because the layer asks for it through a callback when an effect is added. Expected
 * edges are worked out from the label's or box's own measured size, so they do not depend on font
 * metrics.
 */
namespace Kivra.UiKit.Tests;

/// <summary>
/// The effects layer on the 1280 × 720 canvas: labels stay 10 inside the top (y = 350) and the sides (x = ±630). A money label rises
/// 100 from 115 above its seat, a text label from 80 above it.
/// </summary>
public sealed class TableEffectTests : IDisposable
{
    const float Top = 350, Side = 630;
    /// <summary>
    /// Effects move on only when a frame runs, so the timed checks allow one or two frames of
    /// delay.
    /// </summary>
    static readonly float Frame = 1f / Stage.FramesPerSecond;

    readonly PracticeClient client = PracticeClient.SignedOut();
    readonly GameEffect effects;
    /// <summary>
    /// The callback gives this one point for whichever seat number is asked for, so tests that need
    /// seats apart change it between calls.
    /// </summary>
    Vector2 seat;

    public TableEffectTests()
    {
        effects = BasePopup.popupLayer.Parent!.Add(new GameEffect());
        effects.SetAvatarAnchorPositionCallback(_ => seat);
        client.Step();
        // The expected coordinates hold only for this canvas size.
        Assert.Equal(new Vector2(1280, 720), Game.main.canvasManager.rectUI.Size);
    }

    public void Dispose() => client.Dispose();

    [Theory]
    [InlineData(1_500, "+1,500", true)]
    [InlineData(-1_500, "-1,500", false)]
    [InlineData(12_500, "+12,500", true)]
    [InlineData(1_000_000, "+1,000,000", true)]
    public void A_sum_rises_100_above_its_seat_stays_2_s_and_goes_without_fading(long money, string text, bool light)
    {
        seat = new(0, -200);
        var start = Stage.Time;
        var height = effects.AddMoveMoneyEffectOnPos(0, money, 0, money > 0 ? "win" : "lose");
        var label = Effects<KoinEffect>().Single();
        Assert.Equal((text, light), (Shown(label).Text, label.isLight));
        Assert.Equal(label.GetHeight(), height);
        // Starts at -185 and rises to -85, which is 115 above the seat.
        Assert.Equal(new Vector2(0, -200 + 115 - 100), label.rect.Position);

        client.WaitUntil(() => Stage.Time - start >= 1 + Frame);
        Assert.Equal(new Vector2(0, -85), label.rect.Position);
        // Still fully opaque just before its end at 3 s: 1 s of rising and 2 s of standing still.
        client.WaitUntil(() => Stage.Time - start >= 2.9);
        Assert.Equal((false, 1f), (label.IsDestroyed, label.rect.Alpha));
        client.WaitUntil(() => label.IsDestroyed);
        Assert.Equal(3, Stage.Time - start, 2 * Frame);
    }

    /// <summary>
    /// A negative seat, a sum of 0 or an empty text adds no node. The height returned is then 0, so
    /// a caller that stacks effects leaves no gap.
    /// </summary>
    [Fact]
    public void Nothing_flies_for_no_seat_or_no_money()
    {
        Assert.Equal(0, effects.AddMoveMoneyEffectOnPos(-1, 1_500, 0, "win"));
        Assert.Equal(0, effects.AddMoveMoneyEffectOnPos(2, 0, 0, "win"));
        Assert.Equal(0, effects.AddMoveLabelEffectOnPos(-2, "THẮNG", 0, 1, 0.5f, 1, true, 40));
        Assert.Equal(0, effects.AddMoveLabelEffectOnPos(2, "", 0, 1, 0.5f, 1, true, 40));
        effects.AddScaleLabelEffectOnPos(-2, "THẮNG", 0.5f, 0.5f, 1, true, 30);
        effects.AddScaleLabelEffectOnPos(2, "", 0.5f, 0.5f, 1, true, 30);
        effects.DOScaleLabelEffect("", 0.3f, 0, 1, true, 50, sfx: "win");
        effects.AddChatToPos(-1, "Chào", 2, null, 50, true);
        effects.AddChatToPos(3, "", 2, null, 50, true);
        Assert.Empty(effects.Node.Children);
    }

    [Theory]
    // Near the top the label's top stays at 350; near a side its side stays at ±630; near the bottom nothing moves it.
    [InlineData(0, 300, "top")]
    [InlineData(-630, 0, "left")]
    [InlineData(620, 0, "right")]
    [InlineData(0, -400, "none")]
    public void A_sum_near_an_edge_stays_10_inside_the_top_and_the_sides(float x, float y, string edge)
    {
        seat = new(x, y);
        effects.AddMoveMoneyEffectOnPos(0, 1_500, 0, "");
        var label = Effects<KoinEffect>().Single();
        var (w, h) = (label.GetWidth(), label.GetHeight());
        // The rise lasts 1 s, so the label has come to rest but is still there.
        client.Wait(1.1);
        var end = label.rect.Position;
        // At the top, 300 + 115 would put the centre at 415, so it is lowered until the upper side
        // is at 350. At a side only x changes, by half the label's width from the limit.
        var expected = edge switch
        {
            "top" => new Vector2(x, Top - h / 2),
            "left" => new Vector2(-Side + w / 2, y + 115),
            "right" => new Vector2(Side - w / 2, y + 115),
            _ => new Vector2(x, y + 115),
        };
        Assert.Equal(expected, end);
    }

    [Fact]
    public void Effects_on_one_seat_stack_by_the_heights_they_return()
    {
        seat = new(0, -200);
        var money = effects.AddMoveMoneyEffectOnPos(0, 1_500, 0, "win");
        // The height returned for the sum is passed on as the offset, which moves the start and
        // the end of the word down by that much.
        var word = effects.AddMoveLabelEffectOnPos(0, "THẮNG", money, 1, 0.5f, 1, true, 40);
        Assert.Equal(40, word);
        // A KoinEffect is a LabelEffect too, so the sum has to be left out to find the word.
        var label = Effects<LabelEffect>().Single(effect => effect is not KoinEffect);
        Assert.Equal(new Vector2(0, -200 + 80 - 100 - money), label.rect.Position);
        client.Wait(1.1);
        Assert.Equal(new Vector2(0, -120 - money), label.rect.Position);
        // The word's upper side must not reach above the sum's lower side, with 1 unit allowed for
        // rounding.
        Assert.True(label.rect.Position.Y + word / 2 <= Effects<KoinEffect>().Single().rect.Position.Y - money / 2 + 1);
        client.SaveShot("effects/stacked");
    }

    [Fact]
    public void A_rising_label_lives_then_fades_and_goes()
    {
        seat = new(0, -200);
        var start = Stage.Time;
        // The three times are 1 s of rising, 0.5 s of fading and 1 s of standing between them, 2.5
        // s in all. The height is the font size of 40 times the scale of 2.
        Assert.Equal(80, effects.AddMoveLabelEffectOnPos(0, "THẮNG", 0, 1, 0.5f, 1, true, 40, new Vector2(2, 2)));
        var label = Effects<LabelEffect>().Single();
        Assert.Equal((new Vector2(2, 2), 40f, true), (label.rect.Scale, Shown(label).FontSize, label.isLight));
        client.WaitUntil(() => Stage.Time - start >= 1.9);
        Assert.Equal((new Vector2(0, -120), 1f), (label.rect.Position, label.rect.Alpha));
        // Halfway through the fade, which runs from 2 s to 2.5 s.
        client.WaitUntil(() => Stage.Time - start >= 2.25);
        Assert.InRange(label.rect.Alpha, 0.01f, 0.99f);
        client.WaitUntil(() => label.IsDestroyed);
        Assert.Equal(2.5, Stage.Time - start, 2 * Frame);

        seat = new(0, 300);
        effects.AddMoveLabelEffectOnPos(0, "THẮNG", 0, 1, 0.5f, 1, true, 40);
        client.Wait(1.1);
        // The rise would end at 300 + 80 = 380; the top limit of 350 less half the height of 40
        // gives 330.
        Assert.Equal(new Vector2(0, Top - 20), Effects<LabelEffect>().Single().rect.Position);
    }

    [Fact]
    public void A_label_grows_or_shrinks_in_place_and_is_kept_on_screen_at_its_final_size()
    {
        seat = new(100, 0);
        var start = Stage.Time;
        // Shrinks from 1.5 to 1 in 0.5 s, stands for 1 s and fades for 0.5 s, which makes the 2 s
        // checked below.
        effects.AddScaleLabelEffectOnPos(0, "Chờ ván mới", 0.5f, 0.5f, 1, true, 30);
        var label = Effects<LabelEffect>().Single();
        Assert.Equal((new Vector2(100, 0), new Vector2(1.5f)), (label.rect.Position, label.rect.Scale));
        client.Wait(0.5 + Frame);
        Assert.Equal(Vector2.One, label.rect.Scale);
        client.WaitUntil(() => label.IsDestroyed);
        Assert.Equal(2.0, Stage.Time - start, 2 * Frame);

        // By the left edge the label ends with its side 10 inside; clamped for its final size, not for the larger one it starts at.
        seat = new(-Side + 10, 0);
        effects.AddScaleLabelEffectOnPos(0, "THẮNG", 0.5f, 0.5f, 1, true, 60);
        label = Effects<LabelEffect>().Single();
        // The label is still at scale 1.5 here, so its width has to be asked for at scale 1.
        Assert.Equal(new Vector2(-Side + label.GetWidth(Vector2.One) / 2, 0), label.rect.Position);
    }

    [Theory]
    [InlineData("THẮNG 3 BÍCH", 50, false)]
    [InlineData("ĐỒNG CHẤT 10 LÁ", 40, false)]
    [InlineData("BÁO SÂM THẤT BẠI", 30, true)]
    public void A_long_word_at_a_seat_shrinks_to_the_seat_and_keeps_its_size_for_stacking(string word, int size, bool rises)
    {
        // The player's seat at the bottom left, with the hand beginning 140 to its right.
        seat = new(-535, -240);
        // Only the rising kind returns a height, so the 0 for the other kind is not checked.
        var height = rises ? effects.AddMoveLabelEffectOnPos(0, word, 0, 1, 0.5f, 1, true, size) : 0;
        if (!rises) effects.AddScaleLabelEffectOnPos(0, word, 0.5f, 0.5f, 1, true, size);
        // Past the rise of 1 s and the scaling of 0.5 s, but before either kind begins to fade.
        client.Wait(1.1);
        var label = Effects<LabelEffect>().Single();
        var text = Shown(label);
        Assert.Equal(size, text.FontSize);
        Assert.True(text.PreferredWidth > 150, "the word is wider than a seat at its full size");
        // The font size stays as asked and the node's scale does the shrinking, so the shown width
        // is the product of the two.
        Assert.InRange(text.Size.X * label.rect.Scale.X, 100, 150);
        Assert.InRange(label.rect.Position.X + label.GetWidth() / 2, -Side, -535 + 140);
        if (rises) Assert.InRange(height, 0.4f * size, size);
        client.SaveShot("effects/seat-word");
    }

    /// <summary>
    /// Unlike a sum at a seat, a sum of 0 is shown here; it has no sign and takes the same dark
    /// look as a loss.
    /// </summary>
    [Theory]
    [InlineData(2_000, "+2,000", true)]
    [InlineData(0, "0", false)]
    [InlineData(-2_000, "-2,000", false)]
    public void A_sum_tied_to_no_seat_moves_from_below_the_middle_into_it(long money, string text, bool light)
    {
        var start = Stage.Time;
        effects.DOMoveMoneyEffect(money, 1, 0.5f, 1);
        var label = Effects<KoinEffect>().Single();
        Assert.Equal((text, light, new Vector2(0, -100)), (Shown(label).Text, label.isLight, label.rect.Position));
        client.Wait(1 + Frame);
        Assert.Equal(Vector2.Zero, label.rect.Position);
        client.WaitUntil(() => label.IsDestroyed);
        Assert.Equal(2.5, Stage.Time - start, 2 * Frame);
    }

    /// <summary>
    /// With a fade time of 0 the label stays opaque until it is removed at 0.3 + 1 = 1.3 s.
    /// </summary>
    [Fact]
    public void A_word_in_the_middle_without_a_fade_goes_at_the_end_of_its_life()
    {
        var start = Stage.Time;
        effects.DOScaleLabelEffect("BÁO SÂM THÀNH CÔNG", 0.3f, 0, 1, true, 50);
        var label = Effects<LabelEffect>().Single();
        Assert.Equal((Vector2.Zero, new Vector2(1.5f)), (label.rect.Position, label.rect.Scale));
        client.WaitUntil(() => Stage.Time - start >= 1.25);
        Assert.Equal(1, label.rect.Alpha);
        client.WaitUntil(() => label.IsDestroyed);
        Assert.Equal(1.3, Stage.Time - start, 2 * Frame);
    }

    [Fact]
    public void Without_seat_positions_every_seat_is_the_middle_and_later_effects_lie_above()
    {
        // With no callback the seat counts as (0, 0), so a sum starts at 115 - 100 = 15.
        effects.SetAvatarAnchorPositionCallback(null);
        effects.AddMoveMoneyEffectOnPos(2, 1_500, 0, "");
        effects.AddMoveMoneyEffectOnPos(5, 3_000, 0, "");
        // Children are listed in the order they were added, so the second label is the later one.
        var labels = Effects<KoinEffect>().ToList();
        Assert.Equal(new Vector2(0, 15), labels[0].rect.Position);
        Assert.Equal("+3,000", Shown(labels[1]).Text);
    }

    [Fact]
    public void A_seat_has_one_bubble_whose_time_starts_again_with_each_message()
    {
        seat = new(200, -100);
        var start = Stage.Time;
        effects.AddChatToPos(3, "Chào bàn", 2, null, 50, true);
        var bubble = effects.GetChatBubbleFree(3)!;
        Assert.Equal(new Vector2(200, -100), bubble.anchoredPosition);
        client.Step();
        Assert.True(client.Sees("Chào bàn") && bubble.activeSelf);

        client.WaitUntil(() => Stage.Time - start >= 1);
        // Sent at 1 s with a life of 2 s, so the bubble goes at 3 s and not at 2 s as the first
        // message would have it.
        effects.AddChatToPos(3, "Theo cửa Tài", 2, null, 50, true);
        client.WaitUntil(() => Stage.Time - start >= 2.5);
        Assert.True(bubble.activeSelf && client.Sees("Theo cửa Tài") && !client.Sees("Chào bàn"));
        // The bubble is hidden, not destroyed, and the same object serves the seat's next message.
        client.WaitUntil(() => !bubble.activeSelf);
        Assert.Equal(3, Stage.Time - start, 2 * Frame);

        effects.AddChatToPos(6, "C", 2, null, 50, true);
        effects.AddChatToPos(3, "D", 2, null, 50, false);
        Assert.Same(bubble, effects.GetChatBubbleFree(3));
        Assert.True(bubble.activeSelf);
        Assert.Equal(2, effects.Node.Children.Count);
        // The reused bubble moves to the end of the children, in front of the one that seat 6 got
        // in the meantime.
        Assert.Same(bubble.Node, effects.Node.Children[^1]);
    }

    [Theory]
    // The box's top is over the screen's top by less than offsetForTurn: pushed down; by 50 or more with room below: turned below.
    [InlineData(-100, "above")]
    [InlineData(30, "pushed")]
    [InlineData(60, "below")]
    public void A_bubble_near_the_top_is_pushed_down_or_turned_below(float over, string layout)
    {
        // A first message in the middle of the screen is there to be measured: it gives the box's
        // height and its distance d from the point.
        effects.AddChatToPos(3, "Chào", 2, null, 50, true);
        var bubble = effects.GetChatBubbleFree(3)!;
        var (arrow, box) = (bubble.Node.Children[0], bubble.Node.Children[1]);
        var d = Math.Abs(box.Position.Y);
        // Puts the box's top at 350 + over. With 30 the whole bubble moves down by 30; with 60 it
        // moves down by 50, its arrow is mirrored and the box hangs d below the point.
        var point = new Vector2(0, Top - d - box.Height + over);
        seat = point;
        effects.AddChatToPos(3, "Chào", 2, null, 50, true);
        var (position, flipped) = layout switch
        {
            "above" => (point, false),
            "pushed" => (point - new Vector2(0, over), false),
            _ => (point - new Vector2(0, 50), true),
        };
        Assert.Equal(position, bubble.anchoredPosition);
        Assert.Equal(flipped ? -1 : 1, arrow.Scale.Y);
        Assert.Equal(flipped ? Anchor.Top : Anchor.Bottom, box.Pivot);
        Assert.Equal(flipped ? -d : d, box.Position.Y);
        client.SaveShot($"effects/bubble-{layout}");
    }

    [Theory]
    [InlineData(600)]
    [InlineData(-600)]
    public void A_bubble_by_a_side_shifts_its_box_inside_and_keeps_pointing_at_the_seat(float x)
    {
        seat = new(x, 0);
        effects.AddChatToPos(3, "Chào cả bàn, chúc mọi người may mắn", 2, null, 50, true);
        var bubble = effects.GetChatBubbleFree(3)!;
        var box = bubble.Node.Children[1];
        Assert.Equal(new Vector2(x, 0), bubble.anchoredPosition);
        // Moves the box just far enough to bring its outer side to 630. At x = 600 a box 200 wide
        // would reach 700, so it shifts by -70, and by +70 at the other side.
        var shift = Math.Sign(x) * (Side - (Math.Abs(x) + box.Width / 2));
        Assert.Equal(shift, box.Position.X, 0.01);
        Assert.True(box.Width <= ChatBubbleUpDown.MAX_WIDTH + 28);
    }

    /// <summary>
    /// Looks at direct children only. Nodes without such an effect, for example chat bubbles, give
    /// null, which OfType drops.
    /// </summary>
    IEnumerable<T> Effects<T>() where T : LabelEffect => effects.Node.Children.Select(node => node.Get<T>()).OfType<T>();

    /// <summary>
    /// Single throws unless exactly one text child is active, so each use also checks that only one
    /// look is shown.
    /// </summary>
    static Label Shown(LabelEffect label) => label.rect.Children.OfType<Label>().Single(text => text.ActiveSelf);
}
