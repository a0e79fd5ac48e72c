/*
 * Holds what the items of a bonus game share: the opened flag, the button and the prize label. A
 * tap only reports the id; the item changes when its owner calls Open, and DoReset makes it
 * pickable again.
 */
namespace Kivra.Slots;

/// <summary>A pickable item of a bonus game: a plot to dig or a jar to break.</summary>
public abstract class SMMinigameBottle : Component
{
    protected const string IDLE = "idle";

    ICallback.CallFunc2<int>? callback;

    public int id { get; set; }
    public bool opened { get; private set; }
    public string shownMoney => m_TxtMoney.Text;

    protected abstract Button m_Button { get; }
    protected abstract Label m_TxtMoney { get; }
    protected abstract Animator m_SkeletonBottle { get; }

    public void SetCallback(ICallback.CallFunc2<int>? callback) => this.callback = callback;

    public void DoClick() => callback?.Invoke(id);

    public bool CheckOpened() => opened;

    /// <summary>
    /// The prize text is not shown here: a subclass calls ShowMoney when its animation has reached
    /// the right moment.
    /// </summary>
    public virtual void Open(int result, string win)
    {
        opened = true;
        m_Button.Interactable = false;
    }

    public virtual void DoReset()
    {
        opened = false;
        m_Button.Interactable = true;
        m_TxtMoney.Text = "";
    }

    protected void ShowMoney(string win) => m_TxtMoney.Text = win;
}
