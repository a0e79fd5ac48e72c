namespace Kivra.UiKit;

public static class UiKitTemplates
{
    public static void Register()
    {
        Templates.Register(IndicatorDot.Path, () => new IndicatorDot());
    }
}
