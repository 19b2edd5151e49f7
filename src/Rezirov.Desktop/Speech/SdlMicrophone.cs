using SDL;
using static SDL.SDL3;

namespace Rezirov.Desktop.Speech;

/// <summary>
/// The system's default microphone, opened at its own rate, as 44.1 and 48 kHz are common. SDL converts what it hears to
/// the recogniser's rate and keeps it until it is read.
/// </summary>
public sealed unsafe class SdlMicrophone : IMicrophone
{
    private SDL_AudioDeviceID m_device;
    private SDL_AudioStream* m_stream;

    public void Open()
    {
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) == 0 && !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            throw new IOException(SDL_GetError());

        // A format of zeros leaves the rate and the rest to the device, or to the hints that name them.
        var deviceFormat = new SDL_AudioSpec();
        m_device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &deviceFormat);
        if (m_device == 0)
            throw new IOException(SDL_GetError());

        int frames;
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = IMicrophone.SampleRate };
        if (SDL_GetAudioDeviceFormat(m_device, &deviceFormat, &frames))
            m_stream = SDL_CreateAudioStream(&deviceFormat, &format);
        if (m_stream is null || !SDL_BindAudioStream(m_device, m_stream))
        {
            var error = SDL_GetError();
            Close();
            throw new IOException(error);
        }
    }

    /// <summary>The rate that the device runs at; 0 while it is closed.</summary>
    public int DeviceRate
    {
        get
        {
            SDL_AudioSpec format;
            int frames;
            return m_device != 0 && SDL_GetAudioDeviceFormat(m_device, &format, &frames) ? format.freq : 0;
        }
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
        if (m_stream is not null)
            SDL_DestroyAudioStream(m_stream);
        if (m_device != 0)
            SDL_CloseAudioDevice(m_device);
        m_stream = null;
        m_device = 0;
    }
}
