namespace Kivra.Services;

/// <summary>A shop tab: a row of actions, each showing one of the tab's boxes.</summary>
public class ShopPanel : Component
{
    readonly List<ShopPanelBox> boxes;

    public ShopPanel(ShopConfig.TypeShop type, params IEnumerable<ShopPanelBox> boxes)
    {
        m_Type = type;
        this.boxes = [.. boxes];
        lstAction = [.. this.boxes.Select(box => Theme.Tab(box.type, box.caption, 186, 42))];
        m_GroupAction = Row(12, lstAction);
        m_PanelAction = m_GroupAction.Named(type + "Actions");
    }

    public ShopConfig.TypeShop m_Type { get; }

    public string type => m_Type.ToString();

    /// <summary>The panel's action row, which the shop lays out above the boxes.</summary>
    public Node m_PanelAction { get; }

    public Node m_GroupAction { get; }

    public Node m_GroupBox { get; private set; } = null!;

    public IReadOnlyList<ButtonOnOff> lstAction { get; }

    public IReadOnlyList<ShopPanelBox> lstBox => boxes;

    public string lastActionId { get; protected set; } = "";

    /// <summary>Runs each time the panel is shown: the first action is chosen again.</summary>
    public virtual void InitData()
    {
        m_PanelAction.SetActive(true);
        lastActionId = "";
        DoClickAction(lstAction[0].id);
    }

    public void DoClickAction(string id)
    {
        if (id == lastActionId) return;
        lastActionId = id;
        foreach (var action in lstAction) action.Turn(action.id == id);
        foreach (var box in boxes) box.SetActive(box.type == id);
        boxes.Find(box => box.type == id)?.DoReset();
    }

    public void SetActive(bool active) => Node.SetActive(active);

    /// <summary>Shows the actions that are allowed and chooses the first of them; the row is hidden when there is no choice.</summary>
    protected void ShowActions(Func<string, bool?> allowed)
    {
        List<string> shown = [];
        foreach (var action in lstAction)
        {
            var allow = allowed(action.id);
            if (allow is { } visible) action.SetActive(visible);
            if (allow ?? action.Node.ActiveSelf) shown.Add(action.id);
        }
        m_PanelAction.SetActive(shown.Count > 1);
        if (shown.Count == 0) return;
        lastActionId = "";
        DoClickAction(shown[0]);
    }

    protected override void OnCreated()
    {
        foreach (var action in lstAction) action.SetOnClickCallback(DoClickAction);
    }

    protected override Node Build() => m_GroupBox = Group(boxes.Select(box => box.Node.Hidden())).Sized(ShopPanelBox.WIDTH, ShopPanelBox.HEIGHT);
}

/// <summary>The top-up tab: the store always, the card, its history, SMS and gift codes as the payment switches allow.</summary>
public sealed class ShopPanelTopup(params IEnumerable<ShopPanelBox> boxes) : ShopPanel(ShopConfig.TypeShop.Topup, boxes)
{
    public override void InitData()
    {
        var payment = GameData.main.payment;
        if (ISocket.isOnSvTestOrSubmit)
        {
            // In review only the store is offered, and the buttons stay as they are.
            m_PanelAction.SetActive(false);
            lastActionId = "";
            DoClickAction(nameof(ShopConfig.TypeBox.Iap));
            return;
        }
        ShowActions(id => id switch
        {
            nameof(ShopConfig.TypeBox.Iap) => true,
            nameof(ShopConfig.TypeBox.Card) or nameof(ShopConfig.TypeBox.History) => payment.cardOn,
            nameof(ShopConfig.TypeBox.Sms) => payment.smsOn,
            nameof(ShopConfig.TypeBox.Giftcode) => payment.giftcodeOn,
            _ => null,
        });
    }
}

/// <summary>The cash-out tab: cards and items when there are any to buy, and the history always.</summary>
public sealed class ShopPanelCashout(params IEnumerable<ShopPanelBox> boxes) : ShopPanel(ShopConfig.TypeShop.Cashout, boxes)
{
    public override void InitData()
    {
        var shop = GameData.main.shopConfig;
        ShowActions(id => id switch
        {
            nameof(ShopConfig.TypeBox.Card) => shop.dictCardCashout.Count > 0,
            nameof(ShopConfig.TypeBox.Item) => shop.lstItemCashout.Count > 0,
            _ => true,
        });
    }
}
