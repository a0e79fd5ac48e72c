namespace Kivra.Slots;

/// <summary>How the slot lists write their cells.</summary>
public static class SMListCells
{
    public static string Time(long milliseconds) => ITimer.FormatTimeStampToLocalTime(milliseconds / 1000, "HH:mm dd/MM/yyyy");

    public static string Type(long type) => type switch { 0 => "Spin", 1 => "Mini Game", 2 => "Jackpot", _ => "" };
}
