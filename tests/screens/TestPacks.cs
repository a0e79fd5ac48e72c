using System.IO.Compression;

namespace Kivra.Screens.Tests;

/// <summary>Small resource packs for the practice server to list.</summary>
static class TestPacks
{
    public const string Version = "0123456789abcdef0123456789abcdef";

    /// <summary>The path that the cards pack is served at.</summary>
    public static string AddCards(PracticeClient client) => client.Server.AddPack(AssetHandler.Cards, Version, Zip("back"));

    /// <summary>A zip holding one small picture under that name.</summary>
    public static byte[] Zip(string picture)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            using var entry = zip.CreateEntry(picture + ".svg").Open();
            entry.Write("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"90\" height=\"124\"><rect width=\"90\" height=\"124\" fill=\"#C8202F\"/></svg>"u8);
        }
        return bytes.ToArray();
    }
}
