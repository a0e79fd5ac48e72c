using System.IO.Compression;

namespace Kivra.Core;

/// <summary>A zip of pictures, read by name and never unpacked to paths. A frame sequence is a folder of "0", "1", …</summary>
public sealed class ResourcePack
{
    const int LARGEST_PICTURE = 32 << 20;

    readonly Dictionary<string, Lazy<Sprite?>> pictures = [];

    /// <exception cref="InvalidDataException">The bytes are no zip.</exception>
    public ResourcePack(byte[] zip)
    {
        foreach (var entry in new ZipArchive(new MemoryStream(zip)).Entries)
            pictures[Path.ChangeExtension(entry.FullName, null)] = new(() => Read(entry));
    }

    public Sprite? GetSprite(string name) => pictures.GetValueOrDefault(name)?.Value;

    /// <summary>Starts making every picture's pixels on other threads, for a screen that will show them soon; see <see cref="Sprite.PrepareSoon"/>.</summary>
    public void PrepareAll(Func<string, bool>? shownFirst = null)
    {
        Sprite.PrepareSoon(pictures.Values.Select(static picture => picture.Value), shownFirst: shownFirst);
    }

    public Sprite[] GetFrames(string name) =>
        [.. Enumerable.Range(0, pictures.Count).Select(frame => GetSprite($"{name}/{frame}")).TakeWhile(frame => frame != null)!];

    static Sprite? Read(ZipArchiveEntry entry)
    {
        try
        {
            if (entry.Length is < 0 or > LARGEST_PICTURE) throw new InvalidDataException("It is too large.");
            var file = new byte[entry.Length];
            using var content = entry.Open();
            content.ReadExactly(file);
            return Sprite.Decode(Path.GetFileNameWithoutExtension(entry.Name), file) ?? throw new InvalidDataException("It is no picture.");
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            Log.Info($"------- The packed picture {entry.FullName} cannot be read ::: {failure.Message}");
            return null;
        }
    }
}
