/*
 * Carries a chip's id, value and origin (fromGamePos and fromGate, both -1 until set) along with
 * its looks. Value and text are separate: SetValue writes the text only with makeUI, and SetLabel
 * leaves Value alone. The focus mark blinks in a loop begun in OnStarted, while SetFocus only
 * shows or hides it.
 */
namespace Kivra.Table;

/// <summary>One betting chip: picture, value, a blinking focus mark, and moves between seats, spots and piles.</summary>
public sealed partial class GamebChip : Component
{
    public const string TEMPLATE = "Prefabs/Game/GamebChip";
    const float BLINK = 0.25f;

    ICallback.CallFunc2<int>? onClickCB;

    public int Id { get => m_Id; set => m_Id = value; }

    public long Value { get; set; }

    public int fromGamePos { get; set; } = -1;

    public int fromGate { get; set; } = -1;

    public Vector2 anchoredPosition { get => m_Rect.Position; set => m_Rect.Position = value; }

    public Vector2 sizeDelta { get => m_Rect.Size; set => m_Rect.Size = value; }

    public bool activeSelf => m_Rect.ActiveSelf;

    /// <summary>Reports the chip's template id, not its value.</summary>
    public void DoClick() => onClickCB?.Invoke(m_Id);

    /// <summary>
    /// Holds one callback: a later call replaces it, and null makes taps do nothing.
    /// </summary>
    public void SetOnClickCallback(ICallback.CallFunc2<int>? func) => onClickCB = func;

    public void SetValue(long l, bool makeUI, long minRoundUp)
    {
        Value = l;
        if (makeUI) SetLabel(minRoundUp <= 0 ? Util.FormatKoinK(l) : Util.FormatKoinAndRoundUp(l, minRoundUp));
    }

    public void SetLabel(string s) => m_TxtValue.Text = s;

    /// <summary>
    /// Native size wins over width and height and is applied to the picture alone. Otherwise the
    /// whole button is resized, but only if both are above 0: 40 by 0 keeps the old size.
    /// </summary>
    public void SetImage(Sprite? sprite, bool nativeSize, float width, float height)
    {
        m_ImgChip.Sprite = sprite;
        if (nativeSize) m_ImgChip.SetNativeSize();
        else if (width > 0 && height > 0) m_Rect.Size = new(width, height);
    }

    public void SetFocus(bool focus) => m_GoFocus.SetActive(focus);

    /// <summary>Flying chips let taps through.</summary>
    public void SetBlocksRaycasts(bool block) => m_Rect.PassesTaps = !block;

    public void SetFromGamePos(int i) => fromGamePos = i;

    public void SetFromGate(int i) => fromGate = i;

    public void SetActive(bool active) => m_Rect.SetActive(active);

    public void MoveTo(Vector2 to, float duration, ICallback.CallFunc? onTweenComplete)
    {
        // Ends an earlier move first, since two tweens would both write the position.
        m_Rect.KillTweens();
        m_Rect.MoveTo(to, duration).OnComplete(() => onTweenComplete?.Invoke());
    }

    protected override void OnStarted() =>
        Tween.Sequence(m_GoFocus, m_GoFocus.FadeTo(0.5f, BLINK), m_GoFocus.FadeTo(1, BLINK)).Looped();
}
