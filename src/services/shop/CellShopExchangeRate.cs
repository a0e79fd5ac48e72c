namespace Kivra.Services;

/// <summary>One row of a card box's rates: the face value, the promotion and what the card brings or costs.</summary>
public sealed record ExchangeRate(string value, string promo, string receive, float alphaPromo);

public sealed class CellShopExchangeRate : ListCell<ExchangeRate>
{
    readonly ListColumn<ExchangeRate>[] columns;
    readonly Label m_TxtValue = Theme.Bold(), m_TxtPromo, m_TxtReceive = Theme.MoneyLabel(size: Theme.Body);

    public CellShopExchangeRate(ListColumn<ExchangeRate>[] columns, Color promoColor) =>
        (this.columns, m_TxtPromo) = (columns, Theme.Label(color: promoColor));

    Node m_PromoAlphaGroup => m_TxtPromo;

    public override void SetData(ExchangeRate row) => SetData(row.value, row.promo, row.receive, row.alphaPromo);

    public void SetData(string value, string promo, string receive, float alphaPromo)
    {
        (m_TxtValue.Text, m_TxtPromo.Text, m_TxtReceive.Text) = (value, promo, receive);
        m_PromoAlphaGroup.Alpha = alphaPromo;
    }

    protected override Node Build() => InColumns(columns, m_TxtValue, m_TxtPromo, m_TxtReceive);

    /// <summary>The rate list of a card box, with its three headings; the middle column is a bonus or a plain word.</summary>
    public static ListView<ExchangeRate> List(float height, string promoHeading, string receiveHeading, Color promoColor)
    {
        ListColumn<ExchangeRate>[] columns = [new("Mệnh giá", 170), new(promoHeading, 150), new(receiveHeading, 180)];
        return new ListView<ExchangeRate>(height, 40, () => new CellShopExchangeRate(columns, promoColor), columns)
        {
            EmptyText = "Hãy chọn một loại thẻ để xem bảng giá",
        };
    }
}
