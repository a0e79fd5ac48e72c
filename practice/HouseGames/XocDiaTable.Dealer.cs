/*
 * Lets a player or bot bank a round of the table. The role changes hands between rounds; once
 * betting has closed, HearDealer asks the dealer for a call and either returns one side's bets,
 * covers everything or sells the excess of the heavier gate. SellExcess and Buy share offered and
 * gateOnSale, and what is left goes through ReturnUnsold. SettleDealer comes last, since it works
 * from the other seats' net results.
 */
namespace Kivra.Practice.HouseGames;

// Whoever buys a side takes over the dealer's risk on it, which is a bet on the other gate. What nobody buys goes back to its owners.
partial class XocDiaTable
{
    /// <summary>
    /// The first four are the calls a dealer can make. A sale is recorded as SoldEven plus the
    /// gate: 4 for even, 5 for odd.
    /// </summary>
    const int Sell = 0, Cover = 1, RefuseEven = 2, RefuseOdd = 3, SoldEven = 4;
    const int StakesToDeal = 1000;
    const int BotDealsEvery = 3;
    const double NoticeSeconds = 2.5;

    /// <summary>
    /// Remembers who held the role after Leaving has cleared Dealer, so that LeaveMessage can still
    /// mark that seat with -1.
    /// </summary>
    Seat? departedDealer;
    bool isCalling;
    long call;
    long recordedCall;
    /// <summary>
    /// Above zero only during a sale, which is how Buy and Snapshot recognise that phase.
    /// </summary>
    long offered;
    int gateOnSale;

    /// <summary>None while the house deals.</summary>
    public Seat? Dealer { get; private set; }

    // On the wire the even side is 1, which is also the gate that its buyers' money goes to.
    int SideOnSale => 1 - gateOnSale;

    /// <summary>
    /// Positive when even is heavier: 100 on even and 70 on odd give 30. The other four gates do
    /// not count.
    /// </summary>
    long EvenExcess => Wagers.Total(new(Even)) - Wagers.Total(new(Odd));

    public void TakeRole(Seat seat)
    {
        Refusal.Unless(!IsRunning && Dealer == null, "Không thể cầm cái lúc này");
        Refusal.Unless(seat.Account.Balance >= Stake * StakesToDeal, "Bạn không đủ tiền để cầm cái");
        Appoint(seat);
    }

    public void LeaveRole(Seat seat)
    {
        Refusal.Unless(!IsRunning && Dealer == seat, "Không thể huỷ cầm cái lúc này");
        Dismiss(seat);
    }

    public void Call(Seat seat, long choice)
    {
        RequireTurn(seat);
        Refusal.Unless(isCalling && choice is >= Sell and <= RefuseOdd && (choice != Sell || EvenExcess != 0), "Không thể hô như vậy");
        // Stored before the move is reported, because HearDealer reads it when its wait ends.
        call = choice;
        MoveMade(seat);
    }

    public void Buy(Seat seat, long money)
    {
        Refusal.Unless(offered > 0 && seat.IsPlaying && seat != Dealer, "Không còn cửa để mua");
        Refusal.Unless(money > 0, "Số tiền không hợp lệ");
        money = Math.Min(money, offered);
        // Goes straight to Wagers, since the table's own Place refuses once betting has closed.
        // The amount is limited by the offer, not by MaxBet.
        Wagers.Place(seat, new(SideOnSale), money);
        offered -= money;
        foreach (var receiver in Seats)
        {
            var answer = CommonVectorValue.Of(Figures(receiver, 2)).Add(seat.Position, SideOnSale, money, seat.Account.Balance, offered);
            receiver.Send(IService.XOCDIA_DAT_CUA_2, answer);
        }

        if (offered == 0) EndWait();
    }

    protected override ProtoMessage LeaveMessage(Seat leaver, bool kicked) =>
        CommonVectorValue.Of(kicked ? 1 : 0, leaver.Position, leaver == departedDealer ? -1 : 0);

    void Appoint(Seat seat)
    {
        Dealer = seat;
        Broadcast(IService.XOCDIA_LAMCAI, CommonVectorValue.Of(seat.Position));
    }

    void Dismiss(Seat seat)
    {
        // The delayed call from SettleDealer may come after the dealer has already left or given
        // up the role.
        if (Dealer != seat) return;
        Dealer = null;
        Broadcast(IService.XOCDIA_LAMCAI_HUY, CommonVectorValue.Of(seat.Position));
    }

