/*
 * Builds the launcher's node tree and stores the nodes that the other half of the class animates.
 * The ring of game buttons starts hidden at scale zero behind the launcher picture, whose tap goes
 * to DoClickMain. Ring and download panel are children of m_RectMain, so they travel with it when
 * PlayTween moves it.
 */
using static Kivra.Core.Constants;

namespace Kivra.MiniGames;

partial class MinigamePort
{
    const float MainSize = 96, GameSize = 92, Ring = 150;

    Node m_RectMain = null!, m_RectContent = null!;
    UIDragDrop m_UIDragDrop = null!;
    PanelDownloadResource m_PanelDownloadResource = null!;

    protected override Node Build()
    {
        var games = new (string Code, string Caption, Action OnClick)[]
        {
            (CODE_TAIXIUSV, Util.GetNameFromCode(CODE_TAIXIUSV), DoCLickMNTX),
            (CODE_BAUCUASV, Util.GetNameFromCode(CODE_BAUCUASV), DoClickMNBC),
            (CODE_MINIPOKER, Util.GetNameFromCode(CODE_MINIPOKER), DoClickMNPK),
            (CODE_MINISLOT33, Util.GetNameFromCode(CODE_MINISLOT33), DoClickMNSM33),
            // The cascade mini slot has no display name of its own.
            (CODE_MINISLOT_PUZZLE_33, "Mini Đá Quý", DoClickMNSMPuzzle33),
        };
        // The backing disc must hold the whole ring: 2 * 150 + 92 + 36 = 428 units across.
        const float disc = 2 * Ring + GameSize + 36;
        m_RectContent = Layer([
                new Box(Theme.Ink.WithAlpha(0.92f), Box.Round).Rimmed(Theme.FaintGold, 2).Shadowed(8).Sized(disc, disc),
                .. games.Select((game, i) => GameButton(game.Code, game.Caption, game.OnClick, i, games.Length))])
            .Sized(disc, disc).Hidden();
        // Scale zero gives the first opening something to grow from, since PlayTween activates the
        // node before scaling it to 1.
        m_RectContent.Scale = Vector2.Zero;
        var main = new Picture("Images/Minigame/launcher").Sized(MainSize, MainSize).Named("MiniGames");
        main.Attach(m_UIDragDrop = new UIDragDrop());
        m_UIDragDrop.SetOnPointerClickCallback(_ => DoClickMain());
        m_RectMain = Layer(m_RectContent, main,
                (m_PanelDownloadResource = new PanelDownloadResource()).Node.At(0, -MainSize / 2 - 40).Hidden())
            .Sized(MainSize, MainSize);
        // The drag component sits on the picture but is handed the parent, the same node PlayTween
        // moves.
        m_UIDragDrop.m_Rect = m_RectMain;
        return Layer(m_RectMain).Stretched();
    }

    /// <summary>
    /// Places a button by its index. With five games the step is 72 degrees: index 0 lands at (0,
    /// 150), index 1 at 18 degrees, about (143, 46).
    /// </summary>
    static Node GameButton(string code, string caption, Action onClick, int index, int count)
    {
        // Round from the top, clockwise.
        var angle = MathF.PI / 2 - index * 2 * MathF.PI / count;
        return new Button(onClick).Named(code).Sized(GameSize + 24, GameSize + 26).Holding(
                new Picture($"Images/Minigame/icon_{code}").Sized(GameSize, GameSize).Anchored(Anchor.Top).Pivoted(Anchor.Top),
                Theme.Bold(caption, Theme.Small, Theme.Money).Anchored(Anchor.Bottom).Pivoted(Anchor.Bottom))
            .At(Ring * MathF.Cos(angle), Ring * MathF.Sin(angle));
    }
}
