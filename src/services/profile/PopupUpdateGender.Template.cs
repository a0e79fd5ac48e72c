/*
 * Builds the portrait chooser: a grid with one button per portrait, and a confirm button that runs
 * DoUpdate.
 */
namespace Kivra.Services;

partial class PopupUpdateGender
{
    const int Choices = 8;
    const float ChoiceSize = 104;

    Node m_Group = null!;

    protected override Node Build() => Theme.Popup("CHỌN ẢNH ĐẠI DIỆN", (620, 520), DoDestroy, Column(18,
        m_Group = Grid(4, new(ChoiceSize + 8, ChoiceSize + 8), new(14, 14), Enumerable.Range(0, Choices).Select(Choice)),
        Theme.MainButton("Xác nhận", DoUpdate, 220))).With(m_TweenFade = new TweenAlphaGroup());

    /// <summary>
    /// The border has to stay the first child, because OnCreated takes Children[0] of each choice
    /// as its border. The index counts from 0 and the pictures from 1, so index 0 shows avatar_1.
    /// </summary>
    Button Choice(int index) => new Button(() => DoClick(index)).Named($"Portrait{index + 1}").Sized(ChoiceSize + 8, ChoiceSize + 8).Holding(
        new Box(Theme.Gold, Box.Round).Stretched().Hidden().Named("Border"),
        Group(new Picture(Util.LoadSpriteAvatar($"avatar_{index + 1}")) { Fit = PictureFit.Cover }.Stretched())
            .Sized(ChoiceSize - 6, ChoiceSize - 6).Clipped((ChoiceSize - 6) / 2));
}
