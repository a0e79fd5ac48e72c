/*
 * Lays out the account window, with the avatar, display name and id on the left and captioned
 * lines for the account's values on the right. Build assigns the fields while it puts the tree
 * together, so ShowUser and OnCreated can use them only after it has run. The buttons and the
 * phone link are kept as nodes because the rest of the class shows or hides them.
 */
namespace Kivra.Services;

partial class PopupMyInfo
{
    /// <summary>
    /// ExpBarWidth is the width of the well and also the full length that ShowUser gives the fill.
    /// AvatarScale is applied both to the avatar and to the group around it, so that the layout
    /// reserves the enlarged size.
    /// </summary>
    const float ExpBarWidth = 220, ValueWidth = 360, AvatarScale = 1.6f;

    IAvatar m_Avatar = null!;
    /// <summary>
    /// Built with a height but no width, since ShowUser sets the width from the experience. Its
    /// left anchor and pivot make it grow from the left end of the well.
    /// </summary>
    Box m_BarFillExp = null!;
    Node m_GoUpdatePwd = null!, m_GoUpdatePhone = null!, m_GoUpdateAvatar = null!;
    Label m_TxtUsername = null!, m_TxtScreenname = null!, m_TxtID = null!, m_TxtMoney = null!, m_TxtLvl = null!, m_TxtExp = null!, m_TxtPhone = null!;

    protected override Node Build() => Frame("THÔNG TIN TÀI KHOẢN", (900, 510), Row(40,
        Column(16,
            Group((m_Avatar = new IAvatar()).Node.Scaled(AvatarScale)).Sized(IAvatar.WIDTH_DEF * AvatarScale, IAvatar.HEIGHT_DEF * AvatarScale),
            m_TxtScreenname = Theme.Bold(size: Theme.Heading).Within(260).Named("Screenname"),
            m_TxtID = Theme.Label(color: Theme.Muted),
            m_GoUpdateAvatar = Theme.Button("Đổi ảnh", DoUpdateAvatar, 200, 50).Named("UpdateAvatar")),
        Column(14,
            Line("Tài khoản", m_TxtUsername = Theme.Bold()),
            Line("Số dư", Row(8, Theme.Coin(26), m_TxtMoney = Theme.MoneyLabel())),
            Line("Cấp độ", m_TxtLvl = Theme.Bold()),
            Line("Kinh nghiệm", Row(12,
                Theme.Well(Box.Round).Sized(ExpBarWidth, 16).Named("ExpBar").Holding(
                    m_BarFillExp = new Box(Theme.Gold, Box.Round).High(16).Anchored(Anchor.Left).Pivoted(Anchor.Left).Named("ExpFill")),
                m_TxtExp = Theme.Bold(size: Theme.Small))),
            Line("Điện thoại", Row(12, m_TxtPhone = Theme.Bold(), m_GoUpdatePhone = Theme.Link("Liên kết", DoUpdatePhone).Named("UpdatePhone"))),
            Gap(8),
            m_GoUpdatePwd = Theme.Button("Đổi mật khẩu", DoUpdatePassword, 220, 50).Named("UpdatePwd"))
            .Aligned(Anchor.Left)));

    /// <summary>
    /// The caption and the value get fixed widths, 140 and ValueWidth, so the values of all lines
    /// start at the same place however long the texts are. The inner group holds the value at its
    /// left edge.
    /// </summary>
    static Node Line(string caption, IPlaceable value) =>
        Row(16, Theme.Label(caption, color: Theme.Muted).Aligned(Anchor.Left).Sized(140, 32), Group(value.Node.Anchored(Anchor.Left).Pivoted(Anchor.Left)).Sized(ValueWidth, 36));
}
