/*
 * Builds a card's node tree: the face picture, the shade, the caught and can-catch marks, three
 * phom tags, and a drag handler on the root. The marks start hidden and Card switches them on.
 */
namespace Kivra.Table;

partial class Card
{
    Node m_Rect = null!;
    Picture m_ImgCard = null!;
    Node m_GoCatched = null!;
    Node m_GoOverlayBlack = null!;
    Node m_GoTagCanCatch = null!;
    Node[] m_TagsPhom = null!;
    UIDragDrop m_UIDragDrop = null!;

    /// <summary>The face, and over it the marks that the games put on a card, all hidden.</summary>
    protected override Node Build()
    {
        // Tag k sits at index k - 1, which is how SetPhom picks one: card_phom_2 is at index 1.
        m_TagsPhom = [.. Enumerable.Range(1, 3).Select(k => Mark("card_phom_" + k).Anchored(Anchor.TopRight, -4, -4))];
        // The root is kept in m_Rect, through which Card moves, scales and hides the whole card.
        return m_Rect = Group(
            m_ImgCard = new Picture(Util.LoadSpriteCard(CardFaces.BACK)).Stretched(),
            m_GoOverlayBlack = Mark("card_shade").Stretched(),
            m_GoCatched = Mark("card_caught").Stretched(),
            m_GoTagCanCatch = Mark("card_can_catch").Anchored(Anchor.Bottom, 0, 4))
            .Holding(m_TagsPhom).Sized(WIDTH_DEF, HEIGHT_DEF).Named("Card").With(m_UIDragDrop = new UIDragDrop { m_SiblingEvent = UIDragDrop.SiblingEvent.None });
    }

    static Picture Mark(string name) => new Picture(Util.LoadSpriteGameb(name)).Hidden();
}
