namespace Kivra.Engine;

/// <summary>The keys that the client acts on. The last four stand for their shortcuts.</summary>
public enum Key { Tab, Return, Escape, Backspace, Delete, Left, Right, Home, End, SelectAll, Copy, Cut, Paste }
