using Kivra.CardGames.Poker;
using Kivra.Slots;
using static Kivra.Core.Constants;

namespace Kivra.MiniGames;

/// <summary>Mini poker: five reels of cards over any screen. The server deals the hand and pays it; the reels only stop on it.</summary>
public sealed partial class PopupMNPoker : MiniOverlay, ISpinControls
{
    public const string NODE = "PopupMNPoker", TEMPLATE = "Prefabs/Game/PopupMNPoker";
    const int CARD_FIRST = 6;
    const float SPIN_TIMEOUT = 10, BUTTON_LOCK = 0.2f;
    static readonly string[] Pots = [CODE_MINIPOKER + "1", CODE_MINIPOKER + "2", CODE_MINIPOKER + "3"];

    SMConfigData configData = new();
    readonly List<int> lstCardIdResult = [];
    bool onSpin, onResult;

    public bool onQuick { get; private set; }

    public bool onAuto { get; private set; }
    long betNow, winMoney;
    Routine? waitingAnswer;

    public static ref CommonVectorValue? JACKPOT_PROTO => ref Game.main.jackpots.MiniPoker;

    public string potIdNow { get; private set; } = "";

    /// <summary>A spin has been sent and its answer has not come.</summary>
    public bool onRequest => waitingAnswer is not null;

    protected override ref bool isOpen => ref GameData.main.isMNPKActive;

    public static void Show() => Show(ref GameData.main.isMNPKActive, NODE, TEMPLATE);

    protected override void OnCreated()
    {
        base.OnCreated();
        configData = GameData.main.GetSMConfigDataFromCode(CODE_MINIPOKER) ?? new();
        foreach (var pot in m_ArrayPot) pot.SetOnClickCallback(DoPotClick);
        m_SMPanelMain.SetCheckWorkingCallback(CheckWorking);
        m_SMPanelMain.SetPreventUpdateSpinCallback(PreventUpdateSpin);
        m_SMPanelMain.SetShowGameResultCallback(ShowGameResult);
        m_SMPanelMain.IniData(CODE_MINIPOKER);
    }

    protected override void OnStarted() => InitData();

    void InitData()
    {
        foreach (var pot in m_ArrayPot) pot.label = Util.FormatKoinAndRoundUp(configData.GetBet(pot.id).money);
        DoPotClick(Pots[0]);
        m_SMPanelMain.SetMatrix(configData);
    }

    protected override void OnFrame()
    {
        m_Jackpot.preventUpdate = JACKPOT_PROTO != null;
        if (onSpin && !onResult) m_SMPanelMain.DoSpin(Stage.DeltaTime);
    }

    protected override void OnDestroyed()
    {
        // A spin sent and not answered has been paid for: the true balance is asked for.
        if (onRequest) Game.main.session.UpdateBalance();
        base.OnDestroyed();
    }

    protected override void ShowParkedJackpot() => JACKPOT_PROTO = Util.CheckJackpot(JACKPOT_PROTO);

    public bool CheckWorking() => onSpin || onResult;

    bool PreventUpdateSpin() => onResult || !onSpin;

    public void DoPotClick(string id)
    {
        if (CheckWorking() || id == potIdNow) return;
        potIdNow = id;
        betNow = configData.GetBet(id).money;
        ShowJackpot();
        foreach (var pot in m_ArrayPot) pot.Turn(pot.id == id);
    }

    void ShowJackpot() => m_Jackpot.CopyMoneyData(GameData.main.GetJackpotFromCode(potIdNow), "X");

    void DoClickHistory() => Game.main.session.MNPKHistory();

    void DoClickGuide() => PopupGameGuide.Show(GUIDE, "HƯỚNG DẪN " + Util.GetNameFromCode(CODE_MINIPOKER, toUpper: true));

    const string GUIDE = """
        Chọn một trong ba mức cược rồi nhấn QUAY. Năm cột bài dừng lại thành một tay bài năm lá, được trả thưởng theo tay bài:

        • Thùng phá sảnh lớn (10 J Q K A cùng chất): ăn hũ của mức cược.
        • Thùng phá sảnh: x1000 · Tứ quý: x150 · Cù lũ: x50 · Thùng: x20
        • Sảnh: x13 · Sám cô: x8 · Hai đôi: x5 · Đôi J trở lên: x2,5

        TỰ ĐỘNG quay liên tục cho đến khi tắt hoặc hết tiền; NHANH quay tự động với cột bài dừng nhanh hơn.
        """;

