using System.Globalization;

namespace Kivra.CardGames.Tienlen;

/// <summary>A deal: the user's cards, and in Tien len the player who opens.</summary>
sealed record TienlenDeal(List<int> Hand, string FirstOnTurn)
{
    public static TienlenDeal Read(VectorReader deal) => new(deal.Ints(deal.IntsLeft), deal.TextOr(""));
}

/// <summary>
/// A play: the cards, the player and the next on turn, the cards the player has left, and a chop (chặt) that moves money from the
/// owner of the beaten play (the victim) to the player. The numbers come as text; one that is not a number counts as 0.
/// </summary>
sealed record TienlenPlay(
    List<int> Cards, string Player, string NextOnTurn, int ChopCode, int CardsLeft, long VictimLoss, long PlayerBalance, string Victim,
    long VictimBalance, long PlayerGain)
{
    public static TienlenPlay Read(VectorReader play)
    {
        var cards = play.Ints(play.IntsLeft);
        var (player, next) = (play.Text(), play.TextOr(""));
        play.TextOr("");
        return new(cards, player, next, (int)Number(play), (int)Number(play), Number(play), Number(play), play.TextOr(""), Number(play), Number(play));
    }

    static long Number(VectorReader play) => long.TryParse(play.TextOr(""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}

/// <summary>A skip (bỏ lượt); when it closes the round of plays, the table is cleared.</summary>
sealed record TienlenSkip(string Player, string NextOnTurn, bool RoundEnded)
{
    public static TienlenSkip Read(VectorReader skip) => new(skip.Text(), skip.TextOr(""), skip.LongOr(0) == 1);
}

/// <summary>A player left, or was kicked; the table names its new host and who is on turn.</summary>
sealed record TienlenLeave(string Leaver, string NewHost, string OnTurn, bool Kicked, bool RoundEnded)
{
    public static TienlenLeave Read(VectorReader leave) =>
        new(leave.Text(), leave.TextOr(""), leave.TextOr(""), leave.LongOr(0) == 1, leave.LongOr(0) == 1);
}

/// <summary>The running deal for a player who comes back: who is on turn, the user's hand, a -1, then the play on the table.</summary>
sealed record TienlenResume(int? ServerPosOnTurn, List<int> Hand, List<int> Table)
{
    const int SEPARATOR = -1;

    static readonly int[] ServerPosOfTurnIndex = [0, 9, 6, 3];

    public static TienlenResume Read(VectorReader resume)
    {
        var turn = resume.Long();
        var values = resume.Ints(resume.IntsLeft);
        var cut = values.IndexOf(SEPARATOR);
        var (hand, table) = cut < 0 ? (values, []) : (values[..cut], values[(cut + 1)..]);
        return new(turn is >= 0 and < 4 ? ServerPosOfTurnIndex[turn] : null, hand, table);
    }
}

/// <summary>A Sam declaration (báo sâm) or its refusal, and who is on turn once everyone has decided.</summary>
sealed record SamDeclare(string Player, string NextOnTurn, bool Declined)
{
    public static SamDeclare Read(VectorReader declare) => new(declare.TextOr(""), declare.TextOr(""), declare.LongOr(0) == 1);
}
