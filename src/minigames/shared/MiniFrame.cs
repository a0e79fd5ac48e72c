namespace Kivra.MiniGames;

/// <summary>
/// The frame of an overlay game's window: a lacquered plate, or a picture of the game's own, with the game's emblem and a close
/// button, dragged by its body.
/// </summary>
static class MiniFrame
{
    public static Node Build(float width, float height, string emblem, Action onClose, IEnumerable<IPlaceable> content, Node? backdrop = null)
    {
        var body = Group([
                backdrop ?? new Box(Brush.Vertical(Color.Rgb(0x5A1424), Color.Rgb(0x22070F)), 28).Rimmed(Theme.Gold, 3).Shadowed(16).Stretched(),
                .. content,
                new Picture(emblem).Sized(84, 84).Anchored(Anchor.TopLeft, -26, 26).Named("Emblem"),
                Theme.CloseButton(onClose).Anchored(Anchor.TopRight, 10, 10)])
            .Sized(width, height).Blocking();
        body.Attach(new UIDragDrop());
        return body;
    }
}
