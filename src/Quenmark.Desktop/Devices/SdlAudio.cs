using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quenmark.Desktop;

/// <summary>Feeds the mixer to the machine's default sound device. Without one the game plays in silence.</summary>
internal sealed unsafe class SdlAudio : IDisposable
{
    private const int BlockSamples = 1024;

    private readonly SDL_AudioStream* m_stream;
    private readonly SoundMixer? m_mixer;
    private GCHandle m_self;

    public SdlAudio()
    {
        HushAlsa();
        m_self = GCHandle.Alloc(this);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = SoundMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            m_stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, (nint)m_self);
        if (m_stream == null)
        {
            Log.Info($"[Sound] No sound device, so the game is silent: {SDL_GetError()}");
            return;
        }

        m_mixer = SoundEngine.Current.ConnectDevice();
        SDL_ResumeAudioStreamDevice(m_stream);
    }

    public void Dispose()
    {
        if (m_stream != null)
            SDL_DestroyAudioStream(m_stream);
        m_self.Free();
    }

    /// <summary>On a machine without a sound card ALSA would fill the terminal; the log says it in one line.</summary>
    private static void HushAlsa()
    {
        // Never unloaded, or the handler would be forgotten before SDL gets to the library.
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    /// <summary>Runs on the device's own thread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint self, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        SoundMixer mixer = ((SdlAudio)GCHandle.FromIntPtr(self).Target!).m_mixer!;
        float* block = stackalloc float[BlockSamples];
        for (int left = wantedBytes; left > 0; left -= BlockSamples * sizeof(float))
        {
            mixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
