using Kivra.CardGames.Phom;
using static varn.proto.IService;

namespace Kivra.CardGames.Tests.Phom;

/// <summary>Where taken cards, laid melds, lay-offs and the hands shown at the result lie round a Phom table, from hand-written frames.</summary>
public sealed class PhomRowsTests
{
    // Deck cards at scale 0.7, each next card 0.8 of a width along and 0.8 of a height down; the layer is 1280 × 720.
    const float w = 89 * 0.7f, h = 116 * 0.7f, ox = 0.8f * w, oy = 0.8f * h, HALF_W = 1280 / 2f, HALF_H = 720 / 2f;

    [Fact]
    public void A_taken_discard_without_partners_by_the_hands_own_rules_still_goes_into_the_hand_marked_as_taken()
    {
        using var client = PracticeClient.AtHome();
        var scene = PhomTurnsTests.Quiet(client);
        var me = client.Account.Username;
        var before = scene.GetPlayerFromClientPos(9)!.username;
        client.Push(START_GAME, CommonVectorValue.Of(30, 40, 44, 1, 9, 17).Add(before));
        client.Push(DROP_CARD, CommonVectorValue.Of(23).Add(before, me));
        client.Wait(1);
        Assert.Null(scene.card6h.GetListCardCanMakePhomWith(23));

        // The server lets the user take 6♦ all the same.
        client.Push(PHOM_CATCH_CARD, CommonVectorValue.Of(23, 2000, 998_000, 500_000, -1, 2000, -1).Add(me, "", ""));
        client.Wait(1);
        Assert.Empty(scene.deck.GetListCardDrop(9));
        Assert.Equal(23, scene.card6h.GetListCardId()[0]);
        Assert.True(scene.card6h.GetCardById(23)!.isCatched);
        Assert.True(scene.card6h.GetCardById(23)!.activeSelf);
    }

    [Fact]
    public void Taken_cards_lie_beside_the_top_seat_and_above_the_side_seats_and_laid_melds_take_them_in()
    {
        using var client = PracticeClient.AtHome();
        var scene = PhomTurnsTests.Quiet(client);
        var me = client.Account.Username;
        string left = scene.GetPlayerFromClientPos(9)!.username, top = scene.GetPlayerFromClientPos(0)!.username, right = scene.GetPlayerFromClientPos(3)!.username;
        var (a0, a3) = (scene.deck.GetAvatarAnchorPosition(0), scene.deck.GetAvatarAnchorPosition(3));
        client.Push(START_GAME, CommonVectorValue.Of(0, 4, 8, 12, 16, 20, 24, 28, 32).Add(left));

        // The left seat discards 7♥ (26), which the top seat takes; the top seat's 9♣ (33) is taken by the right seat, twice over.
        client.Push(DROP_CARD, CommonVectorValue.Of(26).Add(left, top));
        client.Push(PHOM_CATCH_CARD, CommonVectorValue.Of(26, 1000, 9000, 9000, -1, 1000, -1).Add(top, "", ""));
        client.Push(DROP_CARD, CommonVectorValue.Of(33).Add(top, right));
        client.Push(PHOM_CATCH_CARD, CommonVectorValue.Of(33, 1000, 9000, 9000, -1, 1000, -1).Add(right, "", ""));
        client.Push(DROP_CARD, CommonVectorValue.Of(37).Add(top, right));
        client.Push(PHOM_CATCH_CARD, CommonVectorValue.Of(37, 1000, 9000, 9000, -1, 1000, -1).Add(right, "", ""));
        client.Wait(1.5);
        AssertRow(scene, 0, [26], a0.X + 70 + w / 2, a0.Y);
        AssertRow(scene, 3, [33, 37], Math.Min(a3.X - (w + ox) / 2, HALF_W - 10 - (w + ox)) + w / 2, a3.Y + 80 + h / 2);

        // The right seat lays down two melds, the widest of four; its taken 9♣ and 10♣ are the same cards, now in the melds.
        var taken = scene.deck.GetListCardCatch(3).ToList();
        client.Push(PHOM_HA, Laid(right, [32, 33, 34, 35], [29, 37, 45]));
        client.Wait(1.5);
        var row = scene.deck.GetListCardCatch(3);
        Assert.Equal([32, 33, 34, 35, 29, 37, 45], row.Select(card => card.cardId));
        Assert.Same(taken[0], row[1]);
        Assert.Same(taken[1], row[5]);
        var x0 = HALF_W - 10 - (w + 3 * ox) + w / 2;
        AssertAt(row.Take(4), x0, a3.Y + 80 + h / 2 + oy);
        AssertAt(row.Skip(4), x0, a3.Y + 80 + h / 2);

        // The top seat lays its meld right of its avatar, then a second one under it.
        client.Push(PHOM_HA, Laid(top, [24, 25, 26]));
        client.Wait(1.5);
        AssertAt(scene.deck.GetListCardCatch(0), a0.X + 70 + w / 2, a0.Y + 50 - h / 2);
        client.Push(PHOM_HA, Laid(top, [40, 41, 42]));
        client.Wait(1.5);
        AssertAt(scene.deck.GetListCardCatch(0).Skip(3), a0.X + 70 + w / 2, a0.Y + 50 - h / 2 - oy);

        // The left seat lays a card off on the top seat's melds, at their end; the user lays two on the right seat's, at their front,
        // the second leaving 0.3 s after the first.
        var off = new PhomSendCardResponse { username = left, turn = "" };
        off.lstSendCard.Add(new PhomSendCard { toUser = top, lstCardId = { 43 } });
        client.Push(PHOM_GUI, off);
        client.Wait(1.5);
        var topRow = scene.deck.GetListCardCatch(0);
        Assert.Equal(43, topRow[^1].cardId);
        Assert.Equal(topRow[^2].anchoredPosition + new Vector2(ox, 0), topRow[^1].anchoredPosition);

        var mine = new PhomSendCardResponse { username = me, turn = "" };
        mine.lstSendCard.Add(new PhomSendCard { toUser = right, lstCardId = { 4, 8 } });
        var first = row[0].anchoredPosition;
        client.Push(PHOM_GUI, mine);
        var rightRow = scene.deck.GetListCardCatch(3);
        Assert.Equal([8, 4, 32], rightRow.Take(3).Select(card => card.cardId));
        var waiting = rightRow[0].anchoredPosition;
        client.Wait(0.25);
        Assert.Equal(waiting, rightRow[0].anchoredPosition);
        client.Wait(1.5);
        AssertNear(first - new Vector2(ox, 0), rightRow[1].anchoredPosition);
        AssertNear(first - new Vector2(2 * ox, 0), rightRow[0].anchoredPosition);
        Assert.DoesNotContain(4, scene.card6h.GetListCardId());
        Assert.Equal([32, 33, 34, 35], scene.deck.GetListPhomOfPartner()[0]);
        client.SaveShot("phom/melds-and-lay-offs");
    }

