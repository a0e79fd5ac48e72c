namespace Kivra.Desktop;

/// <summary>No window can be opened. The message is one line, fit to show to the user.</summary>
public sealed class NoDisplayException(string? reason) : Exception($"Kivra needs a display and could not open a window: {reason}");
