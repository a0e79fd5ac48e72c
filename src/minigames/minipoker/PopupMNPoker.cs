/*
 * Plays one poker round at a time. A spin answer brings the balance, the win and five card ids;
 * each id becomes a stop on its reel, and OnFrame turns the reels until the panel calls
 * ShowGameResult. ShowResult then plays the hand's name and the win, and EndRound receives GoOn,
 * which pulls again when auto is on. The phase lies in two flags that are never both true: onSpin
 * while the reels turn, onResult while the outcome is shown, neither when idle.
 */
using Kivra.CardGames.Poker;
using Kivra.Slots;
using static Kivra.Core.Constants;

namespace Kivra.MiniGames;

/// <summary>Mini poker: five reels of cards over any screen. The server deals the hand and pays it; the reels only stop on it.</summary>
public sealed partial class PopupMNPoker : MiniSpinOverlay
{
    public const string NODE = "PopupMNPoker", TEMPLATE = "Prefabs/Game/PopupMNPoker";
    /// <summary>
    /// CARD_FIRST is the index of the first card in the answer, so the hand takes 6 to 10 and a
    /// full answer has at least 11 integers.
    /// </summary>
    const int CARD_FIRST = 6, NAME_FONT = 60;
    const float NAME_SCALE = 0.5f, NAME_FADE = 0.5f, NAME_LIFE = 1;
    static readonly string[] Pots = StakeCodes(CODE_MINIPOKER);

    /// <summary>
    /// Refilled by each answer and read only after the reels stop, when ShowResult works out the
    /// hand's category.
    /// </summary>
    readonly List<int> lstCardIdResult = [];
    bool onSpin, onResult;
    long winMoney;

    /// <summary>
    /// Returned by reference, so reading or setting it acts on the jackpot store itself;
    /// parkedAward gives the base class the same slot.
    /// </summary>
    public static ref CommonVectorValue? JACKPOT_PROTO => ref Game.main.jackpots.MiniPoker;

    public string potIdNow => gamecodeChild;

    public override string gamecodeParent => CODE_MINIPOKER;

    protected override ref bool isOpen => ref GameData.main.isMNPKActive;

    protected override ref CommonVectorValue? parkedAward => ref JACKPOT_PROTO;

