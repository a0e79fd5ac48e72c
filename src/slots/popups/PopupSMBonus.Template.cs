/*
 * Builds two announcement boxes, for free spins and for the minigame, over a dimmed full-screen
 * button. Both start hidden until Show activates one.
 */
namespace Kivra.Slots;

partial class PopupSMBonus
{
    Node m_BoxFreespin = null!, m_BoxMinigame = null!;
    Label m_TxtFreespin = null!, m_TxtMinigame = null!;

    /// <summary>A tap anywhere starts the game at once.</summary>
    protected override Node Build() => Layer(
        new Button(DoRecycle).Named("StartBonus").Stretched().Holding(Theme.Dim()),
        m_BoxFreespin = Box("bonus_freespin", "QUAY MIỄN PHÍ", out m_TxtFreespin).Named("Freespin"),
        m_BoxMinigame = Box("bonus_minigame", "MINIGAME", out m_TxtMinigame).Named("Minigame"))
        .With(m_TweenFade = new TweenAlphaGroup());

    /// <summary>
    /// The title is fixed here, so the one label handed out is the line that carries the countdown.
    /// </summary>
    static Node Box(string picture, string title, out Label line) => Group(
        new Picture(Util.LoadSpriteSlot(AssetHandler.SlotCommon, picture)).Sized(640, 320),
        Theme.Title(title, Theme.Display).Outlined(Theme.Ink, 4).At(0, 200).Sized(620, 60),
        (line = Theme.Bold("", Theme.Large).Outlined(Theme.Ink, 3)).At(0, -190).Sized(560, 40)).Hidden();
}
