using System.Globalization;

namespace Kivra.Core;

/// <summary>One version of a resource pack.</summary>
public sealed record AssetVersion(string name, string URL, string version)
{
    /// <summary>With the address, the key of the cache.</summary>
    public UInt128 hash => UInt128.TryParse(version, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>The pack, once it is loaded.</summary>
    public ResourcePack? bundle { get; set; }

    /// <summary>The packs of the server's list, skipping malformed entries; nothing when the text is no such list.</summary>
    public static List<AssetVersion>? ReadList(string json)
    {
        if (JsonMembers.ReadObject(json) is not { } list) return null;
        return
        [
            .. from item in list.Items("data")
               let entry = item.ToString()
               let pieces = entry.Split(AssetHandler.SPLIT, StringSplitOptions.RemoveEmptyEntries)
               where pieces.Length >= 2
               select new AssetVersion(pieces[0], list.Text("url") + entry, pieces[1]),
        ];
    }
}
