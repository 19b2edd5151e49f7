/*
 * Feeds a stage's mixed sound to SDL. TryOpen pins down the stage with a handle and passes it to
 * SDL as the callback's argument; SDL then calls Supply on its audio thread whenever the stream
 * runs low, and Supply finds the stage through that handle. The handle must therefore outlive the
 * stream, and both belong to the Speaker once it is made.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Rezirov.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Rezirov.Desktop.Window;

/// <summary>Plays a stage's mixer on the default sound device, which asks for samples on a thread of its own.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    /// <summary>
    /// Counted in floats over all channels, so a full chunk never splits a moment's samples between
    /// two mixes.
    /// </summary>
    private const int SamplesAtOnce = 1024 * AudioMixer.Channels;

    private readonly SDL_AudioStream* m_stream;
    private GCHandle<Stage> m_stage;

    private Speaker(SDL_AudioStream* stream, GCHandle<Stage> stage)
    {
        m_stream = stream;
        m_stage = stage;
    }

    /// <summary>
    /// Starts true to match SDL, which opens the device paused; nothing sounds until this is set to
    /// false.
    /// </summary>
    public bool IsPaused
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            _ = value ? SDL_PauseAudioStreamDevice(m_stream) : SDL_ResumeAudioStreamDevice(m_stream);
        }
    } = true;

    /// <summary>Opens the device paused. Null on a machine without one, where the game runs silent.</summary>
    public static Speaker? TryOpen(Stage stage)
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        var handle = new GCHandle<Stage>(stage);
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Supply, GCHandle<Stage>.ToIntPtr(handle))
            : null;
        if (stream is not null)
            return new Speaker(stream, handle);

        // No Speaker was made to own the handle, which would otherwise keep the stage alive.
        handle.Dispose();
        Log.Warning($"The game runs without sound: {SDL_GetError()}");
        return null;
    }

    public void Dispose()
    {
        // The stream goes first: once it is destroyed Supply is no longer called, and the handle
        // can be freed.
        SDL_DestroyAudioStream(m_stream);
        m_stage.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Supply(nint stageHandle, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var stage = GCHandle<Stage>.FromIntPtr(stageHandle).Target;
        float* samples = stackalloc float[SamplesAtOnce];
        try
        {
            // With two channels, 10000 bytes are 2500 floats, mixed as 2048 and then 452.
            for (int left = neededBytes / sizeof(float); left > 0; left -= SamplesAtOnce)
            {
                int count = Math.Min(left, SamplesAtOnce);
                stage.Audio.Mix(new Span<float>(samples, count));
                SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
            }
        }
        catch (Exception exception)
        {
            // An exception that reached SDL would end the process.
            stage.Inbox.Post(() => stage.Report(exception));
        }
    }
}
