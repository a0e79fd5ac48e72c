namespace Kivra.Services;

/// <summary>One box of a shop tab, shown by its action. Every box can take the hub's items while it is shown.</summary>
public abstract class ShopPanelBox(ShopConfig.TypeBox boxType, string actionCaption) : GameListener
{
    /// <summary>The room that a box has beneath the shop's tab and action rows.</summary>
    public const float WIDTH = 1072, HEIGHT = 452;

    public ShopConfig.TypeBox m_Type => boxType;

    public string type => m_Type.ToString();

    /// <summary>The caption of the box's action button.</summary>
    public string caption => actionCaption;

    /// <summary>Runs each time the box is shown: the box starts over from the current data.</summary>
    public virtual void DoReset() { }

    public void SetActive(bool active) => Node.SetActive(active);

    /// <summary>Closes the whole shop, as a box does after it has sent a purchase.</summary>
    protected static void CloseShop() => Game.main.QueueNetData(NetData.CLOSE_POPUP, PopupShop.NAME);

    protected static ISocket Session => Game.main.session;
}
