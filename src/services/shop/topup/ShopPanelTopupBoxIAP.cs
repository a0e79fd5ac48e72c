/*
 * Lists the store products that can be bought and passes a tap to the purchaser. DoReset reads the
 * products from IPurchaser.main each time the box is shown, and each CellIAP draws one of them.
 * The purchase itself runs in the purchaser, which the cell looks up again on each tap.
 */
using System.Globalization;

namespace Kivra.Services;

/// <summary>The store's products; a tap buys one through the purchaser.</summary>
public sealed class ShopPanelTopupBoxIAP() : ShopPanelBox(ShopConfig.TypeBox.Iap, "Gói Kvo")
{
    ListView<StoreProduct> m_Pool = null!;
    Label m_TxtNote = null!;

    static IPurchaser? Purchaser => IPurchaser.main;

    public override void DoReset()
    {
        var purchaser = Purchaser;
        // Without a purchaser the list is empty and its EmptyText is shown instead.
        m_Pool.SetRows(purchaser?.products.Where(product => product.availableToPurchase).ToList() ?? []);
        // The note appears just for the simulated store and is blanked otherwise, since the label
        // is kept between showings.
        m_TxtNote.Text = IPurchaser.store is SimulatedStore ? "Máy chủ chơi thử: mọi giao dịch đều là mô phỏng, không trả tiền thật." : "";
    }

    protected override Node Build()
    {
        ListColumn<StoreProduct>[] columns = [new("", 110), new("Gói", 420), new("Giá", 250), new("", 250)];
        return Column(10,
            m_TxtNote = Theme.Label(size: Theme.Small, color: Theme.Muted).Named("StoreNote"),
            m_Pool = new ListView<StoreProduct>(ShopPanelBox.HEIGHT - 40, 84, () => new CellIAP(columns), columns)
            {
                EmptyText = "Cửa hàng ứng dụng không khả dụng trên máy tính",
            }).Named("TopupIap");
    }
}

/// <summary>A store product: its picture, its description and its price, with the buy button.</summary>
public sealed class CellIAP(ListColumn<StoreProduct>[] columns) : ListCell<StoreProduct>
{
    readonly Picture m_ImgPack = new Picture("Images/Services/pack_1") { Fit = PictureFit.Contain }.Sized(72, 72);
    readonly Label m_TxtCoin = Theme.MoneyLabel(), m_TxtCash = Theme.Bold();

    public StoreProduct? data { get; private set; }

    public override void SetData(StoreProduct row)
    {
        data = row;
        m_TxtCoin.Text = row.description;
        // The invariant culture keeps a point as the decimal mark, whatever the system's language.
        m_TxtCash.Text = row.localizedPrice.ToString(CultureInfo.InvariantCulture);
        // The picture follows the product's place in dictProduct: the first gives pack_1, the
        // eighth is clamped from 8 to pack_5, and an unknown id gives -1 and so pack_1.
        var index = IPurchaser.dictProduct.ToList().IndexOf(row.id);
        m_ImgPack.Sprite = Sprites.Get($"Images/Services/pack_{Math.Clamp(index + 1, 1, 5)}");
    }

    public void DoClick()
    {
        // With no purchaser a tap does nothing.
        if (IPurchaser.main is not { } purchaser) return;
        // One purchase runs at a time; a tap during it brings up a toast and starts nothing.
        if (purchaser.isPurchaseInProgress)
        {
            Toast.Show("Giao dịch đang được xử lý");
            return;
        }
        purchaser.BuyProduct(data);
    }

    protected override Node Build() => InColumns(columns, m_ImgPack, m_TxtCoin, m_TxtCash, Theme.MainButton("Mua", DoClick, 150, 48).Named("Buy"));
}
