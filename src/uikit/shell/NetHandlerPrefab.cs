namespace Kivra.UiKit;

/// <summary>The hub's template: an overlay that blocks unseen, and dims the screen once its spinner shows.</summary>
sealed class NetHandlerPrefab : NetHandler
{
    protected override Node Build() => Layer(m_GoLoading = Layer(
        m_GoCircle = Layer(
            new Box(Color.Black.WithAlpha(0.45f)).Stretched(),
            new Box(Theme.Lacquer, Box.Round).Rimmed(Theme.Gold).Shadowed(6).Sized(96, 96),
            Theme.Drum(84).With(new RotateInfinity { m_RotateSpeed = 120 })).Named("Spinner"),
        m_TvLoading = Theme.Bold(size: Theme.Large).Outlined(Theme.Ink).At(0, -80)).Blocking().Named("Loading"));
}
