namespace Kivra.Engine;

/// <summary>The mixer. The host's audio thread pulls from it; without one the game is silent.</summary>
public static class Audio
{
    public const int SampleRate = 44_100;

    /// <summary>Seconds by which the device may lag behind the clock.</summary>
    internal const float Latency = 0.05f;

    static readonly Lock gate = new();
    static readonly List<AudioSource> voices = [];

    /// <summary>Fills a buffer with the next samples of all playing voices. Safe on any thread.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!MixVoice(voices[i], output))
                    voices.RemoveAt(i);
            }
        }
        // Many voices at once bend softly instead of cracking.
        foreach (ref var sample in output)
            sample = MathF.Tanh(sample);
    }

    internal static void Start(AudioSource voice)
    {
        lock (gate)
        {
            voice.Cursor = 0;
            if (!voices.Contains(voice))
                voices.Add(voice);
        }
    }

    internal static void Stop(AudioSource voice)
    {
        lock (gate)
            voices.Remove(voice);
    }

    static bool MixVoice(AudioSource voice, Span<float> output)
    {
        if (voice.Clip?.Samples is not { Length: > 0 } samples)
            return false;
        var gain = voice.Mute ? 0 : voice.Volume;
        foreach (ref var sample in output)
        {
            if (voice.Cursor >= samples.Length)
            {
                if (!voice.Loop)
                    return false;
                voice.Cursor = 0;
            }
            sample += samples[voice.Cursor++] * gain;
        }
        return true;
    }
}
