/*
 * Sets up the blackjack table's deck and buttons and sends the user's presses to the server.
 * LoadMoreUI creates the deck, which the message handlers rely on, and SetActionGameGroup
 * registers the buttons, hidden until the server allows some. A press goes out through the
 * session, and the answer comes back to the handlers, which draw the result. Insurance is the
 * exception: it first opens a popup, and the popup sends the chosen gates.
 */
using static varn.proto.IService;

namespace Kivra.HouseGames;

/// <summary>
/// The Blackjack table: three seats against the house. The server deals, judges and tells the user which buttons he may press;
/// the screen sends the user's choices and hands cards and money to <see cref="BlackjackDeck"/>. BlackjackScene.Events.cs handles the commands.
/// </summary>
public sealed partial class BlackjackScene : ThreeSeatScene
{
    /// <summary>The table root's screen under the name that the join answer leads to.</summary>
    public const string SCENE = "GameBlackJackScene";
    /// <summary>
    /// The ids are the server's own command numbers, so a list of allowed actions from a message
    /// can go straight to ShowActions. ACTION_BET has no button below; it only tells that betting
    /// is open.
    /// </summary>
    public const int ACTION_BET = BLACKJACK_BET, ACTION_READY = BLACKJACK_READY, ACTION_BET_X2 = BLACKJACK_BET_X2, ACTION_REBET = BLACKJACK_REBET;
    public const int ACTION_CLEAR = BLACKJACK_CLEARBET, ACTION_INSURANCE = BLACKJACK_INSURANCE_HOSTBLACKJACK, ACTION_HIT = BLACKJACK_HIT;
    public const int ACTION_STAND = BLACKJACK_STAND, ACTION_SURRENDER = BLACKJACK_SURRENDER, ACTION_DOUBLE = BLACKJACK_DOUBLE;
    public const int ACTION_SPLIT = BLACKJACK_SPLIT;

    public int TIME_INSURANCE = 8, TIME_ACTION = 20;
    /// <summary>
    /// Smallest gap in seconds between the deal and the next turn.
    /// </summary>
    public float INTEVAL_DEAL = 2;

    public BlackjackDeck m_BlackjackDeck = null!;
    /// <summary>
    /// Null until insurance is first offered; kept so that BlackjackCheckHost can close the popup.
    /// </summary>
    public PopupBlackjackInsurance? popupInsurance;
    public double mLastTimeDeal;

    static readonly (int Id, string Label)[] Buttons =
    [
        (ACTION_READY, "Cược"), (ACTION_BET_X2, "Cược X2"), (ACTION_REBET, "Đặt Lại"), (ACTION_CLEAR, "Huỷ"), (ACTION_INSURANCE, "Bảo Hiểm"),
        (ACTION_HIT, "Lấy Bài"), (ACTION_STAND, "Dừng"), (ACTION_SURRENDER, "Bỏ Cuộc"), (ACTION_DOUBLE, "Gấp Đôi"), (ACTION_SPLIT, "Tách Bài"),
    ];

    protected override (int Rebet, int Double) RepeatActions => (ACTION_REBET, ACTION_BET_X2);

    protected override HouseDeck houseDeck => m_BlackjackDeck;

    public override void LoadMoreUI()
    {
        base.LoadMoreUI();
        m_BlackjackDeck = Util.LoadTemplateWithParent(BlackjackDeck.TEMPLATE, gameFactory.GetPanelDeck()).Get<BlackjackDeck>()!;
        m_BlackjackDeck.SetOnAvatarAnchorPositionCallback(position => GetAvatarAnchoredPosition(position, true));
        // Gates and seats are numbered by the server, but drawn relative to the user. The
        // callbacks read mPlayer6h when they are called, so they follow a later change of seat. A
        // gate that is not a seat, such as the house, gives -1.
        m_BlackjackDeck.SetGatePositionFromServerPos(gate => ThreeSeats.IsSeat(gate) ? ThreeSeats.ToClient(gate, mPlayer6h) : -1);
        m_BlackjackDeck.SetGatePositionFromClientPos(gate => ThreeSeats.ToServer(gate, mPlayer6h));
        m_BlackjackDeck.SetClientPositionFromServerPos(position => GetClientPositionFromServerPos(position));
    }

    public override void SetActionGameGroup()
    {
        base.SetActionGameGroup();
        actionGameGroup.AddActionGroup(GROUP_PLAY, [.. Buttons.Select(button => new ActionItem(button.Id, button.Label))]);
        actionGameGroup.SetActiveGroup(GROUP_PLAY);
        ShowActions([]);
    }

    protected override void SetChipValue(long stake) => m_BlackjackDeck.SetChipValue(stake);

    public override void DoActionGameClick(int actionId, Node button)
    {
        base.DoActionGameClick(actionId, button);
        var session = Game.main.session;
        switch (actionId)
        {
            case ACTION_READY: session.BlackjackReady(); break;
            case ACTION_BET_X2: session.BlackjackBetX2(); break;
            case ACTION_REBET: session.BlackjackReBet(); break;
            case ACTION_CLEAR: session.BlackjackClearBet(); break;
            case ACTION_INSURANCE: Run(ShowInsuranceRequest(0)); break;
            case ACTION_HIT: session.BlackjackHit(); break;
            case ACTION_STAND: session.BlackjackStand(); break;
            case ACTION_SURRENDER: session.BlackjackSurrender(); break;
            case ACTION_DOUBLE: session.BlackjackDouble(); break;
            case ACTION_SPLIT: session.BlackjackSplit(); break;
        }
    }

    /// <summary>
    /// Offers insurance after the delay, and shows no popup if no gate has cards to insure. The
    /// index of each list is its server gate, which ShowGate relies on, and the lists are copied so
    /// the popup holds its own.
    /// </summary>
    public IEnumerable<Wait> ShowInsuranceRequest(float delay)
    {
        yield return Wait.Seconds(delay);
        var lists = m_BlackjackDeck.GetCardsToInsurance(mPlayer6h);
        if (lists.All(list => list.Count == 0)) yield break;
        popupInsurance = PopupBlackjackInsurance.Show("Bạn chọn bảo hiểm bộ bài nào?", null);
        popupInsurance.ShowGate([.. lists.Select(list => new List<int>(list))]);
    }
}
