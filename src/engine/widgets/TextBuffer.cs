using System.Globalization;

namespace Kivra.Engine;

/// <summary>The text of a field with its caret and selection, and the edits that can be made to it.</summary>
sealed class TextBuffer
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The other end of the selection; at the caret when nothing is selected.</summary>
    public int Mark { get; private set; }

    public int Start => Math.Min(Caret, Mark);
    public int End => Math.Max(Caret, Mark);
    public string Selected => Text[Start..End];

    public void MoveTo(int index, bool selecting)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!selecting)
            Mark = Caret;
    }

    public void SelectAll() => (Mark, Caret) = (0, Text.Length);

    /// <summary>Moves by one character as the reader counts them, or to that end of the selection.</summary>
    public void Step(bool forward, bool selecting)
    {
        if (!selecting && Start != End)
            MoveTo(forward ? End : Start, false);
        else if (forward)
            MoveTo(Caret + StringInfo.GetNextTextElementLength(Text, Caret), selecting);
        else
            MoveTo(StringInfo.ParseCombiningCharacters(Text).LastOrDefault(boundary => boundary < Caret), selecting);
    }

    public void Erase(bool forward)
    {
        if (Start == End)
            Step(forward, selecting: true);
        Replace("", int.MaxValue);
    }

    /// <summary>Puts text in place of the selection, as much of it as the limit leaves room for.</summary>
    public void Replace(string typed, int limit)
    {
        var after = Text[End..];
        var before = Label.Composed(Text[..Start] + typed);
        var room = Math.Max(limit - after.Length, Start);
        if (before.Length > room)
            before = before[..(room > 0 && char.IsHighSurrogate(before[room - 1]) ? room - 1 : room)];
        Text = before + after;
        MoveTo(before.Length, false);
    }
}
