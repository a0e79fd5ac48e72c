namespace Kivra.HouseGames;

/// <summary>
/// The Xoc dia felt: the plate with its four discs under the bowl, the six gates with the table's and the user's totals, each seat's
/// chips on them, the chip tray, the dealer's buttons and the countdown of the phase. Seats here are client positions.
/// </summary>
public sealed partial class XocDiaDeck : GameDeck
{
    public const string TEMPLATE = "Prefabs/Game/PanelDeckXocDia";
    public const int BTN_BAN_CHAN = 0, BTN_BAN_LE = 1, BTN_DUOI_CHAN = 2, BTN_DUOI_LE = 3, BTN_CAN = 4;
    public static readonly long[] XFactors = [1, 5, 10, 50, 100];
    const float CHIP_SIZE = 25, CHIP_STEP = 3, COLUMN_STEP = 10, BOWL_LIFT = 100, SHAKE_STEP = 0.05f;
    const int CHIPS_A_COLUMN = 10, SHAKES = 10;
    static readonly Vector2 PlateHome = new(0, -113), BowlHome = new(3, 9);

    /// <summary>Every flying chip made so far; a hidden one is free.</summary>
    readonly List<GamebChip> lstFlyChip = [];
    ITimerData countdown = ITimerData.FromValue(0);

    public bool allowBet { get; set; }

    /// <summary>The table stake; a chip is worth a few of it, so a stake of nothing breaks no amount into chips.</summary>
    public long xValue { get; private set; }

    public long currentChipValue => m_ChipTray.currentChipValue;

    /// <summary>Whole seconds left of the phase; the text counts down by whole seconds only.</summary>
    public long runTime => countdown.time;

    public RoundTime roundTime => m_RoundTime;

    public XocDiaTK xocdiaTK => m_XocDiaTK;

    public IReadOnlyList<GamebChip> flyChips => lstFlyChip;

    /// <summary>The chips of stakes given back, waiting at their seats: the result puts them away there, whichever gate wins.</summary>
    readonly HashSet<GamebChip> returnedChips = [];

    /// <summary>The chips on the felt or in the air.</summary>
    public IEnumerable<GamebChip> shownChips => lstFlyChip.Where(chip => chip.activeSelf);

    public long BetTotal(int gate) => m_Gates[gate].betTotal;

    public long BetMe(int gate) => m_Gates[gate].betMe;

    public bool IsWinShown(int gate) => m_Gates[gate].winShown;

    public bool IsBowlLifted => m_Bat.Y > BowlHome.Y + BOWL_LIFT / 2;

    public Vector2 platePosition => m_BoxDia.Position;

    public Vector2 bowlPosition => m_Bat.Position;

    public void SetRunTime(long seconds) => countdown = ITimerData.FromValue(Math.Max(seconds, 0));

    /// <summary>A negative position is the plate.</summary>
    public override Vector2 GetAvatarAnchorPosition(int gamepos) => gamepos >= 0 ? base.GetAvatarAnchorPosition(gamepos) : IAvatar.InCanvasSpace(m_BoxDia);

    public void SetChipValue(long stake)
    {
        xValue = stake;
        m_ChipTray.SetChipValue(stake);
    }

    public void DoClickGate(int gate, int type)
    {
        if (allowBet) Game.main.session.XocDiaDatCua(gate, currentChipValue, false);
    }

    public void SetHistory(long countChan, long countLe)
    {
        m_TxtCountChan.Text = "CHẴN " + UIText.StringColor(countChan.ToString(System.Globalization.CultureInfo.InvariantCulture), "#ff0");
        m_TxtCountLe.Text = "LẺ " + UIText.StringColor(countLe.ToString(System.Globalization.CultureInfo.InvariantCulture), "#ff0");
    }

    public void SetActiveButtonMakeHost(bool play, bool cancel)
    {
        m_GoLamCai.SetActive(play);
        m_GoBoLamCai.SetActive(cancel);
    }

    public void SetActiveButtonHostSell(bool active, IReadOnlyList<int>? lstButton, bool hideAllFirst)
    {
        if (hideAllFirst) HideAllButton();
        for (var i = 0; i < m_HostButtons.Length; i++)
            if (lstButton == null || lstButton.Contains(i)) m_HostButtons[i].SetActive(active);
    }

    public void HideAllButton()
    {
        SetActiveButtonMakeHost(false, false);
        foreach (var button in m_HostButtons) button.SetActive(false);
    }

    public void SetActiveBoxChip(bool active) => m_ChipTray.Node.SetActive(active);

    /// <summary>Twelve figures: the table's totals of gates 0 to 5, then the user's own; a gate of -1 updates all six.</summary>
    public void SetBetOnGate(XocDiaFigures figures, int gate)
    {
        for (var i = 0; i < XocDia.GateCount; i++)
            if (gate < 0 || gate == i) m_Gates[i].SetBet(figures.Totals[i], figures.Own[i]);
    }

