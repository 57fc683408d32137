using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Corvane.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Corvane.GridloVantry.Desktop.Window;

/// <summary>The default sound device. SDL's own thread pulls from the mixer, so a long frame makes no gap in the sound.</summary>
internal sealed unsafe class SdlAudioOutput : IAudioOutput, IDisposable
{
    private const int BlockLength = 1024;

    private readonly SDL_AudioStream* stream;
    private GCHandle mixerHandle;

    private SdlAudioOutput(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Returns null on a machine without a sound device.</summary>
    public static SdlAudioOutput? TryOpen()
    {
        // Asked about a card that is not there, ALSA fills the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pulseaudio");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        return stream == null ? null : new SdlAudioOutput(stream);
    }

    public void Start(Mixer mixer)
    {
        mixerHandle = GCHandle.Alloc(mixer);
        SDL_SetAudioStreamGetCallback(stream, &Fill, GCHandle.ToIntPtr(mixerHandle));
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        if (mixerHandle.IsAllocated)
            mixerHandle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var block = stackalloc float[BlockLength];
        for (var left = bytesWanted / sizeof(float); left > 0; left -= BlockLength)
        {
            var length = Math.Min(left, BlockLength);
            mixer.Read(new Span<float>(block, length));
            SDL_PutAudioStreamData(stream, (nint)block, length * sizeof(float));
        }
    }
}
