namespace Kivra.UiKit;

/// <summary>Tab and Shift+Tab walk through a form's fields; Escape and Return leave them.</summary>
public sealed class TabNavigation(params TextField[] m_ListSelectable) : Component
{
    public bool m_IsWrapAround { get; init; } = true;

    protected override void OnFrame()
    {
        if (Input.WentDown(Key.Tab))
            Next(backward: Input.ShiftHeld)?.Focus();
        if (Input.WentDown(Key.Escape) || Input.WentDown(Key.Return))
            Input.Focused = null;
    }

    TextField? Next(bool backward)
    {
        // A form that lies under another popup leaves the key to that one.
        var fields = m_ListSelectable.Where(IsWithinReach).ToList();
        var place = Input.Focused is { } focused ? fields.IndexOf(focused) : -1;
        if (place < 0)
            return fields.FirstOrDefault();
        var next = place + (backward ? -1 : 1);
        return fields.ElementAtOrDefault(m_IsWrapAround ? (next + fields.Count) % fields.Count : next);
    }

    static bool IsWithinReach(TextField field) => field.IsInteractable && Input.NodeAt(field.WorldRect.Center)?.IsWithin(field) is true;
}
