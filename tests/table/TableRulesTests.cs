/*
 * Checks the table rules that need no running game: how server seats turn into places on the
 * screen, how those places are tied to avatars and sit-down buttons, and which picture a card id
 * gets. SeatMap and CardFaces are called directly with plain values. The panel tests need a
 * practice client, since their panels are added to its canvas.
 */
namespace Kivra.Table.Tests;

public sealed class TableRulesTests
{
    /// <summary>
    /// Pairs alternate server seat and expected place. With own seat 3, server seat 9 goes to (6 +
    /// 9 − 3) mod 12 = 0. An own seat outside the list, such as 69, leaves each seat at its own
    /// number.
    /// </summary>
    [Theory]
    [InlineData(new[] { 6, 3, 0, 9 }, 3, new[] { 3, 6, 0, 3, 9, 0, 6, 9 })]
    [InlineData(new[] { 6, 3, 0, 9 }, 6, new[] { 6, 6, 3, 3, 0, 0, 9, 9 })]
    [InlineData(new[] { 6, 3, 0, 9 }, 69, new[] { 6, 6, 3, 3, 0, 0, 9, 9 })]
    // Four positions: client = (6 + server − own) mod 12.
    [InlineData(new[] { 6, 3, 0, 9 }, 0, new[] { 0, 6, 9, 3, 6, 0, 3, 9 })]
    [InlineData(new[] { 6, 3, 0, 9 }, 9, new[] { 9, 6, 6, 3, 3, 0, 0, 9 })]
    // Five positions: client = (server − own) mod 5.
    [InlineData(new[] { 0, 4, 3, 2, 1 }, 0, new[] { 0, 0, 1, 1, 2, 2, 3, 3, 4, 4 })]
    [InlineData(new[] { 0, 4, 3, 2, 1 }, 4, new[] { 4, 0, 0, 1, 1, 2, 2, 3, 3, 4 })]
    [InlineData(new[] { 0, 4, 3, 2, 1 }, 2, new[] { 2, 0, 1, 4, 0, 3, 4, 2, 3, 1 })]
    [InlineData(new[] { 0, 8, 7, 6, 5, 4, 3, 2, 1 }, 5, new[] { 5, 0, 6, 1, 4, 8, 0, 4, 8, 3, 1, 5 })]
    public void The_users_seat_is_shown_first_and_the_others_follow_in_the_servers_order(int[] list, int own, int[] pairs)
    {
        var map = new Dictionary<int, int>();
        // The last argument is the place where the user is shown: 6 for the four-seat list, 0 for
        // the others.
        SeatMap.Rotate(map, own, list, list[0]);
        for (var i = 0; i < pairs.Length; i += 2) Assert.Equal(pairs[i + 1], map[pairs[i]]);
        // An empty list must not disturb a map already filled, so the first pair still holds.
        SeatMap.Rotate(map, own, [], 0);
        Assert.Equal(pairs[1], map[pairs[0]]);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(69)]
    public void The_four_seat_layout_puts_a_user_of_unknown_place_at_six(int clientPos0)
    {
        // A null list and an empty one both fall back to the layout given; the place falls back to
        // 6 for Four and 0 for Five.
        var (list, first) = SeatMap.WithDefaults(null, clientPos0, SeatMap.Four);
        Assert.Equal((SeatMap.Four, 6), (list, first));
        Assert.Equal((SeatMap.Five, 0), SeatMap.WithDefaults([], clientPos0, SeatMap.Five));
    }