    [Fact]
    public void The_hands_shown_at_the_result_lie_four_to_a_row_beside_the_side_seats_centred_on_them_and_under_the_top_seat()
    {
        using var client = PracticeClient.AtHome();
        var scene = PhomTurnsTests.Quiet(client);
        var (a0, a3, a9) = (scene.deck.GetAvatarAnchorPosition(0), scene.deck.GetAvatarAnchorPosition(3), scene.deck.GetAvatarAnchorPosition(9));
        client.Push(START_GAME, CommonVectorValue.Of(0, 4, 8, 12, 16, 20, 24, 28, 32).Add(client.Account.Username));
        client.Wait(1);
        var result = new GambResultResponse();
        foreach (var (seat, cards) in new[] { (0, new[] { 1, 5, 9 }), (3, new[] { 2, 6, 10, 14, 18, 22 }), (9, new[] { 3, 7, 11 }) })
        {
            var row = new GambPlayerResult { username = scene.GetPlayerFromClientPos(seat)!.username, money = -1000, balance = 5000, point = 10 };
            row.lstCardId.AddRange(cards);
            result.lstResult.Add(row);
        }
        client.Push(TINH_DIEM, result);
        client.Wait(3);
        AssertAt(scene.deck.GetListCardDrop(0), a0.X - (w + 2 * ox) / 2 + w / 2, a0.Y - 20 + h / 2);
        var right = scene.deck.GetListCardDrop(3);
        AssertAt(right.Take(4), a3.X - 130 - (w + 3 * ox) + w / 2, a3.Y + oy / 2);
        AssertAt(right.Skip(4), a3.X - 130 - (w + 3 * ox) + w / 2, a3.Y - oy / 2);
        AssertAt(scene.deck.GetListCardDrop(9), a9.X + 130 + w / 2, a9.Y);
        client.SaveShot("phom/hands-shown");
    }

    static PhomListBo Laid(string who, params int[][] melds)
    {
        var laid = new PhomListBo { userHa = who, turn = "-1" };
        foreach (var meld in melds) laid.listPhom.Add(CommonVectorValue.Of(meld));
        return laid;
    }

    static void AssertRow(PhomScene scene, int seat, int[] ids, float x0, float y)
    {
        var row = scene.deck.GetListCardCatch(seat);
        Assert.Equal(ids, row.Select(card => card.cardId));
        AssertAt(row, x0, y);
    }

    /// <summary>A run of cards from (x0, y), each the next step along.</summary>
    static void AssertAt(IEnumerable<Card> cards, float x0, float y)
    {
        var i = 0;
        foreach (var card in cards) AssertNear(new(x0 + ox * i++, y), card.anchoredPosition);
        Assert.NotEqual(0, i);
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
    }
}
