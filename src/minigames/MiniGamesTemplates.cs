namespace Kivra.MiniGames;

/// <summary>The overlay games' launcher and windows.</summary>
public static class MiniGamesTemplates
{
    public static void Register()
    {
        Templates.Register(MinigamePort.TEMPLATE, () => new MinigamePort());
    }
}
