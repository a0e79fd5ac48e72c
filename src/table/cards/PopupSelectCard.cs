/*
 * Offers two cards and reports the id of the first one tapped. Show opens the popup with its title
 * and callback, and SetCard then gives it the two cards. Taps reach DoCardClick, where selected
 * blocks later ones until SetCard or closing clears it.
 */
namespace Kivra.Table;

/// <summary>Two cards to pick one from (Xi to's card to turn face up); the first tap is the pick, later ones are ignored.</summary>
public sealed partial class PopupSelectCard : BasePopup
{
    public const string NAME = "PopupSelectCard", TEMPLATE = "Prefabs/Game/" + NAME;
    const float DIM = 0.5f;

    ICallback.CallFunc2<int>? onSelectedCB;

    public bool selected { get; private set; }

    public static PopupSelectCard Show(string title, ICallback.CallFunc2<int>? onSelectedCallback)
    {
        var popup = Open<PopupSelectCard>(NAME, TEMPLATE).Activate();
        popup.SetTitle(title);
        popup.SetOnSelectedCallback(onSelectedCallback);
        return popup;
    }

    public void SetCard(int cardId1, int cardId2, string gamecode)
    {
        m_Card1.SetCardId(cardId1, gamecode, "");
        m_Card2.SetCardId(cardId2, gamecode, "");
        // Both start at half alpha, so that the picked one stands out by going to 1.
        m_Card1.alphaGroup.Alpha = m_Card2.alphaGroup.Alpha = DIM;
        m_Halo1.SetActive(true);
        m_Halo2.SetActive(true);
        selected = false;
    }

    public void DoCardClick(int id)
    {
        if (selected) return;
        selected = true;
        // With equal ids the first card lights up; an id of neither card lights none but is still
        // reported below.
        if (id == m_Card1.cardId) (m_Card1.alphaGroup.Alpha, m_Card2.alphaGroup.Alpha) = (1, DIM);
        else if (id == m_Card2.cardId) (m_Card1.alphaGroup.Alpha, m_Card2.alphaGroup.Alpha) = (DIM, 1);
        // Only the picked card stays lit.
        m_Halo1.SetActive(m_Card1.alphaGroup.Alpha == 1);
        m_Halo2.SetActive(m_Card2.alphaGroup.Alpha == 1);
        onSelectedCB?.Invoke(id);
    }

    public void DoFocus() => Node.SetActive(true);

    /// <summary>Once closed, a pick may be made again.</summary>
    protected override void OnClosed()
    {
        base.OnClosed();
        selected = false;
    }

    public void SetTitle(string s) => m_TxtTitle.Text = s;

    public void SetOnSelectedCallback(ICallback.CallFunc2<int>? func) => onSelectedCB = func;

    protected override void OnStarted()
    {
        // The id is read at the tap, so these hooks stay right when SetCard changes the cards.
        m_Card1.SetOnCardClickCallback(card => DoCardClick(card.cardId));
        m_Card2.SetOnCardClickCallback(card => DoCardClick(card.cardId));
    }
}
