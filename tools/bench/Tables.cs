namespace Kivra.Bench;

static class Tables
{
    /// <summary>From the home screen's tile, through the room list, to a table at the lowest stake (some games have a screen of their own).</summary>
    public static void Open(PracticeClient client, string code)
    {
        client.Tap("Game bài");
        client.Tap(code);
        client.WaitForScreen(GameScene.TABLE_SCENE);
        client.Tap("Cửa 1");
        client.WaitUntil(() => Stage.ScreenName != GameScene.TABLE_SCENE && !Game.main.netHandler.isChangeScene, what: "a table's screen");
        client.Step(3);
    }
}
