namespace Kivra.Engine;

/// <summary>The containers that templates are made of.</summary>
public static class Ui
{
    /// <summary>A point that its children are placed around.</summary>
    public static Node Group(params IEnumerable<IPlaceable> children) => new Node().Holding(children);

    /// <summary>A group that covers its parent.</summary>
    public static Node Layer(params IEnumerable<IPlaceable> children) => Group(children).Stretched();

    public static StackLayout Row(float spacing, params IEnumerable<IPlaceable> children) =>
        new StackLayout(vertical: false) { Spacing = spacing }.Holding(children);

    public static StackLayout Column(float spacing, params IEnumerable<IPlaceable> children) =>
        new StackLayout(vertical: true) { Spacing = spacing }.Holding(children);

    public static GridLayout Grid(int columns, Vector2 cell, Vector2 spacing, params IEnumerable<IPlaceable> children) =>
        new GridLayout { Lanes = columns, CellSize = cell, Spacing = spacing }.Holding(children);

    /// <summary>An empty stretch of a row or column.</summary>
    public static Node Gap(float length) => new Node().Sized(length, length);

    /// <summary>Pushes its neighbours apart in a row or column of fixed length.</summary>
    public static Node Spring() => new Node().Growing();

    public static T Padded<T>(this T layout, float x, float y) where T : LayoutBox
    {
        layout.Padding = new(x, y);
        return layout;
    }

    /// <summary>Where the children sit when they leave room, as one of the <see cref="Anchor"/> points.</summary>
    public static T Aligned<T>(this T layout, Vector2 point) where T : LayoutBox
    {
        layout.Alignment = point;
        return layout;
    }
}
