using static varn.proto.IService;

namespace Kivra.Practice.Poker;

/// <summary>
/// What poker and xi to share: a player watches until they pick a chair and buy chips, and the chips go back to the balance
/// when they get up. BuyInTable.Betting.cs runs the betting.
/// </summary>
public abstract partial class BuyInTable(TableGame game, long stake) : PracticeTable(game, stake, 0, 1, 2, 3, 4)
{
    protected const int Waiting = 1, InHand = 2, Folded = 3;
    const int MinBuyInStakes = 20, MaxBuyInStakes = 400;

    /// <summary>Enough for the big blind, or for an ante and a bet.</summary>
    long SmallestStack => 2 * Stake;

    public long StackOf(Seat seat) => ContenderOf(seat)?.Stack ?? seat.State<Chips>().Stack;

    /// <summary>For a test that needs stacks of certain sizes; it holds from the next hand, and the table hears of it as of a buy-in.</summary>
    public void SetStack(Seat seat, long chips)
    {
        seat.State<Chips>().Stack = chips;
        Broadcast(POKER_RE_BUYIN, CommonVectorValue.Of(seat.Position, chips));
    }

    public void SitDown(Seat seat, Request request)
    {
        var order = request.Read();
        var (money, position) = (order.Long(), order.Int());
        Refusal.Unless(seat.Position == Seat.Standing && FreePositions.Contains(position), "Không thể ngồi vào chỗ này");
        long least = Math.Max(SmallestStack, Math.Min(MinBuyInStakes * Stake, seat.Account.Balance));
        Refusal.Unless(money >= least && money <= MaxBuyInStakes * Stake, "Số tiền mua vào không hợp lệ");
        BuyIn(seat, money);
        (seat.Position, seat.MissedTurns) = (position, 0);
        Announce(seat);
    }

    public void StandUp(Seat seat)
    {
        Refusal.Unless(seat.Position != Seat.Standing, "Bạn chưa ngồi vào bàn");
        Leaving(seat);
        (seat.Position, seat.IsPlaying, seat.MissedTurns) = (Seat.Standing, false, 0);
        Broadcast(POKER_STAND_UP, CommonVectorValue.Of(seat.Username));
        seat.Account.SendBalance();
    }

    protected override int PositionFor(Account account) => Seat.Standing;

    protected override bool IsDealtIn(Seat seat) => StackOf(seat) >= SmallestStack;

    protected override bool CanAffordToStay(Seat seat) => StackOf(seat) + seat.Account.Balance >= SmallestStack;

    protected override void Announce(Seat seat) => Broadcast(POKER_BUYIN, Entry(seat));

    protected override ProtoMessage LeaveMessage(Seat leaver, bool kicked) => CommonVectorValue.Of(leaver.Username);

    protected override void Seated(Seat seat)
    {
        if (seat.IsBot) BuyIn(seat, Stake * Random.Next(6, 21) * 10);
    }

    protected override void Leaving(Seat seat)
    {
        if (ContenderOf(seat) is { } player) Withdraw(player);
        seat.Account.Credit(StackOf(seat));
        seat.State<Chips>().Stack = 0;
    }

    protected override void Describe(Seat seat, GambPlayer entry) =>
        (entry.pokerMoney, entry.pokerStatus, entry.pokerPotMoney) = (StackOf(seat), StatusOf(seat), ContenderOf(seat)?.Bet ?? 0);

    protected override void Describe(JoinTableResponse answer) =>
        (answer.turn, answer.chickenKoin, answer.speedType) = (Awaited?.Username ?? "", Hand?.Pot ?? 0, TurnSeconds);

    protected int StatusOf(Seat seat) => ContenderOf(seat) is not { } player ? Waiting : player.Folded ? Folded : InHand;

    /// <summary>Between hands, whoever has run out of chips buys the same amount again.</summary>
    protected void TopUpStacks()
    {
        foreach (var seat in InOrder().Where(seat => !IsDealtIn(seat) && CanAffordToStay(seat)))
        {
            BuyIn(seat, Math.Min(seat.State<Chips>().BoughtIn - StackOf(seat), seat.Account.Balance));
            Broadcast(POKER_RE_BUYIN, CommonVectorValue.Of(seat.Position, StackOf(seat)));
        }
    }

    static void BuyIn(Seat seat, long money)
    {
        seat.Account.Debit(money);
        var chips = seat.State<Chips>();
        chips.BoughtIn = chips.Stack += money;
        seat.Account.SendBalance();
    }

    sealed class Chips
    {
        public long Stack { get; set; }

        public long BoughtIn { get; set; }
    }
}
