using System.Diagnostics.CodeAnalysis;

namespace Kivra.Engine;

/// <summary>An editable text in a box. This half edits; TextField.View.cs shows.</summary>
public sealed partial class TextField : Box
{
    readonly TextBuffer buffer = new();
    string composing = "";

    /// <summary>Raised with the new text after every change, by the player or by code.</summary>
    public event Action<string>? TextChanged;

    /// <summary>Return was pressed in the field.</summary>
    public event Action? Submitted;

    [AllowNull]
    public string Text
    {
        get => buffer.Text;
        set => Edit(() =>
        {
            buffer.SelectAll();
            buffer.Replace(value ?? "", int.MaxValue);
        });
    }

    public bool IsPassword { get; set { field = value; Show(); } }

    /// <summary>Accepts digits only.</summary>
    public bool IsNumeric { get; set; }

    /// <summary>Wraps the text, and makes Return start a new line.</summary>
    public bool IsMultiline { get; set { field = value; Show(); } }

    public int MaxLength { get; set; } = 1000;
    public bool IsFocused => Input.Focused == this;

    public void Focus() => Input.Focused = this;

    internal void Type(string text)
    {
        composing = "";
        var accepted = string.Concat(text.Where(c => IsNumeric ? char.IsAsciiDigit(c) : !char.IsControl(c) || (IsMultiline && c == '\n')));
        Edit(() =>
        {
            if (accepted.Length > 0)
                buffer.Replace(accepted, MaxLength);
        });
    }

    internal void Compose(string text)
    {
        composing = Label.Composed(text);
        Show();
    }

    /// <summary>Applies a key; true when the rest of the client should not see it.</summary>
    internal bool Press(Key key, bool shift)
    {
        if (key == Key.Return && !IsMultiline)
        {
            Submitted?.Invoke();
            return false;
        }
        if (key == Key.Paste)
            Type(Stage.Platform.Clipboard);
        else
            Edit(() => Apply(key, shift));
        return key is not (Key.Tab or Key.Escape);
    }

    void Apply(Key key, bool shift)
    {
        switch (key)
        {
            case Key.Return: buffer.Replace("\n", MaxLength); break;
            case Key.Backspace or Key.Delete: buffer.Erase(forward: key == Key.Delete); break;
            case Key.Left or Key.Right: buffer.Step(forward: key == Key.Right, shift); break;
            case Key.Home or Key.End: buffer.MoveTo(key == Key.Home ? 0 : int.MaxValue, shift); break;
            case Key.SelectAll: buffer.SelectAll(); break;
            case Key.Copy or Key.Cut when !IsPassword && buffer.Selected.Length > 0: CopySelection(cut: key == Key.Cut); break;
        }
    }

    void CopySelection(bool cut)
    {
        Stage.Platform.Clipboard = buffer.Selected;
        if (cut)
            buffer.Replace("", MaxLength);
    }

    void Edit(Action change)
    {
        var before = buffer.Text;
        change();
        Show();
        if (buffer.Text != before)
            TextChanged?.Invoke(buffer.Text);
    }
}
