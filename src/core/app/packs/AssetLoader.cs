namespace Kivra.Core;

/// <summary>Attached to a <see cref="Picture"/>, gives it a pack's picture (or the built-in copy) when it is created.</summary>
public sealed class AssetLoader(string assetBundle, string assetName, bool setNativeSize = false, bool checkSpriteExists = true) : Component
{
    protected override void OnCreated()
    {
        if (Node is not Picture target || (checkSpriteExists && target.Sprite?.Name == assetName)) return;
        if (!HasPictures(assetBundle) || Util.LoadSpriteSlot(assetBundle, assetName) is not { } sprite) return;
        target.Sprite = sprite;
        if (setNativeSize) target.SetNativeSize();
    }

    /// <summary>The packs of single pictures; the frame sequences, and a pack of no known name, give none.</summary>
    static bool HasPictures(string pack) => pack != AssetHandler.Sheet && AssetHandler.FolderOf(pack) != null;
}