    // Now and then a bot banks one round, so that a lone player meets the sale of a side too.
    IEnumerable<double> OfferRoleToBot()
    {
        // With no dealer present, a bot banks when RoundsPlayed is 2, 5, 8 and so on, provided one
        // holds 1000 stakes.
        if (Dealer != null || (RoundsPlayed + 1) % BotDealsEvery != 0 || AnyBot(Stake * StakesToDeal) is not { } bot) yield break;
        Appoint(bot);
        yield return NoticeSeconds;
    }

    IEnumerable<double> HearDealer()
    {
        if (Dealer is not { } dealer) yield break;
        // This call stands if no answer comes: a silent player covers everything, and a bot sells
        // whenever the gates differ.
        call = dealer.IsBot && EvenExcess != 0 ? Sell : Cover;
        isCalling = true;
        Broadcast(IService.XOCDIA_REQ_CAI_HO);
        yield return Math.Max(AwaitMove(dealer, CallSeconds), NoticeSeconds);
        isCalling = false;

        // A bettor who leaves during the call takes his wagers off the gates, so the excess may be
        // gone by now.
        if (call == Sell && EvenExcess == 0) call = Cover;
        gateOnSale = EvenExcess > 0 ? Even : Odd;
        recordedCall = call == Sell ? SoldEven + gateOnSale : call;
        var refused = new Spot(call == RefuseEven ? Even : Odd);
        if (call >= RefuseEven) Wagers.On(refused).ForEach(seat => Wagers.Settle(seat, refused, 0));
        SendFigures(IService.XOCDIA_CAI_HO, [0, .. BySeat(seat => seat.Account.Balance), call]);
        if (call == Sell)
            foreach (var wait in SellExcess()) yield return wait;
        yield return NoticeSeconds;
    }

    IEnumerable<double> SellExcess()
    {
        offered = Math.Abs(EvenExcess);
        Broadcast(IService.XOCDIA_REQ_BAN_CUA, CommonVectorValue.Of(SideOnSale, offered));
        var botBuys = Scheduler.After(BuyingSeconds / 3.0, () =>
        {
            // A third of the offer in whole stakes: with a stake of 100, an offer of 1000 gives
            // 300. Below three stakes the result is zero and no bot buys.
            var money = offered / Stake / 3 * Stake;
            if (money > 0 && AnyBot(money) is { } bot) Buy(bot, money);
        });
        yield return BuyingSeconds;
        // The wait can end early when all is sold, and the timer must not reach into a later
        // phase.
        botBuys.Cancel();
        if (offered > 0) ReturnUnsold();
    }

    void ReturnUnsold()
    {
        var spot = new Spot(gateOnSale);
        // The selector changes offered as it runs, so the list is built at once, in seat order.
        // With 50 unsold, and 30 and 40 on the first two seats, they get back 30 and 20.
        List<long> returned = [.. BySeat(seat =>
        {
            var money = Math.Min(offered, Wagers[seat, spot]);
            if (money > 0) Wagers.Reduce(seat, spot, money);
            offered -= money;
            return money;
        })];
        offered = 0;
        var pairs = returned.SelectMany((money, position) => new[] { position, money }).ToList();
        foreach (var seat in Seats)
            seat.Send(IService.XOCDIA_LANG_THUA_THIEU, CommonVectorValue.Of(gateOnSale).Add(Figures(seat, 2)).Add(pairs));
    }

    /// <summary>The dealer takes what the others lost and pays what they won; the house makes up what he lacks.</summary>
    long SettleDealer(int point)
    {
        if (Dealer is not { } dealer) return 0;
        // Limited by his balance: if the others won 500 and he holds 300, he pays 300. If they
        // lost 500, he receives 500.
        var money = Math.Max(-Seats.Sum(Wagers.Net), -dealer.Account.Balance);
        dealer.Account.Credit(money);
        Remember(dealer, point, money, new long[GateCount], walkedOut: false);
        // Delayed so that Settle still finds him as Dealer when it builds the result rows.
        if (dealer.IsBot || dealer.Account.Balance < Stake * StakesToDeal) Scheduler.After(NoticeSeconds, () => Dismiss(dealer));
        return money;
    }
}
