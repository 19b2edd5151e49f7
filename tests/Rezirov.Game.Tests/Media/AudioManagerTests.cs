/*
 * Checks how AudioManager finds clips, shares out its channels, plays queues and sequences, and
 * obeys the sound switch. The constructor writes silent files and the name table before it adds
 * the manager, and the tests then advance the host's clock and look at what has played. The clip
 * lengths carry the meaning, since they tell which file was found and when the next one is due.
 */
using Rezirov.Game.Tests.Core;

namespace Rezirov.Game.Tests.Media;

public sealed class AudioManagerTests : IDisposable
{
    private readonly BareGame m_game = new();
    private readonly AudioManager m_audio;

    public AudioManagerTests()
    {
        // The lengths tell files of the same name apart: a in the root lasts 1 second, Word/a
        // lasts 3.
        foreach (var (path, seconds) in new[] { ("a", 1), ("Word/a", 3), ("Word/b", 1), ("SFX/c", 2), ("alias", 4) })
        {
            var silence = new Waveform(new float[seconds * 16000], 16000);
            m_game.Folder.Write($"content/Resources/Sounds/{path}.mp3", Mp3Encoder.Encode(silence, 32));
        }

        m_game.Table(new ConfigMapSoundModel { id = "alias", sound = "c" });
        m_audio = m_game.Add<AudioManager>();
    }

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// The table comes before the file name: alias gives c from SFX at 2 seconds, not the 4-second
    /// file called alias.
    /// </summary>
    [Theory]
    [InlineData("a", 1f)]
    [InlineData("alias", 2f)]
    [InlineData("missing", null)]
    public void ANameIsMappedAndThenSoughtFromTheRootDown(string name, float? length) =>
        Assert.Equal(length, m_audio.LoadAudio(name)?.Length);

    [Fact]
    public void ABusyChannelGivesWayOnlyToForce()
    {
        // The looping clip keeps the channel busy, so the unforced b is refused while c starts on
        // a channel of its own. The forced b takes over and clears the loop flag.
        var channel = m_audio.PlayUI1("a", loop: true);
        m_audio.PlayUI1("b", force: false);
        m_audio.PlayEffect1("c", force: false);
        m_audio.PlayUI1("b");

        Assert.Equal(["a", "c", "b"], m_game.Host.PlayedSounds);
        Assert.False(channel.Loop);
        Assert.False(m_audio.PlayUI1("missing").IsPlaying);
    }

    [Fact]
    public void QueuedClipsTakeTurnsAndStoppingSkipsOnlyOne()
    {
        m_audio.PlayAppend1("a");
        m_audio.PlayAppend1("c");
        m_audio.PlayAppend1("b");
        // Clip a lasts 1 second, so it is alone at 0.9 and c has followed by 1.1. Stopping cuts c
        // short, and one step later b starts.
        m_game.Host.Run(.9f);
        Assert.Equal(["a"], m_game.Host.PlayedSounds);
        m_game.Host.Run(.2f);
        Assert.Equal(["a", "c"], m_game.Host.PlayedSounds);

        m_audio.StopApend1();
        m_game.Host.Step();

        Assert.Equal(["a", "c", "b"], m_game.Host.PlayedSounds);
    }

    [Fact]
    public void ASequencePlaysBackToBackAndLeavesNothingBehind()
    {
        m_audio.PlaySequence("a", "missing", "c");

        m_game.Host.Run(1.5f);
        // The missing name takes no time: at 1.5 seconds c is half a second in. It ends at 3
        // seconds, so by 3.1 its node is gone.
        Assert.Equal(.5, Assert.Single(m_audio.Node.Children).Require<AudioSource>().Time, .04);
        m_game.Host.Run(1.6f);
        Assert.Empty(m_audio.Node.Children);
    }

    [Fact]
    public void StopSequenceEndsOnlyThePlayersOwnOneShots()
    {
        // The three overloads differ in where the sound lives; StopSequence may end just the one
        // given neither a node nor a position.
        AudioSource?[] sounds = [m_audio.Play("a"), m_audio.Play("a", new Node()), m_audio.Play("a", Vector2.One)];

        m_audio.StopSequence();

        Assert.Equal([false, true, true], sounds.Select(sound => sound?.IsPlaying));
    }

    [Fact]
    public void TheSwitchHoldsEverySoundAndIsStored()
    {
        var channel = m_audio.PlayEffect2("a");

        m_audio.AudioActive(false);
        m_game.Host.Run(2);

        // Two seconds would have been enough to finish the 1-second clip, so a time of 0 shows
        // that it was held and not merely silenced.
        Assert.Equal(0, channel.Time);
        Assert.False(PersistentManager.LoadObj<UserSettings>(PersistentName.UserSettings)?.BGMSwitch);
    }
}
