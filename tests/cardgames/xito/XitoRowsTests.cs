using Kivra.CardGames.Xito;
using static Kivra.CardGames.Tests.XitoFramesTests;
using static varn.proto.IService;

namespace Kivra.CardGames.Tests.Xito;

/// <summary>Where the rows of a Xi to table lie and when their cards turn and darken, from frames written by hand.</summary>
public sealed class XitoRowsTests
{
    // The user's cards are at scale 1, each next one 0.9 of a width along; the bottom edge 60 above the bottom of a 720-high layer.
    const float OWN_W = 89, OWN_H = 116, OWN_STEP = 0.9f * OWN_W, OWN_Y = 60 - 720 / 2f + OWN_H / 2;
    static float FRAME => 1f / Stage.FramesPerSecond;

    [Fact]
    public void The_users_row_lies_large_and_centred_at_the_bottom_and_its_hole_card_darkens_after_the_shown_card_has_turned()
    {
        using var client = PracticeClient.AtHome();
        var (scene, me, a, b) = SitAndMute(client);
        client.Push(POKER_DEAL, new DealHoleCards { cards = { 12, 20 }, listUser = { me, a, b } });
        client.Wait(0.5);
        var others = scene.lstPlayer.Select(player => player.serverPos).Where(seat => seat != me).ToList();

        // The user keeps 12 down and shows 20; every other seat shows one card beside its face-down one.
        var start = Stage.Time;
        client.Push(XITO_SELECT_CARD, CommonVectorValue.Of(12, me, 20).Add(others.SelectMany((seat, i) => new long[] { seat, 32 + i })));
        var (hole, shown) = (scene.deck.GetListCard(me)![0], scene.deck.GetListCard(me)![1]);
        Assert.Equal((12, -1), (hole.cardId, shown.cardId));
        Assert.False(Darkened(hole));

        // The cards travel farther than a card's height, which takes 0.3 s; the shown card then turns up and the hole card
        // darkens 0.4 s after its arrival.
        client.WaitUntil(() => shown.cardId == 20, 2);
        Assert.InRange(Stage.Time - start, 0.3 - FRAME, 0.3 + 2 * FRAME);
        Assert.False(Darkened(hole));
        client.WaitUntil(() => Darkened(hole), 2);
        Assert.InRange(Stage.Time - start, 0.7 - FRAME, 0.7 + 2 * FRAME);
        Assert.All(others, seat => Assert.Equal(-1, scene.deck.GetListCard(seat)![0].cardId));
        client.Wait(0.5);
        AssertOwnRow(scene, me, [-OWN_STEP / 2, OWN_STEP / 2]);

        // A street adds a card to every row, which is laid out again around its avatar, or centred for the user.
        client.Push(PHOM_DRAW_CARD, CommonVectorValue.Of(me, 24).Add(others.SelectMany((seat, i) => new long[] { seat, 40 + i })));
        client.Wait(1);
        AssertOwnRow(scene, me, [-OWN_STEP, 0, OWN_STEP]);
        AssertRowsBesideTheirAvatars(scene, others);
        Assert.All(others, seat => Assert.All(scene.deck.GetListCard(seat)!, card => Assert.Equal(116 * 0.7f, card.GetHeight(), 0.01f)));
        client.SaveShot("xito/rows-of-three");
    }

    static void AssertOwnRow(XitoScene scene, int me, float[] xs)
    {
        var cards = scene.deck.GetListCard(me)!.Where(card => card.activeSelf).ToList();
        Assert.Equal(xs.Length, cards.Count);
        for (var i = 0; i < xs.Length; i++)
        {
            Assert.Equal(xs[i], cards[i].anchoredPosition.X, 0.01f);
            Assert.Equal(OWN_Y, cards[i].anchoredPosition.Y, 0.01f);
            Assert.Equal(OWN_H, cards[i].GetHeight(), 0.01f);
        }
    }
}
