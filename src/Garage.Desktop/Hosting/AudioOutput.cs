/*
 * Opens a stream on the default playback device, which then calls back for samples whenever it
 * needs more, and each call pulls them from the main mixer. The stream pointer stays null when no
 * device opens, and pausing and disposal then do nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Garage.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Garage.Desktop.Hosting;

/// <summary>Feeds the default audio device from the mixer. Without a device the game is silent.</summary>
sealed unsafe class AudioOutput : IDisposable
{
    const int ChunkSamples = 512 * AudioMixer.Channels;

    SDL_AudioStream* stream;

    public void Open()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        AlsaQuiet.Silence();
        // If the subsystem fails to start, the stream stays null and takes the same path as a
        // missing device.
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        if (stream is null)
            Log.Warning($"There is no sound device, so the game plays in silence: {SDL_GetError()}");
        // SDL opens the device paused, so nothing is heard until this resumes it.
        SetPaused(false);
    }

    public void SetPaused(bool paused)
    {
        if (stream is not null)
            _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        const int chunkBytes = ChunkSamples * sizeof(float);
        var chunk = stackalloc float[ChunkSamples];
        // Whole chunks only: a request one byte over a chunk gets two, and the stream queues the
        // surplus.
        for (; wantedBytes > 0; wantedBytes -= chunkBytes)
        {
            AudioMixer.Main.Pull(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, chunkBytes);
        }
    }
}
