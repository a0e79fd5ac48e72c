namespace Kivra.Screens;

/// <summary>The checks of a registration form, which both ways of registering make in the same order.</summary>
public static class RegisterCheck
{
    public const int MIN_PASSWORD = 6;
    public const string SHORT_PASSWORD = "Mật khẩu phải dài ít nhất 6 ký tự";
    public const string PASSWORDS_DIFFER = "Mật khẩu nhập lại không khớp";
    public const string WRONG_CODE = "Mã bảo vệ không đúng";
    public const string NO_POLICY = "Bạn phải đồng ý với chính sách bảo mật của chúng tôi";

    /// <returns>The message of the first check that fails, or null when all pass.</returns>
    public static string? FirstProblem(string username, string password, string passwordAgain, string typedCode, string shownCode, bool agreePolicy) =>
        string.IsNullOrEmpty(username) ? PopupLogin.NO_ACCOUNT
        : string.IsNullOrEmpty(password) ? PopupLogin.NO_PASSWORD
        : password.Length < MIN_PASSWORD ? SHORT_PASSWORD
        : password != passwordAgain ? PASSWORDS_DIFFER
        : typedCode != shownCode ? WRONG_CODE
        : !agreePolicy ? NO_POLICY
        : null;
}
