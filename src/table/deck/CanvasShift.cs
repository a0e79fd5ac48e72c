namespace Kivra.Table;

/// <summary>
/// How far a change of the canvas moves what is anchored to it: a point anchored at a corner moves by half the growth each way, one
/// anchored in the middle not at all.
/// </summary>
public readonly record struct CanvasShift(Vector2 Grown)
{
    /// <summary>The move of a point anchored at a fraction of the canvas, (0, 0) being its bottom left.</summary>
    public Vector2 At(Vector2 anchor) => (anchor - new Vector2(0.5f)) * Grown;
}
