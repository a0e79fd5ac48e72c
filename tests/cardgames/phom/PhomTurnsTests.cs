using Kivra.CardGames.Phom;
using Kivra.Practice.Phom;
using static Kivra.CardGames.Phom.PhomScene;
using static varn.proto.IService;

namespace Kivra.CardGames.Tests.Phom;

/// <summary>A Phom table driven by frames written by hand: the buttons of each turn, what they send, and where the cards lie.</summary>
public sealed class PhomTurnsTests
{
    // Deck cards are at scale 0.7: 62.3 × 81.2, each next card of a pile 0.8 of a width along.
    const float W = 89 * 0.7f, H = 116 * 0.7f;

    [Fact]
    public void A_complete_hand_offers_u_and_sends_its_melds()
    {
        using var client = PracticeClient.AtHome();
        var scene = Quiet(client);
        client.Push(START_GAME, CommonVectorValue.Of(0, 4, 8, 12, 13, 14, 20, 24, 28, 51).Add(client.Account.Username));
        Assert.Equal(["Ù", "Đánh bài", "Xếp bài"], Shown(scene));
        client.Wait(1.5);
        client.Tap("Ù");
        var sent = client.Requests(PHOM_U).Single().Parse<PhomListBo>();
        Assert.Equal([[0, 4, 8], [12, 13, 14], [20, 24, 28]], sent.listPhom.Select(meld => meld.lstIntValue.ToArray()));
    }

    [Fact]
    public void A_deal_a_discard_to_take_a_draw_and_a_discard_of_the_user_show_the_buttons_and_piles_in_place()
    {
        using var client = PracticeClient.AtHome();
        var scene = Quiet(client);
        var me = client.Account.Username;
        var before = scene.GetPlayerFromClientPos(9)!;
        var across = scene.GetPlayerFromClientPos(0)!;

        // Nine cards that are not complete: draw pile face down in the middle, the play and arrange buttons.
        client.Push(START_GAME, CommonVectorValue.Of(8, 12, 16, 20, 21, 40, 44, 50, 33).Add(me));
        Assert.Contains("deal_10", SoundHandler.main.editor!.Playing);
        Assert.Equal(["Đánh bài", "Xếp bài"], Shown(scene));
        Assert.True(scene.deckOfCard.activeSelf && scene.deckOfCard.CheckCardBack(true));
        Assert.Equal(Vector2.Zero, scene.deckOfCard.anchoredPosition);
        Assert.Equal(0.7f, scene.deckOfCard.localScale, 0.001f);
        client.Wait(1.5);

        // One card lifted or two: a toast, nothing sent; exactly one: sent.
        client.Tap("Đánh bài");
        Assert.True(client.Sees("Hãy nhấc chỉ một quân bài lên để đánh!"));
        client.Tap(scene.card6h.GetCardById(40)!.rect);
        client.Tap(scene.card6h.GetCardById(44)!.rect);
        client.Tap("Đánh bài");
        Assert.Empty(client.Requests(DROP_CARD));
        client.Tap(scene.card6h.GetCardById(44)!.rect);
        client.Tap("Đánh bài");
        Assert.Equal(40, client.Requests(DROP_CARD).Single().Number());

        // The server takes it: 40 leaves the hand for the user's pile, centred 180 above the bottom edge.
        client.Push(DROP_CARD, CommonVectorValue.Of(40).Add(me, across.username));
        client.Wait(1);
        Assert.Equal(["Xếp bài"], Shown(scene));
        Assert.DoesNotContain(40, scene.card6h.GetListCardId());
        var pile = scene.deck.GetListCardDrop(6).Single();
        Assert.Equal(new Vector2(0, -720 / 2f + 180 + H / 2), pile.anchoredPosition);

        // The top seat's discard lies centred 80 below its avatar.
        client.Push(DROP_CARD, CommonVectorValue.Of(48).Add(across.username, before.username));
        client.Wait(1);
        var top = scene.deck.GetAvatarAnchorPosition(0);
        Assert.Equal(new Vector2(top.X, top.Y - 80 - H / 2), scene.deck.GetListCardDrop(0).Single().anchoredPosition);

        // The seat before the user discards 6♦, which the user's 6♠ 6♣ can take: draw, take or arrange, and the mark on it.
        client.Push(DROP_CARD, CommonVectorValue.Of(23).Add(before.username, me));
        Assert.Equal(["Bốc bài", "Ăn quân", "Xếp bài"], Shown(scene));
        Assert.Contains("danh_bai", SoundHandler.main.editor!.Playing);
        client.Wait(1);
        var discard = scene.deck.GetListCardDrop(9).Single();
        Assert.Equal(23, discard.cardId);
        var left = scene.deck.GetAvatarAnchorPosition(9);
        Assert.Equal(new Vector2(left.X + 130 + W / 2, left.Y), discard.anchoredPosition);
        client.Tap("Ăn quân");
        Assert.Equal([20L, 21], client.Requests(PHOM_CATCH_CARD).Single().Vector().lstIntValue);
        Assert.DoesNotContain(23, scene.card6h.GetListCardId());
        client.Tap("Bốc bài");
        Assert.Single(client.Requests(PHOM_DRAW_CARD));
        client.SaveShot("phom/hand-written-discard");

        // The user draws instead: the card joins the end of the hand.
        client.Push(PHOM_DRAW_CARD, CommonVectorValue.Of(33, -1).Add(me));
        Assert.Contains("phom_rut_bai", SoundHandler.main.editor!.Playing);
        Assert.Equal(33, scene.card6h.GetListCardId()[^1]);
        Assert.Equal(["Đánh bài", "Xếp bài"], Shown(scene));

        // Another draw flies a face-down card from the middle to that seat.
        client.Push(PHOM_DRAW_CARD, CommonVectorValue.Of(-1, -1).Add(across.username));
        Assert.Contains(client.All<Card>(), card => card.rect.Parent == scene.deck.Node && card.CheckCardBack(true) && card.anchoredPosition == Vector2.Zero);
        Assert.Equal(["Xếp bài"], Shown(scene));
    }

