using Kivra.MiniGames;
using static Kivra.MiniGames.Tests.TaiXiuFrames;

namespace Kivra.MiniGames.Tests;

/// <summary>The columns of a row in Tai xiu's round detail and rankings, in their order and money formats.</summary>
public sealed class TaiXiuSideRowsTests
{
    const long T0 = 1_705_320_000;

    /// <summary>Each shown row of a list, its column texts joined by " | ".</summary>
    static string[] Rows<T>(PracticeClient client) =>
        [.. client.All<ListCell<T>>().Select(cell => string.Join(" | ", cell.Node.AllInChildren<Label>().Select(label => label.PlainText)))];

    static string Day(long seconds) =>
        DateTimeOffset.FromUnixTimeSeconds(seconds).ToLocalTime().ToString("dd/MM/yyy", System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void A_stake_in_a_round_shows_its_day_account_and_winnings_stake_and_refund_shortened_from_a_hundred_million()
    {
        using var client = PracticeClient.AtHome();
        Join(client, Snapshot());
        client.Connection.Muted = true;
        PopupMNTXSessionHistory.Show(1234);
        // Rows of time, refund, stake, winnings: two on the high side, then one on the low side.
        client.Push(IService.MNTX_SESSION_HISTORY, CommonVectorValue.Of(345, 0, 0, 0,
            2, T0 * 1000, 2_500, 150_000, 250_000_000, (T0 + 86_400) * 1000, 0, 1000, 99_999_999,
            1, T0 * 1000, 100_000_000, 20_000, 0).Add("an", "binh", "cuong"));
        client.WaitUntil(() => Rows<MNTXSessionHistory>(client).Length == 3, 2, "the rows");
        var rows = Rows<MNTXSessionHistory>(client);
        Assert.Equal(3, rows.Length);
        // The columns: day, account, stake (ĐẶT), winnings (NHẬN), refund (HOÀN).
        Assert.Contains($"{Day(T0)} | an | 150,000 | 250M | 2,500", rows);
        Assert.Contains($"{Day(T0 + 86_400)} | binh | 1,000 | 99,999,999 | 0", rows);
        Assert.Contains($"{Day(T0)} | cuong | 20,000 | 0 | 100M", rows);
    }

    [Fact]
    public void Ranking_rows_show_their_place_in_their_own_list_the_account_and_the_money_in_full()
    {
        using var client = PracticeClient.AtHome();
        Join(client, Snapshot(inTop: 1, start: T0 * 1000, end: (T0 + 2 * 86_400) * 1000));
        client.Connection.Muted = true;
        client.Tap("TopEvent");
        // Two winners and one loser: user id, rounds played, money, date created each.
        client.Push(IService.MNTX_TOP_EVENT, CommonVectorValue.Of(0, 2, 11, 5, 500_000, 0, 12, 3, 1_234_567, 0, 1, 13, 9, 7000, 0)
            .Add("a", "b", "c"));
        client.WaitUntil(() => Rows<MNTXTopEvent>(client).Length == 2, 2, "the rows");
        Assert.Equal(["1 | a | 5 | 500,000", "2 | b | 3 | 1,234,567"], Rows<MNTXTopEvent>(client));
        client.Tap("TopLose");
        Assert.Equal(["1 | c | 9 | 7,000"], Rows<MNTXTopEvent>(client));
        client.Tap("Close");

        client.Tap("TopMoney");
        client.Push(IService.MNTX_TOP_MONEY, CommonVectorValue.Of(1, 1_234_567, 2, 999_999_999_999).Add("an", "binh"));
        client.WaitForText("TOP TÀI-XỈU", 3);
        client.WaitUntil(() => Rows<MNTXTopMoney>(client).Length == 2, 2, "the rows");
        Assert.Equal(["1 | an | 1,234,567", "2 | binh | 999,999,999,999"], Rows<MNTXTopMoney>(client));
    }
}
