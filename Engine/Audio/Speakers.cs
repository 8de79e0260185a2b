using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Lusoveld.Engine.Audio;

/// <summary>The machine's default sound device. It draws the mix on its own thread, so a slow frame never makes it stutter.</summary>
internal sealed unsafe class Speakers : AudioOutput, IDisposable
{
    private const int BlockSamples = 1024;

    private GCHandle self;
    private SDL_AudioStream* stream;

    private Speakers() : base(waitsForClips: false) => self = GCHandle.Alloc(this);

    /// <summary>Opens the device; without one, warns and gives null, and the game runs in silence.</summary>
    public static Speakers? TryOpen()
    {
        var speakers = new Speakers();
        if (speakers.TryStart())
            return speakers;
        Log.Warning($"[Speakers] No sound device, so nothing will be heard: {SDL_GetError()}");
        speakers.Dispose();
        return null;
    }

    /// <summary>A device that draws the mix at the usual pace and plays it nowhere.</summary>
    public static Speakers? TryOpenSilent()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy"u8);
        return TryOpen();
    }

    public void Dispose()
    {
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        stream = null;
        if (self.IsAllocated)
            self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int bytesWanted, int totalBytes)
    {
        var speakers = (Speakers)GCHandle.FromIntPtr(handle).Target!;
        float* block = stackalloc float[BlockSamples];
        const int BytesPerPair = 2 * sizeof(float);
        for (int left = (bytesWanted + BytesPerPair - 1) / BytesPerPair * 2; left > 0; left -= BlockSamples)
        {
            int count = Math.Min(left, BlockSamples);
            speakers.Mixdown.Mix(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }

    private bool TryStart()
    {
        // About 11 ms a buffer: the sound of a cut must not trail its picture.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, "512"u8);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return false;
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(self));
        return stream != null && SDL_ResumeAudioStreamDevice(stream);
    }
}
