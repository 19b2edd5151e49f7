using Rezirov.Desktop.Speech;

namespace Rezirov.Desktop.Tests.Speech;

public sealed class WordChoiceTests
{
    /// <summary>
    /// Scores as the model gives them: "ball" and "doll" are the set's two likeliest words, and the transcript is what the
    /// model wrote freely.
    /// </summary>
    [Theory]
    [InlineData(-0.4, -12, " Ball.", -0.3, "ball")] // written as the word
    [InlineData(-9, -10, " Ball!", -0.2, "ball")] // written as the word, however much likelier the transcript
    [InlineData(-3, -12, " Paul.", -0.5, "ball")] // within the margin of what was written
    [InlineData(-9, -15, " Oh", -0.5, "ball")] // a short word written otherwise, well ahead of the rest of the set
    [InlineData(-9, -12, " Oh", -0.5, null)] // ... but not far enough ahead
    [InlineData(-11, -18, " Oh", -0.5, null)] // ... or itself unlikely
    [InlineData(-8, -14, " I think it's too high", -6.6, null)] // a sentence, though it is likelier than the word
    [InlineData(-12, -14, " Grandma.", -0.2, null)] // another word
    public void TheLikeliestWordIsTakenOnlyWhereNothingElseFitsBetter(
        double ball, double doll, string transcript, double transcribed, string? expected)
    {
        var words = new[] { ("doll", doll), ("ball", ball), ("kite", -20.0) };

        Assert.Equal(expected, WordChoice.Choose(words, (transcript, transcribed)));
    }

    [Fact]
    public void APhraseWrittenWithCapitalsAndHyphensIsTheWord() =>
        Assert.Equal("t shirt", WordChoice.Choose([("t shirt", -20.0), ("hat", -30.0)], (" T-Shirt.", -0.1)));
}
