namespace Kivra.Engine;

/// <summary>A clickable area. Its children are its face: they brighten under the pointer, darken when pressed and turn grey when disabled.</summary>
public class Button : Node
{
    bool pressed;

    public Button(Action? onClick = null)
    {
        Clicked = onClick;
        Pointer.Down = _ => pressed = true;
        Pointer.Up = _ => pressed = false;
        Pointer.Click = _ => Clicked?.Invoke();
    }

    public event Action? Clicked;

    /// <summary>The first label of the face.</summary>
    public Label? Caption => GetInChildren<Label>();

    public string Text
    {
        get => Caption?.Text ?? "";
        set => Caption?.Text = value;
    }

    /// <summary>Whether the face shows the hover, pressed and disabled states.</summary>
    public bool ShowsStates { get; set; } = true;

    internal override Ink Shade(Ink ink)
    {
        ink = base.Shade(ink);
        if (!ShowsStates)
            return ink;
        if (!Interactable)
            return new(ink.Alpha * 0.85f, ink.Tint * 0.7f, Grey: true);
        return Input.Hovered == this ? ink with { Tint = ink.Tint * (pressed ? 0.78f : 1.15f) } : ink;
    }
}
