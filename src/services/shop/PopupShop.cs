/*
 * Opens the shop, decides which tabs may be used and switches between their panels. Show opens the
 * popup, InitData applies the switches and picks a tab, and DoClickTab shows that tab's panel,
 * whose own InitData picks an action and resets its box. A box closes the shop by queuing a
 * CLOSE_POPUP message, which ProcessNetData answers.
 */
namespace Kivra.Services;

/// <summary>The shop: tabs for top-up, cash-out and transfers, as the switches allow, each with its row of actions.</summary>
public sealed partial class PopupShop : BasePopup
{
    public const string NAME = "PopupShop", TEMPLATE = "Prefabs/Home/" + NAME;

    /// <summary>Where the body sits from the middle of the popup: a little lower beneath the tab and action rows, in the middle without them.</summary>
    static readonly Vector2 BodyBelowActions = new(0, -25), BodyCentred = Vector2.Zero;

    long shownBalance = -1;

    public string lastTabId { get; private set; } = "";

    public static PopupShop Show(string option)
    {
        var popup = Open<PopupShop>(NAME, TEMPLATE);
        popup.InitData(option);
        return popup.Activate();
    }

    public void InitData(string option)
    {
        List<string> shown = [];
        if (ISocket.isOnSvTestOrSubmit)
        {
            // In this mode shown stays empty, so the tab chosen below is Topup whatever option was
            // asked for.
            m_PanelAction.SetActive(false);
            m_PanelTab.SetActive(false);
            m_RectPanelMain.Position = BodyCentred;
        }
        else
        {
            var config = GameData.main.moreConfig;
            foreach (var tab in lstTab)
            {
                var allowed = tab.id switch
                {
                    nameof(ShopConfig.TypeShop.Topup) => true,
                    nameof(ShopConfig.TypeShop.Cashout) => config.isCashoutOn,
                    nameof(ShopConfig.TypeShop.Transfers) => config.isTransfersOn,
                    _ => false,
                };
                tab.SetActive(allowed);
                if (allowed) shown.Add(tab.id);
            }
            // A lone tab offers no choice, so its row is hidden: with cash-out and transfers off,
            // shown holds just Topup and its count is 1.
            m_PanelTab.SetActive(shown.Count > 1);
            if (shown.Count > 0)
            {
                m_PanelAction.SetActive(true);
                m_RectPanelMain.Position = BodyBelowActions;
            }
        }
        // Clearing the id gets DoClickTab past its repeat check, so a popup opened again on the
        // same tab still reloads its panel.
        lastTabId = "";
        DoClickTab(shown.Contains(option) ? option : nameof(ShopConfig.TypeShop.Topup));
    }

    public void DoClickTab(string id)
    {
        if (id == lastTabId) return;
        lastTabId = id;
        foreach (var tab in lstTab) tab.Turn(tab.id == id);
        // The rows are hidden before the panel's InitData, which decides whether its own row is
        // shown; in the opposite order that row would vanish again.
        HideAllPanelAction();
        foreach (var panel in lstShopPanel) panel.SetActive(panel.type == id);
        lstShopPanel.FirstOrDefault(panel => panel.type == id)?.InitData();
    }

    public void HideAllPanelAction()
    {
        foreach (var row in m_PanelAction.Children) row.SetActive(false);
    }

    public override bool ProcessNetData(int id, object? data)
    {
        if (base.ProcessNetData(id, data)) return true;
        // The constant pattern also turns away null and the names of other popups.
        if (id != NetData.CLOSE_POPUP || data is not NAME) return false;
        DoRecycle();
        return true;
    }

    protected override void OnFrame()
    {
        // The label is formatted again just when the balance has changed since the last frame that
        // wrote it.
        if (GameData.main.GetBalance() == shownBalance) return;
        shownBalance = GameData.main.GetBalance();
        m_TxtMoney.Text = Util.FormatKoinK(shownBalance);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var tab in lstTab) tab.SetOnClickCallback(DoClickTab);
    }
}
