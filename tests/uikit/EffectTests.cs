namespace Kivra.UiKit.Tests;

public class EffectTests
{
    [Fact]
    public void A_label_that_grows_at_a_seat_by_the_edge_stays_on_screen_while_it_shrinks_into_place()
    {
        using var client = PracticeClient.AtHome();
        var effects = BasePopup.popupLayer.Parent!.Add(new GameEffect());
        var edge = Game.main.canvasManager.rectUI.Size.X / 2;
        effects.SetAvatarAnchorPositionCallback(_ => new(-edge + 40, -250));

        effects.AddScaleLabelEffectOnPos(0, "THẮNG", 0.5f, 0.5f, 1, true, 60, new Vector2(1.5f), Vector2.One);
        var label = Stage.Root.Descendants().OfType<Label>().First(label => label.Text == "THẮNG");
        for (var frame = 0; frame < 20; frame++)
        {
            client.Step();
            Assert.True(label.ToWorld(label.Rect.Min).X >= -edge, $"The label leaves the screen in frame {frame}.");
        }
    }
}
