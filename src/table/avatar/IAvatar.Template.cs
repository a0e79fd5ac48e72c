/*
 * Builds the avatar as a button holding the rim, the clipped picture and the VIP badge, and keeps
 * the parts that later calls change.
 */
namespace Kivra.Table;

partial class IAvatar
{
    protected Node m_Rect = null!;
    protected Button m_Button = null!;
    protected Picture m_ImgIcon = null!;
    protected Picture m_ImgVip = null!;

    /// <summary>
    /// Here m_Rect and m_Button are the same node, so moving or sizing one affects both.
    /// </summary>
    protected override Node Build() => m_Rect = Face(WIDTH_DEF);

    /// <summary>The round picture in its gold rim, with the badge on its lower right.</summary>
    protected Node Face(float size)
    {
        // At size 100 the picture is 90 wide and clipped at radius 45, a full circle that leaves 5
        // of rim around it.
        m_Button = new Button(DoClickAvatar) { ShowsStates = false }.Named("Avatar").Sized(size, size);
        m_Button.Holding(
            new Picture(Util.LoadSpriteGameb("avatar_rim")).Stretched(),
            Group(m_ImgIcon = new Picture(Util.LoadSpriteAvatar("avatar_0")) { Fit = PictureFit.Cover }.Stretched())
                .Sized(size * 0.9f, size * 0.9f).Clipped(size * 0.45f),
            m_ImgVip = new Picture(Util.LoadSpriteAvatar("vip_1")) { Fit = PictureFit.Contain }.Sized(size * 0.36f, size * 0.36f)
                .Anchored(Anchor.BottomRight, 2, -2).Hidden());
        return m_Button;
    }
}
