/*
 * Checks the canvas at several window sizes and the order of its popup layers. The first test adds
 * a FitCounter to the canvas, resizes the window and compares the layer and camera sizes, with the
 * counter telling how many fits were announced. The second opens an overlay game and then a
 * profile popup and looks at their parents in the node tree.
 */
namespace Kivra.Screens.Tests;

/// <summary>Each screen's layers and fitters: the canvas keeps the 1280 × 720 frame whole, and overlay games sit below every popup.</summary>
public sealed class CanvasFitTests
{
    /// <summary>
    /// At 2340 × 1080 the height stays 720 and the width becomes 720 · 2340 / 1080 = 1560. At 1024
    /// × 768 the width stays 1280 and the height becomes 1280 · 768 / 1024 = 960. The camera size
    /// is half the height in units of 100: 960 / 200 = 4.8.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, 1560, 720, 3.6f)]
    [InlineData(1024, 768, 1280, 960, 4.8f)]
    [InlineData(1280, 720, 1280, 720, 3.6f)]
    public void A_wider_screen_fits_the_height_and_a_narrower_one_the_width(int width, int height, float uiWidth, float uiHeight, float orthosize)
    {
        using var client = PracticeClient.AtHome();
        var fits = Count(client);
        client.Resize(width, height);
        var layer = Game.main.canvasManager!.rectUI;
        Assert.Equal(uiWidth, layer.Width, 0.5f);
        Assert.Equal(uiHeight, layer.Height, 0.5f);
        Assert.Equal(orthosize, Game.main.iCamera!.orthosizeNow, 0.001f);
        // The scale is 16:9 divided by the window's ratio: about 0.82 for the wide window and 1.33
        // for the narrow one.
        Assert.Equal(16f / 9 / ((float)width / height), Game.main.iCamera.scale, 0.001f);

        // One fit for a change of size, and none while it stays.
        Assert.Equal(width == 1280 ? 0 : 1, fits.Seen);
        client.Step(10);
        Assert.Equal(width == 1280 ? 0 : 1, fits.Seen);
    }

    [Fact]
    public void Overlay_games_live_in_the_first_layer_of_the_popups_below_every_popup()
    {
        using var client = PracticeClient.AtHome();
        client.Tap("MiniGames");
        client.Wait(1);
        client.Tap(Constants.CODE_TAIXIUSV);
        client.WaitUntil(() => client.TryFind("PopupMNTX") != null, what: "Tai xiu");
        client.Tap("Info");
        client.WaitUntil(() => client.TryFind("PopupMyInfo") != null, what: "the profile");

        var popups = Game.main.canvasManager!.nodePopup;
        var layer = Game.main.canvasManager.GetNodeMinigame();
        // Being the first child puts the layer beneath its siblings, so a popup added later covers
        // the game.
        Assert.Same(layer, popups.Children.First());
        Assert.Equal("Minigame", layer.Name);
        Assert.Equal(popups.Rect.Size, layer.Rect.Size);
        Assert.Same(layer, client.Find("PopupMNTX").Parent);
        Assert.Same(popups, client.Find("PopupMyInfo").Parent);
        // An index just outside either end gives null and does not throw.
        Assert.Null(Game.main.canvasManager.GetChildOfPopup(-1));
        Assert.Null(Game.main.canvasManager.GetChildOfPopup(popups.Children.Count()));
        client.SaveShot("shell/overlay-below-popup");
    }

    static FitCounter Count(PracticeClient client)
    {
        var counter = new FitCounter();
        Game.main.canvasManager!.nodeUI.Add(counter.Node);
        // Joining the canvas may itself bring a fit message, so one frame passes and the count is
        // reset before the test resizes.
        client.Step();
        counter.Seen = 0;
        return counter;
    }

    sealed class FitCounter : GameListener
    {
        public int Seen { get; set; }

        public override bool ProcessNetData(int id, object? data)
        {
            if (id == NetData.CANVAS_ADJUST) Seen++;
            return base.ProcessNetData(id, data);
        }
    }
}
