/*
 * Carries out the moves of a deal. Play and Skip check a player's command, then use the same Lay
 * and Pass as MoveFor, which the round's loop calls for a turn that brought no move. Lay and Pass
 * change the deal first and broadcast afterwards, so the message names the new player on turn.
 * Declarations come before the first play, in Sam only.
 */
using System.Globalization;
using static varn.proto.IService;

namespace Kivra.Practice.TienLen;

partial class TienLenTable
{
    const double BotDeclareSeconds = 1.5;
    const int Declined = 1, Declared = 2;

    readonly List<Seat> undecided = [];

    public void Play(Seat seat, List<int> cards)
    {
        RequireTurn(seat);
        var deal = Deal!;
        // Distinct lets a card sent twice through here, but Classify then turns the play down.
        Refusal.Unless(cards.Count > 0 && cards.Distinct().All(deal.Hands[seat].Contains), "Bạn không có những quân bài này");
        var play = TienLenRules.Classify(cards, IsSam) ?? throw new Refusal("Bài đánh không hợp lệ");
        Refusal.Unless(TienLenRules.Beats(play, deal.Table?.Play, IsSam), "Bài không chặn được");
        Lay(seat, play, cards);
        MoveMade(seat);
    }

    public void Skip(Seat seat)
    {
        RequireTurn(seat);
        Refusal.Unless(Deal!.Table != null, "Bạn phải đánh mở vòng mới");
        Pass(seat);
        MoveMade(seat);
    }

    public void Declare(Seat seat, bool declares)
    {
        Refusal.Unless(undecided.Contains(seat), "Không thể báo sâm lúc này");
        Decide(seat, declares);
        // Bots are not waited for: the last human's decision ends the wait.
        if (!undecided.Exists(other => !other.IsBot)) EndWait();
    }

    /// <summary>Sam's moment after the deal in which anyone may declare; bots never do.</summary>
    IEnumerable<double> Declarations(List<Seat> players)
    {
        undecided.AddRange(players);
        yield return BotDeclareSeconds;
        // FindAll copies the list, because Decide shortens it. If only bots were left, the phase
        // ends here after 1.5 seconds; otherwise it runs up to 1.5 + 8.5 = 10.
        foreach (var bot in undecided.FindAll(seat => seat.IsBot)) Decide(bot, declares: false);
        if (undecided.Count > 0) yield return DeclareSeconds - BotDeclareSeconds;
        foreach (var late in undecided.ToList()) Decide(late, declares: false);
    }

    void Decide(Seat seat, bool declares)
    {
        undecided.Remove(seat);
        if (declares && Deal!.Declarer == null) Deal.Declare(seat);
        // The opener is named only with the last decision, since until then a declaration may
        // still move the lead.
        var next = undecided.Count == 0 ? Deal!.OnTurn.Username : "";
        Broadcast(BAO_SAM, CommonVectorValue.Of(seat.Username, next).Add(declares ? Declared : Declined));
    }

    static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    void MoveFor(Seat seat)
    {
        var deal = Deal!;
        // Choose gives null only when there is a play to beat, so Pass never skips an opening.
        if (TienLenBot.Choose(deal.Hands[seat], deal.Table?.Play, IsSam) is { } cards) Lay(seat, TienLenRules.Classify(cards, IsSam)!.Value, cards);
        else Pass(seat);
    }

    void Pass(Seat seat)
    {
        bool ended = Deal!.Skip(seat);
        Broadcast(TIENLEN_SKIP_TURN, CommonVectorValue.Of(seat.Username, Deal.OnTurn.Username).Add(ended ? 1 : 0));
    }

    // The play is echoed sorted. A chop moves money at once from the owner of the beaten play to the player.
    void Lay(Seat seat, Play play, List<int> cards)
    {
        var deal = Deal!;
        var sorted = cards.Distinct().Order().ToList();
        // Must be read before deal.Lay, which replaces the play on the table.
        int chop = TienLenRules.ChopCode(play, deal.Table?.Play, IsSam);
        var beaten = deal.Lay(seat, play, sorted);
        var victim = chop != TienLenRules.ChopNone && beaten is { } chopped && Seats.Contains(chopped.Owner) ? chopped.Owner : null;
        // A chopped 2 of hearts (51, suit 3) is charged 4 stakes, a 2 of spades (48, suit 0) 2.
        long loss = victim == null ? 0 : Transfer(victim, seat, TienLenRules.ChopStakes(beaten!.Value.Cards, beaten.Value.Play) * Stake);
        var next = deal.IsOver ? "" : deal.OnTurn.Username;
        Broadcast(DROP_CARD, CommonVectorValue.Of(sorted).Add(seat.Username, next, "", Text(chop), Text(deal.Hands[seat].Count), Text(loss),
            Text(seat.Account.Balance), victim?.Username ?? "", Text(victim?.Account.Balance ?? 0), Text(loss)));
    }
}
