using Kivra.CardGames.Xito;
using Kivra.Practice.Xito;

namespace Kivra.CardGames.Tests;

public sealed class XitoTableTests
{
    [Fact]
    public void Whole_hands_by_taps_keep_the_cards_the_pot_and_every_stack_as_the_server_has_them()
    {
        using var client = PracticeClient.AtHome();
        var table = SitDown(client);
        var scene = client.Find<XitoScene>();
        var until = table.RoundsPlayed + 2;
        var shots = 0;
        while (table.RoundsPlayed < until)
        {
            client.WaitUntil(() => Choosing(client) || MyTurn(client, table) || table.RoundsPlayed >= until, 90);
            if (table.RoundsPlayed >= until) break;
            if (Choosing(client))
            {
                if (shots == 0) client.SaveShot("xito/choose");
                Choose(client);
                continue;
            }
            AssertAgrees(client, table, scene);
            if (shots++ == 1) client.SaveShot("xito/my-turn");
            client.Tap(client.CanTap("Bỏ tố") ? "Bỏ tố" : "Theo");
            client.WaitUntil(() => !MyTurn(client, table), 5);
            client.Wait(1.2);
        }
        client.Wait(1);
        client.SaveShot("xito/result");
    }

    static XitoTable SitDown(PracticeClient client)
    {
        var table = Seating.SitDown<XitoTable>(client, "xito");
        client.Wait(1);
        client.SaveShot("xito/watching");
        client.Tap("sit-" + table.FreePositions.First());
        client.Tap("Đồng ý");
        client.Wait(1);
        return table;
    }

    static bool Choosing(PracticeClient client) => client.All<PopupSelectCard>().Any(popup => !popup.selected && !popup.isClosing);

    /// <summary>Picks the first of the two cards offered, by tapping it in the popup.</summary>
    static void Choose(PracticeClient client)
    {
        var popup = client.Find<PopupSelectCard>();
        client.Tap(popup.Node.AllInChildren<Card>().First().rect);
        client.Wait(1.5);
    }

    static bool MyTurn(PracticeClient client, XitoTable table) =>
        table.Awaited?.Account == client.Account && (client.CanTap("Theo") || client.CanTap("Bỏ tố"));

    static void AssertAgrees(PracticeClient client, XitoTable table, XitoScene scene)
    {
        var hand = table.Hand!;
        var me = table.SeatOf(client.Account)!;
        Assert.Equal(hand.At(me.Position)!.Cards, scene.deck.GetListCardId(me.Position));
        Assert.True(client.Sees(Util.FormatKoinK(hand.Pot)));
        foreach (var seat in table.Seats.Where(seat => seat.Position >= 0))
        {
            var pos = seat == me ? Constants.GAMEPOS_ME : seat.Position;
            Assert.Equal(Util.FormatKoinK(table.StackOf(seat)), Seating.ShownMoney(scene, pos));
        }
    }
}
