/*
 * Plays generated tones through the mixer of a headless host and judges them by the samples that
 * come out. Source makes a one-second tone of 200 Hz, which peaks at .5 when played unchanged.
 * Listen steps the host and pulls a sixtieth of a second of sound for each frame, so that game
 * time and sound advance together.
 */
using Rezirov.Engine.Audio;
using Rezirov.Engine.Scene;

namespace Rezirov.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    private const int ClipRate = 16000;

    private readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(.5, 1, 1.5)]
    [InlineData(0, 2, .5)]
    public void AClipLastsItsLengthWithNoSpeaker(float delay, float pitch, float expected)
    {
        var source = Source();
        source.Pitch = pitch;
        source.Play(delay);
        Assert.True(source.IsPlaying);

        m_host.RunUntil(() => !source.IsPlaying);

        // The one-second clip ends after the delay plus its length divided by the pitch, so a
        // pitch of 2 gives .5. The tolerance is a little over two frames.
        Assert.Equal(expected, Clock.Time, .04);
        Assert.Equal(["tone"], m_host.PlayedSounds);
    }

    [Fact]
    public void VolumeAndPitchSetJustAfterPlayHoldFromTheFirstSample()
    {
        var source = Source();
        source.Play();
        // Nothing is heard before the host's next step, so the volume and pitch set below are in
        // place before the first sample sounds.
        Assert.Equal(0, Tones.Peak(Pull()));
        source.Volume = .5f;
        source.Pitch = 1.5f;

        var heard = Listen(.5f);

        Assert.Equal(.25, Tones.Peak(heard), .03);
        Assert.Equal(300, Tones.Hertz(heard, AudioMixer.SampleRate), 4.0);
    }

    [Fact]
    public void TheGlobalPauseAndASourcesOwnAreIndependent()
    {
        var source = Source();
        source.Play();
        Listen(.25f);
        // A Resume with nothing to resume must not be stored up and cancel the Pause that follows.
        source.Resume();
        source.Pause();
        m_host.Stage.Audio.Paused = true;
        Listen(.1f);

        m_host.Stage.Audio.Paused = false;
        Assert.Equal(0, Tones.Peak(Listen(1)));
        m_host.Stage.Audio.Paused = true;
        source.Resume();
        Assert.Equal(0, Tones.Peak(Listen(1)));
        // Only the first quarter of a second was played; the 2.1 seconds listened to since then,
        // under one pause or the other, must not move the position.
        Assert.Equal(.25, source.Time, .001);

        m_host.Stage.Audio.Paused = false;
        Assert.Equal(.5, Tones.Peak(Listen(.5f)), .01);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, .5)]
    public void OfWhatStartsDuringTheGlobalPauseOnlyLoopsAreHeardAfterwards(bool loop, double peak)
    {
        m_host.Stage.Audio.Paused = true;
        var source = Source();
        source.Play();
        source.Loop = loop;
        // Together with the .6 seconds below this outlasts the one-second clip, so a sound that
        // does not loop is over by the time IsPlaying is checked.
        Listen(.5f);

        m_host.Stage.Audio.Paused = false;

        Assert.Equal(peak, Tones.Peak(Listen(.6f)), .03);
        Assert.Equal(loop, source.IsPlaying);
    }

    [Fact]
    public void AnMp3LoopsAndStopsWithoutAClick()
    {
        var source = Source();
        source.Clip = AudioClip.FromMp3("loop", Mp3Encoder.Encode(new Waveform(Tones.Sine(100, .5f, 44100), 44100), 128));
        source.Loop = true;
        source.Play();

        // Long enough to cross the seam of the half-second clip three times.
        var looping = Listen(1.62f);
        source.Node.Destroy();
        var ending = Listen(.1f);

        // Each chunk is one period of 100 Hz at 44100 samples a second, so a gap at a seam would
        // show as a low peak. The last chunk may be cut short and miss its peak.
        Assert.All(looping.Chunk(441).SkipLast(1), period => Assert.InRange(Tones.Peak(period), .45, .55));
        // The tone itself moves by at most about .007 from sample to sample (.5 × 2π × 100 /
        // 44100), so a step above .015 would be a click. Joining both recordings includes the
        // moment of the stop.
        Assert.InRange(Tones.BiggestStep([.. looping, .. ending]), 0, .015);
        Assert.Equal(0, Tones.Peak(ending[500..]));
    }

    [Fact]
    public void ManySoundsAtOnceStayWithinFullScale()
    {
        for (var i = 0; i < 5; i++)
            Source().Play();

        // Five tones in step would add up to 2.5. The lower bound shows that they are still loud,
        // and not just turned down.
        Assert.InRange(Tones.Peak(Listen(.1f)), .9, 1);
    }

    private static AudioSource Source() => new Node().Add<AudioSource>(source =>
        source.Clip = AudioClip.FromSamples("tone", new Waveform(Tones.Sine(200, 1, ClipRate), ClipRate)));

    private float[] Listen(float seconds)
    {
        var heard = new List<float>();
        for (var frame = 0; frame < Math.Round(seconds * 60); frame++)
        {
            // The step comes first because a source that has just been started is silent until
            // then.
            m_host.Step();
            heard.AddRange(Pull());
        }

        return [.. heard];
    }

    /// <summary>One frame's worth of the left channel.</summary>
    private IEnumerable<float> Pull()
    {
        var samples = new float[AudioMixer.SampleRate / 60 * AudioMixer.Channels];
        m_host.Stage.Audio.Mix(samples);
        return samples.Where((_, index) => index % AudioMixer.Channels == 0);
    }
}
