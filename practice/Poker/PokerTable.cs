/*
 * Plays hold'em hands through PlayRound, an iterator that yields its waits in seconds. It deals,
 * lets the base class take the turns, turns up board cards between betting rounds, and leaves the
 * showdown and payout to End. The board, the dealer position and the seats still watching a
 * showdown are held here, while bets and stacks live in the hand's contenders. Messages are built
 * from that live state, so the order of collecting, closing, opening and broadcasting matters.
 */
using static varn.proto.IService;

namespace Kivra.Practice.Poker;

/// <summary>No-limit Texas hold'em. The stake is the small blind.</summary>
public sealed class PokerTable(PokerGame game, long stake) : BuyInTable(game, stake)
{
    const int Nobody = -1, BoardSize = 5;
    const double LongestShowdownSeconds = 18, BotsShowdownSeconds = 3;

    readonly List<int> board = [];
    readonly HashSet<Seat> watchingShowdown = [];
    /// <summary>
    /// The position of the last button, 0 to 4, or Nobody before the first hand. It outlives the
    /// hand so that the next button can move on from it.
    /// </summary>
    int dealer = Nobody;

    public IReadOnlyList<int> Board => board;

    protected override double PauseSeconds => 2;

    long BigBlind => 2 * Stake;

    /// <summary>The next hand waits until every client has played the end of the last one.</summary>
    public void ReadyForNextHand(Seat seat)
    {
        // Remove is false for a seat that isn't being waited for, so a repeated or late ping does
        // nothing. Seats that have left the table may still be in the set, and checking against
        // Seats keeps them from holding up the others.
        if (watchingShowdown.Remove(seat) && !watchingShowdown.Any(Seats.Contains)) EndWait();
    }

    protected override IEnumerable<double> PlayRound(List<Seat> players)
    {
        var hand = BeginHand(players, BigBlind);
        var (holeCards, stock) = Game.Deck.Deal([.. players.Select(_ => 2)]);
        foreach (var (player, cards) in hand.Players.Zip(holeCards)) player.Cards.AddRange(cards);
        board.Clear();
        // Picks the nearest player after the old button, who comes last himself. With the dealer
        // at 3 and players at 0, 1 and 3, the keys are 1, 2 and 4, so 0 gets the button. Adding 4
        // also keeps the remainder from going negative.
        var button = dealer == Nobody ? hand.Players[0] : hand.Players.MinBy(player => (player.Position + 4 - dealer) % 5)!;
        Deal(hand, button);

        while (true)
        {
            foreach (var wait in TakeTurns()) yield return wait;
            yield return 1.5;
            // With fewer than two players able to bet, the rest being folded or all in, further
            // rounds would be pointless; End turns up what is missing from the board.
            if (board.Count == BoardSize || hand.Players.Count(player => player.CanAct) < 2) break;

            var street = new CommonPokerProto();
            street.aCard.AddRange(TurnUp(stock, board.Count == 0 ? 3 : 1));
            // CollectChips reads the bets of the round that is ending, so it has to run before
            // CloseRound.
            street.aMoney.AddRange(CollectChips(hand));
            hand.CloseRound();
            Broadcast(POKER_DEAL_COMMON_CARDS, street);
            yield return 1.8;
            // From the flop on, play opens after the button rather than after the big blind. Turn
            // reads OnTurn, so the round must be open before the broadcast.
            hand.OpenAfter(button);
            Broadcast(POKER_TURN, CommonVectorValue.Of(Turn([0, Nobody, Nobody])));
        }

        End(hand, stock);
        // Online players get up to 18 seconds, cut short once they have all pinged; with none
        // online the wait is 3 seconds.
        watchingShowdown.UnionWith(Seats.Where(seat => seat.Account.IsOnline));
        yield return watchingShowdown.Count > 0 ? LongestShowdownSeconds : BotsShowdownSeconds;
        watchingShowdown.Clear();
        TopUpStacks();
    }

    protected override HandValue ValueOf(Contender player) => HandValue.Of([.. player.Cards, .. board]);

    protected override void Report(Contender player, Move move, long chips)
    {
        List<long> last = [player.Stack, player.Position, (long)move];
        // Sends the player's whole bet for the round, not the chips just added: a small blind of
        // 10 that calls 20 is reported as 20.
        if (chips > 0) last.Add(player.Bet);
        Broadcast(POKER_TURN, CommonVectorValue.Of(Turn(last)));
    }

    protected override ProtoMessage Snapshot(Seat seat)
    {
        var hand = Hand ?? throw new Refusal("Ván chơi đã kết thúc");
        var cards = ContenderOf(seat)?.Cards ?? [];
        // Takes this round's chips out of the pots, since they are listed below as the players'
        // bets: a pot of 300 with 100 added this round is sent as 200.
        var pots = SidePot.Of(hand.Players).ConvertAll(pot => pot.Amount - hand.Players.Sum(pot.AddedBy));
        var snapshot = CommonVectorValue.Of((long)SecondsLeft, dealer, 0, 0, cards.Count, StatusOf(seat)).Add(cards)
            .Add(board.Count).Add(board).Add(pots.Count).Add(pots).Add(hand.OnTurn?.Position ?? Nobody);
        foreach (var other in InOrder()) snapshot.Add(other.Username).Add(StatusOf(other), ContenderOf(other)?.Bet ?? 0);
        // Keeps the shape of the full answer: no commands, nothing to call, no minimum raise.
        if (hand.OnTurn is not { } player) return snapshot.Add(0, 0, 0);

        List<int> commands = [hand.ToCall(player) == 0 ? POKER_CHECK : POKER_CALL];
        if (hand.CanRaise(player)) commands.Add(hand.ToMatch == 0 ? POKER_BET : POKER_RAISE);
        return snapshot.Add(commands.Count).Add(commands).Add(hand.ToCall(player), hand.MinRaise(player));
    }

