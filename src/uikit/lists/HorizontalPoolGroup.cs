namespace Kivra.UiKit;

/// <summary>Cells from left to right.</summary>
public sealed class HorizontalPoolGroup(Func<IPlaceable> cell, Vector2 cellSize, Vector2 spacing)
    : HorizontalOrVerticalPoolGroup(cell, cellSize, spacing)
{
    public enum Alignment { UpperLeft, MiddleLeft, LowerLeft }

    public Alignment m_ChildAlignment { get; init; }

    protected override int Axis => 0;

    protected override Vector2 Place(float offset, Vector2 spare) => new(offset, m_Spacing.Y - spare.Y * (int)m_ChildAlignment / 2);
}
