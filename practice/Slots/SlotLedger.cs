/*
 * Keeps one row in memory for each filed result and answers paged requests from those rows. Filing
 * puts a row at the front of the player's history and, if it qualifies, of the jackpots or big
 * wins too. The three answers choose their own list and columns, and share one method that pages,
 * flattens and replies.
 */
using Kivra.Practice.Services;

namespace Kivra.Practice.Slots;

/// <summary>What one machine remembers, newest first: each player's history, the big wins and the jackpots.</summary>
public sealed class SlotLedger(Scheduler scheduler)
{
    const int PageSize = 10, RowsKept = 200, BigWinStakes = 100;

    readonly List<Row> bigWins = [], jackpots = [];
    readonly Dictionary<Account, List<Row>> histories = [];

    /// <summary>
    /// History answers send the numeric value, Spin 0, BonusGame 1, Jackpot 2, so reordering
    /// changes what the client reads.
    /// </summary>
    public enum Kind { Spin, BonusGame, Jackpot }

    /// <param name="level">The code of the bet level.</param>
    public void File(Account player, Kind kind, string level, long stake, int lines, int linesWon, long money)
    {
        var row = new Row(player, kind, level, scheduler.Now.ToUnixTimeMilliseconds(), stake, lines, linesWon, money);
        Keep(HistoryOf(player), row);
        // The stake is for one line: at 1,000 a line, 100,000 is a big win however many lines were
        // played. A jackpot row never joins the big wins.
        if (kind == Kind.Jackpot) Keep(jackpots, row);
        else if (money >= BigWinStakes * stake) Keep(bigWins, row);
    }

    public void AnswerHistory(Request request) =>
        Answer(request, HistoryOf(request.Account), row => [row.Time, row.Stake, row.Lines, row.LinesWon, (long)row.Kind, row.Money], false);

    public void AnswerBigWins(Request request) =>
        Answer(request, bigWins, row => [row.Time, row.Stake, row.Lines, row.LinesWon, row.Money], named: true);

    public void AnswerJackpots(Request request) => Answer(request, jackpots, row => [row.Stake, row.Money, row.Time], named: true);

    static void Answer(Request request, List<Row> rows, Func<Row, long[]> numbers, bool named)
    {
        var (page, pages, shown) = rows.Page(request.Read().Long(), PageSize);
        var answer = CommonVectorValue.Of(page, pages - page - 1).Add(shown.SelectMany(numbers));
        // Names follow all the numbers, three for each row in the same row order.
        if (named) answer.Add(shown.SelectMany(row => new[] { row.Player.Username, row.Player.DisplayName, row.Level }));
        request.Reply(answer);
    }

    static void Keep(List<Row> rows, Row row)
    {
        rows.Insert(0, row);
        if (rows.Count > RowsKept) rows.RemoveAt(RowsKept);
    }

    List<Row> HistoryOf(Account player) => histories.GetValueOrDefault(player) ?? (histories[player] = []);

    sealed record Row(Account Player, Kind Kind, string Level, long Time, long Stake, int Lines, int LinesWon, long Money);
}
