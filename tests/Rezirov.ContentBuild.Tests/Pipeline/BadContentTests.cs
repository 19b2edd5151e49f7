namespace Rezirov.ContentBuild.Tests;

public sealed class BadContentTests
{
    private const string Item = "X.item.xml";

    /// <summary>
    /// The line break sits just before the faulty element, attribute or row, so
    /// "&lt;Image\ncolour='red'/&gt;" passes only if the attribute's own line is reported and not
    /// the element's. File names matter too: Item is named X, so a Use of 'X' inside it is a loop,
    /// as is href='x' inside x.svg.
    /// </summary>
    [Theory]
    [InlineData(Item, "<Node>\n<Imag/></Node>", "no component 'Imag'", "'Image'")]
    [InlineData(Item, "<Image\ncolour='red'/>", "no field 'colour'", "color")]
    [InlineData(Item, "<Image\ntiled='perhaps'/>", "'tiled'", "Boolean")]
    [InlineData(Item, "<Node\nat='1,2'/>", "at=\"1,2\"", "1 or 2 number")]
    [InlineData(Item, "<Image\nsprite='tre'/>", "no drawing 'tre'", "'tree'")]
    [InlineData(Item, "<Image\nsprite='twin'/>", "'a/twin' or 'b/twin'", "path")]
    [InlineData(Item, "<Image\nsprite='stock:pigg'/>", "no stock picture", "'pig'")]
    [InlineData(Item, "<Use template='Part'\npicture='bush'/>", "no drawing 'bush'", "Add it")]
    [InlineData(Item, "<Use template='Part'>\n<Set target='Lid'/></Use>", "no 'Lid'", "Inner")]
    [InlineData(Item, "<Node>\n<Use template='X'/></Node>", "uses itself", "Remove")]
    [InlineData(Item, "<Node\nat='{gap} 0'/>", "'gap' is unknown", "Mend")]
    [InlineData(Item, "<ScrollView\ncontent='Rows'/>", "no object 'Rows'", "Add it")]
    [InlineData(Item, "<InputField\ntextLabel='.'/>", "has no Label", "Give it one")]
    [InlineData(Item, "<Node name='A' tag='UIObject'>\n<Node name='A' tag='UIObject'/></Node>", "X.item.xml:1", "Rename")]
    [InlineData(Item, "<Node with='ButtonAudioPlay'\naudioClip='boing'/>", "no sound 'boing'", "Add it")]
    [InlineData(Item, "<Label with='Localized'\nkey='Bye'/>", "no text 'Bye'", ".texts.yaml")]
    [InlineData(Item, "<Label\ntext='🐷'/>", "U+1F437", "another character")]
    [InlineData(Item, "<Node>\n</Nod>", "XML", "Mend")]
    [InlineData("x.svg", "<svg viewBox='0 0 9 9'>\n<use href='x'/></svg>", "placed in itself", "Remove")]
    [InlineData("x.svg", "<svg viewBox='0 0 9 9'>\n<use href='#tree'/></svg>", "id 'tree'", "without the '#'")]
    [InlineData("x.svg", "<svg viewBox='0 0 9 9'>\n<use href='tree' recolor='#123=#456'/></svg>", "changes nothing", "#00FF00")]
    [InlineData("x.svg", "<svg viewBox='0 0 9 9'>\n<cirle/></svg>", "<cirle>", "circle")]
    [InlineData("x.svg", "<svg>\n<symbol id='a' viewBox='0 0 9 9' resource='Art/tree'/></svg>", "also made from", "Rename")]
    [InlineData("x.texts.yaml", "Bye: 再见\nHello: 嗨", "a.texts.yaml:1", "Keep one")]
    [InlineData("ConfigVersionModel.table.yaml", "- { release: a }\n- { timeout: 5 }", "no column 'timeout'", "timeOut")]
    [InlineData("ConfigVersionModel.table.yaml", "- { release: a }\n- { timeOut: 1.5 }", "'1.5'", "Int32")]
    public void FailsWithFileLineAndRemedy(string file, string text, string fault, string remedy)
    {
        using var content = new TestContent();
        // A bare 'twin' is ambiguous between folders a and b, and 'tree' is the near miss that the
        // row with 'tre' expects to be suggested.
        foreach (var drawing in new[] { "tree.svg", "a/twin.svg", "b/twin.svg" })
            content.Write(drawing, TestContent.Swatch("#00FF00"));
        // Declares the parameter 'picture' and the child 'Inner', so that the rows passing 'bush'
        // or targeting 'Lid' fail at the line that uses the template, not in here.
        content.Write("kit/Part.xml", "<Image sprite='{picture}'><Params picture='tree'/><Node name='Inner'/></Image>");
        content.Write("a.texts.yaml", "Hello: 你好");
        content.Write(file, text);

        Assert.False(content.TryBuild());
        // The log has to begin with this place, so a complaint about one of the sound files ahead
        // of it would fail the test.
        Assert.StartsWith($"assets/{file}:2: ", content.Log);
        Assert.Contains(fault, content.Log);
        Assert.Contains(remedy, content.Log);
    }
}
