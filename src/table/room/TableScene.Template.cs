namespace Kivra.Table;

partial class TableScene
{
    const int GATES = 8;

    /// <summary>The game's own picture, as its home tile shows it, beside the doors.</summary>
    static readonly Vector2 HeroSize = new(300, 312);

    /// <summary>
    /// Starts making a game's picture at the size that its room list shows it, larger than its home tile: while the room list is being
    /// built, its first frame would otherwise wait for it.
    /// </summary>
    public static Sprite? PrepareHero(string code)
    {
        var hero = Sprites.Find("Images/Home/tile_" + code);
        if (hero is not null)
            Sprite.PrepareSoon([hero], Math.Max(HeroSize.X / hero.Size.X, HeroSize.Y / hero.Size.Y));
        return hero;
    }

    /// <summary>The corner of a home tile, which the picture carries in its own rim.</summary>
    const float GameLobbyRadius = 20;

    Label m_TxtTitle = null!;
    BoxMoney m_BoxMoney = null!;
    Node m_GroupGate = null!;

    /// <summary>
    /// The game's name over its picture on the left and a grid of stake doors on the right, on a lacquered board; back on the
    /// left, the balance on the right.
    /// </summary>
    protected override Node Build() => CanvasManager.Screen(
        Theme.Backdrop(),
        Theme.IconButton("back", DoClickBack).Named("btnBack").Anchored(Anchor.TopLeft, 20, -18),
        (m_TxtTitle = Theme.Title("", Theme.Display)).Anchored(Anchor.Top, 0, -22),
        (m_BoxMoney = new BoxMoney()).Anchored(Anchor.TopRight, -20, -20),
        Theme.Framed(new Box().Sized(1220, 380)).At(0, -40).Named("Board").Holding(
            Theme.Drum(340).Faded(0.05f).At(150, 0),
            Group(
                new Box(Theme.Ink.WithAlpha(0.5f), GameLobbyRadius).Sized(HeroSize + new Vector2(8)).Shadowed(6),
                new Picture(PrepareHero(GameData.main.gamecodeParent)).Sized(HeroSize).Named("Hero"))
                .At(-430, 0),
            m_GroupGate = Grid(4, GamebGate.Size, new(22, 24), Enumerable.Range(0, GATES).Select(_ => new GamebGate().Hidden())).At(165, 0)));
}
