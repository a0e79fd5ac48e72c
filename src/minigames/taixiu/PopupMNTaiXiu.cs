/*
 * Follows the rounds from four server messages and lets the player build and send a stake.
 * Snapshots bring the time left, the totals and the quick amounts; the other three messages open
 * the betting, shake and show the result. The player picks a side and adds up an amount with the
 * quick keys, and DoClickStake checks both before sending. state links the two halves: it decides
 * the status text, whether the countdown shows and whether a stake may go out.
 */
using static Kivra.Core.Constants;

namespace Kivra.MiniGames;

/// <summary>Tai xiu over any screen: the server rolls three dice each round; the player stakes on Tài (11 to 18) or Xỉu (3 to 10).</summary>
public sealed partial class PopupMNTaiXiu : MiniOverlay
{
    public const string NODE = "PopupMNTaiXiu", TEMPLATE = "Prefabs/Game/PopupMNTaiXiu";
    /// <summary>
    /// QUICK_KEYS may not exceed the eight factors in StakeKeys, which are looked up by key number.
    /// </summary>
    const int MoneyType = 1, QUICK_KEYS = 6;

    /// <summary>The smallest stake until the server names its own.</summary>
    const long DEFAULT_MIN = 1000;
    static readonly int[] NoTickets = new int[8];

    /// <summary>
    /// Null until the first one comes; the quick keys then count from DEFAULT_MIN.
    /// </summary>
    MNTXSnapshot? snapshot;
    double secondsLeft;
    long pendingStake;

    public MNTX.State state { get; private set; } = MNTX.State.PreBet;

    public MNTX.BetType side { get; private set; } = MNTX.BetType.None;

    public long stakeAmount { get; private set; }

    public DicePoint? lastDice { get; private set; }

    /// <summary>
    /// PopupMNTX uses the same flag, so the two overlays share one open state.
    /// </summary>
    protected override ref bool isOpen => ref GameData.main.isMNTXActive;

    public static void Show() => Show(ref GameData.main.isMNTXActive, NODE, TEMPLATE);


    protected override void OnFrame()
    {
        // One timer, counted by hand from the server's seconds left.
        secondsLeft = Math.Max(0, secondsLeft - Stage.DeltaTime);
        // Rounded up, so 4.2 seconds show as 5 and 0 appears only when the time is gone. Outside
        // betting the text is blank.
        m_Countdown.Text = state == MNTX.State.Bet ? ((int)Math.Ceiling(secondsLeft)).ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        switch (serviceId)
        {
            case IService.MNTX_GET_STATE: OnSnapshot(MNTXSnapshot.Read(new VectorReader(ISocket.Parse<CommonVectorValue>(data)))); break;
            case IService.MNTX_DAT_CUA_REQ: StartBetting(); break;
            case IService.MNTX_START: Shake(); break;
            case IService.MNTX_GET_RESULT: OnResult(ISocket.Parse<GambPlayerResult>(data)); break;
        }
        return false;
    }

    void OnSnapshot(MNTXSnapshot now)
    {
        snapshot = now;
        secondsLeft = now.SecondsLeft;
        // SetResult is passed over, so GetResult stays after a result, and a player who joins at
        // that point keeps PreBet and is told to wait for a new round.
        if (now.State is { } joined && joined != state && joined != MNTX.State.SetResult) state = joined;
        m_High.Text = Util.FormatKoinK(now.High.Total);
        m_Low.Text = Util.FormatKoinK(now.Low.Total);
        m_HighMine.Text = Util.FormatKoinK(now.High.Mine);
        m_LowMine.Text = Util.FormatKoinK(now.Low.Mine);
        m_Status.Text = StatusText();
        // The minimum and the offered amounts can differ between snapshots, so the captions are
        // made again to match what DoQuickKey adds.
        for (var key = 0; key < m_QuickKeys.Length; key++) m_QuickKeys[key].Text = QuickCaption(key, now);
    }

    /// <summary>A quick key says what a tap adds: the server's amount when it offered one, else a multiple of the minimum.</summary>
    static string QuickCaption(int key, MNTXSnapshot? now) =>
        Util.FormatKoinAndRoundUp(StakeKeys.QuickAmount(key, now?.BetMin ?? DEFAULT_MIN, now?.QuickAmounts ?? []));

    void StartBetting()
    {
        state = MNTX.State.Bet;
        lastDice = null;
        m_Dice.Text = "";
        m_Status.Text = StatusText();
    }

    void Shake()
    {
        state = MNTX.State.Shake;
        // An amount not yet sent can't be staked in this round any more.
        ClearStake();
        m_Status.Text = StatusText();
        SoundHandler.main.PlaySFX("shake");
    }

    void OnResult(GambPlayerResult result)
    {
        state = MNTX.State.GetResult;
        var dice = new DicePoint(result.point);
        lastDice = dice;
        // Dice 6, 3 and 4 give "6 - 3 - 4  =  13  TÀI".
        m_Dice.Text = $"{dice.p1} - {dice.p2} - {dice.p3}  =  {dice.total}  {(MNTX.SideOf(dice.total) == MNTX.BetType.High ? "TÀI" : "XỈU")}";
        GameData.main.SetBalance(result.balance, updateUI: true);
        // A win replaces the usual status; with nothing won the text is the plain one for the
        // result.
        m_Status.Text = result.money > 0 ? "Thắng " + Util.FormatKoinK(result.money) : StatusText();
    }

    string StatusText() => state switch
    {
        MNTX.State.Bet => "Đặt cược",
        MNTX.State.Shake => "Đang lắc",
        MNTX.State.GetResult or MNTX.State.SetResult => "Kết quả",
        _ => "Chờ ván mới",
    };

    public void DoPickSide(MNTX.BetType picked)
    {
        side = picked;
        m_PickHigh.Turn(picked == MNTX.BetType.High);
        m_PickLow.Turn(picked == MNTX.BetType.Low);
    }

    public void DoQuickKey(int key)
    {
        var amount = StakeKeys.QuickAmount(key, snapshot?.BetMin ?? DEFAULT_MIN, snapshot?.QuickAmounts ?? []);
        // Taps add up: with a minimum of 1000 and no offered amounts, key 1 tapped twice gives
        // 10000. A sum too large for a long leaves the amount unchanged.
        stakeAmount = StakeKeys.Add(stakeAmount, amount);
        m_Amount.Text = Util.FormatKoinK(stakeAmount);
    }

    public void ClearStake()
    {
        stakeAmount = 0;
        m_Amount.Text = "0";
    }

    public void DoClickStake()
    {
        // The checks run from phase to side to amount to balance, and the first that fails ends
        // the call. A zero amount ends it without a message.
        if (state != MNTX.State.Bet) { Toast.Show("Chưa đến lúc đặt cược", 2); return; }
        if (side == MNTX.BetType.None) { Toast.Show("Hãy chọn Tài hoặc Xỉu", 2); return; }
        if (stakeAmount <= 0) return;
        if (stakeAmount > GameData.main.GetBalance()) { Toast.Show("Bạn không đủ tiền để đặt cược", 2); return; }
        pendingStake = stakeAmount;
        Game.main.session.MNTXBet((int)side, pendingStake, MoneyType, NoTickets);
        // With the amount back at 0, a second tap sends nothing.
        ClearStake();
    }
}
