/*
 * Opens a playback stream whose callback, Feed, pulls blocks from the mixer on the device's
 * thread. If the audio system or the stream fails to open, the stream stays null and pausing,
 * resuming and disposing do nothing. Mixer.HasDevice is true only between a successful opening and
 * disposal.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velmoria.Desktop;

/// <summary>Feeds the mixer's signal to the default speakers. Where there are none, the game runs on in silence.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BlockSamples = 512 * Mixer.Channels;

    private readonly SDL_AudioStream* stream;

    public SoundDevice()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        }

        if (stream is null)
        {
            Log.Info($"Playing without sound: {SDL_GetError()}");
            return;
        }

        Mixer.HasDevice = true;
        // SDL opens such a stream paused, so nothing would be heard without this.
        Resume();
    }

    public void Pause()
    {
        if (stream is not null)
        {
            SDL_PauseAudioStreamDevice(stream);
        }
    }

    public void Resume()
    {
        if (stream is not null)
        {
            SDL_ResumeAudioStreamDevice(stream);
        }
    }

    public void Dispose()
    {
        if (stream is not null)
        {
            // This also closes the device that was opened with the stream.
            SDL_DestroyAudioStream(stream);
            Mixer.HasDevice = false;
        }
    }

    /// <summary>Called on the device's own thread whenever it runs low.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint unused, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        float* block = stackalloc float[BlockSamples];
        // Whole blocks only: with two channels a block is 4096 bytes, so a request for 5000 gets
        // two, and the surplus waits in the stream.
        for (; bytesNeeded > 0; bytesNeeded -= BlockSamples * sizeof(float))
        {
            Mixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