    /// <summary>Only the even and the odd gate, as a purchase or a refund tells them.</summary>
    public void SetBetOnSides(XocDiaFigures figures)
    {
        for (var i = 0; i < 2; i++) m_Gates[i].SetBet(figures.Totals[i], figures.Own[i]);
    }

    /// <summary>Chips for an amount fly from the seat to the top of its pile on the gate, the largest first.</summary>
    public void EffectFlyChipBet(int gamepos, int gate, long diff, Node parent)
    {
        foreach (var kind in GetListBet(diff)) AddFlyChip(gamepos, gate, kind, parent, null, null, 0.2f);
    }

    /// <summary>The kinds of chip for an amount, largest first; a remainder below one stake shows none, and a huge amount a few.</summary>
    public IEnumerable<int> GetListBet(long diff) => ChipBreakdown.Kinds(ChipBreakdown.Count(diff, xValue, XFactors, roundUp: false));

    /// <summary>Where the next chip of a seat on a gate lands: ten to a column, each three units above the last, columns ten apart.</summary>
    public Vector2 GetFlyChipAP(int gamepos, int gate)
    {
        if (m_Gates.FirstOrDefault(g => g.gate == gate) is not { } place) return Vector2.Zero;
        var n = lstFlyChip.Count(chip => chip.activeSelf && chip.fromGamePos == gamepos && chip.fromGate == gate);
        return place.GetPotInitAP(gamepos, true) + new Vector2(n / CHIPS_A_COLUMN * COLUMN_STEP, n % CHIPS_A_COLUMN * CHIP_STEP);
    }

    /// <summary>A chip from the pool flies and stays where it lands. By default it goes from the seat to the top of its pile.</summary>
    public GamebChip? AddFlyChip(int gamepos, int gate, int chipIndex, Node parent, Vector2? from, Vector2? to, float duration,
        Action<GamebChip>? arrived = null)
    {
        if (chipIndex < 0 || chipIndex >= XFactors.Length || m_Gates.All(g => g.gate != gate)) return null;
        var chip = lstFlyChip.Find(chip => !chip.activeSelf);
        if (chip == null)
        {
            chip = Util.LoadTemplateWithParent(GamebChip.TEMPLATE, parent).Get<GamebChip>()!;
            chip.Node.Name = "FlyChip";
            chip.SetBlocksRaycasts(false);
            chip.SetActive(false);
            lstFlyChip.Add(chip);
        }
        chip.SetImage(ChipTray.ChipSprite(chipIndex), false, CHIP_SIZE, CHIP_SIZE);
        returnedChips.Remove(chip);
        (chip.fromGamePos, chip.fromGate) = (gamepos, gate);
        chip.anchoredPosition = from ?? GetAvatarAnchorPosition(gamepos);
        var target = to ?? GetFlyChipAP(gamepos, gate);
        chip.Node.SetAsLastSibling();
        chip.SetActive(true);
        chip.MoveTo(target, duration, arrived == null ? null : () => arrived(chip));
        return chip;
    }

    /// <summary>A player took all of his bets back.</summary>
    public void HuyCuoc(int gamepos, XocDiaFigures figures)
    {
        foreach (var chip in shownChips.Where(chip => chip.fromGamePos == gamepos).ToList()) SendHome(chip, GetAvatarAnchorPosition(gamepos), 0.5f);
        SetBetOnGate(figures, -1);
    }

    public void CuocX2(int gamepos, XocDiaFigures figures, Node parent)
    {
        for (var gate = 0; gate < XocDia.GateCount; gate++)
        {
            var before = m_Gates[gate].betTotal;
            m_Gates[gate].SetBet(figures.Totals[gate], figures.Own[gate]);
            EffectFlyChipBet(gamepos, gate, figures.Totals[gate] - before, parent);
        }
    }

    /// <summary>The dealer's buttons: cover always; refuse a side that has bets; sell the larger side.</summary>
    public void CaiHo(long totalBetChan, long totalBetLe)
    {
        List<int> buttons = [BTN_CAN];
        if (totalBetChan > 0) buttons.Add(BTN_DUOI_CHAN);
        if (totalBetLe > 0) buttons.Add(BTN_DUOI_LE);
        if (totalBetLe < totalBetChan) buttons.Add(BTN_BAN_CHAN);
        else if (totalBetChan < totalBetLe) buttons.Add(BTN_BAN_LE);
        SetActiveButtonHostSell(true, buttons, true);
    }

