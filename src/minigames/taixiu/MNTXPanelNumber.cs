namespace Kivra.MiniGames;

/// <summary>The stake keypad: a box of quick amounts, or a box of digit keys, the switch between them, and OK and cancel.</summary>
public sealed class MNTXPanelNumber : Component
{
    const string TO_DIGITS = "Chọn số", TO_QUICK = "Chọn nhanh";
    const float KEY_HEIGHT = 40;

    Node m_GoBoxQuick = null!, m_GoBoxNumber = null!;
    Label m_TxtBtnSelect = null!;
    Button[] quickKeys = [], numberKeys = [];
    Action<long>? onQuickClickCB;
    Action<int, int>? onNumberClickCB;
    Action? onSelectClickCB, onOKClickCB, onCancelClickCB;

    /// <summary>The smallest stake, which the quick amounts multiply when the server offers none.</summary>
    public long blindMin { get; private set; } = 1000;

    /// <summary>True while the quick amounts are shown, false while the digit keys are.</summary>
    public bool quick { get; private set; } = true;

    public bool init { get; private set; }

    public bool activeSelf => Node.ActiveSelf;

    /// <summary>Takes the minimum stake and the server's quick amounts, the first time only.</summary>
    public void InitData(long blind, IReadOnlyList<long> quickAmounts)
    {
        if (init) return;
        init = true;
        blindMin = blind;
        for (var key = 0; key < quickKeys.Length; key++)
        {
            var amount = StakeKeys.QuickAmount(key, blind, quickAmounts);
            quickKeys[key].SetActive(amount > 0);
            quickKeys[key].Text = Util.FormatKoinAndRoundUp(amount, blind);
            quickKeys[key].Clicked += () => onQuickClickCB?.Invoke(amount);
        }
    }

    public void SetActive(bool active) => Node.SetActive(active);

    /// <summary>Shows the quick box or the digit box.</summary>
    public void ShowQuick(bool showQuick)
    {
        quick = showQuick;
        m_GoBoxQuick.SetActive(showQuick);
        m_GoBoxNumber.SetActive(!showQuick);
        m_TxtBtnSelect.Text = showQuick ? TO_DIGITS : TO_QUICK;
    }

    public void DoClickSelect() => onSelectClickCB?.Invoke();

    public void DoClickOK() => onOKClickCB?.Invoke();

    public void DoClickCancel() => onCancelClickCB?.Invoke();

    public void SetOnQuickClickCallback(Action<long>? callback) => onQuickClickCB = callback;

    public void SetOnNumberClickCallback(Action<int, int>? callback) => onNumberClickCB = callback;

    public void SetOnSelectClickCallback(Action? callback) => onSelectClickCB = callback;

    public void SetOnOKClickCallback(Action? callback) => onOKClickCB = callback;

    public void SetOnCancelClickCallback(Action? callback) => onCancelClickCB = callback;

    protected override Node Build()
    {
        quickKeys = [.. StakeKeys.lstQuickFactor.Select((_, key) => Theme.Button("", null, 86, KEY_HEIGHT).Named("Quick" + key))];
        numberKeys = [.. StakeKeys.lstNumberFactor.Select(factor =>
            Theme.Button(KeyCaption(factor), () => onNumberClickCB?.Invoke(factor.Multiplier, factor.Digit), 58, KEY_HEIGHT)
                .Named("Key" + KeyCaption(factor)))];
        var select = new Button(DoClickSelect).Named("Select").Sized(150, KEY_HEIGHT)
            .Holding(Theme.Face("", KEY_HEIGHT, lit: false).Stretched(), m_TxtBtnSelect = Theme.Bold(TO_DIGITS, Theme.Body));
        return Group(
                new Box(Theme.Lacquer, 18).Rimmed(Theme.Gold, 2).Shadowed(10).Stretched(),
                m_GoBoxQuick = Row(6, quickKeys).Anchored(Anchor.Top, 0, -10),
                (m_GoBoxNumber = Row(4, numberKeys).Anchored(Anchor.Top, 0, -10)).Hidden(),
                Row(12, select, Theme.Button("HỦY", DoClickCancel, 130, KEY_HEIGHT).Named("Cancel"),
                        Theme.MainButton("ĐỒNG Ý", DoClickOK, 150, KEY_HEIGHT).Named("OK"))
                    .Anchored(Anchor.Bottom, 0, 10))
            .Sized(760, 106).Named("PanelNumber").Blocking();
    }

    /// <summary>A key's caption: its digit, "000", or "Xóa" for the key that deletes the last digit.</summary>
    static string KeyCaption((int Multiplier, int Digit) factor) => factor switch
    {
        (_, < 0) => "Xóa",
        (1000, 0) => "000",
        _ => factor.Digit.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
