/*
 * Builds the tile: its picture, the caption and the two panels that can cover them.
 */
namespace Kivra.Screens;

partial class GameLobby
{
    public const float Width = 208, Height = 216, Radius = 20;

    /// <summary>The tile's own picture, with the game's name across its foot.</summary>
    protected override Node Build() => Tile(new Vector2(Width, Height), Theme.Title(caption ?? Util.GetNameFromCode(m_GameCode, toUpper: true), Theme.Large)
        .Within(Width - 24).Anchored(Anchor.Bottom, 0, 16));

    /// <summary>
    /// An override of Build should go through here, since this sets the alert and download fields
    /// that the tile's other methods use. Later children lie over earlier ones, so both panels come
    /// last.
    /// </summary>
    protected Button Tile(Vector2 size, params IEnumerable<IPlaceable> content) => new Button(DoClick).Named(m_GameCode).Sized(size).Holding(
    [
        new Picture("Images/Home/tile_" + m_GameCode).Stretched(),
        .. content,
        m_GoPanelAlert = new Box(Theme.Ink.WithAlpha(0.72f), Radius).Stretched().Named("Alert").Hidden().Holding(
            Column(8, Theme.Icon("settings", 44, Theme.Money), m_TxtAlert = Theme.Bold(size: Theme.Large, color: Theme.Money))),
        (m_PanelDownloadResource = new PanelDownloadResource()).Node.Hidden(),
    ]);
}
