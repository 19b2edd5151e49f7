using SDL;
using static SDL.SDL3;

namespace Rezirov.Desktop.Speech;

/// <summary>The system's default microphone. SDL converts and keeps what it hears until it is read.</summary>
public sealed unsafe class SdlMicrophone : IMicrophone
{
    private SDL_AudioStream* m_stream;

    public void Open()
    {
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) == 0 && !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            throw new IOException(SDL_GetError());

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = IMicrophone.SampleRate };
        m_stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, null, 0);
        if (m_stream is null)
            throw new IOException(SDL_GetError());
        SDL_ResumeAudioStreamDevice(m_stream);
    }

    public float[] Read()
    {
        var samples = new float[Math.Max(0, SDL_GetAudioStreamAvailable(m_stream)) / sizeof(float)];
        fixed (float* start = samples)
        {
            var size = SDL_GetAudioStreamData(m_stream, (nint)start, samples.Length * sizeof(float));
            return samples[..(Math.Max(0, size) / sizeof(float))];
        }
    }

    public void Close()
    {
        SDL_DestroyAudioStream(m_stream);
        m_stream = null;
    }
}
