namespace Kivra.Practice.Slots;

/// <summary>Twenty lines and no features; the jackpot symbol is also the wild.</summary>
public sealed class MonsterSlot(Casino casino) : ClassicSlot(casino, "slotmachine1", "Monster", IService.SM1_GETCONFIG, SlotSheets.Monster);
