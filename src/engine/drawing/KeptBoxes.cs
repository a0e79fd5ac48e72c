using SkiaSharp;

namespace Kivra.Engine;

/// <summary>
/// Pictures of the boxes drawn on recent frames, at their size on screen. A box's picture is made on the second frame in a row that
/// draws it unchanged, so that one being tweened or restyled is never drawn twice a frame, and it goes once a frame has passed without it.
/// </summary>
sealed class KeptBoxes
{
    // Past this many, a frame full of new boxes is simply drawn directly.
    const int MostKept = 512;

    readonly Dictionary<Key, Entry> entries = [];
    readonly List<Key> stale = [];
    long frame;

    public int Count => entries.Count;

    /// <summary>The picture of a box that looks so, if made; <paramref name="due"/> when it is to be made now.</summary>
    public SKImage? Find(Box box, Vector2 size, float zoom, out bool due)
    {
        due = false;
        var key = new Key(box, size, zoom);
        if (!entries.TryGetValue(key, out var entry))
        {
            if (entries.Count < MostKept)
                entries[key] = new(null, frame, frame);
            return null;
        }
        // Not by when it was last drawn: a frame drawn in parts may count a box as drawn before the part that draws it.
        due = entry.Image is null && entry.FirstDrawn < frame;
        entries[key] = entry with { LastDrawn = frame };
        return entry.Image;
    }

    /// <summary>Whether the next frame that draws a box that looks so makes its picture, and draws it from that.</summary>
    public bool IsDue(Box box, Vector2 size, float zoom) =>
        entries.TryGetValue(new(box, size, zoom), out var entry) && entry.Image is null && entry.LastDrawn == frame;

    /// <summary>Counts a box as drawn, without drawing it.</summary>
    public void Touch(Box box, Vector2 size, float zoom)
    {
        var key = new Key(box, size, zoom);
        if (entries.TryGetValue(key, out var entry))
            entries[key] = entry with { LastDrawn = frame };
    }

    public void Keep(Box box, Vector2 size, float zoom, SKImage image) => entries[new(box, size, zoom)] = new(image, frame, frame);

    /// <summary>Forgets the pictures that the frame before did not draw.</summary>
    public void NextFrame()
    {
        foreach (var (key, entry) in entries)
        {
            if (entry.LastDrawn < frame)
                stale.Add(key);
        }
        foreach (var key in stale)
        {
            entries.Remove(key, out var entry);
            entry.Image?.Dispose();
        }
        stale.Clear();
        frame++;
    }

    // Brushes never change, so one is known by its reference.
    readonly record struct Key(Brush? Fill, Brush? Rim, float RimWidth, float Radius, float Shadow, float Gloss, Vector2 Size, float Zoom)
    {
        public Key(Box box, Vector2 size, float zoom) : this(box.Fill, box.Rim, box.RimWidth, box.Radius, box.Shadow, box.Gloss, size, zoom) { }
    }

    readonly record struct Entry(SKImage? Image, long FirstDrawn, long LastDrawn);
}
