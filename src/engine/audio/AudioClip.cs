namespace Kivra.Engine;

/// <summary>A sound as mono samples between -1 and 1, at <see cref="Audio.SampleRate"/>.</summary>
public sealed record AudioClip(string Name, float[] Samples)
{
    public float Seconds => (float)Samples.Length / Audio.SampleRate;
}
