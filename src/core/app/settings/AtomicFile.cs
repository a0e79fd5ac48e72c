namespace Kivra.Core;

static class AtomicFile
{
    /// <summary>A draft this much older than the file it was for was left by a process that died while writing it.</summary>
    static readonly TimeSpan AbandonedDraft = TimeSpan.FromMinutes(1);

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
        RemoveAbandonedDrafts(path);
    }

    public static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Deletes the drafts of <paramref name="path"/> that a killed process left. Both times come from the file system, and a draft
    /// written near the file's own time may be another process's, still being written, so it stays.
    /// </summary>
    static void RemoveAbandonedDrafts(string path)
    {
        try
        {
            var written = File.GetLastWriteTimeUtc(path);
            foreach (var draft in Directory.EnumerateFiles(Path.GetDirectoryName(path)!, $"{Path.GetFileName(path)}.*.tmp"))
                if (File.GetLastWriteTimeUtc(draft) < written - AbandonedDraft) File.Delete(draft);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            // The file itself is saved; a draft that stays is only clutter.
        }
    }
}
