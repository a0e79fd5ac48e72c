/*
 * Registers a factory under a name for each slot machine screen, room panel and popup, so Register
 * has to run before those names are looked up. Each factory makes a new object when it is called.
 * Picker does the same for the pay line popups, which share one class and differ in their table of
 * lines.
 */
namespace Kivra.Slots;

/// <summary>The slot machines' screens and templates.</summary>
public static class SlotsTemplates
{
    public static void Register()
    {
        Templates.RegisterScreen(SlotMachineRoom.SCENE, () => new SlotMachineRoom());
        // The names come from SceneOf, not from literals, because machines 3 and 4 have the
        // irregular spelling "SlotMAchine".
        Templates.RegisterScreen(SMMachines.SceneOf(Constants.CODE_SLOTMACHINE_1), () => new SlotMachine1Scene());
        Templates.RegisterScreen(SMMachines.SceneOf(Constants.CODE_SLOTMACHINE_3), () => new SlotMachine3Scene());
        Templates.RegisterScreen(SMMachines.SceneOf(Constants.CODE_SLOTMACHINE_4), () => new SlotMachine4Scene());
        Templates.RegisterScreen(SMMachines.SceneOf(Constants.CODE_SLOTMACHINE_PUZZLE), () => new SlotMachinePuzzleScene());

        // RoomOf gives null for a code it does not know; the four codes used here all have a case,
        // which is what the "!" relies on. Machine 3 alone has a room class of its own.
        Templates.Register(SMMachines.RoomOf(Constants.CODE_SLOTMACHINE_1)!, () => new PanelSMRoom(Constants.CODE_SLOTMACHINE_1));
        Templates.Register(SMMachines.RoomOf(Constants.CODE_SLOTMACHINE_3)!, () => new PanelSM3Room(Constants.CODE_SLOTMACHINE_3));
        Templates.Register(SMMachines.RoomOf(Constants.CODE_SLOTMACHINE_4)!, () => new PanelSMRoom(Constants.CODE_SLOTMACHINE_4));
        Templates.Register(SMMachines.RoomOf(Constants.CODE_SLOTMACHINE_PUZZLE)!, () => new PanelSMRoom(Constants.CODE_SLOTMACHINE_PUZZLE));

        Templates.Register(PopupSMAward.TEMPLATE, () => new PopupSMAward());
        Templates.Register(PopupSMBonus.TEMPLATE, () => new PopupSMBonus());
        Templates.Register(PopupSMTop.TEMPLATE, () => new PopupSMTop());
        Templates.Register(PopupSMHistory.TEMPLATE, () => new PopupSMHistory());
        // Machines 1 and 3 use the same table of lines; machine 4 has a different one.
        Picker("PopupSM1SelectPayLine", PayLines.Twenty);
        Picker("PopupSM3SelectPayLine", PayLines.Twenty);
        Picker("PopupSM4SelectPayLine", PayLines.TwentyFive);
        Templates.Register(PopupSMGuide.TEMPLATE_PREFIX + PopupSMGuide.SM1, () => new PopupSM1Guide());
        Templates.Register(PopupSMGuide.TEMPLATE_PREFIX + PopupSMGuide.SM3, () => new PopupSM3Guide());
        Templates.Register(PopupSMGuide.TEMPLATE_PREFIX + PopupSMGuide.SM4, () => new PopupSM4Guide());
        Templates.Register(PopupSMGuide.TEMPLATE_PREFIX + PopupSMGuide.PUZZLE, () => new PopupSMPuzzleGuide());
    }

    /// <summary>
    /// The popup's full name is the shared prefix plus this name, and every popup made under it
    /// gets the same array, not a copy.
    /// </summary>
    static void Picker(string name, int[,] lines) =>
        Templates.Register(PopupSMSelectPayLine.TEMPLATE_PREFIX + name, () => new PopupSMSelectPayLine(lines));
}
