/*
 * Checks the speech model's text pieces in both directions against fixed ids, then over the game's
 * own word list. The pieces are loaded once from the tokenizer script and shared by the tests,
 * except the one that feeds the loader a broken script. Some cases only decode, as the model may
 * write sequences that encoding a text would not produce.
 */
using System.Text.Json;
using Rezirov.Desktop.Speech;

namespace Rezirov.Desktop.Tests.Speech;

/// <summary>The speech model's pieces of text, against what the model's own tokenizer script gives for them in node.</summary>
public sealed class WordPiecesTests
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each case, and lazy so that the
    /// refusal test at the end runs without the real script.
    /// </summary>
    private static readonly Lazy<WordPieces> s_pieces = new(() => WordPieces.Load(SpeechModelFolder.TokenizerScript));

    private static WordPieces Pieces => s_pieces.Value;

    /// <summary>
    /// The space before a word belongs to its piece: 8287 reads as "ball" at the start of a text
    /// but as " ball" after a comma, so a text that really starts with a space needs 29871 in
    /// front. Characters without a piece of their own fall apart into UTF-8 bytes: the llama takes
    /// four ids after 29871, one for each byte.
    /// </summary>
    [Theory]
    [InlineData("ball", new[] { 8287 })]
    [InlineData("Ball", new[] { 13402 })]
    [InlineData("watermelon", new[] { 16699, 837, 295, 265 })]
    [InlineData("firefighter", new[] { 3974, 1003, 29882, 357 })]
    [InlineData("Wednesday", new[] { 15050, 4515, 3250 })]
    [InlineData("sandcastle", new[] { 11982, 27193 })]
    [InlineData("teddy bear", new[] { 29748, 4518, 11460 })]
    [InlineData("wash my hands", new[] { 471, 29882, 590, 6567 })]
    [InlineData("yo-yo", new[] { 24800, 29899, 9029 })]
    [InlineData("TV", new[] { 5648 })]
    [InlineData("What's your name?", new[] { 1724, 29915, 29879, 596, 1024, 29973 })]
    [InlineData("It's a teddy bear.", new[] { 739, 29915, 29879, 263, 29748, 4518, 11460, 29889 })]
    [InlineData("They're blocks.", new[] { 2688, 29915, 276, 10930, 29889 })]
    [InlineData("Mmmmmm.", new[] { 341, 4317, 4317, 29885, 29889 })]
    [InlineData("Aaaaah!", new[] { 319, 7340, 29874, 801, 29991 })]
    [InlineData("2026", new[] { 29871, 29906, 29900, 29906, 29953 })]
    [InlineData("你好", new[] { 29871, 30919, 31076 })]
    [InlineData("鹦鹉", new[] { 29871, 236, 188, 169, 236, 188, 140 })]
    [InlineData("🦙", new[] { 29871, 243, 162, 169, 156 })]
    [InlineData("ice  cream", new[] { 14890, 29871, 907, 314 })]
    [InlineData(" ball", new[] { 29871, 8287 })]
    [InlineData("\n", new[] { 29871, 13 })]
    [InlineData("", new int[0])]
    public void TextIsCutIntoTheModelsPiecesAndBack(string text, int[] ids)
    {
        // Decoding starts from the expected ids and not from what Encode returned, so that a
        // mistake in one direction cannot be cancelled by the same mistake in the other.
        Assert.Equal(ids, Pieces.Encode(text));
        Assert.Equal(text, Pieces.Decode(ids));
    }

    /// <summary>
    /// What the model may write: a start piece, a leading double space, a byte-order mark, a character cut off in its middle.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 8287 }, "ball")]
    [InlineData(new[] { 259, 8287 }, "  ball")]
    [InlineData(new[] { 242, 190, 194, 8287 }, "ball")]
    [InlineData(new[] { 29871, 232, 188, 8287 }, "\uFFFD ball")]
    [InlineData(new[] { 8287, 29871, 243, 162, 169 }, "ball \uFFFD")]
    [InlineData(new[] { 13402, 29892, 8287, 29991 }, "Ball, ball!")]
    public void PiecesAreReadAsTheScriptReadsThem(int[] ids, string text) => Assert.Equal(text, Pieces.Decode(ids));

    /// <summary>The script would write "&lt;/s&gt;" for the end, and fail on the ids that only the model has.</summary>
    [Fact]
    public void TheModelsOwnPiecesAreNoText() =>
        Assert.Equal("ball", Pieces.Decode([WordPieces.StartId, 8287, WordPieces.EndId, 0, 32000, 32767]));

    [Fact]
    public void EveryWordOfTheCourseComesBackFromItsPieces()
    {
        var file = Path.Join(Repository.Content, "Resources", "Config", "ConfigWordLibraryModel.json");
        using var rows = JsonDocument.Parse(File.ReadAllBytes(file));
        var words = rows.RootElement.EnumerateArray().Select(row => row.GetProperty("word").GetString()!).Distinct().ToList();

        // Assert.All passes on an empty list, so a word file that lost its rows would otherwise go
        // unnoticed.
        Assert.True(words.Count > 300, $"{file} holds {words.Count} words.");
        // Each word is tried as listed and with a capital first letter, since the two have
        // different pieces: "ball" is 8287 and "Ball" is 13402.
        Assert.All(words.SelectMany(word => new[] { word, char.ToUpperInvariant(word[0]) + word[1..] }),
            word => Assert.Equal(word, Pieces.Decode(Pieces.Encode(word))));
    }

    [Fact]
    public void AScriptWithoutAVocabularyIsRefused()
    {
        using var folder = new TempFolder();
        var script = folder.Write("tokenizer.js", "const llama_merges_binary = \"AQACAA==\"\n");

        Assert.Throws<InvalidDataException>(() => WordPieces.Load(script));
    }
}
