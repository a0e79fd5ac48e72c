/*
 * Builds the small betting table: a column for each side, the countdown and dice between them, and
 * the quick keys above the row with the amount and its buttons. Build fills the label and key
 * fields that OnSnapshot and the phase methods write to, so it must run before them.
 */
namespace Kivra.MiniGames;

partial class PopupMNTaiXiu
{
    const float Width = 760, Height = 480;

    Label m_Countdown = null!, m_High = null!, m_Low = null!, m_HighMine = null!, m_LowMine = null!, m_Dice = null!, m_Status = null!,
        m_Amount = null!;
    ButtonOnOff m_PickHigh = null!, m_PickLow = null!;
    /// <summary>
    /// The index is the key number passed to DoQuickKey. Before the first snapshot the captions
    /// stand for 1000, 5000, 10000, 50000, 100000 and 500000.
    /// </summary>
    Button[] m_QuickKeys = null!;

    protected override Node Build()
    {
        m_PickHigh = Pick("TÀI", "High", () => DoPickSide(MNTX.BetType.High));
        m_PickLow = Pick("XỈU", "Low", () => DoPickSide(MNTX.BetType.Low));
        return MiniFrame.Build(Width, Height, "Images/Minigame/icon_taixiusv", DoDestroy, [
            (m_Status = Theme.Title("")).Anchored(Anchor.Top, 0, -30),
            Column(6, m_PickHigh, m_High = Theme.MoneyLabel("0", Theme.Body), m_HighMine = Theme.Label("0", Theme.Small))
                .Anchored(Anchor.Left, 120, 40),
            Column(6, m_PickLow, m_Low = Theme.MoneyLabel("0", Theme.Body), m_LowMine = Theme.Label("0", Theme.Small))
                .Anchored(Anchor.Right, -120, 40),
            (m_Countdown = Theme.Title("", 64)).At(0, 60).Named("Countdown"),
            (m_Dice = Theme.Bold("", Theme.Large, Theme.Money)).At(0, -10).Named("Dice"),
            Row(6, m_QuickKeys = [.. Enumerable.Range(0, QUICK_KEYS).Select(key => Theme.Button(QuickCaption(key, null),
                    () => DoQuickKey(key), 84, 40).Named("Quick" + key))])
                .Anchored(Anchor.Bottom, 0, 80),
            Row(10, (m_Amount = Theme.MoneyLabel("0", Theme.Body)).Named("Amount"), Theme.Button("HỦY", ClearStake, 100, 44).Named("Cancel"),
                    Theme.MainButton("ĐẶT", DoClickStake, 120, 44).Named("Stake"))
                .Anchored(Anchor.Bottom, 0, 26),
        ]);
    }

    /// <summary>
    /// A tap runs onClick, and DoPickSide then sets both switches together, so one side at most is
    /// lit.
    /// </summary>
    static ButtonOnOff Pick(string text, string name, Action onClick)
    {
        var pick = new ButtonOnOff(Theme.Face(text, 56, lit: true), Theme.Face(text, 56, lit: false), name).Named(name).Sized(150, 56);
        pick.Node.Get<Button>()!.Clicked += onClick;
        // Matches side, which starts as None.
        pick.TurnOff();
        return pick;
    }
}
