namespace Kivra.Table;

/// <summary>Where the cards of a hand go: spread between paddings with an overlap of 10 units to 40 % of a card, centred on an offset.</summary>
public readonly record struct HandGeometry(float x0, float y, float d, float w, float h)
{
    public const float MIN_OVERLAP = 10, MAX_OVERLAP = 0.4f, LIFT = 0.3f;

    /// <summary>The step from one card's centre to the next.</summary>
    public float step => w - d;

    public static HandGeometry Build(int numCard, float paddingBottom, float paddingLeft, float paddingRight, float scale, Vector2 offset, Vector2 layer)
    {
        var (w, h) = (Card.WIDTH_DEF * scale, Card.HEIGHT_DEF * scale);
        var wanted = numCard >= 2 ? w - (layer.X - (paddingLeft + paddingRight) - w) / (numCard - 1) : 0;
        var d = wanted < MIN_OVERLAP && numCard >= 2 ? MIN_OVERLAP : wanted;
        d = Math.Min(d, MAX_OVERLAP * w);
        var x0 = offset.X + w / 2 - (w + (w - d) * (numCard - 1)) / 2;
        if (x0 - w / 2 < paddingLeft - layer.X / 2) x0 = w / 2 + paddingLeft - layer.X / 2;
        var y = offset.Y + h / 2 - layer.Y / 2 + paddingBottom;
        return new(x0, y, d, w, h);
    }
}
