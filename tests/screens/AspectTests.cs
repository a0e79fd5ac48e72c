namespace Kivra.Screens.Tests;

/// <summary>Every table, at the narrowest and the widest window shapes: all its controls stay on the screen, and closed panels off it.</summary>
public sealed class AspectTests
{
    static readonly (int Width, int Height, string Name)[] Shapes = [(1024, 768, "4x3"), (2520, 1080, "21x9")];

    [Theory]
    [InlineData(Constants.CODE_TLMN)]
    [InlineData(Constants.CODE_PHOM)]
    [InlineData(Constants.CODE_POKER)]
    [InlineData(Constants.CODE_XITO)]
    [InlineData(Constants.CODE_BLACKJACK)]
    [InlineData(Constants.CODE_BACCARAT)]
    [InlineData(Constants.CODE_XOCDIA)]
    public void A_tables_controls_stay_on_screen_in_a_four_by_three_and_a_twenty_one_by_nine_window(string code)
    {
        using var client = PracticeClient.AtHome();
        client.Tap("Game bài");
        client.Tap(code);
        client.WaitForScreen(GameScene.TABLE_SCENE);
        client.Tap("Cửa 1");
        client.WaitUntil(() => Stage.ScreenName != GameScene.TABLE_SCENE && !Game.main.netHandler.isChangeScene, 10);
        client.Wait(3);
        foreach (var (width, height, name) in Shapes)
        {
            client.Resize(width, height);
            client.Wait(0.5);
            client.SaveShot($"aspect/{code}-{name}");
            var screen = Stage.Root.WorldRect;
            var off = HeadlessHost.Visible.OfType<Button>().Where(button => button.IsInteractable && !Inside(screen, button.WorldRect))
                .Select(button => $"{button} at {button.WorldRect}").ToList();
            Assert.True(off.Count == 0, $"At {width}×{height}, off the screen: {string.Join("; ", off)}");
            if (client.All<HouseGames.XocDiaTK>().FirstOrDefault() is { onOpen: false } statistics)
                Assert.False(statistics.Node.WorldRect.Max.X > screen.Min.X, $"At {width}×{height} the closed statistics panel shows.");
        }
    }

    static bool Inside(Rect screen, Rect rect) =>
        rect.Min.X >= screen.Min.X - 1 && rect.Min.Y >= screen.Min.Y - 1 && rect.Max.X <= screen.Max.X + 1 && rect.Max.Y <= screen.Max.Y + 1;
}
