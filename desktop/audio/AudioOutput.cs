using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tarnvale.Engine.Audio;
using static SDL.SDL3;

namespace Tarnvale.Desktop.Audio;

/// <summary>Plays the engine's mixer on the default sound device. Without a device the game simply runs silent.</summary>
public sealed unsafe class AudioOutput : IDisposable
{
    const int CHANNELS = 2;
    const int CHUNK_SAMPLES = 1024;

    readonly bool hasSubsystem = startSubsystem();
    readonly SDL_AudioStream* stream;

    public AudioOutput()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = CHANNELS, freq = Mixer.RATE };
        if (hasSubsystem)
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &feed, 0);
        if (stream == null)
        {
            EngineLog.info($"Playing without sound: {SDL_GetError()}");
            return;
        }
        Mixer.current = new Mixer();
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        Mixer.current = null;
        if (hasSubsystem)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    // Runs on the device's own thread, so a long frame causes no gap in the sound.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void feed(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var chunk = stackalloc float[CHUNK_SAMPLES];
        for (; bytesWanted > 0 && Mixer.current is { } mixer; bytesWanted -= CHUNK_SAMPLES * sizeof(float))
        {
            mixer.mix(new Span<float>(chunk, CHUNK_SAMPLES));
            SDL_PutAudioStreamData(stream, (nint)chunk, CHUNK_SAMPLES * sizeof(float));
        }
    }

    static bool startSubsystem()
    {
        // With no sound card ALSA fills standard error with its complaints, so only the sound servers are tried.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio"u8);
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
