namespace Kivra.UiKit;

/// <summary>One line of a chat.</summary>
public sealed record ChatData(string sender = "", string message = "");
