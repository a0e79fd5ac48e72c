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
    const float CHIP_MOVE = 0.5f, BOWL_LIFT = 100;

    /// <summary>Each seat's pile on each gate, by (client position, gate).</summary>
    readonly Dictionary<(int Seat, int Gate), ChipPile> piles = [];
    double runStamp;

    public bool allowBet { get; set; }

    public long xValue { get; private set; } = 1;

    public long currentChipValue => m_ChipTray.currentChipValue;

    /// <summary>Whole seconds left of the phase; the text counts down by whole seconds only.</summary>
    public long runTime { get; private set; }

    public RoundTime roundTime => m_RoundTime;

    public XocDiaTK xocdiaTK => m_XocDiaTK;

    public IReadOnlyDictionary<(int Seat, int Gate), ChipPile> chipPiles => piles;

    public long BetTotal(int gate) => m_Gates[gate].betTotal;

    public long BetMe(int gate) => m_Gates[gate].betMe;

    public bool IsWinShown(int gate) => m_Gates[gate].winShown;

    public bool IsBowlLifted => m_Bat.Y > m_BoxDia.Y + BOWL_LIFT / 2;

    public void SetRunTime(long seconds) => (runTime, runStamp) = (Math.Max(seconds, 0), Stage.Time);

    /// <summary>A negative position is the plate.</summary>
    public override Vector2 GetAvatarAnchorPosition(int gamepos) => gamepos >= 0 ? base.GetAvatarAnchorPosition(gamepos) : m_BoxDia.Position;

    public void SetChipValue(long stake)
    {
        xValue = Math.Max(stake, 1);
        m_ChipTray.SetChipValue(stake);
    }

    public void DoClickGate(int gate, int type)
    {
        if (allowBet) Game.main.session.XocDiaDatCua(gate, currentChipValue, false);
    }

    public void SetHistory(long countChan, long countLe)
    {
        m_TxtCountChan.Text = $"CHẴN <color=#ff0>{countChan}</color>";
        m_TxtCountLe.Text = $"LẺ <color=#ff0>{countLe}</color>";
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

    public void EffectFlyChipBet(int gamepos, int gate, long diff)
    {
        if (gate is < 0 or >= XocDia.GateCount || diff <= 0) return;
        var pile = Pile(gamepos, gate);
        var from = GetAvatarAnchorPosition(gamepos);
        foreach (var kind in ChipBreakdown.Kinds(ChipBreakdown.Count(diff, xValue, XFactors, roundUp: false)))
            pile.Take(FlyingChips.Make(Node, from, kind));
        pile.money += diff;
    }

    /// <summary>A player took all of his bets back.</summary>
    public void HuyCuoc(int gamepos, XocDiaFigures figures)
    {
        SendPilesTo(pile => pile.Key.Seat == gamepos, pile => GetAvatarAnchorPosition(gamepos), 0.2f);
        SetBetOnGate(figures, -1);
    }

    public void CuocX2(int gamepos, XocDiaFigures figures)
    {
        for (var gate = 0; gate < XocDia.GateCount; gate++)
        {
            var before = m_Gates[gate].betTotal;
            m_Gates[gate].SetBet(figures.Totals[gate], figures.Own[gate]);
            EffectFlyChipBet(gamepos, gate, figures.Totals[gate] - before);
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
            SendPilesTo(_ => true, pile => GetAvatarAnchorPosition(pile.Key.Seat), 0.2f);
    }

    /// <summary>A buyer of the even side has his money on the odd gate, whose number is the side's.</summary>
    public void MuaCua(int gamepos, XocDia.Side side, XocDiaFigures figures, long diff)
    {
        SetBetOnSides(figures);
        EffectFlyChipBet(gamepos, (int)side, diff);
    }

    /// <summary>Stakes that nobody covered go home; those chips go away at the seat and are never settled again.</summary>
    public void LangThuaThieu(XocDia.Gate gate, XocDiaFigures figures, IReadOnlyDictionary<int, long> returned)
    {
        SetBetOnSides(figures);
        foreach (var (seat, money) in returned.Where(pair => pair.Key >= 0 && pair.Value > 0))
        {
            if (!piles.TryGetValue((seat, (int)gate), out var pile)) continue;
            FlyingChips.FlyAway(Node, pile.Node.Position, GetAvatarAnchorPosition(seat), money, xValue, XFactors);
            pile.money -= money;
            if (pile.money > 0) continue;
            piles.Remove((seat, (int)gate));
            pile.Node.Destroy();
        }
    }

    /// <summary>Lifts the bowl, shows the discs and the winning gates; a second later the chips go to the winners and the plate.</summary>
    public bool SetResult(int point)
    {
        m_Bat.KillTweens();
        m_Bat.MoveTo(m_BoxDia.Position + new Vector2(0, BOWL_LIFT), 0.2f);
        if (XocDia.RedDiscs((XocDia.ResultPoint)point) is { } red)
            for (var i = 0; i < m_ArrayDot.Length; i++) m_ArrayDot[i].Sprite = Util.LoadSpriteGameb(i < red ? "dot_r" : "dot_w");
        var winners = XocDia.GetGateFromResult((XocDia.ResultPoint)point).ConvertAll(gate => (int)gate);
        foreach (var gate in m_Gates) gate.SetActiveWinAnim(winners.Contains(gate.gate));
        Delay(1, () => SendPilesTo(_ => true, pile => GetAvatarAnchorPosition(winners.Contains(pile.Key.Gate) ? pile.Key.Seat : -1), CHIP_MOVE));
        return winners.Contains((int)XocDia.Gate.CHAN);
    }

    /// <summary>The plate is shaken under the bowl.</summary>
    public void TweenShake(float seconds, Action? done)
    {
        m_Bat.KillTweens();
        m_Bat.Position = m_BoxDia.Position;
        var shakes = Enumerable.Range(0, (int)(seconds / 0.2f)).Select(i => m_BoxDia.RotateTo(i % 2 == 0 ? 8 : -8, 0.2f)).Cast<Tween>().ToList();
        Tween.Sequence(m_BoxDia, [.. shakes, m_BoxDia.RotateTo(0, 0.1f)]).OnComplete(() => done?.Invoke());
    }

    /// <summary>A new round: the bowl covers the plate, gates and piles are emptied and betting is closed.</summary>
    public void DoReset()
    {
        allowBet = false;
        m_Bat.KillTweens();
        m_Bat.Position = m_BoxDia.Position;
        foreach (var gate in m_Gates) gate.DoReset();
        foreach (var pile in piles.Values) pile.Node.Destroy();
        piles.Clear();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var gate in m_Gates) gate.SetOnClickCallback(DoClickGate);
    }

    protected override void OnFrame()
    {
        if (runTime <= 0)
        {
            m_TxtTickTime.Text = "";
            return;
        }
        var passed = (long)(Stage.Time - runStamp);
        if (passed >= 1) (runTime, runStamp) = (runTime - passed, runStamp + passed);
        m_TxtTickTime.Text = runTime > 0 ? $"{runTime:00}" : "";
    }

    ChipPile Pile(int seat, int gate)
    {
        if (piles.TryGetValue((seat, gate), out var pile)) return pile;
        pile = new ChipPile { mFromPlayerIndex = seat, mGate = gate, LabelShown = false };
        Node.Add(pile);
        pile.Node.Position = m_Gates[gate].PilePlace(seat);
        piles[(seat, gate)] = pile;
        return pile;
    }

    void SendPilesTo(Func<KeyValuePair<(int Seat, int Gate), ChipPile>, bool> which, Func<KeyValuePair<(int Seat, int Gate), ChipPile>, Vector2> to, float seconds)
    {
        foreach (var pair in piles.Where(which).ToList())
        {
            piles.Remove(pair.Key);
            pair.Value.FlyAway(to(pair), seconds);
        }
    }
}
