/*
 * Draws one result as a small clickable picture with a number on it. Load makes a dot from the
 * template under a parent; the owner then sets side, text, focus and click callback separately, in
 * any order, as each setter touches its own part.
 */
namespace Kivra.MiniGames;

/// <summary>One past result as a dot: dark for Tài, light for Xỉu, with the newest marked. The statistics boards use it too.</summary>
public sealed class MNTXDotHistory : Component
{
    public const string TEMPLATE = "Prefabs/Game/MNTXDotHistory";
    public const float SIZE = 26;

    Picture m_ImgIcon = null!, m_GoFocus = null!;
    Label m_TxtPoint = null!;
    Action? onClickCB;

    public Node rectTransform => Node;

    public Vector2 sizeDelta => Node.Size;

    public Vector2 anchoredPosition { get => Node.Position; set => Node.Position = value; }

    /// <summary>1 for Tài, 0 for Xỉu, -1 before a side is set.</summary>
    public int type { get; private set; } = -1;

    public bool focused => m_GoFocus.ActiveSelf;

    public static MNTXDotHistory Load(Node parent) => Util.LoadTemplateWithParent(TEMPLATE, parent).Get<MNTXDotHistory>()!;

    /// <summary>
    /// Any value but 0 or 1 is ignored, leaving the previous side, picture and text colour in
    /// place.
    /// </summary>
    public void SetType(int side)
    {
        if (side is not (0 or 1)) return;
        type = side;
        m_ImgIcon.Sprite = Util.LoadSpriteHighLow(side == 1 ? "dot_high" : "dot_low");
        // The text colour follows the side to stay readable: white on the dark dot, black on the
        // light one.
        m_TxtPoint.Color = side == 1 ? Color.White : Color.Black;
    }

    public void SetFocus(bool focus) => m_GoFocus.SetActive(focus);

    public void SetText(string text) => m_TxtPoint.Text = text;

    public void SetActive(bool active) => Node.SetActive(active);

    public void SetOnClickCallback(Action? callback) => onClickCB = callback;

    public void DoClick() => onClickCB?.Invoke();

    protected override Node Build() => new Button(DoClick) { ShowsStates = false }.Sized(SIZE, SIZE).Named("Dot").Holding(
        m_GoFocus = new Picture("Images/Minigame/focus").Sized(SIZE + 10, SIZE + 10).Hidden(),
        m_ImgIcon = new Picture().Stretched(),
        m_TxtPoint = Theme.Bold("", 12));
}
