namespace Kivra.Desktop;

/// <summary>
/// The window pixels that each of the last frames shown changed, so that a back buffer that holds a frame shown a few swaps ago can be
/// brought up to date by copying only those.
/// </summary>
public sealed class ShownChanges
{
    /// <summary>Back buffers older than this are copied whole.</summary>
    public const int MostAge = 4;

    // The newest frame first; null stands for a frame shown whole.
    readonly Rect[]?[] frames = new Rect[]?[MostAge];
    int known;

    /// <summary>
    /// Fills <paramref name="into"/> with what to copy into a back buffer of <paramref name="age"/> swaps (0 when its content is
    /// unknown) to show a frame that changed <paramref name="changed"/>; false when it must be copied whole.
    /// </summary>
    public bool Since(int age, IReadOnlyList<Rect> changed, List<Rect> into)
    {
        into.Clear();
        if (age < 1 || age > known + 1 || age > MostAge)
            return false;
        into.AddRange(changed);
        for (var i = 0; i < age - 1; i++)
        {
            if (frames[i] is not { } before)
                return false;
            into.AddRange(before);
        }
        return true;
    }

    /// <summary>Records a frame shown, with what it changed, or null when it was shown whole.</summary>
    public void Shown(IReadOnlyList<Rect>? changed)
    {
        var oldest = frames[MostAge - 1];
        Array.Copy(frames, 0, frames, 1, MostAge - 1);
        if (changed is null)
        {
            frames[0] = null;
        }
        else
        {
            // Reuses the oldest record's array when it is the right size: most frames change as many rectangles as the one before.
            var copy = oldest?.Length == changed.Count ? oldest : new Rect[changed.Count];
            for (var i = 0; i < changed.Count; i++)
                copy[i] = changed[i];
            frames[0] = copy;
        }
        known = Math.Min(known + 1, MostAge);
    }

    /// <summary>Forgets every frame: the buffers were made anew.</summary>
    public void Clear()
    {
        Array.Clear(frames);
        known = 0;
    }
}
