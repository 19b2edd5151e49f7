using Rezirov.Desktop.Speech;

namespace Rezirov.Desktop.Tests.Speech;

/// <summary>How well words are told apart, from SDL's audio driver to the game's event.</summary>
public sealed class RecognitionTests : IDisposable
{
    private static readonly string[][] s_dozens =
    [
        ["ball", "doll", "kite", "robot", "car", "train", "teddy bear", "baby", "sister", "brother", "apple", "banana"],
        ["orange", "pear", "grapes", "red", "blue", "green", "yellow", "circle", "square", "star", "heart", "book"],
        ["cat", "dog", "fish", "bird", "rabbit", "cow", "pig", "sheep", "horse", "duck", "ice cream", "milk"],
    ];

    private readonly TempFolder m_folder = new();
    private readonly DiskMicrophone m_microphone;
    private readonly SpeechRig m_rig;

    public RecognitionTests() => m_rig = new SpeechRig(m_microphone = new DiskMicrophone(m_folder.PathOf("microphone.raw")));

    public void Dispose()
    {
        m_rig.Dispose();
        m_folder.Dispose();
    }

    [Fact]
    public void NineInTenWordsOfADozenAreRecognised()
    {
        var heard = (from dozen in s_dozens
                     from voice in TestVoice.Names
                     from word in dozen
                     select (word, text: Hear(TestVoice.Say(word, voice), dozen))).ToList();

        var missed = heard.Where(attempt => attempt.text != attempt.word).ToList();
        TestContext.Current.TestOutputHelper?.WriteLine($"Missed {missed.Count} of {heard.Count}: {string.Join(", ", missed)}");
        Assert.InRange(missed.Count, 0, heard.Count / 10);
    }

    [Fact]
    public void MostOtherWordsAreTakenForNoWordAtAll()
    {
        var heard = (from voice in TestVoice.Names
                     from word in s_dozens[0].Concat(s_dozens[1])
                     select Hear(TestVoice.Say(word, voice), s_dozens[2])).ToList();

        var taken = heard.Where(s_dozens[2].Contains).CountBy(text => text).ToList();
        TestContext.Current.TestOutputHelper?.WriteLine($"Of {heard.Count} other words: {string.Join(", ", taken)}");
        // A third, spread over a dozen, is under 3 % for the word that the game expects.
        Assert.InRange(taken.Sum(word => word.Value), 0, heard.Count / 3);
    }

    /// <summary>
    /// Words that the grammar alone took for an entry of their dozen, "robot", "seven" and "run", in both voices.
    /// </summary>
    [Theory]
    [InlineData("grandma", "ball,bus,car,cat,dog,doll,hello,kite,mom,robot,sun,teddy bear")]
    [InlineData("chicken", "eight,eraser,five,four,nine,one,pencil,ruler,seven,six,three,two")]
    [InlineData("rainy", "badminton,baseball,basketball,climb,fly,hop,jump,run,soccer,swim,tennis,walk")]
    public void AnotherWordThatFitsAnEntryBadlyIsTurnedAway(string said, string words) =>
        Assert.All(["awb", "kal16"], voice =>
            Assert.Equal(DesktopSpeechRecognizer.NotUnderstood, Hear(TestVoice.Say(said, voice), words.Split(','))));

    /// <summary>
    /// Words that fit an entry of their dozen, "read", "cheese" and "carrot", well as a whole, in one voice, but not sound by
    /// sound.
    /// </summary>
    [Theory]
    [InlineData("hungry", "rms",
        "girl,wash my face,wash my hands,brush my teeth,brush my hair,soap,towel,toothbrush,sing,dance,draw,read")]
    [InlineData("peas", "awb", "white,black,pink,gray,brown,eleven,twelve,cookie,candy,chocolate,ice cream,cheese")]
    [InlineData("chair", "slt", "basket,carrot,tomato,potato,onion,corn,peas,bed,sofa,table,lamp,clock")]
    public void AnotherWordWithASoundThatFitsAnEntryBadlyIsTurnedAway(string said, string voice, string words) =>
        Assert.Equal(DesktopSpeechRecognizer.NotUnderstood, Hear(TestVoice.Say(said, voice), words.Split(',')));

    /// <summary>Sounds with no speech in them are not even heard as speech, so that no game judges them.</summary>
    [Fact]
    public void SilenceAndNoiseAreNoSpeechAtAll()
    {
        var rate = IMicrophone.SampleRate;
        float[][] sounds =
        [
            TestVoice.Noise(0),
            TestVoice.Noise(.002f),
            TestVoice.Noise(.5f),
            [.. TestVoice.Noise(.5f).Select((sample, i) => sample * MathF.Exp(-(i + rate / 2) % rate / 900f))], // claps
            [.. TestVoice.Noise(.3f).Select((sample, i) => i / rate == 1 ? sample : sample / 100)], // a rustle
            Tones.Sine(50, 3, rate), // mains hum
            [.. Tones.Sine(880, 3, rate).Select((sample, i) => i * 3 / rate == 4 ? sample : 0)], // a beep
            [.. Tones.Sine(425, 3, rate).Select((sample, i) => i * 3 / rate == 4 ? sample * .3f : 0)], // a dialling tone
        ];

        Assert.All(sounds, sound => Assert.Equal("", Hear(sound, s_dozens[2])));
    }

    [Theory]
    [InlineData("I don't want to play this one", "awb")]
    [InlineData("What are we having for dinner?", "kal16")]
    [InlineData("Can you help me please?", "awb")]
    public void TalkIsSpeechButNoWord(string said, string voice) =>
        Assert.Equal(DesktopSpeechRecognizer.NotUnderstood, Hear(TestVoice.Say(said, voice), s_dozens[2]));

    private string Hear(float[] sound, string[] words)
    {
        m_microphone.Feed(sound);
        m_rig.Words = words;
        return m_rig.Listen();
    }
}
