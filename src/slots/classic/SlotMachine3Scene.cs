namespace Kivra.Slots;

/// <summary>"slotmachine3", divine weapons: twenty lines, scatters and bonus symbols counted along a line, and a digging bonus game.</summary>
public class SlotMachine3Scene : BonusSlotScene<SM3PanelMinigame>
{
    protected override void StartMinigame() => m_PanelMinigame.SetData(lastBet.money, GetBonusRate(), smConfigData?.turnInMinigame ?? 0);

    protected override string Pack => AssetHandler.Slot3;

    protected override SMSymbol NewSymbol() => new SM3Symbol();

    protected override bool LightsWholeLine => true;

    public override void DoClickGuide() => PopupSMGuide.Show(PopupSMGuide.SM3);

    public override void ShowPopupSMSelectPayLine() => LoadPopupSMSelectPayLine("PopupSM3SelectPayLine");
}
