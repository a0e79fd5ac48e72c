/*
 * Sends a registration through the shared form and handles the REGISTER answer in
 * ProcessSocketData. A successful answer stores the sent credentials in GamePrefs, and confirming
 * the dialog then loads the sign-in screen.
 */
using static varn.proto.IService;

namespace Kivra.Screens;

/// <summary>A full screen of its own for registering; it returns to the stand-alone sign-in screen.</summary>
public sealed partial class RegisterScene : GameListener
{
    public bool agreePolicy => m_Form.agreePolicy;

    public string username { get; private set; } = "";
    public string password { get; private set; } = "";

    public string captcha => m_Form.captcha;

    public void GenCaptcha() => m_Form.GenCaptcha();

    public void DoClickPolicyAgree() => m_Form.DoClickPolicyAgree();

    public void DoClickBack() => Game.main.LoadScene(ScreenNames.LOGIN);

    public void DoClickRegister()
    {
        // A failed check gives null and leaves the credentials of the previous send in place.
        if (m_Form.Send() is { } sent) (username, password) = sent;
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        // Handled before the base sees the same answer, and the base alone decides the return
        // value.
        if (serviceId == REGISTER) OnRegistered(new VectorReader(data));
        return base.ProcessSocketData(serviceId, data);
    }

    protected override void OnStarted() => m_Form.DoReset();

    void OnRegistered(VectorReader answer)
    {
        var (result, message) = (answer.Long(), answer.TextOr(""));
        // Result 0 is a refusal: only the code is renewed, and the fields keep what was typed.
        if (result == 0)
        {
            Toast.Show(message);
            GenCaptcha();
            return;
        }

        // Remembered, so that the sign-in screen shows the new account.
        GamePrefs.Remember = true;
        (GamePrefs.Username, GamePrefs.Password) = (username, password);
        // Unlike the popup, this screen does not sign in by itself, and it shows the dialog even
        // when the message is empty.
        PopupConfirm.Show(message, Notices.TITLE, "Xác nhận", action1Callback: _ => Game.main.LoadScene(ScreenNames.LOGIN));
    }
}
