namespace Kivra.HouseGames.Tests;

static class Kicks
{
    /// <summary>A bot that has lost everything is shown the door: the table says so, and its record leaves the screen's list.</summary>
    public static void BrokeBotIsKicked(PracticeClient client, PracticeTable table, GamebScene scene, string shot, double seconds = 20)
    {
        var broke = table.Seats.First(seat => seat.IsBot);
        var record = scene.GetPlayerFromUsername(broke.Username)!;
        broke.Account.Balance = 0;
        client.WaitForText(record.screenname + " đã bị kick", seconds);
        client.SaveShot(shot);
        Assert.DoesNotContain(record, scene.lstPlayer);
    }
}
