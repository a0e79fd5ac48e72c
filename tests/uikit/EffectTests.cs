namespace Kivra.UiKit.Tests;

public class EffectTests
{
    [Fact]
    public void A_label_that_shrinks_into_place_at_a_seat_by_the_edge_ends_10_inside_the_screen()
    {
        using var client = PracticeClient.AtHome();
        var effects = BasePopup.popupLayer.Parent!.Add(new GameEffect());
        var edge = Game.main.canvasManager.rectUI.Size.X / 2;
        effects.SetAvatarAnchorPositionCallback(_ => new(-edge + 40, -250));

        effects.AddScaleLabelEffectOnPos(0, "THẮNG", 0.5f, 0.5f, 1, true, 60, new Vector2(1.5f), Vector2.One);
        var label = Stage.Root.Descendants().OfType<Label>().First(label => label.Text == "THẮNG");
        // It is placed for the size it ends with: once shrunk into place its side is 10 inside the screen's edge.
        client.Wait(0.5 + 2.0 / Stage.FramesPerSecond);
        Assert.Equal(-edge + 10, label.ToWorld(label.Rect.Min).X, 1);
    }
}