    static List<long> CollectChips(Betting hand)
    {
        var pots = SidePot.Of(hand.Players);
        // The list holds the pot count, the pot amounts, then triples of position, pot index and
        // chips. If A is all in for 50 and B and C have put in 80, all in this round, it reads 2,
        // 150, 60, then A 0 50, B 0 50, C 0 50, B 1 30, C 1 30.
        var moves = from pot in pots
                    from player in hand.Players
                    where pot.AddedBy(player) > 0
                    select new[] { player.Position, pot.Index, pot.AddedBy(player) };
        return [pots.Count, .. pots.Select(pot => pot.Amount), .. moves.SelectMany(move => move)];
    }

    void Deal(Betting hand, Contender button)
    {
        dealer = button.Position;
        // With two players the button posts the small blind, and the other one the big blind.
        var small = hand.Players.Count == 2 ? button : hand.After(button).First();
        var big = hand.After(small).First();
        Betting.Post(small, Stake);
        Betting.Post(big, BigBlind);
        hand.OpenAfter(big);
        // The message is built per seat because hole cards are private; a seat that isn't in the
        // hand gets an empty card list.
        foreach (var seat in Seats)
        {
            var deal = new DealHoleCards { dealerPosition = dealer, smallBlind = Stake, bigBlind = BigBlind, smallBlindPos = small.Position };
            deal.bigBlindPos.Add(big.Position);
            deal.listUser.AddRange(hand.Players.Select(player => player.Position));
            deal.cards.AddRange(ContenderOf(seat)?.Cards ?? []);
            deal.turn.AddRange(Turn([0, Nobody, Nobody]));
            seat.Send(POKER_DEAL, deal);
        }
    }

    List<int> TurnUp(Queue<int> stock, int count)
    {
        // ToList draws the cards once. A lazy query would dequeue again on each pass, so the board
        // and the message would show different cards.
        var cards = Enumerable.Range(0, count).Select(_ => stock.Dequeue()).ToList();
        board.AddRange(cards);
        return cards;
    }

    /// <summary>A turn list: who is next, the last move, and what the next player may do.</summary>
    List<long> Turn(List<long> lastMove)
    {
        if (Hand!.OnTurn is not { } next) return [Nobody, .. lastMove];

        List<long> turn = [next.Position, .. lastMove];
        // Call carries ToMatch here, whereas Snapshot sends ToCall. A next player of Nobody ends
        // the list after the last move.
        turn.AddRange(Hand.ToCall(next) == 0 ? [(long)Move.Check] : [(long)Move.Call, Hand.ToMatch]);
        if (Hand.CanRaise(next)) turn.AddRange(Hand.ToMatch == 0 ? [(long)Move.Bet] : [(long)Move.Raise, Hand.MinRaise(next)]);
        return turn;
    }

    void End(Betting hand, Queue<int> stock)
    {
        var ending = new ListSmallPotProto();
        if (hand.Live.Count > 1)
        {
            // After an all-in on the flop this turns up 5 - 3 = 2 cards. It must come before
            // ValueOf, which reads the board.
            ending.communityCard.AddRange(TurnUp(stock, BoardSize - board.Count));
            foreach (var player in hand.Live) ending.aShowDown.AddRange([player.Position, (int)ValueOf(player).Category, .. player.Cards, 0, 0]);
        }
        // PlayRound leaves its loop before collecting, so the last round's chips are still to be
        // moved into the pots.
        if (hand.ToMatch > 0) ending.aPotMoney.AddRange(CollectChips(hand));

        var (awards, seated) = Settle();
        foreach (var (pot, shares) in awards)
        {
            ending.aPots.Add(new SmallPotProto { index = pot.Index, potMoney = pot.Amount, winnerMoney = shares[0].Chips });
            ending.aPots[^1].aWinnerPosition.AddRange(shares.Select(share => share.Winner.Position));
        }

        var result = new GambResultResponse();
        // Uncontested layers are left out, so that chips coming back don't look like a win:
        // betting 100 against an all-in of 60 returns 40 that isn't counted.
        var winnings = awards.Where(award => award.Pot.IsContested).SelectMany(award => award.Shares).ToList();
        ending.aUserMoney.Add(seated.Count);
        foreach (var (seat, player) in seated)
        {
            // This is the gross win, while the result below carries the net change: if two players
            // put in 100 each, the winner has won 200 but gained 100.
            long won = winnings.Where(share => share.Winner == player).Sum(share => share.Chips), balance = seat.Account.Balance;
            ending.aUserMoney.AddRange([player.Position, balance, player.Stack, won > 0 ? 1 : 0, won]);
            result.lstResult.Add(new() { username = seat.Username, balance = balance, money = player.Stack - player.StartingStack });
        }

        // The result goes first: behind the ending, the client would hold it until its balance was out of date.
        Broadcast(TINH_DIEM, result);
        Broadcast(POKER_END_GAME, ending);
    }
}
