/*
 * Opens a mono float stream on the default playback device, for which SDL calls Supply whenever it
 * wants more samples from the mixer. If that fails the stream stays null, and pausing does
 * nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tumblewick.Desktop.Window;

/// <summary>The sound device, which pulls from the mixer on a thread of its own. Without one the game is silent.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int ChunkSamples = 1024;

    private readonly SDL_AudioStream* stream;

    public Speaker()
    {
        // Without a card, ALSA would fill the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd")) SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Supply, IntPtr.Zero);
        if (stream is null) Log.Debug($"No sound: {SDL_GetError()}");
        // SDL opens a device stream paused, so it must be resumed before anything is heard.
        SetPaused(false);
    }

    public void SetPaused(bool paused)
    {
        if (stream is not null) _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>
    /// Destroying the stream also closes the device that was opened with it.
    /// </summary>
    public void Dispose() => SDL_DestroyAudioStream(stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Supply(IntPtr unused, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var chunk = stackalloc float[ChunkSamples];
        // Rounds up to whole chunks of 4096 bytes: a request for 5000 gets two, 8192 bytes, and
        // the surplus waits in the stream for later. A request for none skips the loop.
        for (; bytesNeeded > 0; bytesNeeded -= ChunkSamples * sizeof(float))
        {
            Mixer.Fill(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (IntPtr)chunk, ChunkSamples * sizeof(float));
        }
    }
}
