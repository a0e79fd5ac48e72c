/*
 * Builds the node tree of the shop popup and fills the fields that the rest of PopupShop works on.
 * Each ShopPanel is split in two: its action row goes into m_PanelAction under the tabs, its boxes
 * into m_PanelShop inside the body. Build has to run before InitData and DoClickTab, which use
 * these fields without null checks.
 */
namespace Kivra.Services;

partial class PopupShop
{
    const float Width = ShopPanelBox.WIDTH + 2 * Theme.PopupMargin, Height = 700;
    const float RowGap = 6;

    Node m_RectPanelMain = null!, m_PanelAction = null!, m_PanelTab = null!, m_PanelShop = null!;
    Label m_TxtMoney = null!;
    List<ButtonOnOff> lstTab = null!;
    List<ShopPanel> lstShopPanel = null!;

    protected override Node Build()
    {
        // Each tab id has to equal a ShopConfig.TypeShop name, since DoClickTab compares it with
        // panel.type.
        lstTab = [Theme.Tab("Topup", "Nạp Kvo", 190), Theme.Tab("Cashout", "Đổi thưởng", 190), Theme.Tab("Transfers", "Chuyển khoản", 190)];
        // The order of the boxes sets the order of the action buttons, and a panel that offers a
        // choice opens on the first allowed one.
        lstShopPanel =
        [
            new ShopPanelTopup(new ShopPanelTopupBoxIAP(), new ShopPanelTopupBoxCard(), new ShopPanelTopupBoxSms(),
                new ShopPanelTopupBoxGiftcode(), new ShopPanelTopupBoxHistory()),
            new ShopPanelCashout(new ShopPanelCashoutBoxCard(), new ShopPanelCashoutBoxItem(), new ShopPanelCashoutBoxHistory()),
            new ShopPanel(ShopConfig.TypeShop.Transfers, new ShopPanelTransfersBoxTransfers(), new ShopPanelTransfersBoxHistory()),
        ];
        foreach (var panel in lstShopPanel) panel.Node.SetActive(false);
        var popup = Frame("CỬA HÀNG", (Width, Height), Group(
            new IPurchaser(),
            Column(RowGap,
                m_PanelTab = Row(14, lstTab).Named("Tabs"),
                m_PanelAction = Group(lstShopPanel.Select(panel => panel.m_PanelAction.Hidden())).Sized(ShopPanelBox.WIDTH, 42).Named("Actions"))
                .Anchored(Anchor.Top).Pivoted(Anchor.Top),
            m_RectPanelMain = Group(m_PanelShop = Group(lstShopPanel).Stretched())
                .Sized(ShopPanelBox.WIDTH, ShopPanelBox.HEIGHT).Named("Body"))
            .Stretched());

        // The balance sits in the title bar, where it stays in view whichever rows are shown.
        popup.Find("Panel")!.Add(Theme.MoneyPill(m_TxtMoney = Theme.MoneyLabel(size: Theme.Body), 210).Named("Balance")
            .Anchored(Anchor.TopLeft, Theme.PopupMargin, -(Theme.PopupHeader - 46) / 2).Pivoted(Anchor.TopLeft));
        return popup;
    }
}
