/*
 * Opens the default playback device as an SDL stream and feeds it from a Mixer. SDL calls Fill
 * whenever the stream wants more samples, and Fill finds the mixer through a GCHandle passed as
 * the callback's user data. That handle has to outlive the stream, which fixes the order of both
 * construction and disposal.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Zentavo.Desktop;

/// <summary>The sound device, which pulls from a mixer on a thread of its own.</summary>
sealed unsafe class SoundOutput : IDisposable
{
    /// <summary>
    /// Counted in single samples, all channels together, and it bounds what Fill takes from the
    /// stack.
    /// </summary>
    const int BlockLength = 512 * Mixer.Channels;

    readonly SDL_AudioStream* m_stream;
    GCHandle<Mixer> m_mixerHandle;

    SoundOutput(Mixer mixer, SDL_AudioStream* stream)
    {
        m_stream = stream;
        Mixer = mixer;
        // Native code holds only a number, so this handle is what leads Fill back to the managed
        // mixer.
        m_mixerHandle = new GCHandle<Mixer>(mixer);
        SDL_SetAudioStreamGetCallback(stream, &Fill, GCHandle<Mixer>.ToIntPtr(m_mixerHandle));
        // The stream opens paused, so it is started only once the callback is in place.
        SDL_ResumeAudioStreamDevice(stream);
    }

    public Mixer Mixer { get; }

    /// <summary>Null when the machine has no sound device.</summary>
    public static SoundOutput? TryOpen(ILogger log)
    {
        SilenceAlsa();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is null)
        {
            log.LogWarning("There is no sound device, so the game is silent ({Reason}).", SDL_GetError());
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }

        SoundBank.WarmUp();
        return new SoundOutput(new Mixer(), stream);
    }

    public void Dispose()
    {
        // Goes first, because Fill may run until the stream is destroyed and would otherwise look
        // up a freed handle.
        SDL_DestroyAudioStream(m_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        m_mixerHandle.Dispose();
    }

    /// <summary>Without a sound card, Linux's sound library prints a screenful of its own; one line of ours says it all.</summary>
    static void SilenceAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = GCHandle<Mixer>.FromIntPtr(mixerHandle).Target;
        float* block = stackalloc float[BlockLength];
        // A request of two and a half blocks becomes two full renders and one of half a block,
        // after which samplesLeft is negative and the loop ends. A request for zero bytes renders
        // nothing.
        for (int samplesLeft = bytesWanted / sizeof(float); samplesLeft > 0; samplesLeft -= BlockLength)
        {
            int length = Math.Min(samplesLeft, BlockLength);
            mixer.Render(new Span<float>(block, length));
            SDL_PutAudioStreamData(stream, (nint)block, length * sizeof(float));
        }
    }
}
