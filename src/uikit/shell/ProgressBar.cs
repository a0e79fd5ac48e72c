namespace Kivra.UiKit;

/// <summary>A gold bar that fills a sunken track from the left.</summary>
public sealed class ProgressBar(float width, float height = 14) : Component
{
    const float Inset = 2;

    readonly Box fill = new Box(Theme.Gold, Box.Round) { Gloss = 0.3f }.Anchored(Anchor.Left, Inset).Hidden();

    /// <summary>From 0 to 1.</summary>
    public float Amount
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            fill.Size = new Vector2(float.Lerp(height, width, field), height) - new Vector2(2 * Inset);
            fill.SetActive(field > 0);
        }
    }

    public static string Percent(float amount) => $"{amount * 100:0}%";

    protected override Node Build() => Theme.Pill(width, height).Holding(fill);
}
