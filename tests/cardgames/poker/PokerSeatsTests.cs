using Kivra.CardGames.Poker;
using Kivra.Practice.Poker;
using static varn.proto.IService;

namespace Kivra.CardGames.Tests.Poker;

/// <summary>The seat side of the poker table: its caption, how seats turn around the user, and buying in again.</summary>
public sealed class PokerSeatsTests
{
    [Fact]
    public void A_watcher_reads_the_stakes_is_asked_to_sit_and_sees_another_players_automatic_buy_in()
    {
        using var client = PracticeClient.AtHome();
        var table = Seating.SitDown<PokerTable>(client, "poker");
        var scene = client.Find<PokerScene>();

        // The lowest stake's blind is 1,000: the caption shortens both ends to thousands.
        Assert.Equal(1000, scene.tableBlind);
        Assert.True(client.Sees("Min/Max: 1K/2K"));
        Assert.True(client.Sees("Hãy chọn vị trí để ngồi xuống bàn chơi!"));

        // 516: seat and stack; the seat's money shows it and a toast names the player.
        var other = table.Seats.First(seat => seat.Position >= 0);
        var player = scene.GetPlayerFromServerPos(other.Position)!;
        client.Push(POKER_RE_BUYIN, CommonVectorValue.Of(other.Position, 1_000_000));
        Assert.True(client.Sees(player.GetName() + " tự động mua vào 1,000,000 Kvo"));
        Assert.Equal(Util.FormatKoinK(1_000_000), Seating.ShownMoney(scene, other.Position));

        // A seat without a player: no toast.
        var empty = Enumerable.Range(0, 5).First(seat => scene.GetPlayerFromServerPos(seat) == null);
        client.Push(POKER_RE_BUYIN, CommonVectorValue.Of(empty, 2_000_000));
        Assert.False(client.Sees("2,000,000 Kvo"));

        // Seats count on from the user's seat: with the user at seat 3, seats 0 to 4 are client positions 2, 3, 4, 0, 1.
        Assert.Equal([2, 3, 4, 0, 1], Enumerable.Range(0, 5).Select(seat => scene.GetClientPos(seat, 3)));
    }
}