    [Fact]
    public void Arranging_puts_the_best_melds_first_with_their_tags_and_lifts_nothing_while_the_play_buttons_show()
    {
        using var client = PracticeClient.AtHome();
        var scene = Quiet(client);
        client.Push(START_GAME, CommonVectorValue.Of(41, 23, 8, 12, 16, 20, 22).Add(client.Account.Username));
        client.Wait(1.5);
        client.Tap(scene.card6h.GetCardById(8)!.rect);
        client.Tap(scene.card6h.GetCardById(41)!.rect);
        client.Tap("Xếp bài");
        Assert.Equal([20, 22, 23, 8, 12, 16, 41], scene.card6h.GetListCardId());
        Assert.Empty(scene.card6h.GetListCardIdSelected());
        Assert.Equal([1, 1, 1, 2, 2, 2, 0], PhomAdvice.Groups(scene.card6h.GetListCardId()));
        Assert.Empty(client.Requests(PHOM_HA));

        // Nothing selected and no taken card: an empty lay-down is sent.
        client.Push(PHOM_REQUEST_HA_PHOM);
        client.Wait(1.1);
        Assert.Equal(["Hạ bài"], Shown(scene));
        foreach (var id in scene.card6h.GetListCardIdSelected().ToList()) client.Tap(scene.card6h.GetCardById(id)!.rect);
        client.Tap("Hạ bài");
        Assert.Empty(client.Requests(PHOM_HA).Single().Parse<PhomListBo>().listPhom);
    }

    internal static PhomScene Quiet(PracticeClient client)
    {
        Seating.SitDown<PhomTable>(client, "phom");
        var scene = client.Find<PhomScene>();
        client.Connection.Muted = true;
        client.WaitUntilSettled();
        return scene;
    }

    static string[] Shown(PhomScene scene) =>
        [.. scene.actionGameGroup.GetListAction(scene.actionGameGroup.currentGroupId)?.Where(button => button.Node.ActiveInHierarchy).Select(button => button.text) ?? []];
}
