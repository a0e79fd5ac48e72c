/*
 * Holds four fixed sets of rules, parsed once from compact text. A digit on a strip is also the
 * index of that symbol's row in the pay table, where column n - 1 holds the pay for n in a row, so
 * strips and tables must change together. A line's place in its list is the number that bets and
 * wins use. Settings left out keep the defaults of SlotRules, such as wild 0 and jackpot 0.
 */
using static Kivra.Practice.Slots.SlotRules;

namespace Kivra.Practice.Slots;

/// <summary>The strips, lines and pay tables of the four full-screen machines.</summary>
static class SlotSheets
{
    /// <summary>
    /// Static fields are set in the order written, so this must stay above the machines that use
    /// it, or they would receive null.
    /// </summary>
    static readonly int[][] TwentyLines = ReadLines(
        "MMMMM TTTTT BBBBB MMTMM MMBMM TTMTT BBMBB TBTBT BTBTB MTBTM BMTMB TMBMT MBMTM MTMBM BMMMB TMMMT MBBBM MTTTM BBMTT TTMBB");

    /// <summary>
    /// Symbol 0 is both wild and jackpot; five of it pay 0 here because they win the pot instead.
    /// On a line showing 3 3 0 3 5 the wild makes four 3s, which pay 60 stakes.
    /// </summary>
    public static readonly SlotRules Monster = new(
        ReadStrips(
            "6476324616747526257634375153057",
            "4675246173765723517540362346756",
            "6236764564757562542703713751634",
            "7346574512320256165743767674653",
            "1347537464746265753607213265675"),
        TwentyLines,
        [
            [0, 0, 50, 500, 0], [0, 0, 40, 200, 1000], [0, 0, 25, 100, 500], [0, 0, 15, 60, 250],
            [0, 0, 12, 50, 200], [0, 0, 10, 30, 120], [0, 0, 6, 20, 80], [0, 0, 5, 15, 60],
        ]);

    /// <summary>
    /// No symbol substitutes here. Rows 8 and 9 pay nothing but must exist, since ScoreLine looks
    /// up the pay of a line's first symbol even when it is a scatter or bonus.
    /// </summary>
    public static readonly SlotRules Weapons = new(
        ReadStrips(
            "6567436767185032496357475271752964",
            "6435265675746376595267804127374791",
            "6975757406541723561656274692734387",
            "4617567325874569742640976265737135",
            "3296467415604575674527897631237657"),
        TwentyLines,
        [
            [0, 0, 100, 1000, 0], [0, 0, 80, 400, 2000], [0, 0, 50, 200, 1000], [0, 0, 40, 150, 600],
            [0, 0, 25, 100, 400], [0, 0, 20, 60, 250], [0, 0, 12, 40, 150], [0, 0, 10, 30, 100],
            [0, 0, 0, 0, 0], [0, 0, 0, 0, 0],
        ])
    { Wild = null, ScatterSpins = [0, 0, 5, 10, 15] };

    public static readonly SlotRules Olympus = new(
        ReadStrips(
            "A324175607527047575468626394765136",
            "5069756341817625A25474056746737263",
            "4574623579767656768417506352A40312",
            "6A56739578316410547256745467367202",
            "3537067A43672489521076745465216765"),
        ReadLines(
            "MMMMM TTTTT BBBBB BMTMB TMBMT MTTTM MBBBM TTMBB BBMTT MBMTM MTMBM TMMMT BMMMB " +
            "TMTMT BMBMB MMTMM MMBMM TTBTT BBTBB TBBBT BTTTB MTBTM MBTBM TBTBT BTBTB"),
        [
            [0, 4, 50, 500, 5000], [0, 2, 30, 150, 750], [0, 0, 20, 80, 400], [0, 0, 15, 60, 250],
            [0, 0, 10, 40, 150], [0, 0, 8, 25, 100], [0, 0, 5, 15, 60], [0, 0, 4, 12, 50],
            [0, 0, 0, 0, 0], [0, 0, 0, 0, 0], [0, 5, 100, 1000, 0],
        ])
    { Jackpot = 10, ScatterSpins = [0, 0, 4, 8, 15] };

    // The client's trial answers stop on these strips, so the symbols around their stops must stay as they are.
    public static readonly SlotRules Gems = new(
        ReadStrips(
            "257771157607647214874457716436725131816514624615274454152637314756126647366575034754268754571426744623568663125571257434",
            "614136331536256507257528537534365561477765785752414737743756477162756435172625527175877317611714177323166741128352636634",
            "634411343478313642574061421624656457267654256147754756430427635483624532157157254277778551423125645241643541857431227375",
            "723423617453762330586153751337355733317521746425571314147727231558415525133355143171731861141771227542142622681447573536",
            "441606111736534834113541327575764633252326571417416563251462516132315587512217241357161181377344772157731568272277331657"),
        ReadLines("MMMMM TTTTT BBBBB TMBMT BMTMB MTTTM MBBBM TTMBB BBMTT MTMBM MBMTM TMMMT BMMMB TMTMT BMBMB MMTMM MMBMM TTBTT BBTBB TBBBT"),
        [
            [0, 0, 0, 0, 0], [0, 0, 25, 100, 2500], [0, 0, 20, 50, 200], [0, 0, 15, 30, 100],
            [0, 0, 7, 20, 60], [0, 0, 5, 15, 40], [0, 0, 4, 10, 35], [0, 0, 3, 4, 20], [0, 0, 0, 0, 0],
        ])
    { ScatterSpins = [0, 0, 3, 6, 10] };
}
