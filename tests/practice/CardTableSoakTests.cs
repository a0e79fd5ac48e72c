/*
 * Soaks each card game for 60 rounds on the rig's stepped clock and checks that the seats'
 * combined money stays what it was after any buy-in.
 */
using Kivra.Practice.Poker;
using static varn.proto.IService;

namespace Kivra.Practice.Tests;

public class CardTableSoakTests
{
    [Theory]
    [InlineData("tienlenmn")]
    [InlineData("sam")]
    [InlineData("phom")]
    [InlineData("poker")]
    [InlineData("xito")]
    public void Hands_go_on_and_no_money_is_made_or_lost(string code)
    {
        var rig = new PracticeRig();
        var player = rig.SignIn();
        player.Receive(JOIN_RANDOM_TABLE, CommonVectorValue.Of(1000, 1000).Add(code));
        var table = rig.Casino.Module<TableHall>().TableOf(player.Account!)!;
        if (table is BuyInTable) player.Receive(POKER_BUYIN, CommonVectorValue.Of(20_000, 4, 1));
        var seats = table.Seats.ToList();
        // A buy-in table keeps chips apart from the balance, so each seat's stack is added; other
        // tables add 0.
        long Money() => seats.Sum(seat => seat.Account.Balance + ((table as BuyInTable)?.StackOf(seat) ?? 0));
        long before = Money();

        for (int second = 0; second < 30_000 && table.RoundsPlayed < 60; second++)
        {
            // The player never sends a move, so the count is cleared each second to keep it from
            // building up.
            table.SeatOf(player.Account!)!.MissedTurns = 0;
            rig.Wait(1);
            // Totals are compared only between rounds, when no stake is in play.
            if (!table.IsRunning) Assert.Equal(before, Money());
        }

        Assert.Equal(60, table.RoundsPlayed);
    }
}
