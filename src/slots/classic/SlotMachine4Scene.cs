namespace Kivra.Slots;

/// <summary>"slotmachine4", Olympus: twenty-five lines, a wild apart from the jackpot, and a jar bonus game with a card stage.</summary>
public class SlotMachine4Scene : BonusSlotScene<SM4PanelMinigame>
{
    protected override void StartMinigame() => m_PanelMinigame.SetData(GetSumBlind());

    protected override string Pack => AssetHandler.Slot4;

    protected override SMSymbol NewSymbol() => new SM4Symbol();

    public override void InitSelectLine() => lstIndexSelectLine = PayLines.All(PayLines.TwentyFive);

    public override void InitDirectLine() => DIRECT_LINE = PayLines.TwentyFive;

    public override void DoClickGuide() => PopupSMGuide.Show(PopupSMGuide.SM4);

    public override void ShowPopupSMSelectPayLine() => LoadPopupSMSelectPayLine("PopupSM4SelectPayLine");
}