    [Fact]
    public void Avatars_are_keyed_in_template_order_as_far_as_both_lists_reach_and_a_later_key_wins()
    {
        using var host = PracticeClient.AtHome();
        var panel = Game.main.canvasManager.nodeUI.Add(PanelAvatarGameb.Game4().Node).Get<PanelAvatarGameb>()!;
        var avatars = panel.Node.Descendants().Select(node => node.Get<AvatarIngame>()).OfType<AvatarIngame>().ToList();

        // Six keys meet four avatars, so the keys 1 and 2 are left out.
        var map = panel.GetMapGamePosToAvatar([6, 9, 0, 3, 1, 2], false);
        Assert.Equal([6, 9, 0, 3], map.Keys);
        Assert.Equal(avatars, map.Values);

        // Key 6 first takes avatar 0 and is then overwritten by avatar 1; key 0 takes avatar 2,
        // and the last avatar gets no key.
        map = panel.GetMapGamePosToAvatar([6, 6, 0], false);
        Assert.Equal([6, 0], map.Keys.Order().Reverse());
        Assert.Same(avatars[1], map[6]);
        Assert.DoesNotContain(avatars[0], map.Values);
    }

    [Fact]
    public void A_sit_down_key_of_no_place_gets_no_button_and_a_tap_reports_its_key()
    {
        using var host = PracticeClient.AtHome();
        var panel = Game.main.canvasManager.nodeUI.Add(PanelAvatarPoker5.Poker5().Node).Get<PanelAvatarPoker5>()!;
        var taps = new List<int>();
        // GAMEPOS_NONE yields no entry, so five keys give four buttons.
        var sits = panel.GetMapGamePosToSit([Constants.GAMEPOS_NONE, 1, 2, 3, 4], taps.Add);
        Assert.Equal([1, 2, 3, 4], sits.Keys);
        host.Step();
        // The handler is called directly; it must report the key 3, not the button's index.
        sits[3].Pointer.Click!(default);
        Assert.Equal([3], taps);
        Assert.Equal((69, -69, 0, 1, 2), (Constants.GAMEPOS_ME, Constants.GAMEPOS_NONE, Constants.GAME_BJ_0, Constants.GAME_BJ_1, Constants.GAME_BJ_2));
    }

    /// <summary>
    /// Ids outside 0 to 51 show the back. For "phom", 10 is rank 2 and suit 2 (2 × 4 + 2), the
    /// three of h; for "sam", 51 is rank 12 and suit 3, which in the Tien len order is card_2_h. A
    /// longer code such as "tienlenmndc" still takes the Tien len order.
    /// </summary>
    [Theory]
    [InlineData(0, "", "card_a_s")]
    [InlineData(0, "tienlenmndc", "card_3_s")]
    [InlineData(51, "sam", "card_2_h")]
    [InlineData(3, "xito", "card_a_s")]
    [InlineData(51, "xito", "card_k_s")]
    [InlineData(10, "phom", "card_3_h")]
    [InlineData(52, "sam", "card_back")]
    [InlineData(-1, "", "card_back")]
    [InlineData(7, "Sam", "card_2_d")]
    // id = rank × 4 + suit. Default ranks a, 2 … k and suits s, c, h, d: 7 is rank 1 suit 3, 27 rank 6 suit 3.
    [InlineData(51, null, "card_k_d")]
    [InlineData(7, "phom", "card_2_d")]
    [InlineData(27, "poker", "card_7_d")]
    // Tien len ranks 3 … k, a, 2 and suits s, c, d, h: 47 is rank 11 suit 3, 13 rank 3 suit 1.
    [InlineData(47, "tienlenmn", "card_a_h")]
    [InlineData(13, "tienlenmn", "card_6_c")]
    // Xi to suits c, d, h, s.
    [InlineData(5, "xito", "card_2_d")]
    [InlineData(50, "xito", "card_k_h")]
    // The comparisons are case-sensitive, and "sam" and "xito" exact.
    [InlineData(0, "TIENLENMN", "card_a_s")]
    [InlineData(0, "sam2", "card_a_s")]
    [InlineData(3, "xito5", "card_a_d")]
    [InlineData(60, "phom", "card_back")]
    [InlineData(1000, "xito", "card_back")]
    public void A_cards_picture_follows_the_order_of_its_game(int id, string? code, string picture) =>
        Assert.Equal(picture, CardFaces.GetCardAsset(id, code));
}
