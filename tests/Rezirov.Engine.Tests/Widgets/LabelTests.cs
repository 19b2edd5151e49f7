/*
 * Checks how labels break, shrink, count and colour their text. Layout is read back through
 * CharacterRect and the size properties, colours by drawing the screen and collecting its pixels,
 * so the expected values rest on the real fonts.
 */
using SkiaSharp;

namespace Rezirov.Engine.Tests.Widgets;

public sealed class LabelTests : StageTest
{
    [Theory]
    [InlineData("one two three", 200, "one two |three")]
    [InlineData("one\ntwo", 900, "one\n|two")]
    [InlineData("一二三四五", 125, "一二三|四五")]
    [InlineData("一二三。四五", 125, "一二|三。四|五")]
    [InlineData("一二（三）", 125, "一二|（三）")]
    [InlineData("一二apple三", 160, "一二|apple三")]
    [InlineData("mmmmm", 110, "mmm|mm")]
    [InlineData("no width sets no limit", 0, "no width sets no limit")]
    public void BreaksLinesWhereEachLanguageAllows(string text, float width, string lines)
    {
        var label = Show(text, width);
        label.Font = LabelFont.Paragraph;

        // Characters with the same Min.Y form a line, so the text is rebuilt from its layout. A 。
        // may not begin a line, which is why 三 moves down with it although three characters fit.
        var shown = text.Index().GroupBy(character => label.CharacterRect(character.Index).Min.Y, character => character.Item);

        Assert.Equal(lines, string.Join('|', shown.Select(line => string.Concat(line))));
    }

    [Fact]
    public void ShrinksRatherThanSplitAWordButNotBelowItsMinimum()
    {
        var label = Show("watermelon", 150, 400);
        label.ShrinkToFit = true;
        // Index 10 is the position after the last letter, so the difference is the width of the
        // word.
        Assert.InRange(label.CharacterRect(10).Min.X - label.CharacterRect(0).Min.X, 140, 150);

        label.MinFontSize = 35;
        // Here the minimum wins over the width.
        Assert.Equal(35, label.ShownFontSize);

        label.Text = "cat";
        Assert.Equal(label.FontSize, label.ShownFontSize);
    }

    /// <summary>
    /// An unknown colour or an unfinished tag counts as plain text: 6 + 16 = 22 characters in the
    /// second case.
    /// </summary>
    [Theory]
    [InlineData("a<color=red>b<color=#00FF0080>c</color>d</color>e", 5)]
    [InlineData("1 < 2 <color=nonsense>", 22)]
    [InlineData("<color=", 7)]
    [InlineData("😀", 1)]
    public void CountsCharactersWithoutTheTagsItUnderstands(string text, int count) =>
        Assert.Equal(count, Show(text).CharacterCount);

    [Fact]
    public void DrawsTagColoursAndOutlineAndOnlyTheVisibleCharacters()
    {
        var label = Show("H<color=red>H<color=#0000FFFF>H</color></color>");
        (label.FontSize, label.OutlineWidth, label.OutlineColor) = (200, 6, Color.Green);
        // Smoothed edges add blended colours, hence a superset.
        Assert.Superset(new HashSet<SKColor> { SKColors.White, SKColors.Red, SKColors.Blue, SKColors.Lime }, Colours());

        label.MaxVisibleCharacters = 2;
        Assert.Contains(SKColors.Red, Colours());
        Assert.DoesNotContain(SKColors.Blue, Colours());
    }

    [Fact]
    public void TakesEachGlyphFromAFontThatHasIt()
    {
        var label = Show("Apple 12");
        var english = label.PreferredSize;
        label.Font = LabelFont.Paragraph;
        Assert.Equal(english, label.PreferredSize);

        // The display font lacks the first of these, and every font the second.
        label.Font = LabelFont.Display;
        label.Text = "龘";
        // White appears only if another font supplied the glyph; when no font has it, the picture
        // stays black.
        Assert.Contains(SKColors.White, Colours());
        label.Text = "😀";
        Assert.Equal([SKColors.Black], Colours());
    }

    private Label Show(string text, float width = 0, float height = 0) =>
        Box(width, height).Add<Label>(label => label.Text = text);

    private HashSet<SKColor> Colours()
    {
        using var picture = Host.Draw(Screen.Width, Screen.Height);
        return [.. picture.Pixels];
    }
}
