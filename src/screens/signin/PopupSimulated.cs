namespace Kivra.Screens;

/// <summary>The dialog that stands in for an outside service while playing for practice. It says so in its corner.</summary>
public sealed partial class PopupSimulated : BasePopup
{
    public const string NAME = "PopupSimulated", TEMPLATE = "Prefabs/Home/" + NAME;
    public const string BADGE = "MÔ PHỎNG";
    const string BAD_PHONE = "Số điện thoại không hợp lệ";

    Action<string>? onAccept;
    Action? onCancel;

    /// <param name="field">The placeholder of a phone number field to fill in first, or null for none.</param>
    public static PopupSimulated Show(string title, string content, string accept, string? field, Action<string> onAccept, Action onCancel)
    {
        var popup = Open<PopupSimulated>(NAME, TEMPLATE);
        popup.Cancel();
        (popup.onAccept, popup.onCancel) = (onAccept, onCancel);
        popup.FillData(title, content, accept, field);
        return popup.Activate();
    }

    public void DoClickAccept()
    {
        var typed = m_InputField.Text.Trim();
        if (m_InputField.ActiveSelf && !IsPhoneNumber(typed))
        {
            Toast.Show(BAD_PHONE);
            return;
        }
        var accepted = onAccept;
        (onAccept, onCancel) = (null, null);
        DoRecycle();
        accepted?.Invoke(typed);
    }

    /// <summary>The close control and the cancel button: the service reports a cancellation.</summary>
    public void DoClickCancel()
    {
        Cancel();
        DoRecycle();
    }

    void Cancel()
    {
        var cancelled = onCancel;
        (onAccept, onCancel) = (null, null);
        cancelled?.Invoke();
    }

    void FillData(string title, string content, string accept, string? field)
    {
        m_TxtTitle.Text = title;
        m_TxtContent.Text = content;
        m_TxtAccept.Text = accept;
        m_InputField.Text = "";
        m_InputField.SetActive(field is not null);
        if (field is not null) m_InputField.Placeholder.Text = field;
    }

    static bool IsPhoneNumber(string text) => text.Length is >= 9 and <= 12 && text.All(char.IsAsciiDigit);
}
