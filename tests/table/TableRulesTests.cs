namespace Kivra.Table.Tests;

public sealed class TableRulesTests
{
    [Theory]
    [InlineData(new[] { 6, 3, 0, 9 }, 3, new[] { 3, 6, 0, 3, 9, 0, 6, 9 })]
    [InlineData(new[] { 6, 3, 0, 9 }, 6, new[] { 6, 6, 3, 3, 0, 0, 9, 9 })]
    [InlineData(new[] { 6, 3, 0, 9 }, 69, new[] { 6, 6, 3, 3, 0, 0, 9, 9 })]
    [InlineData(new[] { 0, 4, 3, 2, 1 }, 2, new[] { 2, 0, 1, 4, 0, 3, 4, 2, 3, 1 })]
    [InlineData(new[] { 0, 8, 7, 6, 5, 4, 3, 2, 1 }, 5, new[] { 5, 0, 6, 1, 4, 8, 0, 4 })]
    public void The_users_seat_is_shown_first_and_the_others_follow_in_the_servers_order(int[] list, int own, int[] pairs)
    {
        var map = new Dictionary<int, int>();
        SeatMap.Rotate(map, own, list, list[0]);
        for (var i = 0; i < pairs.Length; i += 2) Assert.Equal(pairs[i + 1], map[pairs[i]]);
        SeatMap.Rotate(map, own, [], 0);
        Assert.Equal(pairs[1], map[pairs[0]]);
    }

    [Fact]
    public void The_four_seat_layout_puts_a_user_of_unknown_place_at_six()
    {
        var (list, first) = SeatMap.WithDefaults(null, 7, SeatMap.Four);
        Assert.Equal((SeatMap.Four, 6), (list, first));
    }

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
    public void A_cards_picture_follows_the_order_of_its_game(int id, string code, string picture) =>
        Assert.Equal(picture, CardFaces.GetCardAsset(id, code));
}
