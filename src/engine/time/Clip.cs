namespace Kivra.Engine;

/// <summary>
/// A named animation over some nodes. Each track is a list of (seconds, value) keys in rising time; between keys it follows
/// the ease last chosen with <see cref="Eased"/>, a gentle one by default.
/// </summary>
public sealed class Clip(string name, float duration)
{
    readonly List<Track> tracks = [];
    Ease ease = Ease.InOutSine;

    public string Name => name;
    public float Duration => duration;

    /// <summary>Sets the ease of the tracks added after it.</summary>
    public Clip Eased(Ease next)
    {
        ease = next;
        return this;
    }

    /// <summary>Offsets from the node's place at rest.</summary>
    public Clip Move(Node node, params (float Time, float X, float Y)[] keys) =>
        Add([.. keys.Select(key => (key.Time, new Vector2(key.X, key.Y)))], () => node.Position, value => node.Position = value, relative: true);

    public Clip Scale(Node node, params (float Time, float Value)[] keys) => Add(Widen(keys), () => node.Scale, value => node.Scale = value);

    public Clip Squash(Node node, params (float Time, float X, float Y)[] keys) =>
        Add([.. keys.Select(key => (key.Time, new Vector2(key.X, key.Y)))], () => node.Scale, value => node.Scale = value);

    public Clip Rotate(Node node, params (float Time, float Value)[] keys) =>
        Add(Widen(keys), () => new(node.Rotation), value => node.Rotation = value.X);

    public Clip Fade(Node node, params (float Time, float Value)[] keys) => Add(Widen(keys), () => new(node.Alpha), value => node.Alpha = value.X);

    internal void Begin() => tracks.ForEach(static track => track.Rest = track.Get());

    internal void Restore() => tracks.ForEach(static track => track.Set(track.Rest));

    internal void Show(float time)
    {
        foreach (var track in tracks)
            track.Set(track.ValueAt(time) + (track.Relative ? track.Rest : Vector2.Zero));
    }

    static (float, Vector2)[] Widen((float Time, float Value)[] keys) => [.. keys.Select(key => (key.Time, new Vector2(key.Value)))];

    Clip Add((float, Vector2)[] keys, Func<Vector2> get, Action<Vector2> set, bool relative = false)
    {
        tracks.Add(new(keys, ease, get, set, relative));
        return this;
    }

    sealed record Track((float Time, Vector2 Value)[] Keys, Ease Ease, Func<Vector2> Get, Action<Vector2> Set, bool Relative)
    {
        public Vector2 Rest { get; set; }

        public Vector2 ValueAt(float time)
        {
            var next = 0;
            while (next < Keys.Length && Keys[next].Time <= time)
                next++;
            if (next == 0 || next == Keys.Length)
                return Keys[Math.Max(next - 1, 0)].Value;
            var (from, to) = (Keys[next - 1], Keys[next]);
            return Vector2.Lerp(from.Value, to.Value, Ease.At((time - from.Time) / (to.Time - from.Time)));
        }
    }
}
