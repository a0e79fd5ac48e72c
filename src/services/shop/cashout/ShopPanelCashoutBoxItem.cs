/*
 * Lists the items from the shop configuration and buys one after a confirmation. DoReset hands the
 * configured items to the list, and each cell shows its item, starting a picture download when the
 * item has none yet. A finished download is stored on the item itself, so later cells that show
 * the same item reuse it.
 */
namespace Kivra.Services;

/// <summary>The items that can be bought with Kvo. The shop stays open after a purchase.</summary>
public sealed class ShopPanelCashoutBoxItem() : ShopPanelBox(ShopConfig.TypeBox.Item, "Vật phẩm")
{
    ListView<ItemCashout> m_Pool = null!;

    public override void DoReset() => m_Pool.SetRows(GameData.main.shopConfig.lstItemCashout);

    protected override Node Build()
    {
        ListColumn<ItemCashout>[] columns = [new("", 120), new("Vật phẩm", 420), new("Giá (Kvo)", 250), new("", 240)];
        return (m_Pool = new ListView<ItemCashout>(ShopPanelBox.HEIGHT - 10, 88, () => new CellItemCashout(columns), columns)
        {
            EmptyText = "Chưa có vật phẩm nào",
        }).Node.Named("CashoutItem");
    }
}

/// <summary>An item with its picture, fetched once per item. A reused cell drops the picture and the download of its last item.</summary>
public sealed class CellItemCashout(ListColumn<ItemCashout>[] columns) : ListCell<ItemCashout>
{
    readonly Picture m_ImgItem = new Picture("Images/Services/gift") { Fit = PictureFit.Contain }.Sized(76, 76);
    readonly Label m_TxtItemName = Theme.Bold(size: Theme.Large), m_TxtCoin = Theme.MoneyLabel();
    Routine? download;

    public ItemCashout? data { get; private set; }

    public override void SetData(ItemCashout row)
    {
        data = row;
        m_TxtItemName.Text = row.name;
        m_TxtCoin.Text = Util.FormatKoinK(row.coin);
        // The old download is cancelled first, since it belongs to the item that this cell showed
        // before.
        download?.Cancel();
        download = null;
        m_ImgItem.Sprite = row.spriteUrl ?? Sprites.Get("Images/Services/gift");
        // Nothing is fetched when the picture is already there or the item has no address for one.
        if (row.spriteUrl != null || row.imageUrl.Length == 0) return;
        download = Run(Util.LoadTexture2DFromUrl(row.imageUrl, picture =>
        {
            // A failed load leaves the gift picture in place and spriteUrl null, so the next
            // SetData for this item tries again.
            if (picture is null) return;
            row.spriteUrl = picture;
            // The cell may have moved on to another item by now; the picture is kept on the row
            // but not drawn here.
            if (data == row) m_ImgItem.Sprite = picture;
        }));
    }

    public void DoClick()
    {
        // The pattern variable pins the item, so the confirmation buys the one it names.
        if (data is not { } item) return;
        PopupConfirm.Show($"Mua {item.name}\nvới {Util.FormatKoinK(item.coin)} Kvo", "Giao dịch mua vật phẩm", "Mua", "Huỷ", null,
            _ => Game.main.session.CashoutItem(item.key));
    }

    protected override Node Build() => InColumns(columns, m_ImgItem, m_TxtItemName, m_TxtCoin, Theme.MainButton("Mua", DoClick, 150, 48).Named("Buy"));
}
