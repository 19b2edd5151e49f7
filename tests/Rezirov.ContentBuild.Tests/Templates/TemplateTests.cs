/*
 * Builds templates from source text and checks the live nodes that they turn into. Most tests
 * write drawings and kit templates, then call Make, which builds a template in the game folder,
 * reads the compiled XML back and instantiates it under the headless host. They cover parameters,
 * styles, slots, layout, sprite sizes, sprite lists and expressions. The last test instead goes
 * through the templates of the repository itself.
 */
using Rezirov.ContentBuild.Pipeline;
using Rezirov.ContentBuild.Templates;
using Rezirov.Engine.Assets;
using Rezirov.Engine.Canvas;
using Rezirov.Engine.Platform;
using Rezirov.Engine.Scene;

namespace Rezirov.ContentBuild.Tests;

public sealed class TemplateTests : IDisposable
{
    private readonly TestContent m_content = new();
    private readonly HeadlessHost m_host;

    public TemplateTests()
    {
        // The host is pointed at the output folder before anything has been built there; Make
        // fills it later.
        m_host = new(new StageSettings { ContentFolder = m_content.Folders.Output, Components = GameTypes.Components });
        m_content.Write("tree.svg", TestContent.Swatch("lime"));
        m_content.Write("frame.svg", TestContent.Swatch("red", "slice='5'"));
    }

    public void Dispose()
    {
        // The host goes first, as its content folder lies in the folder that is disposed next.
        m_host.Dispose();
        m_content.Dispose();
    }

    [Fact]
    public void UseFillsParametersOverridesAndSlotsThroughSeveralLevels()
    {
        // Styles named after a component apply to it without being asked for, and named ones like
        // 'big' go on top.
        m_content.Write("kit/kit.styles.xml", """
            <Styles><Style name="Label" fontSize="10" wrap="false"/><Style name="big" fontSize="90" lineSpacing="2"/></Styles>
            """);
        // An empty parameter counts as false, so with badge left at "" the Badge node is dropped.
        m_content.Write("kit/Box.xml", """
            <Image sprite="{picture}" with="Mask Group">
              <Params picture="tree" badge=""/>
              <Label name="Caption" style="big" text="old"/><Slot/><Node if="{badge}" name="Badge"/><Node name="Lid"/>
            </Image>
            """);
        // Puts its own slot inside the slot of Box, so what a user of Crate adds lands in Box,
        // after Straw.
        m_content.Write("kit/Crate.xml", """
            <Use template="Box" picture="{picture}"><Params picture="tree"/><Node name="Straw"/><Slot/></Use>
            """);
        // This apple would measure 40 by 20, so the size checked below tells which of the two was
        // chosen.
        m_content.Write("other/apple.svg", TestContent.Swatch("blue"));
        m_content.Write("game/apple.svg", TestContent.Swatch("red", "width='60'"));

        var crate = Make("""
            <Use template="Crate" picture="apple" cornerRadius="3" alpha=".5">
              <With.Mask cornerRadius="7"/>
              <Set target="Caption" name="Word" text="new" lineSpacing="3"/>
              <Repeat as="fruit x" each="Fig 10, Plum 20"><Node name="{fruit}{n}" at="{x + i} 0"/></Repeat>
              <Repeat as="x" each="5, 7"><Node name="Pip{x}" at="{x} 0"/></Repeat>
              <Use template="Box" without="Mask"/>
            </Use>
            """);

        // Caption appears under its new name Word, and the slot's content stands between it and
        // Lid, where Box has its Slot.
        Assert.Equal(
            ["Word", "Straw", "Fig1", "Plum2", "Pip5", "Pip7", "Box", "Lid"], crate.Children.Select(child => child.Name));
        // The apple in game/ has width 60 on a 40 by 20 drawing, which makes its height 30. For
        // Plum x is 20, and i counts from 0 while n counts from 1, so the node is Plum2 at 20 + 1
        // = 21.
        Assert.Equal((new Vector2(60, 30), 21), (crate.Size, crate.Child("Plum2").AnchoredPosition.X));
        // A plain attribute on Use reaches the Image, and With.Mask sets the field of the same
        // name on the Mask.
        Assert.Equal((3, 7), (crate.Require<Image>().CornerRadius, crate.Require<Mask>().CornerRadius));
        Assert.Equal(0.5f, crate.Require<Group>().Alpha);
        Assert.False(crate.Child("Box").Has<Mask>());
        var word = crate.Child("Word").Require<Label>();
        // One value from each layer: the text from Set, 90 from 'big' over the 10 of the Label
        // style, 3 from Set over the 2 of 'big', and no wrapping from the Label style.
        Assert.Equal(("new", 90, 3, false), (word.Text, word.FontSize, word.LineSpacing, word.Wrap));
    }

