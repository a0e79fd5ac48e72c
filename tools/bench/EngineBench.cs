/*
 * Builds the ReferenceFrame scene out of engine nodes, using its pictures, texts and pixel
 * positions converted to world units, so that the engine can be measured on the same content as
 * plain Skia.
 */
namespace Kivra.Bench;

/// <summary>The reference frame's content as engine nodes, with every card on the move.</summary>
static class EngineBench
{
    public static void Run(Bench bench)
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var face = Sprite.Decode("card", bench.Reference.CardPng);
        Stage.Root.Add(new Picture(Sprite.Decode("room", bench.Reference.BackdropPng)));
        for (var i = 0; i < ReferenceFrame.Cards; i++)
        {
            var card = Stage.Root.Add(new Picture(face).Sized(ReferenceFrame.CardSize).At(Stage.PixelToWorld(ReferenceFrame.CardAt(i, 0))));
            card.Rotation = i % 3 == 0 ? ReferenceFrame.Tilt : 0;
            // Step 39 is the last before ReferenceFrame's drift wraps at 40, so a card slides 39 ×
            // 0.7 = 27.3 pixels at an even pace, then loops.
            card.MoveTo(Stage.PixelToWorld(ReferenceFrame.CardAt(i, 39)), 1).Eased(Ease.Linear).Looped();
        }
        for (var i = 0; i < ReferenceFrame.Lines; i++)
            Stage.Root.Add(new Label(ReferenceFrame.TextOf(i), ReferenceFrame.FontSize).Pivoted(Anchor.Left).At(Stage.PixelToWorld(ReferenceFrame.LineAt(i))));
        bench.Scene("the same as engine nodes", host, mostRatio: 1.25, frames: 400, mostBytes: 0);
    }
}
