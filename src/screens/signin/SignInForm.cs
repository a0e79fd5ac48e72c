namespace Kivra.Screens;

/// <summary>What the sign-in popup and the two stand-alone sign-in screens have in common.</summary>
static class SignInForm
{
    /// <summary>A stand-alone screen: the service's mark on the left and, on the right, a framed form under its title.</summary>
    public static Node Screen(string title, float width, params IEnumerable<IPlaceable> form) => CanvasManager.Screen(
        Theme.Backdrop(),
        Row(90, Emblem.Build(220), Theme.Framed(Column(14, [Theme.Title(title), Theme.Divider(width), .. form]).Padded(40, 24))).Named("Form"));

    /// <summary>The account and password fields and the remember-me box; Return in the password field signs in.</summary>
    public static (TextField Account, TextField Password, ButtonOnOff Remember) AccountFields(float width, Action signIn, Action flipRemember)
    {
        var (account, password) = (Theme.Field("Tên đăng nhập", width).Named("Account"), Theme.Field("Mật khẩu", width).Named("Password"));
        password.IsPassword = true;
        password.Submitted += signIn;
        var remember = Theme.CheckBox("Ghi nhớ mật khẩu", 240).Named("Remember");
        remember.SetOnClickCallback(_ => flipRemember());
        return (account, password, remember);
    }
}
