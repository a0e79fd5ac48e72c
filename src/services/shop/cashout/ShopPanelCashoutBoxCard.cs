/*
 * Lets the player pick an issuer and a face value, shows the price in Kvo and sends the purchase
 * once it is confirmed. CardBox keeps the choice and calls RateOf for the rate rows and
 * OnValueChosen for the price. Build has to assign m_PoolRate and call Selectors, because CardBox
 * uses those controls.
 */
namespace Kivra.Services;

/// <summary>Buys a phone card with Kvo, after a confirmation; the card arrives by mail.</summary>
public sealed class ShopPanelCashoutBoxCard() : CardBox(ShopConfig.TypeBox.Card, "Thẻ cào")
{
    const float FormWidth = 420;

    Label m_TxtDes1 = null!, m_TxtDes2 = null!;

    protected override OrderedDictionary<string, List<TelecomCard>> Cards => GameData.main.shopConfig.dictCardCashout;

    /// <summary>
    /// Entry 0 is the placeholder, so 1 means the first issuer; with fewer than two issuers the box
    /// opens on the placeholder.
    /// </summary>
    protected override int FirstIssuer => Cards.Count >= 2 ? 1 : 0;

    public void DoClickCashout()
    {
        if (!CheckChoice()) return;
        // A local holds the card, so the purchase matches the confirmation text even if tcFocus
        // changes meanwhile.
        var card = tcFocus!;
        PopupConfirm.Show($"Mua {card.issuer.name} - {Util.FormatKoinK(card.value)}\nvới {Util.FormatKoinK(card.coin)} Kvo",
            "Giao dịch mua thẻ cào", "Mua", "Huỷ", null, _ =>
            {
                Session.CashoutCard(card.issuer.code, card.value, 1);
                CloseShop();
            });
    }

    protected override void OnValueChosen(int entry)
    {
        // The base call sets tcFocus and must come first, or the label would show the previous
        // card's price.
        base.OnValueChosen(entry);
        m_TxtDes2.Text = tcFocus is { } card ? Util.FormatKoinK(card.coin) : "0";
    }

    protected override ExchangeRate RateOf(TelecomCard card) => new(Util.FormatKoinK(card.value), "cần", Util.FormatKoinK(card.coin), 0.7f);

    protected override Node Build() => Row(40,
        Column(16,
            Selectors(FormWidth),
            Row(10, m_TxtDes1 = Theme.Label("Kvo quy đổi:", color: Theme.Muted), m_TxtDes2 = Theme.MoneyLabel("0").Named("CardPrice")),
            Gap(4),
            Theme.MainButton("Mua thẻ", DoClickCashout, 220)),
        m_PoolRate = CellShopExchangeRate.List(ShopPanelBox.HEIGHT - 20, "", "Kvo", Theme.Text)).Named("CashoutCard");
}
