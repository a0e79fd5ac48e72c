namespace Kivra.Engine;

public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;
    public float Width => Size.X;
    public float Height => Size.Y;

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(a - b));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X <= Max.X && point.Y <= Max.Y;

    /// <summary>The whole pixels that the rectangle touches at all.</summary>
    internal Rect Touched => Between(new(MathF.Floor(Min.X), MathF.Floor(Min.Y)), new(MathF.Ceiling(Max.X), MathF.Ceiling(Max.Y)));

    /// <summary>The whole pixels that lie wholly inside the rectangle; empty when none do.</summary>
    internal Rect Filled
    {
        get
        {
            var (min, max) = (new Vector2(MathF.Ceiling(Min.X), MathF.Ceiling(Min.Y)), new Vector2(MathF.Floor(Max.X), MathF.Floor(Max.Y)));
            return max.X > min.X && max.Y > min.Y ? new(min, max - min) : default;
        }
    }

    /// <summary>The upright rectangle around this one after a transform.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        var half = (Vector2.Abs(new(matrix.M11, matrix.M12)) * Math.Abs(Width) + Vector2.Abs(new(matrix.M21, matrix.M22)) * Math.Abs(Height)) / 2;
        return new(Vector2.Transform(Center, matrix) - half, half * 2);
    }
}
