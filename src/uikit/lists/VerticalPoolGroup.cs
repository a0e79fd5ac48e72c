namespace Kivra.UiKit;

/// <summary>Cells stacked from the top down.</summary>
public sealed class VerticalPoolGroup(Func<IPlaceable> cell, Vector2 cellSize, Vector2 spacing)
    : HorizontalOrVerticalPoolGroup(cell, cellSize, spacing)
{
    public VerticalPoolGroup(Func<IPlaceable> cell, Vector2 cellSize, float spacing = 0) : this(cell, cellSize, new Vector2(0, spacing)) { }

    public enum Alignment { UpperLeft, UpperCenter, UpperRight }

    public Alignment m_ChildAlignment { get; init; }

    protected override int Axis => 1;

    protected override Vector2 Place(float offset, Vector2 spare) => new(spare.X * (int)m_ChildAlignment / 2 + m_Spacing.X, -offset);
}
