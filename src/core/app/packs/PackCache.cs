using System.Security.Cryptography;
using System.Text;

namespace Kivra.Core;

/// <summary>The downloaded packs. Files are named by a hash, so that nothing the server sends can choose a path.</summary>
public sealed class PackCache(string folder)
{
    const int LARGEST_PACK = 256 << 20;
    const int DOWNLOAD_SECONDS = 300;

    public bool IsCached(AssetVersion pack) => File.Exists(PathOf(pack));

    /// <summary>Loads a cached pack. One that is damaged is dropped from the cache, and the task fails.</summary>
    public Task<ResourcePack> Load(AssetVersion pack) => Task.Run(() =>
    {
        try
        {
            return new ResourcePack(File.ReadAllBytes(PathOf(pack)));
        }
        catch (InvalidDataException)
        {
            File.Delete(PathOf(pack));
            throw;
        }
    });

    /// <summary>Downloads a pack and, once it has proved readable, stores it.</summary>
    public async Task<ResourcePack> Download(AssetVersion pack)
    {
        var zip = await Web.Fetch(pack.URL, mostBytes: LARGEST_PACK, seconds: DOWNLOAD_SECONDS).ConfigureAwait(false);
        var loaded = new ResourcePack(zip);
        Directory.CreateDirectory(folder);
        AtomicFile.Write(PathOf(pack), zip);
        return loaded;
    }

    string PathOf(AssetVersion pack) =>
        Path.Combine(folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{pack.URL}\n{pack.hash:x32}"))) + ".zip");
}
