namespace Kivra.UiKit;

/// <summary>A short-lived text of the effects layer, in a light face for good news and a grey one for the rest.</summary>
public class LabelEffect : Component
{
    public const string TEMPLATE = "Prefabs/Game/LabelEffect";
    const float DEFAULT_SIZE = 40, WIDEST_SHRINK = 0.4f;

    protected Node m_Rect = null!;
    protected Label m_TxtLight = null!, m_TxtGray = null!;
    Routine? life;

    public bool isLight { get; private set; } = true;

    public Node rect => m_Rect;

    Label Shown => isLight ? m_TxtLight : m_TxtGray;

    public void SetText(string msg, bool light)
    {
        isLight = light;
        m_TxtLight.SetActive(light);
        m_TxtGray.SetActive(!light);
        Shown.Text = msg;
        FitPlate();
    }

    public void SetFontSize(float fontSize)
    {
        m_TxtLight.FontSize = m_TxtGray.FontSize = fontSize > 0 ? fontSize : DEFAULT_SIZE;
        FitPlate();
    }

    public float GetWidth(Vector2? scale = null) => Math.Min(Shown.PreferredWidth, Shown.MaxWidth) * (scale ?? m_Rect.Scale).X;

    public virtual float GetHeight(Vector2? scale = null, bool baseOnFontSize = false) =>
        (baseOnFontSize ? Shown.FontSize : Shown.PreferredHeight) * Fit * (scale ?? m_Rect.Scale).Y;

    /// <summary>How far the text shrinks to stay within its widest; 1 for a label without one.</summary>
    float Fit => Shown.PreferredWidth > Shown.MaxWidth ? Math.Max(Shown.MinScale, Shown.MaxWidth / Shown.PreferredWidth) : 1;

    public void StartLifeTime(float lifeTime, Action? callback)
    {
        life?.Cancel();
        life = Delay(lifeTime, () => callback?.Invoke());
    }

    public void DoDestroy() => m_Rect.Destroy();

    /// <summary>The ground under the text, sized to it with this much room around; none by default.</summary>
    protected virtual (Box Plate, Vector2 Padding)? Ground() => null;

    /// <summary>The widest the text is drawn; a longer text shrinks to it.</summary>
    protected virtual float Widest => float.PositiveInfinity;

    protected override Node Build()
    {
        m_Rect = Group(
            m_TxtLight = Theme.Title("", DEFAULT_SIZE),
            m_TxtGray = new Label("", DEFAULT_SIZE, Theme.Muted) { Bold = true }.Outlined(Theme.Ink, 2).Hidden()).Named(GetType().Name);
        foreach (var text in (Label[])[m_TxtLight, m_TxtGray]) (text.MaxWidth, text.MinScale) = (Widest, WIDEST_SHRINK);
        if ((ground = Ground()) is { Plate: var plate }) m_Rect.Insert(0, plate);
        return m_Rect;
    }

    (Box Plate, Vector2 Padding)? ground;

    void FitPlate()
    {
        if (ground is not var (plate, padding)) return;
        plate.Size = new Vector2(GetWidth(Vector2.One), Shown.FontSize * Fit) + 2 * padding;
        plate.Rim = isLight ? Theme.Gold : Theme.FaintGold;
    }
}

/// <summary>
/// A sum of money that flies up from a seat: gains in gold with a plus sign, losses in grey, on a dark pill of its own so that it
/// reads over cards, chips and the felt alike.
/// </summary>
public sealed class KoinEffect : LabelEffect
{
    public new const string TEMPLATE = "Prefabs/Game/KoinEffect";

    protected override (Box, Vector2)? Ground() => (new Box(Theme.Sunken, Box.Round).Rimmed(Theme.FaintGold, 1.5f).Shadowed(4), new(16, 5));

    protected override Node Build()
    {
        var node = base.Build();
        SetFontSize(Theme.Heading);
        return node;
    }

    public override float GetHeight(Vector2? scale = null, bool baseOnFontSize = true) => base.GetHeight(scale, true);
}

/// <summary>A word of the round across the middle of the table, on a lacquered band, so that it reads over the gates beneath it.</summary>
public sealed class BannerEffect : LabelEffect
{
    public new const string TEMPLATE = "Prefabs/Game/BannerEffect";

    protected override (Box, Vector2)? Ground() =>
        (new Box(Brush.Horizontal(Theme.Ink.WithAlpha(0.55f), Theme.Ink.WithAlpha(0.92f), Theme.Ink.WithAlpha(0.92f), Theme.Ink.WithAlpha(0.55f)), 14)
            .Rimmed(Theme.FaintGold, 1.5f), new(36, 8));
}

/// <summary>
/// A word of the round at a seat: on a dark ribbon, and never wider than the seat's own block, so that it reads over the cards and
/// the felt and does not reach a neighbour's cards or the player's own hand.
/// </summary>
public sealed class SeatWordEffect : LabelEffect
{
    public new const string TEMPLATE = "Prefabs/Game/SeatWordEffect";
    const float SEAT_WIDTH = 150;

    protected override float Widest => SEAT_WIDTH;

    protected override (Box, Vector2)? Ground() =>
        (new Box(Brush.Horizontal(Theme.Ink.WithAlpha(0.5f), Theme.Ink.WithAlpha(0.88f), Theme.Ink.WithAlpha(0.88f), Theme.Ink.WithAlpha(0.5f)), 12)
            .Rimmed(Theme.FaintGold, 1.5f).Shadowed(4), new(10, 5));
}