    /// <summary>A refusal sends every chip back to its seat.</summary>
    public void CaiCanCua(XocDia.DealerCall call)
    {
        HideAllButton();
        if (call is XocDia.DealerCall.CAI_DUOI_CHAN or XocDia.DealerCall.CAI_DUOI_LE)
            foreach (var chip in shownChips.ToList()) SendHome(chip, GetAvatarAnchorPosition(chip.fromGamePos), 0.2f);
    }

    /// <summary>A buyer of the even side has his money on the odd gate, whose number is the side's.</summary>
    public void MuaCua(int gamepos, XocDia.Side side, XocDiaFigures figures, long diff, Node parent)
    {
        SetBetOnSides(figures);
        EffectFlyChipBet(gamepos, (int)side, diff, parent);
    }

    /// <summary>
    /// Stakes that nobody covered go home: chips for each amount fly from the top of the seat's pile to the seat, and wait there, still of
    /// that gate, until the result or the next round takes them.
    /// </summary>
    public void LangThuaThieu(XocDia.Gate gate, XocDiaFigures figures, IReadOnlyDictionary<int, long> returned, Node parent)
    {
        SetBetOnSides(figures);
        foreach (var (seat, money) in returned.Where(pair => pair.Key >= 0))
            foreach (var kind in GetListBet(money))
                if (AddFlyChip(seat, (int)gate, kind, parent, GetFlyChipAP(seat, (int)gate), GetAvatarAnchorPosition(seat), 0.2f) is { } chip)
                    returnedChips.Add(chip);
    }

    /// <summary>Lifts the bowl, shows the discs and the winning gates; a second later the chips go to the winners and the plate.</summary>
    public bool SetResult(int point)
    {
        m_Bat.KillTweens();
        m_Bat.MoveToY(m_Bat.Y + BOWL_LIFT, 0.2f);
        if (XocDia.RedDiscs((XocDia.ResultPoint)point) is { } red)
            for (var i = 0; i < m_ArrayDot.Length; i++) m_ArrayDot[i].Sprite = Util.LoadSpriteGameb(i < red ? "dot_r" : "dot_w");
        var winners = XocDia.GetGateFromResult((XocDia.ResultPoint)point).ConvertAll(gate => (int)gate);
        foreach (var gate in m_Gates) gate.SetActiveWinAnim(winners.Contains(gate.gate));
        Delay(1, () =>
        {
            foreach (var chip in shownChips.ToList())
            {
                if (!winners.Contains(chip.fromGate) && !returnedChips.Contains(chip)) chip.fromGamePos = -1;
                chip.MoveTo(GetAvatarAnchorPosition(chip.fromGamePos), 0.5f, () => chip.SetActive(false));
            }
        });
        return winners.Contains((int)XocDia.Gate.CHAN);
    }

    /// <summary>The plate, with the bowl on it, rocks from side to side for two seconds.</summary>
    public void TweenShake(Action? onCompleteCallback)
    {
        m_BoxDia.KillTweens();
        Tween.Sequence(m_BoxDia, m_BoxDia.MoveToX(-15, SHAKE_STEP), m_BoxDia.MoveToX(0, SHAKE_STEP), m_BoxDia.MoveToX(15, SHAKE_STEP),
            m_BoxDia.MoveToX(0, SHAKE_STEP)).Looped(SHAKES).OnComplete(() => onCompleteCallback?.Invoke());
    }

    /// <summary>A new round: betting closed, gates and chips cleared, the plate at its place and the bowl back over it.</summary>
    public void DoReset()
    {
        allowBet = false;
        HideAllButton();
        foreach (var gate in m_Gates) gate.DoReset();
        foreach (var chip in lstFlyChip) chip.SetActive(false);
        m_RoundTime.Stop();
        m_TxtTickTime.Text = "";
        m_BoxDia.Position = PlateHome;
        m_Bat.KillTweens();
        m_Bat.MoveTo(BowlHome, 0.2f);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var gate in m_Gates) gate.SetOnClickCallback(DoClickGate);
    }

    protected override void OnFrame()
    {
        if (countdown <= 0)
        {
            m_TxtTickTime.Text = "";
            return;
        }
        var passed = Core.ITimer.GetTimePassInSeconds(countdown.lastTicks);
        if (passed >= 1) countdown -= passed;
        m_TxtTickTime.Text = countdown > 0 ? Core.ITimer.GetTimeDisplay(countdown.time, Core.ITimer.SS) : "";
    }

    /// <summary>A chip goes back to its seat, leaves its gate and is put away.</summary>
    static void SendHome(GamebChip chip, Vector2 seat, float seconds) => chip.MoveTo(seat, seconds, () => PutAway(chip));

    static void PutAway(GamebChip chip)
    {
        (chip.fromGamePos, chip.fromGate) = (-1, -1);
        chip.SetActive(false);
    }
}
