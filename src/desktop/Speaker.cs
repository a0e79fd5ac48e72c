/*
 * SDL pulls sound through Feed, which has Audio.Mix fill a small buffer and queues it on the
 * stream; without a device the stream stays null and Feed is never called.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kivra.Desktop;

/// <summary>Plays the engine's mix on the default audio device, or nothing when there is none.</summary>
sealed unsafe class Speaker : IDisposable
{
    const int ChunkSamples = 1024;

    readonly SDL_AudioStream* stream;

    public Speaker()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = Audio.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        // SDL opens the device paused, so nothing is heard until it is resumed.
        if (stream is null)
            Log.Info($"No audio device, playing silently: {SDL_GetError()}");
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint unused, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        // Taken once, outside the loop, as stack memory is freed only on return. A request for
        // 6000 bytes is 1500 samples, mixed as 1024 and then 476.
        var chunk = stackalloc float[ChunkSamples];
        for (var left = bytesNeeded / sizeof(float); left > 0; left -= ChunkSamples)
        {
            var samples = Math.Min(left, ChunkSamples);
            Audio.Mix(new(chunk, samples));
            SDL_PutAudioStreamData(stream, (nint)chunk, samples * sizeof(float));
        }
    }
}
