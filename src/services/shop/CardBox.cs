namespace Kivra.Services;

/// <summary>
/// What the two card boxes share: an issuer dropdown, a value dropdown and the chosen issuer's rates. The choice is rebuilt every
/// time the box is shown, so a box that is opened again never confirms a card chosen earlier.
/// </summary>
public abstract class CardBox(ShopConfig.TypeBox type, string caption) : ShopPanelBox(type, caption)
{
    public const string PLACEHOLDER_TYPE = "Chọn loại thẻ", PLACEHOLDER_VALUE = "Chọn mệnh giá thẻ";

    protected Dropdown m_SelectCardType = null!, m_SelectCardValue = null!;
    protected ListView<ExchangeRate> m_PoolRate = null!;

    public int indexCardType { get; private set; } = -1;

    public TelecomCard? tcFocus { get; private set; }

    /// <summary>The cards on offer, by issuer.</summary>
    protected abstract OrderedDictionary<string, List<TelecomCard>> Cards { get; }

    protected abstract ExchangeRate RateOf(TelecomCard card);

    /// <summary>The issuer that the box chooses by itself when it is shown.</summary>
    protected virtual int FirstIssuer => 0;

    public override void DoReset()
    {
        m_SelectCardType.Options = [PLACEHOLDER_TYPE, .. Cards.Keys];
        indexCardType = -1;
        ChooseIssuer(Math.Min(FirstIssuer, Cards.Count));
    }

    public void ChangeCardType()
    {
        m_SelectCardValue.Options = [PLACEHOLDER_VALUE];
        if (IssuerCards() is { } cards)
        {
            m_PoolRate.SetRows([.. cards.Select(RateOf)]);
            m_SelectCardValue.Options = [PLACEHOLDER_VALUE, .. cards.Select(card => Util.FormatKoinK(card.value))];
        }
        else m_PoolRate.SetRows([]);
        m_SelectCardValue.SetValueQuietly(0);
        OnValueChosen(0);
    }

    protected virtual void OnValueChosen(int entry)
    {
        tcFocus = IssuerCards() is { } cards && entry - 1 >= 0 && entry - 1 < cards.Count ? cards[entry - 1] : null;
    }

    /// <summary>Checks the choice, toasting what is missing.</summary>
    protected bool CheckChoice()
    {
        if (indexCardType <= 0) return Refuse("Hãy chọn một loại thẻ");
        if (tcFocus is null) return Refuse("Hãy chọn một mệnh giá thẻ");
        return true;
    }

    protected static bool Refuse(string toast)
    {
        Toast.Show(toast);
        return false;
    }

    protected Node Selectors(float width) => Column(14,
        m_SelectCardType = Theme.Dropdown(width, PLACEHOLDER_TYPE).Named("CardType"),
        m_SelectCardValue = Theme.Dropdown(width, PLACEHOLDER_VALUE).Named("CardValue"));

    protected override void OnCreated()
    {
        base.OnCreated();
        m_SelectCardType.ValueChanged += ChooseIssuer;
        m_SelectCardValue.ValueChanged += OnValueChosen;
    }

    void ChooseIssuer(int entry)
    {
        m_SelectCardType.SetValueQuietly(entry);
        indexCardType = entry;
        ChangeCardType();
    }

    List<TelecomCard>? IssuerCards() =>
        indexCardType > 0 && indexCardType <= Cards.Count ? Cards.GetValueOrDefault(m_SelectCardType.Options[indexCardType]) : null;
}
