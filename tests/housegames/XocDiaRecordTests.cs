/*
 * Checks how Xoc dia records turn into words and numbers, from raw value vectors up to the labels
 * on screen. The two tests of history rows parse vectors directly, with no client, while the
 * others open a practice table and look for texts. At the table, frames are pushed by hand and the
 * assertions follow in the same order, because the even and odd counters set by the record frame
 * are carried on by each later result. The popup test closes the path, sending three raw rows and
 * reading them back from the list's cells.
 */
using static varn.proto.IService;

namespace Kivra.HouseGames.Tests;

/// <summary>The Xoc dia caption, the dealer's buttons, the result labels and counters, and the rows of the user's own history.</summary>
public sealed class XocDiaRecordTests
{
    // A row: session, point, dealer's call, money, dealer row, walked out, time in ms, then the stakes on gates 0 to 5.
    [Theory]
    [InlineData(new long[] { 1234, 0, 0, 5000, 0, 0, 1_700_000_000_000, 5000, 0, 0, 1000, 0, 0 }, "Cửa Chẵn:5K;Tứ tử đỏ:1K;", "0 trắng - 4 đỏ")]
    [InlineData(new long[] { 7, 3, 1, 150_000_000, 1, 0, 0, 0, 0, 0, 0, 0, 0 }, "Nhà Cái hô: Cân cửa", "3 trắng - 1 đỏ")]
    [InlineData(new long[] { 7, 1, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0 }, "Nhà Cái hô: ", "1 trắng - 3 đỏ")]
    [InlineData(new long[] { 7, 2, 0, -500, 0, 1, 0, 0, 500, 0, 0, 0, 0 }, "Cửa Lẻ:500;", "Thoát bàn bị thua")]
    [InlineData(new long[] { 7, 9, 0, 0, 0, 0, 0, 0, 0, 1000, 0, 1000, 1000 }, "Tứ tử trắng:1K;Ba trắng một đỏ:1K;Ba đỏ một trắng:1K;", "9")]
    [InlineData(new long[] { 7, 4, 5, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0 }, "Nhà Cái hô: Bán lẻ", "2 trắng - 2 đỏ")]
    [InlineData(new long[] { 8, 2, 0, 4000, 0, 0, 0, 0, 0, 0, 0, 0, 2500 }, "Ba đỏ một trắng:2K;", "4 trắng - 0 đỏ")]
    [InlineData(new long[] { 9, 2, 2, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0 }, "Nhà Cái hô: Đuổi chẵn", "4 trắng - 0 đỏ")]
    [InlineData(new long[] { 9, 1, 3, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0 }, "Nhà Cái hô: Đuổi lẻ", "1 trắng - 3 đỏ")]
    [InlineData(new long[] { 9, 0, 4, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0 }, "Nhà Cái hô: Bán chẵn", "0 trắng - 4 đỏ")]
    // A stake below 1 is left out, so a row of none names no gate at all.
    [InlineData(new long[] { 9, 3, 0, 0, 0, 0, 0, -1000, 1000, 0, 0, 0, 0 }, "Cửa Lẻ:1K;", "3 trắng - 1 đỏ")]
    [InlineData(new long[] { 9, 2, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, "", "4 trắng - 0 đỏ")]
    public void A_history_row_names_the_stakes_or_the_dealers_call_and_the_discs(long[] row, string gate, string result)
    {
        // Single also proves that thirteen values make exactly one row. The cases fix which fields
        // win: a dealer row gives the call instead of stakes, and walking out replaces the discs,
        // so point 2 with that flag reads "Thoát bàn bị thua". An unknown point, such as 9, is
        // printed as the bare number.
        var read = XocDiaHistory.ReadAll(new VectorReader(CommonVectorValue.Of(row))).Single();
        Assert.Equal((row[0], row[3], row[6], gate, result), (read.session, read.money, read.time, read.gate, read.result));
    }

    /// <summary>
    /// Incomplete rows are dropped: 27 values give two rows and leave one value over, and 12 give
    /// none.
    /// </summary>
    [Theory]
    [InlineData(12, 0)]
    [InlineData(27, 2)]
    [InlineData(26, 2)]
    public void History_rows_are_whole_runs_of_thirteen_values(int values, int rows) =>
        Assert.Equal(rows, XocDiaHistory.ReadAll(new VectorReader(CommonVectorValue.Of(new long[values]))).Count);

    /// <summary>
    /// Both figures are cut, not rounded: 2500 gives 2K, and a thousand times it, 2,500,000, gives
    /// 2M.
    /// </summary>
    [Theory]
    [InlineData(500, "Min/Max: 500/500K")]
    [InlineData(1000, "Min/Max: 1K/1M")]
    [InlineData(2500, "Min/Max: 2K/2M")]
    public void The_caption_gives_the_stake_and_a_thousand_times_it_in_whole_thousands_or_millions(long stake, string caption)
    {
        using var client = PracticeClient.AtHome(casino => casino.Module<TableHall>()[Constants.CODE_XOCDIA].Stakes = [stake, 0]);
        client.OpenTable(Constants.CODE_XOCDIA);
        // Checked before the caption, so that a stake which never arrived is not taken for a
        // formatting error.
        Assert.Equal(stake, GameData.main.tableBlind);
        client.WaitForText(caption, 5);
    }

    [Fact]
    public void The_table_reads_its_phases_from_the_timing_value_offers_the_dealer_his_calls_and_names_each_result()
    {
        using var client = PracticeClient.AtHome();
        client.OpenTable(Constants.CODE_XOCDIA);
        var scene = client.Find<XocDiaScene>();
        var deck = scene.deck;
        client.Connection.Muted = true;
        var t = GameData.main.gamebTime;
        // Each phase is a two-digit group, read from the left: 15100705 would give 15 for buying,
        // 10 for betting, 7 for the call and 5 for the wait.
        Assert.Equal((t / 1_000_000 % 100, t / 10_000 % 100, t / 100 % 100, t % 100), (scene.timeMuaChanLe, scene.timeBet, scene.timeCaiHo, scene.timeWait));

        // The dealer's buttons by the even and the odd totals: cover always, refuse a side with bets, sell the larger side.
        (long Even, long Odd, string[] Shown)[] offers =
        [
            (5000, 2000, ["Cân cửa", "Đuổi chẵn", "Đuổi lẻ", "Bán chẵn"]), (2000, 5000, ["Cân cửa", "Đuổi chẵn", "Đuổi lẻ", "Bán lẻ"]),
            (3000, 3000, ["Cân cửa", "Đuổi chẵn", "Đuổi lẻ"]), (0, 0, ["Cân cửa"]), (0, 1000, ["Cân cửa", "Đuổi lẻ", "Bán lẻ"]),
        ];
        string[] buttons = ["Cân cửa", "Đuổi chẵn", "Đuổi lẻ", "Bán chẵn", "Bán lẻ"];
        foreach (var (even, odd, shown) in offers)
        {
            // Nothing hides the buttons between cases, so each call must also clear the previous
            // offer: (0, 0) after (3000, 3000) has to leave "Cân cửa" alone.
            deck.CaiHo(even, odd);
            client.Step();
            // The filter keeps the order of the buttons array, so the expected lists must follow
            // it too.
            Assert.Equal(shown, buttons.Where(HeadlessHost.Texts.Contains));
        }
        deck.HideAllButton();

        // 209: even wins, odd wins, then the past points, oldest first.
        client.Push(XOCDIA_KETQUA, CommonVectorValue.Of(12, 9, 0, 1, 2, 3, 4));
        // These totals are the base for the results below: the three even points lead from 12 to
        // 15, and the odd ones with the 7 from 9 to 12. Reordering the cases changes the expected
        // counters.
        Assert.True(client.Sees("CHẴN 12") && client.Sees("LẺ 9"));

        // 62: the first row's point names the result; a point outside 0 to 4 names nothing and counts for the odd side.
        (int Point, string? Label, string Counters)[] results =
            [(0, "Tứ tử đỏ - Chẵn", "CHẴN 13"), (1, "Ba đỏ - Lẻ", "LẺ 10"), (2, "Tứ tử trắng - Chẵn", "CHẴN 14"), (3, "Ba trắng - Lẻ", "LẺ 11"),
             (4, "Xấp đôi - Chẵn", "CHẴN 15"), (7, null, "LẺ 12")];
        foreach (var (point, label, counters) in results)
        {
            var result = new GambResultResponse();
            // The name belongs to no seat, which shows that the label and the counters depend on
            // the point and not on who is in the row.
            result.lstResult.Add(new GambPlayerResult { username = "nobody", point = point });
            client.Push(TINH_DIEM, result);
            Assert.True(client.Sees(counters), counters);
            if (label != null) Assert.True(client.Sees(label), label);
            else Assert.DoesNotContain(HeadlessHost.Texts, text => text.Contains(" - Chẵn") || text.Contains(" - Lẻ"));
            // Leaves time for the label to go. Point 7 expects no result label at all, so the one
            // for point 4 must be off the screen by then.
            client.Wait(2.5);
        }
    }

    [Fact]
    public void The_history_popup_is_titled_for_the_game_and_lists_each_round_with_its_time_and_what_it_paid()
    {
        using var client = PracticeClient.AtHome();
        QuietTable.XocDia(client);
        const long when = 1_700_000_000_000;
        client.Push(XOCDIA_HISTORY, CommonVectorValue.Of(
            1234, 0, 0, 150_000_000, 0, 0, when, 5000, 0, 0, 1000, 0, 0,
            1235, 4, 5, -99_999_999, 1, 0, when + 60_000, 0, 0, 0, 0, 0, 0,
            1236, 1, 0, 2_500_000_000, 0, 0, when, 0, 1000, 0, 0, 0, 0));
        client.WaitUntil(() => client.TryFind(PopupXocDiaHistory.NAME) is not null, 5, "the history");
        Assert.True(client.Sees("LỊCH SỬ XÓC ĐĨA"));
        // The expected time uses the machine's own zone, so the test does not depend on where it
        // runs, and the invariant culture keeps the separators fixed.
        string Local(long milliseconds) => DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).ToLocalTime()
            .ToString("HH:mm dd/MM/yyyy", System.Globalization.CultureInfo.InvariantCulture);
        // Joining a cell's labels checks the column order as well: session, time, gate, result,
        // money.
        var rows = client.All<ListCell<XocDiaHistory>>()
            .Select(cell => string.Join(" | ", cell.Node.AllInChildren<Label>().Select(label => label.PlainText))).ToList();
        // What it paid is shortened only from a hundred million up.
        Assert.Contains($"1234 | {Local(when)} | Cửa Chẵn:5K;Tứ tử đỏ:1K; | 0 trắng - 4 đỏ | 150M", rows);
        // One short of a hundred million, so it stays written in full, and the minus sign is kept.
        Assert.Contains($"1235 | {Local(when + 60_000)} | Nhà Cái hô: Bán lẻ | 2 trắng - 2 đỏ | -99,999,999", rows);
        // 2,500,000,000 is cut to 2B and does not fit in 32 bits, so money has to stay a long all
        // the way to the label.
        Assert.Contains($"1236 | {Local(when)} | Cửa Lẻ:1K; | 1 trắng - 3 đỏ | 2B", rows);
    }
}
