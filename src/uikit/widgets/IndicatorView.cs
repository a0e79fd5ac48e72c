namespace Kivra.UiKit;

/// <summary>A row of dots, one to a page, with the current one lit.</summary>
public sealed class IndicatorView(float width, float height, float spacing = 8) : Component
{
    readonly List<IndicatorDot> lstIndicatorDot = [];

    public int lastIndex { get; private set; } = -1;

    /// <param name="radiusMax">0 for half the row's height. Dots shrink until they fit the row.</param>
    public void AddItem(int count, int indexFocus, float radiusMax = 0)
    {
        lstIndicatorDot.Clear();
        lastIndex = -1;
        SetActive(count > 0);
        foreach (var child in Node.Children)
            child.SetActive(false);
        var diameter = Math.Min(radiusMax > 0 ? 2 * radiusMax : Node.Height, (Node.Width - spacing * (count - 1)) / count);
        for (var i = 0; i < count; i++)
        {
            var dot = (Node.Children.ElementAtOrDefault(i) ?? IndicatorDot.Load(Node)).Get<IndicatorDot>()!;
            dot.Sized(new Vector2(Math.Max(diameter, 0))).SetActive(true);
            dot.Blur();
            lstIndicatorDot.Add(dot);
        }
        Focus(indexFocus);
    }

    public void Focus(int index)
    {
        if ((uint)index >= lstIndicatorDot.Count)
            return;
        lstIndicatorDot.ElementAtOrDefault(lastIndex)?.Blur();
        lstIndicatorDot[lastIndex = index].Focus();
    }

    public void SetActive(bool active) => Node.SetActive(active);

    protected override Node Build() => Row(spacing).Sized(width, height);
}
