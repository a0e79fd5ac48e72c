using static varn.proto.IService;

namespace Kivra.CardGames.Poker;

/// <summary>
/// The five-seat Texas hold'em table. Its seats, buy-in and rotation are those of every buy-in table; this screen plays the hand.
/// The server deals, checks every action and decides every winner; the screen labels the buttons, sends the user's actions and
/// shows what the server says, through the table view <see cref="PokerDeck"/>.
/// </summary>
public partial class PokerScene : PokerSeatScene
{
    public override bool ProcessSocketData(int serviceId, byte[] data) => !HoldBack(serviceId, data) && Dispatch(serviceId, data);

    public override void LoadMoreUI()
    {
        base.LoadMoreUI();
        deck = Util.LoadTemplateWithParent(PokerDeck.TEMPLATE, gameFactory.GetPanelDeck()).Get<PokerDeck>()!;
        deck.SetOnAvatarAnchorPositionCallback(clientPos => GetAvatarAnchoredPosition(clientPos, true));
    }

    /// <summary>A message that is not held back: the table base's first, then the hand's and the seats'.</summary>
    bool Dispatch(int serviceId, byte[] data)
    {
        if (base.ProcessSocketData(serviceId, data)) return true;
        switch (serviceId)
        {
            case POKER_DEAL: OnDealt(ISocket.Parse<DealHoleCards>(data)); break;
            case POKER_TURN: SetOnTurn(PokerTurn.Read(new VectorReader(data))); break;
            case POKER_DEAL_COMMON_CARDS: OnBoard(ISocket.Parse<CommonPokerProto>(data)); break;
            case POKER_END_GAME: MatchEndGame(ISocket.Parse<ListSmallPotProto>(data)); break;
            case RESUME_GAME: OnResumed(PokerSnapshot.Read(new VectorReader(data))); break;
            default: ProcessSeatMessage(serviceId, data); break;
        }
        return false;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        DrainQueue(Stage.DeltaTime);
    }

    /// <summary>
    /// A table entered during a hand shows who is in it, their cards face down, their chips of the round and the board face down, so
    /// that the streets still to come turn up on it. The join answer does not say which board cards are already out.
    /// </summary>
    protected override void OnSeatsReady()
    {
        if (!gamePlaying || isResuming) return;
        foreach (var player in lstPlayer.OfType<PokerPlayer>()) ShowSeatState(player, player.pokerStatus, player.potMoney, null);
        deck.MatchInitCardCommon(false, null);
    }

    protected override void OnCanvasChanged(CanvasShift shift)
    {
        base.OnCanvasChanged(shift);
        deck.FollowCanvas(shift, seat => SeatShift(shift, GetClientPos(seat)));
    }

    protected override void OnSeatPlaced(int serverPos, int clientPos, bool animate) => deck.XoayUser(serverPos, clientPos, animate);

    protected override void OnSeatsPlaced(bool animate)
    {
        if (serverPosDealer >= 0) deck.SetPokerDealer(serverPosDealer, GetDealerAnchorPosition(serverPosDealer), DEALER_SECONDS, animate);
    }

    protected override void OnSeatEmptied(int serverPos)
    {
        deck.ClearCardOnHand(serverPos);
        deck.RemovePokerDealer(serverPos);
    }
}
