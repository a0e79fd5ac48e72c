namespace Kivra.Core;

static class AtomicFile
{
    /// <summary>Replaces the file in one step, so that a crash leaves either the old content or the new.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var draft = $"{path}.{Path.GetRandomFileName()}.tmp";
        try
        {
            using (var file = new FileStream(draft, FileMode.CreateNew))
            {
                file.Write(content);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(draft)) File.Delete(draft);
        }
    }

    public static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;
}
