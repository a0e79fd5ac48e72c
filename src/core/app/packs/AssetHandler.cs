namespace Kivra.Core;

/// <summary>The loaded resource packs. They stay for the whole process.</summary>
public sealed class AssetHandler
{
    public const string SPLIT = "_version_";
    public const string Baucua = "baucua", Cards = "cards", Gameb = "gameb", HighLow = "highlow", Sheet = "sheet";
    public const string Blackjack = "blackjack", Baccarat = "baccarat";
    public const string Slot1 = "slot1", Slot3 = "slot3", Slot4 = "slot4", SlotPuzzle = "slotpuzzle", SlotCommon = "slotcommon";
    public const string SlotClub33 = "slotclub33", SlotMiniPoker = "slotminipoker", SlotPuzzle33 = "slotpuzzle33";

    readonly Dictionary<string, AssetVersion> dictAsset = [];

    /// <summary>Pack-list requests made since the start or since the last failure dialog.</summary>
    public int countConnect;

    public static AssetHandler main => Game.main.packs;

    public int countAsset => dictAsset.Count;

    /// <summary>Where the built-in copy of a pack's pictures lies.</summary>
    public static string? FolderOf(string pack) => pack switch
    {
        Baucua => "Pack/Images/Baucua/",
        Cards => "Pack/Images/Cards/",
        Gameb => "Pack/Images/Gameb/",
        HighLow => "Pack/Images/HighLow/",
        Sheet => "Pack/Images/Sheet/",
        Blackjack => "Pack/Images/Blackjack/",
        Baccarat => "Pack/Images/Baccarat/",
        Slot1 => "Pack/Images/SlotMachine/Slot1/",
        Slot3 => "Pack/Images/SlotMachine/Slot3/",
        Slot4 => "Pack/Images/SlotMachine/Slot4/",
        SlotPuzzle => "Pack/Images/SlotMachine/SlotPuzzle/",
        SlotCommon => "Pack/Images/SlotMachine/Common/",
        SlotClub33 => "Pack/Images/SlotMachine/SlotClub33/",
        SlotMiniPoker => "Pack/Images/SlotMachine/SlotMiniPoker/",
        SlotPuzzle33 => "Pack/Images/SlotMachine/SlotPuzzle33/",
        _ => null,
    };

    public void AddAssetBundle(AssetVersion av) => dictAsset[av.name] = av;

    public bool IsLastVersion(string pack, string version) => dictAsset.GetValueOrDefault(pack)?.version == version;

    public Sprite? GetSprite(string pack, string assetName) => dictAsset.GetValueOrDefault(pack)?.bundle?.GetSprite(assetName);

    /// <summary>
    /// Starts making a pack's pictures, or those of its built-in copy, ahead of the screen that shows them: those named by
    /// <paramref name="shownFirst"/> before the rest, when given.
    /// </summary>
    public void Prepare(string pack, Func<string, bool>? shownFirst = null)
    {
        if (dictAsset.GetValueOrDefault(pack)?.bundle is { } bundle)
            bundle.PrepareAll(shownFirst);
        else if (FolderOf(pack) is { } folder)
            Sprites.PrepareUnder(folder, shownFirst);
    }

    public Sprite[] GetSpriteMultiple(string pack, string assetName) => dictAsset.GetValueOrDefault(pack)?.bundle?.GetFrames(assetName) ?? [];
}