    /// <summary>
    /// The parent spans -100 to 100 and -50 to 50, with y pointing up. In the first row 10 ± 20
    /// gives -10 to 30, and 20 ± 30 gives -10 to 50. Margins run left, top, right, bottom: '1 2 3
    /// 4' gives -99, 48, 97 and -46. A stretched axis ignores its size, hence the 999.
    /// </summary>
    [Theory]
    [InlineData("at='10 20' size='40 60'", -10, -10, 30, 50)]
    [InlineData("anchor='top-left' pivot='top-left' at='10 -10' size='20'", -90, 20, -70, 40)]
    [InlineData("stretch='both' margin='1 2 3 4' pivot='0 1'", -99, -46, 97, 48)]
    [InlineData("stretch='x' margin='10' anchor='bottom' pivot='bottom' size='999 30'", -90, -50, 90, -20)]
    public void LaysOutARectangleInItsParent(string layout, float left, float bottom, float right, float top)
    {
        var bounds = Make($"<Node size='200 100'><Node {layout}/></Node>").Children[0].WorldBounds;

        Assert.Equal((new Vector2(left, bottom), new Vector2(right, top)), (bounds.Min, bounds.Max));
    }

    /// <summary>
    /// The tree is 40 by 20. One number sets the width and the height follows, so 200 gives 200 by
    /// 100. Keeping the aspect in 200 by 50 leaves room for 100 by 50, so 100 pixels are enough. A
    /// sliced frame stays at its own 40 pixels and takes one number as a square. The node's scale
    /// does not reduce the pixels.
    /// </summary>
    [Theory]
    [InlineData("sprite='tree'", "tree", 40, 40, 20)]
    [InlineData("sprite='tree' size='200'", "tree", 200, 200, 100)]
    [InlineData("sprite='tree' size='200 50' preserveAspect='true'", "tree", 100, 200, 50)]
    [InlineData("sprite='frame' size='200'", "frame", 40, 200, 200)]
    [InlineData("sprite='stock:pig' size='90' scale='.1'", "pig", 90, 90, 90)]
    [InlineData("sprite='Piglet=stock:pig'", "Piglet", 256, 256, 256)]
    public void RasterisesASpriteForTheSizeShown(string image, string name, float pixels, float width, float height)
    {
        var node = Make($"<Image {image}/>");

        var sprite = node.Require<Image>().Sprite;
        Assert.Equal((name, pixels, new Vector2(width, height)), (sprite?.Name, sprite?.Size.X, node.Size));
    }

    [Fact]
    public void ASpriteListTakesTheNearestMatchesInNumberOrder()
    {
        m_content.Write("other/Cake5.svg", TestContent.Swatch("red"));
        // One file yields two drawings, listed with 10 first so that the order of the source can't
        // pass for the order of numbers.
        m_content.Write("game/cakes.svg", "<svg><Repeat each='10 2'><symbol id='Cake{item}' viewBox='0 0 9 9'/></Repeat></svg>");

        var sprites = Make("<ParticleEmitter sprites='Cake* tree'/>").Require<ParticleEmitter>().Sprites;

        // Cake5 is left out because the game folder, where the template lies, has matches of its
        // own. Sorted as text, Cake10 would come before Cake2.
        Assert.Equal(["Cake2", "Cake10", "tree"], sprites.Select(sprite => sprite.Name));
    }

    /// <summary>
    /// Multiplication and remainder rank equally and run from the left: 2 * 3 = 6, 6 % 4 = 2, and
    /// -4 + 2 = -2. Fractions keep four decimals, and 0 * -1 must not print as -0. Doubled braces
    /// stand for plain ones.
    /// </summary>
    [Theory]
    [InlineData("{-4 + 2 * (1 + 2) % 4} {1 / 3} {0 * -1}", "-2 0.3333 0")]
    [InlineData("{size.x - size.y}/{size}", "20/30 10")]
    [InlineData("{none || 'x'} {!none} {size.x > 5 ? none ? 'a' : 'b' : 'c'}", "x true b")]
    [InlineData("{{0}}", "{0}")]
    public void FillsHoles(string text, string expected)
    {
        var label = Make($"""<Label text="{text}"><Params size="30 10" none=""/></Label>""").Require<Label>();

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void EveryShippedTemplateLoadsAndEveryPartOfTheKitCompiles()
    {
        using var host = new HeadlessHost(new() { ContentFolder = Repository.Content, Components = GameTypes.Components });
        // Only plans, so the templates become known without the outputs being written. The plan is
        // null if planning fails.
        var plan = new Builder(ContentFolders.OfCheckout(), TextWriter.Null).Plan();
        Assert.NotNull(plan);

        foreach (var template in plan.Templates.All)
        {
            // A template with a resource path is loaded from the shipped content. One from the kit
            // without such a path is compiled here, so that mistakes in it show even if nothing
            // uses it.
            if (template.ResourcePath is { } path)
                Assert.True(Resources.Load<Template>(path) != null, path);
            else if (template.Root.Location().Path.StartsWith("kit/", StringComparison.Ordinal))
                TemplateStep.Compile(template, plan);
        }

        // Catches trouble that is only logged and does not make a load fail.
        Assert.DoesNotContain(host.Log, entry => entry.Kind != LogKind.Info);
    }

    /// <summary>
    /// The folder game/ decides which drawings count as nearest, so files that a template needs
    /// must be written before this call.
    /// </summary>
    private Node Make(string template)
    {
        m_content.Write("game/X.item.xml", template);
        m_content.Build();
        return Template.FromXml("X", m_content.Item("X")).Instantiate();
    }
}
