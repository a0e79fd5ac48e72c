namespace Kivra.Core;

/// <summary>A mono buffer that voices are mixed into. Times are in seconds, pitches in hertz.</summary>
sealed class Track(float seconds, bool loops = false)
{
    const float Rate = SoundBank.SampleRate;

    // A voice has died away (-60 dB) after this many of its decay times.
    const float DecaysToSilence = 7;

    readonly float[] samples = new float[(int)(seconds * Rate)];

    // Seeded, so that a clip sounds the same on every run.
    readonly Random noise = new(1);

    /// <summary>The pitch of a step of the D major pentatonic scale; step 0 is D4 and five steps make an octave.</summary>
    public static float Pentatonic(int step)
    {
        ReadOnlySpan<int> semitones = [0, 2, 4, 7, 9];
        var octave = (int)MathF.Floor(step / 5f);
        return 293.66f * MathF.Pow(2, octave + semitones[step - 5 * octave] / 12f);
    }

    /// <summary>A decaying sine whose pitch slides towards <paramref name="bend"/> times its start.</summary>
    public Track Tone(float at, float pitch, float decay, float gain, float bend = 1, float attack = 0.003f)
    {
        var start = (int)(at * Rate);
        var fall = MathF.Exp(-1 / (decay * Rate));
        float level = 1, phase = 0;
        for (var i = 0; i < decay * DecaysToSilence * Rate; i++)
        {
            phase += pitch * (bend + (1 - bend) * level) / Rate;
            phase -= (int)phase;
            Mix(start + i, MathF.Sin(MathF.Tau * phase) * gain * level * MathF.Min(1, i / (attack * Rate)));
            level *= fall;
        }
        return this;
    }

    /// <summary>A small bronze bell: the upper partials are out of tune with the first and die sooner.</summary>
    public Track Bell(float at, int step, float decay = 0.16f, float gain = 1)
    {
        var pitch = Pentatonic(step);
        return Tone(at, pitch, decay, gain).Tone(at, pitch * 2.76f, decay / 2, gain / 4).Tone(at, pitch * 5.4f, decay / 5, gain / 12);
    }

    /// <summary>A plucked zither string.</summary>
    public Track Pluck(float at, int step, float decay, float gain = 1)
    {
        for (var harmonic = 1; harmonic <= 3; harmonic++)
            Tone(at, Pentatonic(step) * harmonic, decay / harmonic, gain / (harmonic * harmonic), attack: 0.006f);
        return this;
    }

    /// <summary>Noise through a band-pass filter that sweeps between two pitches: paper sliding on felt.</summary>
    public Track Swish(float at, float length, float fromPitch, float toPitch, float gain = 1, float swell = 0.15f)
    {
        int start = (int)(at * Rate), count = (int)(length * Rate);
        float low = 0, band = 0;
        for (var i = 0; i < count; i++)
        {
            var progress = i / (float)count;
            var tuning = 2 * MathF.Sin(MathF.PI * float.Lerp(fromPitch, toPitch, progress) / Rate);
            low += tuning * band;
            band += tuning * (noise.NextSingle() * 2 - 1 - low - 0.8f * band);
            var envelope = progress < swell ? progress / swell : MathF.Pow((1 - progress) / (1 - swell), 2);
            Mix(start + i, band * envelope * gain);
        }
        return this;
    }

    /// <summary>Something light landing on the table.</summary>
    public Track Knock(float at, float pitch, float gain = 1) =>
        Tone(at, pitch, 0.022f, gain, bend: 0.6f, attack: 0.001f).Swish(at, 0.025f, 2600, 1400, gain * 0.7f);

    public Track Repeat(int count, Action<Track, int> voice)
    {
        for (var i = 0; i < count; i++)
            voice(this, i);
        return this;
    }

    /// <summary>The samples, scaled so that the loudest is <paramref name="peak"/>. A clip's end is faded so that it cannot click.</summary>
    public float[] Finish(float peak)
    {
        var scale = peak / samples.Max(MathF.Abs);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= loops ? scale : scale * MathF.Min(1, (samples.Length - 1 - i) / (0.02f * Rate));
        return samples;
    }

    // In a loop, what rings past the end is heard over the start, so the join is seamless.
    void Mix(int index, float value)
    {
        if (index < samples.Length)
            samples[index] += value;
        else if (loops)
            samples[index % samples.Length] += value;
    }
}
