/*
 * Serves as one action button, which ActionGameGroup creates from a template and then gives its
 * picture, size, id, label and callback. A click runs DoClick, which hands the current actionID to
 * the callback. Picture and label are stretched over m_Button, so sizing the button sizes them
 * too.
 */
namespace Kivra.Table;

/// <summary>A button of the action bar: a picture with its label, reporting its action id.</summary>
public class ButtonActionGame : Component
{
    ICallback.CallFunc2<int>? onClickCB;

    protected Button m_Button = null!;
    protected Picture m_ImgAction = null!;
    protected Label m_TxtAction = null!;

    /// <summary>
    /// ActionGameGroup finds buttons by this id, so it should be unique within a group.
    /// </summary>
    public int actionID { get; set; }

    public string text { get => m_TxtAction.Text; set => m_TxtAction.Text = value; }

    public Vector2 sizeDelta => m_Button.Size;

    public void DoClick() => onClickCB?.Invoke(actionID);

    public void SetOnClickCallback(ICallback.CallFunc2<int>? callback) => onClickCB = callback;

    public void SetActive(bool active) => Node.SetActive(active);

    public void SetInteractable(bool interactable) => m_Button.Interactable = interactable;

    /// <summary>The gold picture takes dark lettering, any other picture light lettering.</summary>
    public void SetImage(Sprite? sprite, bool nativeSize, float width, float height)
    {
        m_ImgAction.Sprite = sprite;
        // This works only while loading the same name gives an equal sprite each time.
        m_TxtAction.Color = sprite == Util.LoadSpriteGameb("btn_action") ? Theme.OnGold : Theme.Text;
        // Runs after the picture is set, because the native size is read from it.
        SetSize(nativeSize, width, height);
    }

    /// <summary>
    /// If neither case applies, the button keeps its size: nativeSize false with -1 by -1 leaves a
    /// new button at 164 by 56.
    /// </summary>
    public void SetSize(bool nativeSize, float width, float height)
    {
        if (nativeSize && m_ImgAction.Sprite is { } sprite) m_Button.Size = sprite.Size;
        else if (!nativeSize && width > 0 && height > 0) m_Button.Size = new(width, height);
    }

    public Vector2 GetAnchoredPosition(bool relativeInCanvasSpace) =>
        relativeInCanvasSpace ? IAvatar.InCanvasSpace(m_Button) : m_Button.Position;

    /// <summary>The action picture stretched under a bold label.</summary>
    protected override Node Build() => m_Button = new Button(DoClick).Named("ButtonActionGame").Sized(164, 56).Holding(
        m_ImgAction = new Picture().Stretched(),
        m_TxtAction = Theme.Bold("", Theme.Large, Theme.OnGold).Stretched(14, 2, 14, 4));
}
