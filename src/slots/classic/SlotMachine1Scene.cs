namespace Kivra.Slots;

/// <summary>"slotmachine1", friendly monsters: twenty lines, the jackpot symbol doubling as the wild, no bonus game.</summary>
public class SlotMachine1Scene : ClassicSlotScene
{
    protected override string Pack => AssetHandler.Slot1;

    protected override SMSymbol NewSymbol() => new SM1Symbol();

    public override void DoClickGuide() => PopupSMGuide.Show(PopupSMGuide.SM1);

    public override void ShowPopupSMSelectPayLine() => LoadPopupSMSelectPayLine("PopupSM1SelectPayLine");
}
