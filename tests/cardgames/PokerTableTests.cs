using Kivra.CardGames.Poker;
using Kivra.Practice.Poker;

namespace Kivra.CardGames.Tests;

public sealed class PokerTableTests
{
    [Fact]
    public void A_watcher_sees_a_button_on_every_free_seat_and_buys_in_at_the_one_tapped_and_gets_every_free_button_back_on_standing_up()
    {
        using var client = PracticeClient.AtHome();
        var table = Seating.SitDown<PokerTable>(client, "poker");
        client.Wait(1);
        var scene = client.Find<PokerScene>();
        var free = table.FreePositions.ToList();
        Assert.NotEmpty(free);
        for (var seat = 0; seat < 5; seat++) Assert.Equal(free.Contains(seat), client.CanTap("sit-" + seat));
        client.SaveShot("poker/watching");

        var chosen = free[^1];
        client.Tap("sit-" + chosen);
        client.Wait(1);
        var me = table.SeatOf(client.Account)!;
        Assert.Equal(chosen, me.Position);
        Assert.Equal(chosen, scene.serverPos6h);
        Assert.False(client.CanTap("sit-" + free[0]));
        Assert.Equal(Util.FormatKoinK(table.StackOf(me)), Seating.ShownMoney(scene, 0));
        foreach (var other in table.Seats.Where(seat => seat != me && seat.Position >= 0))
            Assert.Equal(Util.FormatKoinK(table.StackOf(other)), Seating.ShownMoney(scene, scene.GetClientPos(other.Position)));
        client.SaveShot("poker/seated");

        client.Tap("btnStandUp");
        client.Wait(1);
        Assert.Equal(-1, scene.serverPos6h);
        Assert.NotEqual(chosen, table.SeatOf(client.Account)!.Position);
        for (var seat = 0; seat < 5; seat++) Assert.Equal(table.SeatAt(seat) == null, client.CanTap("sit-" + seat));
        Assert.True(client.CanTap("sit-" + chosen));
    }
}
