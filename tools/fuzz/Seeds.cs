/*
 * Writes seed files whose first byte is the selector that the matching target in Targets expects,
 * followed by recorded bytes. Frames are read in path order, so the same folder gives the same
 * seeds.
 */
using System.Buffers.Binary;

namespace Kivra.Fuzz;

/// <summary>Turns frames that the practice server sent into each target's seeds.</summary>
static class Seeds
{
    const int Header = 10;

    public static int Write(string frames, string output)
    {
        var all = Directory.GetFiles(frames).Order().Select(File.ReadAllBytes).Where(frame => frame.Length >= Header).ToList();
        var framesOut = Folder(output, "frames");
        // The prefix sets the read size, one more than its value: frame 65 gets 1 and arrives in
        // reads of 2 bytes.
        for (var i = 0; i < all.Count; i++)
            File.WriteAllBytes(Path.Combine(framesOut, $"frame-{i:D4}"), [(byte)(i % 64), .. all[i]]);

        // A payload goes to each answer decoder of its command, and to the message that its command's decoder reads first.
        var (answers, wire) = (Folder(output, "answers"), Folder(output, "wire"));
        var vector = (byte)Array.FindIndex(Messages.All, decoder => decoder.Name == nameof(CommonVectorValue));
        var written = 0;
        foreach (var frame in all)
        {
            var command = BinaryPrimitives.ReadInt32BigEndian(frame.AsSpan(2));
            var payload = frame[Header..];
            for (var index = 0; index < Answers.All.Length; index++)
                if (Answers.All[index].Commands.Contains(command))
                    File.WriteAllBytes(Path.Combine(answers, $"{Answers.All[index].Name}-{written++:D5}"), [(byte)index, .. payload]);
            File.WriteAllBytes(Path.Combine(wire, $"{command}-{written++:D5}"), [vector, .. payload]);
            // The name is evaluated first, so the selector sees the raised counter: file 00007
            // gets selector 8.
            File.WriteAllBytes(Path.Combine(wire, $"{command}-{written++:D5}"), [(byte)(written % Messages.All.Length), .. payload]);
        }
        Console.WriteLine($"{all.Count} frames made {written} seeds.");
        return 0;
    }

    /// <summary>
    /// An existing folder is kept with its contents, so older seeds remain unless overwritten by
    /// name.
    /// </summary>
    static string Folder(string output, string target) => Directory.CreateDirectory(Path.Combine(output, target)).FullName;
}
