/*
 * Carries out the moves of a deal and tells the table about them. A player's request enters
 * through a public method taking a Seat, which checks turn, step and cards before it calls the
 * private method of the same name taking a PhomHand. That one changes the deal and broadcasts the
 * result. MoveFor calls the private methods directly for bots and for players out of time, so it
 * must itself choose moves that are legal.
 */
using static varn.proto.IService;

namespace Kivra.Practice.Phom;

partial class PhomTable
{
    /// <summary>Tells the client that the player on turn goes on to a lay-down or a lay-off, and not straight to the discard.</summary>
    int NextEvent => Deal!.Step switch { PhomStep.LayDown => PHOM_HA, PhomStep.LayOff => PHOM_GUI, _ => None };

    public void Draw(Seat seat) => Play(seat, PhomStep.DrawOrTake, Draw);

    public void Take(Seat seat, List<int> partners) => Play(seat, PhomStep.DrawOrTake, hand =>
    {
        // Offered is null when the discarder has left, and then nothing can be taken.
        Refusal.Unless(Deal!.Offered is { } card && hand.CanTake(card, partners), "Không thể ăn quân này");
        Take(hand);
    });

    public void Discard(Seat seat, int card) => Play(seat, PhomStep.Discard, hand =>
    {
        // Also refuses a card that was not taken itself but is needed to meld one that was.
        Refusal.Unless(hand.CanSpare(card), "Không thể đánh quân trong phỏm đã ăn");
        Discard(hand, card);
    });

    public void LayDown(Seat seat, List<List<int>> melds) => Play(seat, PhomStep.LayDown, hand =>
    {
        Refusal.Unless(Melds.AreLegal(melds, hand.Cards, hand.Taken), "Phỏm không hợp lệ");
        LayDown(hand, melds);
    });

    /// <summary>The lone number 0 declines, unless it is the ace of spades and has somewhere to go.</summary>
    public void LayOff(Seat seat, List<int> cards) => Play(seat, PhomStep.LayOff, hand =>
    {
        // PlanLayOff places a card once at most, so a repeated card leaves the plan shorter than
        // the list and is refused. An empty list fits, 0 of 0, and so declines as well.
        bool fits = cards.All(hand.Cards.Contains) && Deal!.PlanLayOff(cards).Count == cards.Count;
        Refusal.Unless(fits || cards is [0], "Không thể gửi quân này");
        LayOff(hand, fits ? cards : []);
    });

    public void DeclareComplete(Seat seat)
    {
        RequireTurn(seat);
        Refusal.Unless(IsComplete(Deal!.OnTurn), "Bài của bạn chưa ù");
        Deal.DeclareComplete();
        MoveMade(seat);
    }

    /// <summary>
    /// Nine melded cards are enough: a hand of ten may keep one spare.
    /// </summary>
    static bool IsComplete(PhomHand hand) => hand.BestMelds.Sum(meld => meld.Count) >= PhomDeal.HandSize;

    /// <summary>
    /// The move runs its own checks before it changes anything, so a refusal leaves the deal as it
    /// was and never reaches MoveMade.
    /// </summary>
    void Play(Seat seat, PhomStep step, Action<PhomHand> move)
    {
        RequireTurn(seat);
        Refusal.Unless(Deal!.Step == step, "Chưa thể làm việc này");
        move(Deal.OnTurn);
        MoveMade(seat);
    }

    void MoveFor(PhomHand hand)
    {
        // The order of the cases matters. A complete hand is declared before anything is laid down
        // or discarded, and only a bot may take: a player out of time falls through to the draw.
        switch (Deal!.Step)
        {
            case not PhomStep.DrawOrTake when IsComplete(hand): Deal.DeclareComplete(); break;
            case PhomStep.DrawOrTake when SeatOf(hand).IsBot && Deal.Offered is { } card && PhomBot.WantsToTake(hand, card): Take(hand); break;
            case PhomStep.DrawOrTake: Draw(hand); break;
            case PhomStep.LayDown: LayDown(hand, hand.BestMelds); break;
            case PhomStep.LayOff: LayOff(hand, Deal.PlanLayOff(hand.Cards).ConvertAll(step => step.Card)); break;
            default: Discard(hand, PhomBot.ChooseDiscard(hand)); break;
        }
    }

    void Draw(PhomHand hand)
    {
        var seat = SeatOf(hand);
        int card = Deal!.Draw();
        // Only the drawer learns the card; the others get just the name. NextEvent is read after
        // Deal.Draw, which sets the step it depends on.
        seat.Send(PHOM_DRAW_CARD, CommonVectorValue.Of(seat.Username).Add(card, NextEvent));
        Broadcast(PHOM_DRAW_CARD, CommonVectorValue.Of(seat.Username), except: seat);
    }

    void Take(PhomHand hand)
    {
        // Read before Deal.Take, which removes the offered card from the pile and clears
        // Discarder.
        var (taker, pile, card) = (SeatOf(hand), Deal!.Discarder!, Deal.Offered!.Value);
        var (discarder, giver) = (SeatOf(pile), Deal.Take());
        // A take leads straight to the lay-down once the taker has three discards. Such a card
        // costs the discarder four stakes instead of one: 400 at a stake of 100.
        bool chot = Deal.Step == PhomStep.LayDown;
        long paid = Transfer(discarder, taker, Stake * (chot ? ChotStakes : 1));
        Broadcast(PHOM_CATCH_CARD, CommonVectorValue.Of(taker.Username, giver == null ? "" : SeatOf(giver).Username, discarder.Username)
            .Add(card, paid, taker.Account.Balance, discarder.Account.Balance, giver == null ? None : pile.Discards[^1], paid)
            .Add(NextEvent, chot ? 1 : 0));
    }

    void Discard(PhomHand hand, int card)
    {
        var name = SeatOf(hand).Username;
        Deal!.Discard(card);

        // The last discard names its own player as the next, which leaves nobody with a turn's buttons.
        Broadcast(DROP_CARD, CommonVectorValue.Of(name, Deal.Step == PhomStep.Over ? name : NameOnTurn).Add(card));
    }

    void LayDown(PhomHand hand, List<List<int>> melds)
    {
        Deal!.LayDown(melds);
        var laid = new PhomListBo { userHa = SeatOf(hand).Username, turn = $"{NextEvent}" };
        laid.listPhom.AddRange(melds.Select(meld => CommonVectorValue.Of(meld)));
        Broadcast(PHOM_HA, laid);
    }

    void LayOff(PhomHand hand, List<int> cards)
    {
        var sent = new PhomSendCardResponse { username = SeatOf(hand).Username, turn = SeatOf(hand).Username };
        // The plan is read before Deal.LayOff, which grows the melds and sheds the cards.
        // Deal.LayOff works out the same plan again from the same state, so what is sent matches
        // what is done.
        foreach (var steps in Deal!.PlanLayOff(cards).GroupBy(step => step.Owner, step => step.Card))
        {
            // Melds of players who left the deal still accept cards, so the owner's seat may be
            // empty.
            sent.lstSendCard.Add(new PhomSendCard { toUser = SeatAt(steps.Key.Position)?.Username ?? "" });
            sent.lstSendCard[^1].lstCardId.AddRange(steps);
        }
        Deal.LayOff(cards);
        Broadcast(PHOM_GUI, sent);
    }
}