    public void PullHandle()
    {
        // One spin at a time: a second tap before the answer stakes nothing.
        if (CheckWorking() || onRequest) return;
        m_BtnSpin.TurnOn();
        m_BtnSpin.Node.Interactable = false;
        Delay(BUTTON_LOCK, () =>
        {
            m_BtnSpin.TurnOff();
            m_BtnSpin.Node.Interactable = true;
        });
        var balance = GameData.main.GetBalance();
        if (balance - betNow < 0)
        {
            Toast.Show("Bạn không đủ tiền để quay", 2);
            ResetAction();
            return;
        }
        GameData.main.SetBalance(balance - betNow, updateUI: true);
        waitingAnswer = Delay(SPIN_TIMEOUT, OnSpinLost);
        Game.main.session.MNPKPlay(betNow);
    }

    /// <summary>No answer came (the server refused, or the line dropped): play stops and the true balance is asked for.</summary>
    void OnSpinLost()
    {
        waitingAnswer = null;
        ResetAction();
        Game.main.session.UpdateBalance();
    }

    public void SetAutoPlay(bool on)
    {
        onAuto = on;
        m_BtnAuto.Turn(on);
    }

    public void SetQuickPlay(bool on)
    {
        onQuick = on;
        m_BtnQuick.Turn(on);
    }

    void ResetAction()
    {
        SetAutoPlay(false);
        SetQuickPlay(false);
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        switch (serviceId)
        {
            case IService.MNPK_PLAY: OnSpinAnswer(ISocket.Parse<CommonVectorValue>(data)); break;
            case IService.MNPK_HISTORY: PopupMNPKHistory.Show(MNPKHistoryData.ReadAll(new VectorReader(ISocket.Parse<CommonVectorValue>(data)))); break;
            case IService.GET_BOOM_EVENT: ShowJackpot(); break;
        }
        return false;
    }

    void OnSpinAnswer(CommonVectorValue answer)
    {
        if (!onRequest) return;
        waitingAnswer?.Cancel();
        waitingAnswer = null;
        var ints = answer.lstIntValue;
        if (ints.Count > 1) GameData.main.SetBalance(ints[1]);
        winMoney = ints.Count > 5 ? ints[5] : 0;
        lstCardIdResult.Clear();
        // A short answer holds no hand: the round ends without the reels turning.
        if (ints.Count < CARD_FIRST + MNPKSpin.HandSize)
        {
            Log.Warning($"A mini poker answer without its hand ({ints.Count} integers)");
            ResetAction();
            GameData.main.SetBalance(GameData.main.GetBalance(), updateUI: true);
            return;
        }
        for (var column = 0; column < MNPKSpin.HandSize; column++)
        {
            var cardId = (int)ints[CARD_FIRST + column];
            m_SMPanelMain.SetResult(column, GetIndexResult(column, cardId));
            lstCardIdResult.Add(cardId);
        }
        CheckResultThenSpin();
    }

    public int GetIndexResult(int column, int cardId) => configData.GetMatrixFromColId(column)?.IndexOf(cardId) ?? -1;

    void CheckResultThenSpin()
    {
        m_SMPanelMain.PrepareToSpin(onQuick ? SMColumnSpeed.Quick : SMColumnSpeed.Normal);
        (onSpin, onResult) = (true, false);
    }

    void ShowGameResult()
    {
        if (onResult) return;
        (onSpin, onResult) = (false, true);
        Run(ShowResult());
    }

    IEnumerable<Wait> ShowResult()
    {
        if (winMoney > 0)
        {
            if (HandName(PokerHandCheck.Check(lstCardIdResult).type) is { } name)
            {
                m_GameEffect.DOScaleLabelEffect(name, 0.5f, 0.5f, 1, true, 60);
                yield return Wait.Seconds(1);
            }
            m_GameEffect.DOMoveMoneyEffect(winMoney, 1, 0.5f, 0.5f, sfx: "win");
            yield return Wait.Seconds(0.5f);
        }
        GameData.main.SetBalance(GameData.main.GetBalance(), updateUI: true);
        if (JACKPOT_PROTO is { } award)
        {
            JACKPOT_PROTO = null;
            Util.CheckJackpot(award, GoOn);
        }
        else GoOn();
    }

    /// <summary>The label over the reels for a paid hand; none for a hand without a category.</summary>
    public static string? HandName(PokerHandCheck.Type type) => type switch
    {
        PokerHandCheck.Type.None => null,
        PokerHandCheck.Type.RoyalFlush => PokerHandCheck.GetNameFromType(type, false, "") + " (Jackpot)",
        PokerHandCheck.Type.Pair => "Đôi J+",
        _ => PokerHandCheck.GetNameFromType(type, false, ""),
    };

    void GoOn()
    {
        // The award popup may call back after the window has gone.
        if (IsDestroyed) return;
        onResult = false;
        if (onAuto) PullHandle();
    }
}
