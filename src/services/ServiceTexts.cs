namespace Kivra.Services;

static class ServiceTexts
{
    /// <summary>A time stamp in milliseconds, as the histories show it.</summary>
    public static string Time(long milliseconds) => Kivra.Core.ITimer.FormatTimeStampToLocalTime(milliseconds / 1000, "HH:mm dd/MM/yyyy");
}
