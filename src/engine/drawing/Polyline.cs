using SkiaSharp;

namespace Kivra.Engine;

/// <summary>A line through points given from the node's centre, for pay lines and charts.</summary>
public sealed class Polyline(Color color, float thickness) : Node
{
    SKPath? path;

    public Color Color { get; set => Restyle(ref field, value); } = color;
    public float Thickness { get; set => Restyle(ref field, value); } = thickness;

    /// <summary>The node takes a size that holds all the points.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get;
        set
        {
            field = [.. value];
            Size = value.Aggregate(Vector2.Zero, (reach, point) => Vector2.Max(reach, Vector2.Abs(point))) * 2;
            Release();
            Restyle();
        }
    } = [];

    internal override bool IsDrawn => Points.Count > 1;

    internal override void Paint(Painter painter, Vector2 size) => painter.Canvas.DrawPath(path ??= Trace(size / 2), painter.Paint(Color, Thickness));

    private protected override void Release()
    {
        path?.Dispose();
        path = null;
    }

    SKPath Trace(Vector2 centre)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. Points.Select(point => new SKPoint(centre.X + point.X, centre.Y - point.Y))], close: false);
        return builder.Detach();
    }
}
