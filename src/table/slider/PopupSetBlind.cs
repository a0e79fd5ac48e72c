/*
 * Asks the player for one amount. Show opens or reuses the popup for an id and replaces its texts
 * and both callbacks; SetValueRange then sets up the slider. Each callback receives the popup
 * itself, so an OK handler can read GetBlind and close the popup from there. Build makes the
 * labels and the slider that these methods write to.
 */
namespace Kivra.Table;

/// <summary>A dialog around one amount slider, with OK and cancel; one popup per id ("Raise", "Buyin").</summary>
public sealed partial class PopupSetBlind : BasePopup
{
    public const string NAME = "PopupSetBlind", TEMPLATE = "Prefabs/Game/" + NAME;

    ICallback.CallFunc2<PopupSetBlind>? onOkCB, onCancelCB;

    public static PopupSetBlind Show(string title, string ok, string cancel, ICallback.CallFunc2<PopupSetBlind>? onOkCallback,
        ICallback.CallFunc2<PopupSetBlind>? onCancelCallback, string id)
    {
        var popup = Open<PopupSetBlind>(NAME + id, TEMPLATE).Activate();
        popup.SetTitle(title);
        popup.SetOk(ok);
        popup.SetCancel(cancel);
        (popup.onOkCB, popup.onCancelCB) = (onOkCallback, onCancelCallback);
        return popup;
    }

    public BlindSlider slider => m_BlindSlider;

    public void SetValueRange(long min, long max, float sliderValue)
    {
        // The bounds go in before the value, so that the value meets the new range and not the
        // previous one.
        m_BlindSlider.SetBlindMinMax(min, max);
        m_BlindSlider.SetSliderValue(sliderValue);
    }

    public long GetBlind() => m_BlindSlider.blindNow;

    /// <summary>The popup stays open; its screen closes it.</summary>
    public void DoClickOK() => onOkCB?.Invoke(this);

    public void DoClickCancel()
    {
        // A cancel callback takes over the closing as well; the popup recycles itself only when
        // there is none.
        if (onCancelCB != null) onCancelCB(this);
        else DoRecycle();
    }

    public void DoDestroy() => Node.Destroy();

    public void DoFocus() => Node.SetActive(true);

    public void SetTitle(string s) => m_TxtTitle.Text = s;

    public void SetOk(string s) => m_TxtOK.Text = s;

    public void SetCancel(string s) => m_TxtCancel.Text = s;

    public void SetOnOKCallback(ICallback.CallFunc2<PopupSetBlind>? func) => onOkCB = func;

    public void SetOnCancelCallback(ICallback.CallFunc2<PopupSetBlind>? func) => onCancelCB = func;
}
