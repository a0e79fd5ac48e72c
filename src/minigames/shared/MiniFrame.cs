namespace Kivra.MiniGames;

/// <summary>
/// The frame of an overlay game's window: a lacquered plate, or a picture of the game's own, with the game's emblem and a close
/// button, dragged by its body. A window opens a little below the middle, so that its corners and whatever its art raises above
/// its body stay clear of the header and of the launcher resting in the home screen's top left.
/// </summary>
static class MiniFrame
{
    const float DROP = 60, EMBLEM = 64, EMBLEM_INSET = 14;

    public static Node Build(float width, float height, string emblem, Action onClose, IEnumerable<IPlaceable> content, Node? backdrop = null)
    {
        var body = Group([
                backdrop ?? new Box(Brush.Vertical(Color.Rgb(0x5A1424), Color.Rgb(0x22070F)), 28).Rimmed(Theme.Gold, 3).Shadowed(16).Stretched(),
                .. content,
                new Picture(emblem).Sized(EMBLEM, EMBLEM).Anchored(Anchor.TopLeft, EMBLEM_INSET, -EMBLEM_INSET).Named("Emblem"),
                Theme.CloseButton(onClose).Anchored(Anchor.TopRight, 10, 10)])
            .Sized(width, height).At(0, -DROP).Blocking();
        body.Attach(new UIDragDrop());
        return body;
    }
}