    public static void Show() => Show(ref GameData.main.isMNPKActive, NODE, TEMPLATE);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_SMPanelMain.SetCheckWorkingCallback(CheckWorking);
        m_SMPanelMain.SetPreventUpdateSpinCallback(PreventUpdateSpin);
        m_SMPanelMain.SetShowGameResultCallback(ShowGameResult);
        m_SMPanelMain.IniData(CODE_MINIPOKER);
    }

    protected override void OnStarted() => InitData();

    void InitData()
    {
        InitPots();
        // The reels get the same configuration that GetIndexResult searches, so a stop it returns
        // fits the strips on them.
        m_SMPanelMain.SetMatrix(smConfigData);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (onSpin && !onResult) m_SMPanelMain.DoSpin(Stage.DeltaTime);
    }

    public override bool CheckWorking() => onSpin || onResult;

    /// <summary>
    /// The exact opposite of the condition in OnFrame; change the two together.
    /// </summary>
    bool PreventUpdateSpin() => onResult || !onSpin;

    void DoClickHistory() => Game.main.session.MNPKHistory();

    void DoClickGuide() => PopupGameGuide.Show(GUIDE, "HƯỚNG DẪN " + Util.GetNameFromCode(CODE_MINIPOKER, toUpper: true));

    const string GUIDE = """
        Chọn một trong ba mức cược rồi nhấn QUAY. Năm cột bài dừng lại thành một tay bài năm lá, được trả thưởng theo tay bài:

        • Thùng phá sảnh lớn (10 J Q K A cùng chất): ăn hũ của mức cược.
        • Thùng phá sảnh: x1000 · Tứ quý: x150 · Cù lũ: x50 · Thùng: x20
        • Sảnh: x13 · Sám cô: x8 · Hai đôi: x5 · Đôi J trở lên: x2,5

        TỰ ĐỘNG quay liên tục cho đến khi tắt hoặc hết tiền; NHANH quay tự động với cột bài dừng nhanh hơn.
        """;

    protected override void SendSpin() => Game.main.session.MNPKPlay(betNow);

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        switch (serviceId)
        {
            case IService.MNPK_PLAY: OnSpinAnswer(ISocket.Parse<CommonVectorValue>(data)); break;
            case IService.MNPK_HISTORY: PopupMNPKHistory.Show(MNPKHistoryData.ReadAll(new VectorReader(ISocket.Parse<CommonVectorValue>(data)))); break;
        }
        return base.ProcessSocketData(serviceId, data);
    }

    void OnSpinAnswer(CommonVectorValue answer)
    {
        // An answer that is not taken leaves before it can touch the balance, the win or the
        // reels.
        if (!TakeAnswer()) return;
        var ints = answer.lstIntValue;
        // Each index is checked on its own, since a short answer may still hold a balance: with
        // three integers the balance is set and the win is 0.
        if (ints.Count > 1) GameData.main.SetBalance(ints[1]);
        winMoney = ints.Count > 5 ? ints[5] : 0;
        lstCardIdResult.Clear();
        // A short answer holds no hand: the round ends without the reels turning.
        if (ints.Count < CARD_FIRST + MNPKSpin.HandSize)
        {
            Log.Warning($"A mini poker answer without its hand ({ints.Count} integers)");
            ResetAction();
            // Sets the balance to its present value for the sake of updateUI, as no reels or
            // result display follow on this path.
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

    /// <summary>
    /// Turns a card id into its first position on the column's strip: on a strip of 4, 9, 17 the id
    /// 9 gives 1. A missing column or a card not on the strip gives -1.
    /// </summary>
    public int GetIndexResult(int column, int cardId) => smConfigData.GetMatrixFromColId(column)?.IndexOf(cardId) ?? -1;

    void CheckResultThenSpin()
    {
        // The panel is prepared before onSpin lets OnFrame turn it. The quick switch is read here,
        // at the start of the spin.
        m_SMPanelMain.PrepareToSpin(onQuick ? SMColumnSpeed.Quick : SMColumnSpeed.Normal);
        (onSpin, onResult) = (true, false);
    }

    void ShowGameResult()
    {
        // A repeated call during the result would otherwise start a second ShowResult and end the
        // round twice.
        if (onResult) return;
        (onSpin, onResult) = (false, true);
        Run(ShowResult());
    }

    /// <summary>
    /// A loss goes straight to EndRound, a named win waits 1.5 seconds in all, and a win without a
    /// name half a second.
    /// </summary>
    IEnumerable<Wait> ShowResult()
    {
        if (winMoney > 0)
        {
            // The hand's name grows in the middle on a band that keeps the cards beneath it readable.
            if (HandName(PokerHandCheck.Check(lstCardIdResult).type) is { } name)
            {
                m_GameEffect.DOScaleLabelEffect(name, NAME_SCALE, NAME_FADE, NAME_LIFE, light: true, NAME_FONT, banner: true);
                yield return Wait.Seconds(1);
            }
            m_GameEffect.DOMoveMoneyEffect(winMoney, 1, 0.5f, 0.5f, sfx: "win");
            yield return Wait.Seconds(0.5f);
        }
        EndRound(GoOn);
    }

    /// <summary>The name under the reels for a paid hand; none for a hand without a category.</summary>
    public static string? HandName(PokerHandCheck.Type type) => type switch
    {
        PokerHandCheck.Type.None => null,
        PokerHandCheck.Type.RoyalFlush => PokerHandCheck.GetNameFromType(type, false, "") + " (Jackpot)",
        PokerHandCheck.Type.Pair => "Đôi J+",
        _ => PokerHandCheck.GetNameFromType(type, false, ""),
    };

    void GoOn()
    {
        // Cleared before the next pull, because CheckWorking reports a round under way while it is
        // set.
        onResult = false;
        if (onAuto) PullHandle();
    }
}
