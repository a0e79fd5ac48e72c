namespace Kivra.Services;

static class ServiceTexts
{
    /// <summary>A time stamp in milliseconds, as the histories show it.</summary>
    public static string Time(long milliseconds) => Kivra.Core.ITimer.FormatTimeStampToLocalTime(milliseconds / 1000, "HH:mm dd/MM/yyyy");
}

static class ServiceForms
{
    /// <summary>A field with its caption above it, so that a filled field still says what it holds.</summary>
    public static Node Captioned(string caption, TextField field) =>
        Column(4, Theme.Label(caption, Theme.Small, Theme.Muted).Aligned(Anchor.Left).Sized(field.Width, 22), field);
}
