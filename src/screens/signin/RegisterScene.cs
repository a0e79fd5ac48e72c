using static varn.proto.IService;

namespace Kivra.Screens;

/// <summary>A full screen of its own for registering; it returns to the stand-alone sign-in screen.</summary>
public sealed partial class RegisterScene : GameListener
{
    public bool agreePolicy { get; private set; }

    public string username { get; private set; } = "";
    public string password { get; private set; } = "";

    public string captcha => m_TxtCaptcha.Text;

    public void GenCaptcha() => m_TxtCaptcha.Text = Captcha.Next();

    public void DoClickPolicyAgree()
    {
        agreePolicy = !agreePolicy;
        m_BtnPolicy.Turn(agreePolicy);
    }

    public void DoClickBack() => Game.main.LoadScene(ScreenNames.LOGIN);

    public void DoClickRegister()
    {
        var (name, pass) = (m_InputAccount.Text, m_InputPass.Text);
        if (RegisterCheck.FirstProblem(name, pass, m_InputPassRe.Text, m_InputCaptcha.Text, captcha, agreePolicy) is { } problem)
        {
            Toast.Show(problem);
            if (problem == RegisterCheck.WRONG_CODE) GenCaptcha();
            return;
        }
        (username, password) = (name, pass);
        Game.main.session.Register(name, pass);
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (serviceId == REGISTER) OnRegistered(new VectorReader(data));
        return base.ProcessSocketData(serviceId, data);
    }

    protected override void OnStarted()
    {
        m_BtnPolicy.Turn(agreePolicy);
        GenCaptcha();
    }

    void OnRegistered(VectorReader answer)
    {
        var (result, message) = (answer.Long(), answer.TextOr(""));
        if (result == 0)
        {
            Toast.Show(message);
            GenCaptcha();
            return;
        }

        // Remembered, so that the sign-in screen shows the new account.
        GamePrefs.Remember = true;
        (GamePrefs.Username, GamePrefs.Password) = (username, password);
        PopupConfirm.Show(message, Notices.TITLE, "Xác nhận", action1Callback: _ => Game.main.LoadScene(ScreenNames.LOGIN));
    }
}
