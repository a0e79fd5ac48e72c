using Kivra.CardGames.Phom;
using Kivra.Practice.Phom;
using static Kivra.CardGames.Phom.PhomScene;

namespace Kivra.CardGames.Tests;

public sealed class PhomTableTests
{
    [Fact]
    public void Whole_deals_against_bots_keep_the_hand_the_piles_and_every_balance_as_the_server_has_them()
    {
        using var client = PracticeClient.AtHome();
        var table = Seating.SitDown<PhomTable>(client, "phom");
        client.SaveShot("phom/seated");

        var rounds = table.RoundsPlayed;
        var shots = new HashSet<int>();
        while (table.RoundsPlayed < rounds + 2)
        {
            client.WaitUntil(() => table.Awaited?.Account == client.Account || table.RoundsPlayed >= rounds + 2, 120);
            if (table.Awaited?.Account != client.Account || table.Deal is not { } deal) continue;
            var scene = client.Find<PhomScene>();
            var step = deal.Step;
            client.WaitUntil(() => scene.actionGameGroup.currentGroupId == GroupFor(step, scene), 5);

            // Let a deal, a draw or an arrangement settle before tapping the cards.
            client.Wait(1.5);
            AssertAgrees(client, table);
            if (shots.Add(scene.actionGameGroup.currentGroupId)) client.SaveShot($"phom/group-{scene.actionGameGroup.currentGroupId}");
            Move(client, table, scene);
        }
        client.Wait(2.5);
        client.SaveShot("phom/result");
        client.Wait(4);
        AssertAgrees(client, table);
    }

    /// <summary>The buttons that the server's next step calls for.</summary>
    static int GroupFor(PhomStep step, PhomScene scene) => step switch
    {
        PhomStep.DrawOrTake => GROUP_DRAW_CATCH,
        PhomStep.LayDown => GROUP_HA,
        PhomStep.LayOff => GROUP_GUI,
        _ => scene.card6h.CheckU() ? GROUP_DROP_U : GROUP_DROP,
    };

    /// <summary>Plays as the server's bot would, by taps on the buttons and the cards.</summary>
    static void Move(PracticeClient client, PhomTable table, PhomScene scene)
    {
        var deal = table.Deal!;
        var hand = table.HandOf(table.SeatOf(client.Account)!)!;
        var before = (deal.Step, deal.OnTurn);
        switch (scene.actionGameGroup.currentGroupId)
        {
            case GROUP_DRAW_CATCH when deal.Offered is { } card && PhomBot.WantsToTake(hand, card)
                && scene.card6h.GetListCardCanMakePhomWith(card) is { } partners && hand.CanTake(card, partners):
                client.Tap("Ăn quân");
                break;
            case GROUP_DRAW_CATCH: client.Tap("Bốc bài"); break;
            case GROUP_HA: client.Tap("Hạ bài"); break;
            case GROUP_GUI when scene.card6h.GetListCardIdSelected().Count > 0: client.Tap("Gửi bài"); break;
            case GROUP_GUI: client.Tap("Không gửi"); break;
            case GROUP_DROP_U: client.Tap("Ù"); break;
            default:
                var discard = PhomBot.ChooseDiscard(hand);
                foreach (var other in scene.card6h.lstCard.Where(other => other.isSelected != (other.cardId == discard)).ToList())
                    client.Tap(other.rect);
                client.Wait(0.5);
                Assert.Equal([discard], scene.card6h.GetListCardIdSelected());
                client.Tap("Đánh bài");
                break;
        }
        client.WaitUntil(() => table.Deal != deal || (deal.Step, deal.OnTurn) != before, 5);
        client.Wait(1);
    }

    /// <summary>The hand, the user's discards and every balance on screen are the server's.</summary>
    static void AssertAgrees(PracticeClient client, PhomTable table)
    {
        var scene = client.Find<PhomScene>();
        if (table.HandOf(table.SeatOf(client.Account)!) is { } hand)
        {
            Assert.Equal(hand.Cards.Order(), scene.card6h.lstCard.Where(card => card.activeSelf).Select(card => card.cardId).Order());
            Assert.Equal(hand.Discards, scene.deck.GetListCardDrop(Constants.GAMEPOS4_6H).Select(card => card.cardId));
            Assert.Equal(hand.Taken.Order(), scene.card6h.lstCard.Where(card => card.isCatched).Select(card => card.cardId).Order());
        }
        foreach (var seat in table.Seats)
        {
            var player = scene.GetPlayerFromUsername(seat.Username)!;
            Assert.Equal(Util.FormatKoinK(seat.Account.Balance), Seating.ShownMoney(scene, player.clientPos));
        }
    }
}
