/*
 * Keeps a sum and shows it, with up to three chips, on one node that callers size, fade and move.
 * The sum and its text can differ: AddMoney builds on money, SetLabel changes only the text, and
 * SetMoney without makeUI changes only the sum. SetUI and ModeChipOnly give the two looks; the
 * second hides picture and text, and SetUI does not show them again.
 */
namespace Kivra.Table;

/// <summary>A money board with a pot picture and chip icons: the common pot, a seat's bet, or chips flying between them.</summary>
public sealed partial class BoardPotBlind : Component
{
    public const string TEMPLATE = "Prefabs/Game/BoardPotBlind";
    static readonly Vector2 DefaultPot = new(120, 40), DefaultChip = new(30, 30);

    public long money { get; private set; }

    public float alpha { get => m_AlphaGroup.Alpha; set => m_AlphaGroup.Alpha = value; }

    public Vector2 anchoredPosition { get => m_RectMain.Position; set => m_RectMain.Position = value; }

    public Vector2 sizeDelta { get => m_RectMain.Size; set => m_RectMain.Size = value; }

    public bool activeSelf => m_RectMain.ActiveSelf;

    public static BoardPotBlind Create(Node parent) => Templates.Instantiate<BoardPotBlind>(TEMPLATE, parent);

    public void SetUI(Vector2? sizePot, float scaleIcon, float resizeTextMaxSize, float resizeTextMinSize, int countChipActive, Color? colorPot)
    {
        var iconWidth = m_RectIcon.Width;
        m_RectMain.Size = sizePot ?? DefaultPot;
        m_RectIcon.Scale = new(scaleIcon);
        // The left inset follows the icon's scale, so a larger icon takes room from the text: a
        // width of 36 at scale 0.5 gives 18.
        m_TxtMoney.Stretched(iconWidth * scaleIcon, 0, 6, 0);
        m_TxtMoney.FontSize = resizeTextMaxSize;
        // A ratio of the two sizes: 20 and 10 give 0.5. A maximum of 0 or less takes 0.6 instead
        // of dividing by it.
        m_TxtMoney.MinScale = resizeTextMaxSize > 0 ? resizeTextMinSize / resizeTextMaxSize : 0.6f;
        ShowChips(countChipActive, null);
        m_ImgPot.Color = colorPot ?? Color.White;
    }

    /// <summary>Only chips, no board nor text: the look of a chip that flies to the pot.</summary>
    public void ModeChipOnly(Vector2? sizeAChip, Sprite? sprite, int countChipActive)
    {
        m_ImgPot.SetActive(false);
        m_TxtMoney.SetActive(false);
        m_RectMain.Size = m_RectIcon.Size = sizeAChip ?? DefaultChip;
        ShowChips(countChipActive, sprite);
    }

    public void SetMoney(long m, bool makeUI, long minRoundUp)
    {
        money = m;
        if (makeUI) m_TxtMoney.Text = minRoundUp <= 0 ? Util.FormatKoinK(m) : Util.FormatKoinAndRoundUp(m, minRoundUp);
    }

    public void AddMoney(long m, bool makeUI, long minRoundUp) => SetMoney(money + m, makeUI, minRoundUp);

    public void ResetMoney()
    {
        money = 0;
        m_TxtMoney.Text = "";
    }

    public void SetLabel(string s) => m_TxtMoney.Text = s;

    /// <summary>
    /// The position is read before the running tween is killed, so a call in mid-flight goes on
    /// from where the board is.
    /// </summary>
    public void MoveTo(Vector2 to, float duration, ICallback.CallFunc? onTweenComplete) => MoveFromTo(anchoredPosition, to, duration, onTweenComplete);

    public void MoveFromTo(Vector2 from, Vector2 to, float duration, ICallback.CallFunc? onTweenComplete)
    {
        // Must come before the position is set, or the earlier tween could pull the board off its
        // new start.
        KillAllTween();
        anchoredPosition = from;
        m_RectMain.MoveTo(to, duration).OnComplete(() => onTweenComplete?.Invoke());
    }

    public void KillAllTween() => m_RectMain.KillTweens();

    public void SetActive(bool active) => m_RectMain.SetActive(active);

    public void SetAsLastSibling() => m_RectMain.SetAsLastSibling();

    public void DoDestroy() => m_RectMain.Destroy();

    public Vector2 GetAnchoredPosition(bool relativeInCanvasSpace) => relativeInCanvasSpace ? IAvatar.InCanvasSpace(m_RectMain) : anchoredPosition;

    /// <summary>
    /// A count of 2 shows the first two chips and hides the third; 0 or less hides them all. A null
    /// sprite keeps the present pictures, and hidden chips keep theirs in any case.
    /// </summary>
    void ShowChips(int count, Sprite? sprite)
    {
        for (var i = 0; i < m_ArrayChip.Length; i++)
        {
            m_ArrayChip[i].SetActive(i < count);
            if (i < count && sprite != null) m_ArrayChip[i].Sprite = sprite;
        }
    }
}
