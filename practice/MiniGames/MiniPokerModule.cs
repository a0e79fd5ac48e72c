/*
 * Plays single five-card spins at three fixed stakes, each with a jackpot of its own. The
 * constructor opens the jackpots and binds the requests. A spin checks and debits the stake, feeds
 * that stake's jackpot, takes queued or freshly dealt cards, credits the win and replies. Each
 * result goes into the account's own state, which the history request flattens into one list.
 */
using Kivra.Practice.Poker;

namespace Kivra.Practice.MiniGames;

/// <summary>Mini poker: five cards from a fresh deck, paid by their hand from a pair of jacks up. A royal flush takes the jackpot.</summary>
public sealed class MiniPokerModule : PracticeModule
{
    const int KeptSpins = 50;

    static readonly long[] Stakes = [100, 1000, 10_000];

    readonly Queue<int[]> stacked = [];
    /// <summary>
    /// Shared by all accounts and raised before use, so the first spin is numbered 730,001.
    /// </summary>
    long lastSpin = 730_000;

    public MiniPokerModule(Casino casino) : base(casino)
    {
        foreach (var stake in Stakes) casino.Jackpots.Open(CodeOf(stake), "MiniPoker", 5000 * stake);
        On(IService.MNPK_STATUS, request => request.Reply(CommonVectorValue.Of(new long[8]).Add(Stakes)));
        On(IService.MNPK_PLAY, Spin);
        On(IService.MNPK_HISTORY, request => request.Reply(CommonVectorValue.Of(request.Account.State<History>().SelectMany(row => row))));
    }

    /// <summary>Decides the cards of a coming spin.</summary>
    public void Stack(params int[] cards) => stacked.Enqueue(cards);

    /// <summary>
    /// An unlisted stake has index -1 and would give "minipoker0", a code no jackpot was opened
    /// under, so Spin checks the stake first.
    /// </summary>
    static string CodeOf(long stake) => $"minipoker{Array.IndexOf(Stakes, stake) + 1}";

    /// <summary>
    /// A pair of jacks at stake 1000 returns 1000 * 25 / 10 = 2500. A royal flush would fall
    /// through to 0 here, so Spin must test for it separately.
    /// </summary>
    static long TenthsPaidFor(HandValue hand) => hand.Category switch
    {
        HandCategory.StraightFlush => 10_000,
        HandCategory.FourOfAKind => 1500,
        HandCategory.FullHouse => 500,
        HandCategory.Flush => 200,
        HandCategory.Straight => 130,
        HandCategory.ThreeOfAKind => 80,
        HandCategory.TwoPair => 50,
        HandCategory.Pair when hand.LeadingRank >= HandValue.Jack => 25,
        _ => 0,
    };

    void Spin(Request request)
    {
        var (account, stake) = (request.Account, request.Read().Long());
        Refusal.Unless(Stakes.Contains(stake), "Mức cược không hợp lệ");
        account.Debit(stake);
        // A fiftieth of the stake, 2 out of 100, goes in before the cards are known, so a jackpot
        // spin contributes too.
        Casino.Jackpots.Feed(CodeOf(stake), stake / 50);

        var cards = stacked.TryDequeue(out var next) ? next : Deal();
        var hand = HandValue.Of(cards);
        var isJackpot = hand.Category == HandCategory.RoyalFlush;
        var win = isJackpot ? Casino.Jackpots.Take(CodeOf(stake)) : stake * TenthsPaidFor(hand) / 10;
        account.Credit(win);

        var history = account.State<History>();
        history.Insert(0, [++lastSpin, Scheduler.Now.ToUnixTimeMilliseconds(), stake, win, .. cards]);
        // Rows enter at the front one at a time, so at most one is surplus, and it is the oldest,
        // at index 50.
        if (history.Count > KeptSpins) history.RemoveAt(KeptSpins);

        request.Reply(CommonVectorValue.Of(lastSpin, account.Balance, stake, 0, 0, win).Add(cards));
        if (isJackpot) Casino.Jackpots.Announce(account, CodeOf(stake), win);
    }

    int[] Deal()
    {
        var deck = Enumerable.Range(0, 52).ToArray();
        Random.Shuffle(deck);
        return deck[..5];
    }

    /// <summary>A player's spins as they travel, newest first.</summary>
    sealed class History : List<long[]>;
}
