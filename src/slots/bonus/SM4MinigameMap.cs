namespace Kivra.Slots;

/// <summary>The Olympus card stage: the player picks one of the cards, and all of them turn to show their multipliers.</summary>
public sealed partial class SM4MinigameMap : Component
{
    const float SLIDE = 0.5f, END_AFTER = 2;
    const string AUTO_LINE = "Tự động chơi sau ";

    readonly List<SM4MinigameCardRate> lstCard = [];
    SMCountdown timeAuto;
    int idSelected = -1;
    ICallback.CallFunc2<long>? onComplete;

    public IReadOnlyList<SM4MinigameCardRate> cards => lstCard;
    public int selected => idSelected;

    public void SetOnComplete(ICallback.CallFunc2<long>? callback) => onComplete = callback;

    public void DoReset()
    {
        timeAuto.Start(SMPanelMinigame.AUTO_SECONDS);
        idSelected = -1;
        lstCard.ForEach(card => card.DoReset());
        Node.KillTweens();
        Node.Y = Node.Height;
        Node.SetActive(false);
    }

    public void DoOpen()
    {
        DoReset();
        Node.SetActive(true);
        Node.MoveToY(0, SLIDE).Eased(Ease.OutCubic);
    }

    public void DoClickCard(int id)
    {
        if (idSelected >= 0) return;
        idSelected = id;
        Game.main.session.SM25LineSelectRate(id);
    }

    /// <summary>[-, final multiplier, total, balance, then each card's multiplier].</summary>
    public void OnRates(VectorReader answer)
    {
        var (x, total, balance) = (answer.Skip().Long(), answer.Long(), answer.Long());
        m_TxtX.Text = "X" + x;
        m_TxtWin.Text = Util.FormatKoinK(total);
        GameData.main.SetBalance(balance);
        var rates = answer.Longs(Math.Min(answer.IntsLeft, lstCard.Count));
        FlipAll(rates, () => Delay(END_AFTER, () => onComplete?.Invoke(total)));
    }

    /// <summary>Turns the cards that have a rate; the stage ends when those have turned, even if the answer had fewer rates than cards.</summary>
    public void FlipAll(List<long> rates, ICallback.CallFunc? complete)
    {
        timeAuto.Clear();
        m_TxtAuto.Text = "";
        var flipped = 0;
        if (rates.Count == 0) complete?.Invoke();
        for (var card = 0; card < rates.Count; card++)
            lstCard[card].Flip(idSelected, "X" + rates[card], () =>
            {
                if (++flipped == rates.Count) complete?.Invoke();
            });
    }

    protected override void OnCreated()
    {
        lstCard.Clear();
        lstCard.AddRange(m_GroupCard.AllInChildren<SM4MinigameCardRate>());
        foreach (var card in lstCard) card.SetOnClickCallback(DoClickCard);
    }

    protected override void OnFrame()
    {
        if (!timeAuto.isRunning) return;
        if (timeAuto.Tick() && lstCard.Count > 0) DoClickCard(lstCard[0].m_Id);
        m_TxtAuto.Text = timeAuto.isRunning ? timeAuto.Display(AUTO_LINE) : "";
    }
}
