namespace Kivra.Screens;

/// <summary>The layout that the two stand-alone sign-in screens share: the service's mark on the left, the form on the right.</summary>
static class SignInForm
{
    public static Node Beside(Node form) => Row(90, Emblem.Build(220), form).Named("Form");
}
