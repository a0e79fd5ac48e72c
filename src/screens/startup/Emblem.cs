namespace Kivra.Screens;

/// <summary>The service's mark: the bronze drum above its name.</summary>
static class Emblem
{
    public static Node Build(float size) => Column(size * 0.04f,
        new Box(Theme.Lacquer, Box.Round).Rimmed(Theme.Gold, 4).Shadowed(12).Sized(size, size).Holding(Theme.Drum(size * 0.92f)),
        Theme.Title("KIVRA", size * 0.3f),
        Theme.Divider(size * 1.2f),
        Theme.Label("Game bài · Slot · Mini game", Theme.Large, Theme.Muted));
}
