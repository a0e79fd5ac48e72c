/*
 * Shows one card that reports a tap and later turns over to its multiplier. DoClick disables the
 * button and passes the id on; the turn comes from a separate call to Flip, which carries the rate
 * and the id of the picked card.
 */
namespace Kivra.Slots;

/// <summary>A face-down card of the Olympus card stage; flipped, it shows a multiplier.</summary>
public sealed class SM4MinigameCardRate(int id) : Component
{
    const float HALF_FLIP = 0.2f;

    Button m_Button = null!;
    Picture m_ImgCard = null!;
    Label m_TxtRate = null!;
    ICallback.CallFunc2<int>? onClickCallback;
    /// <summary>
    /// Stays true from the first Flip until DoReset, not just while the card turns. A second Flip
    /// is therefore ignored, and its onComplete is not called.
    /// </summary>
    bool onFlip;

    public int m_Id => id;
    public string rate => m_TxtRate.Text;

    public void SetOnClickCallback(ICallback.CallFunc2<int>? callback) => onClickCallback = callback;

    public void DoClick()
    {
        m_Button.Interactable = false;
        onClickCallback?.Invoke(id);
    }

    public void Flip(int idSelected, string rate, ICallback.CallFunc? onComplete)
    {
        if (onFlip) return;
        onFlip = true;
        m_Button.Interactable = false;
        // The picture is swapped at zero width, where the change can't be seen, and the whole turn
        // takes 0.2 + 0.2 = 0.4 seconds. The rate is written only after that, so it doesn't show
        // on a card that is still turning.
        Tween.Sequence(Node,
            Node.ScaleTo(new Vector2(0, 1), HALF_FLIP),
            Tween.Call(() => m_ImgCard.Sprite = Util.LoadSpriteSlot(AssetHandler.Slot4, idSelected == id ? "card_on" : "card_off")),
            Node.ScaleTo(Vector2.One, HALF_FLIP)).OnComplete(() =>
            {
                m_TxtRate.Text = rate;
                onComplete?.Invoke();
            });
    }

    public void DoReset()
    {
        // A flip still running has to end before the scale is put back, or it would go on changing
        // it.
        Node.KillTweens();
        m_TxtRate.Text = "";
        m_ImgCard.Sprite = Util.LoadSpriteSlot(AssetHandler.Slot4, "card_back");
        Node.Scale = Vector2.One;
        m_Button.Interactable = true;
        onFlip = false;
    }

    protected override Node Build()
    {
        m_Button = new Button(DoClick) { ShowsStates = false }.Named("Card" + (id + 1)).Sized(200, 290);
        return m_Button.Holding(
            m_ImgCard = new Picture(Util.LoadSpriteSlot(AssetHandler.Slot4, "card_back")) { Fit = PictureFit.Contain }.Stretched(),
            m_TxtRate = Theme.MoneyLabel("", 54).Outlined(Theme.Ink, 4).At(0, -6).Sized(180, 70));
    }
}
