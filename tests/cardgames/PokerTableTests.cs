/*
 * Drives the watcher's path at a poker table through the real screen: tap a free seat, confirm the
 * buy-in popup, then stand up again. At each stage the buttons, stacks and balance on screen are
 * compared with the practice server's own table, so the waits for animations must come before the
 * comparisons. A separate theory checks the buy-in limits as plain arithmetic, with no client.
 */
using Kivra.CardGames.Poker;
using Kivra.Practice.Poker;

namespace Kivra.CardGames.Tests;

public sealed class PokerTableTests
{
    [Fact]
    public void A_watcher_sees_a_button_on_every_free_seat_buys_in_through_the_popup_and_gets_every_free_button_back_on_standing_up()
    {
        using var client = PracticeClient.AtHome();
        var table = Seating.SitDown<PokerTable>(client, "poker");
        // The hint to choose a seat fades in.
        client.Wait(1);
        var scene = client.Find<PokerScene>();
        var free = table.FreePositions.ToList();
        Assert.NotEmpty(free);
        // Taken seats are checked too: a position missing from the free list must have no tappable
        // button.
        for (var seat = 0; seat < 5; seat++) Assert.Equal(free.Contains(seat), client.CanTap("sit-" + seat));
        client.SaveShot("poker/watching");

        var chosen = free[^1];
        client.Tap("sit-" + chosen);
        client.WaitForWindow<PopupSetBlind>();
        Assert.True(client.CanTap("Đồng ý"));
        client.CheckShot("poker/buy-in");
        client.Tap("Đồng ý");
        // The avatar's glide to its seat.
        client.Wait(1);
        var me = table.SeatOf(client.Account)!;
        Assert.Equal(chosen, me.Position);
        Assert.Equal(chosen, scene.serverPos6h);
        Assert.False(client.CanTap("sit-" + free[0]));
        // Confirming the popup untouched buys the minimum, 20 stakes.
        Assert.Equal(20 * table.Stake, table.StackOf(me));
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
        foreach (var seat in table.Seats.Where(seat => seat.Position >= 0))
            Assert.Equal(Util.FormatKoinK(table.StackOf(seat)), Seating.ShownMoney(scene, seat.Position));
        // The user's avatar has glided to the place at the bottom of the felt.
        Assert.Equal(scene.mapGamePosToAvatarPos[0], scene.GetAvatarIngame(chosen)!.GetAnchoredPosition(true), new PointComparer(1));
        client.SaveShot("poker/seated");

        client.Tap("btnStandUp");
        client.WaitUntilSettled();
        Assert.Equal(-1, scene.serverPos6h);
        Assert.NotEqual(chosen, table.SeatOf(client.Account)!.Position);
        // Occupancy is read from the table again, as the earlier list dates from before the
        // buy-in.
        for (var seat = 0; seat < 5; seat++) Assert.Equal(table.SeatAt(seat) == null, client.CanTap("sit-" + seat));
        Assert.True(client.CanTap("sit-" + chosen));
    }

    /// <summary>
    /// At blind 1000 the range is 20,000 to 400,000; a balance of 300,000 lowers only the maximum,
    /// while 15,000 lowers both ends.
    /// </summary>
    [Theory]
    [InlineData(1000, 10_000_000, 20_000, 400_000)]
    [InlineData(1000, 300_000, 20_000, 300_000)]
    [InlineData(1000, 15_000, 15_000, 15_000)]
    public void The_buy_in_range_is_twenty_to_four_hundred_blinds_and_never_more_than_the_balance(long blind, long balance, long min, long max) =>
        Assert.Equal((min, max), PokerSeatScene.BuyInRange(blind, balance));

    sealed class PointComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Points within the tolerance count as equal though their coordinates differ, so only a
        /// constant hash gives equal points equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 point) => 0;
    }
}
