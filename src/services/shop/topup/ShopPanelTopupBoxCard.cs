/*
 * Collects a scratch card's issuer, face value, code and serial and sends them to the server.
 * CardBox handles the two dropdowns and the rates, while this class adds the text fields and their
 * checks. After sending, the box closes the shop without waiting for the result.
 */
namespace Kivra.Services;

/// <summary>Top-up by a phone scratch card: the issuer, the face value, the code and the serial, beside the issuer's rates.</summary>
public sealed class ShopPanelTopupBoxCard() : CardBox(ShopConfig.TypeBox.Card, "Thẻ cào")
{
    const float FormWidth = 420;

    TextField m_InputCardCode = null!, m_InputCardSerial = null!;

    protected override OrderedDictionary<string, List<TelecomCard>> Cards => GameData.main.shopConfig.dictCardTopup;

    public override void DoReset()
    {
        // The base rebuilds the dropdowns and the rates; the text fields are unknown to it and are
        // cleared here.
        base.DoReset();
        m_InputCardCode.Text = m_InputCardSerial.Text = "";
    }

    public void DoClickTopup()
    {
        // Trimming comes before the length checks, so a field of spaces counts as empty. The
        // checks stop at the first thing missing, so one toast appears per press.
        var (code, serial) = (m_InputCardCode.Text.Trim(), m_InputCardSerial.Text.Trim());
        if (!CheckChoice()) return;
        if (code.Length == 0)
        {
            Refuse("Hãy cung cấp mã thẻ");
            return;
        }
        if (serial.Length == 0)
        {
            Refuse("Hãy cung cấp số seri thẻ");
            return;
        }
        var card = tcFocus!;
        // The value is sent as plain digits, not in the shortened form that FormatKoinK gives the
        // dropdown.
        Session.TopupWithCard(card.issuer.code, code, serial, $"{card.value}");
        CloseShop();
    }

    protected override ExchangeRate RateOf(TelecomCard card) =>
        new(Util.FormatKoinK(card.value), Util.FormatKoinK(card.promo), Util.FormatKoinK(card.coin), 1);

    protected override Node Build() => Row(40,
        Column(14,
            Selectors(FormWidth),
            ServiceForms.Captioned("Mã thẻ", m_InputCardCode = Theme.Field("Nhập mã thẻ", FormWidth).Named("CardCode")),
            ServiceForms.Captioned("Số seri", m_InputCardSerial = Theme.Field("Nhập số seri", FormWidth).Named("CardSerial")),
            Theme.MainButton("Nạp thẻ", DoClickTopup, 220)).With(new TabNavigation(m_InputCardCode, m_InputCardSerial)),
        m_PoolRate = CellShopExchangeRate.List(ShopPanelBox.HEIGHT - 20, "Khuyến mãi", "Kvo nhận được", Theme.Good)).Named("TopupCard");
}
