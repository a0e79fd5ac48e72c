namespace Kivra.Table;

partial class PanelAvatarPoker5
{
    public const string TEMPLATE_POKER5 = "Prefabs/Game/PanelAvatarPoker5";

    /// <summary>
    /// Five places around the felt, clockwise from the user's at the bottom: left, top left, top right and right. Each place holds an
    /// avatar and a sit-down button; a spare first avatar stands for the place of nobody. The top places stand low enough for a
    /// word of the round on them to stay clear of the sum that rises above them to the top edge, and the side places low enough for
    /// their rows of cards to stay under the top places' rows.
    /// </summary>
    public static PanelAvatarPoker5 Poker5()
    {
        Place[] places = [new(Anchor.BottomLeft, 38, 74), new(Anchor.Left, 38, 10), new(Anchor.Top, -230, -96), new(Anchor.Top, 230, -96),
            new(Anchor.Right, -38, 10)];
        AvatarIngame[] avatars = [new(), .. places.Select(_ => new AvatarIngame())];
        Button[] sits = [.. places.Select((_, i) => Theme.Button("Ngồi", null, 120, 48).Named("sit-" + i))];
        var panel = new PanelAvatarPoker5(avatars, sits, places);
        Layer([
            avatars[0].Hidden(),
            .. places.SelectMany((place, i) => new IPlaceable[]
            {
                avatars[i + 1].Anchored(place.Anchor, place.X, place.Y),
                sits[i].Anchored(place.Anchor, place.X, place.Y).Hidden(),
            })]).Named("PanelAvatarPoker5").With(panel);
        return panel;
    }
}
