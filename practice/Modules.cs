namespace Kivra.Practice;

static class Modules
{
    /// <summary>Every game and service of the practice server. Hooks reach them in this order.</summary>
    public static IEnumerable<PracticeModule> Create(Casino casino)
    {
        yield return new SignInModule(casino);
        yield return new Services.ShopModule(casino);

        // Home screen

        // Tables and card games

        // House games

        // Slot machines

        // Overlay games
        yield return new MiniGames.TaiXiuModule(casino);
        yield return new MiniGames.BauCuaModule(casino);
    }
}
