/*
 * Checks a new password that is typed twice and sends it in the form that Util.EncryptNew gives
 * it. DoUpdate keeps the typed text in pwd; when the answer arrives through ProcessSocketData,
 * OnChanged saves that text in GamePrefs, empties both fields and closes the popup.
 */
namespace Kivra.Services;

/// <summary>Changes the password, typed twice.</summary>
public sealed partial class PopupUpdatePwd : BasePopup
{
    public const string NAME = "PopupUpdatePwd", TEMPLATE = "Prefabs/Home/" + NAME;
    public const int MIN_LENGTH = 6;

    /// <summary>The password last sent.</summary>
    public string pwd { get; private set; } = "";

    public static PopupUpdatePwd Show() => Open<PopupUpdatePwd>(NAME, TEMPLATE).Activate();

    public void DoUpdate()
    {
        var typed = m_InputPwd.Text;
        // The first rule broken picks the message: "abc" is reported as too short even if the
        // second field differs, and the fields are compared only from 6 characters on.
        var problem = typed.Length == 0 ? "Hãy cung cấp một mật khẩu"
            : typed.Length < MIN_LENGTH ? "Mật khẩu phải dài ít nhất 6 ký tự"
            : m_InputPwdRe.Text != typed ? "Mật khẩu nhập lại không khớp"
            : null;
        if (problem != null)
        {
            Toast.Show(problem);
            return;
        }
        // Kept until the answer, because OnChanged saves this value and the field may have been
        // edited in the meantime.
        pwd = typed;
        Game.main.session.UpdatePwd(Util.EncryptNew(pwd, GameData.main.seedCode));
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (serviceId == IService.UPDATE_PWD) OnChanged(ISocket.Parse<CommonString>(data).value ?? "");
        return base.ProcessSocketData(serviceId, data);
    }

    void OnChanged(string message)
    {
        // An empty message only means there is nothing to show; the password is still saved.
        if (message.Length > 0) Toast.Show(message);
        GamePrefs.Password = pwd;
        m_InputPwd.Text = m_InputPwdRe.Text = "";
        DoRecycle();
    }
}
