using Kivra.Practice.Poker;

namespace Kivra.Bench;

static class Tables
{
    /// <summary>A buy-in table at the lowest stake, with the user bought in at its first free seat.</summary>
    public static T BuyIn<T>(PracticeClient client, string code) where T : BuyInTable
    {
        client.OpenTable(code);
        var table = (T)client.Casino.Module<TableHall>().TableOf(client.Account)!;
        client.Wait(1);
        client.Tap("sit-" + table.FreePositions.First());
        client.Wait(0.5);
        client.Tap("Đồng ý");
        return table;
    }
}
