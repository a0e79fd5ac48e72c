namespace Kivra.Slots;

/// <summary>The four full-screen machines by their game codes: picture packs, screens, room panels and configuration requests.</summary>
public static class SMMachines
{
    public const string ROOM_PREFIX = "Prefabs/Game/PanelSM";

    public static readonly string[] Codes =
        [Constants.CODE_SLOTMACHINE_1, Constants.CODE_SLOTMACHINE_3, Constants.CODE_SLOTMACHINE_4, Constants.CODE_SLOTMACHINE_PUZZLE];

    public static bool IsMachine(string gamecode) => Codes.Contains(gamecode);

    public static string PackOf(string gamecode) => gamecode switch
    {
        Constants.CODE_SLOTMACHINE_1 => AssetHandler.Slot1,
        Constants.CODE_SLOTMACHINE_3 => AssetHandler.Slot3,
        Constants.CODE_SLOTMACHINE_4 => AssetHandler.Slot4,
        _ => AssetHandler.SlotPuzzle,
    };

    /// <summary>
    /// Whether a machine's screen shows a picture of its pack, or of the machines' common one, in its first frame (its room's gate
    /// counts): the backdrop, the frame, the logo, the standing reels and the spin button. The reels' motion blur, the bonus game and
    /// the award banners show later.
    /// </summary>
    public static bool ShownFirst(string picture) =>
        picture is "backdrop" or "frame" or "logo" or "gate" or "spin_on" or "spin_off"
        || picture.StartsWith("symbol_", StringComparison.Ordinal) && !picture.EndsWith("_blur", StringComparison.Ordinal);

    /// <summary>The screens keep their historical names, capitals and all.</summary>
    public static string SceneOf(string gamecode) => gamecode switch
    {
        Constants.CODE_SLOTMACHINE_1 => "SlotMachine1Scene",
        Constants.CODE_SLOTMACHINE_3 => "SlotMAchine3Scene",
        Constants.CODE_SLOTMACHINE_4 => "SlotMAchine4Scene",
        _ => "SlotMachinePuzzleScene",
    };

    public static string? RoomOf(string gamecode) => gamecode switch
    {
        Constants.CODE_SLOTMACHINE_1 => ROOM_PREFIX + "1Room",
        Constants.CODE_SLOTMACHINE_3 => ROOM_PREFIX + "3Room",
        Constants.CODE_SLOTMACHINE_4 => ROOM_PREFIX + "4Room",
        Constants.CODE_SLOTMACHINE_PUZZLE => ROOM_PREFIX + "PuzzleRoom",
        _ => null,
    };

    public static void RequestConfig(string gamecode)
    {
        if (gamecode == Constants.CODE_SLOTMACHINE_PUZZLE) Game.main.session.SMPuzzleGetConfig();
        else GameSlotScene.RequestConfig(gamecode);
    }

    /// <summary>A machine's own code opens its room; answers false for any other code.</summary>
    public static bool Join(string gamecode)
    {
        if (!IsMachine(gamecode)) return false;
        GameData.main.gamecodeParent = gamecode;
        Game.main.LoadScene(SlotMachineRoom.SCENE);
        return true;
    }
}
