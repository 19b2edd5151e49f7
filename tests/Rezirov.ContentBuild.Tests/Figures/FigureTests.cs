/*
 * Builds small figures and their movements from text and checks the finished figure, or the log
 * where the build must fail. The constructor writes the doll that the tests share; each test adds
 * its own files beside it before it builds. Successful builds are read back by decoding the
 * written figure file, so the tests cover the file format along with the cutting and the curves.
 */
using Rezirov.ContentBuild.Figures;
using Rezirov.ContentBuild.Pictures;
using Rezirov.ContentBuild.Templates;
using Rezirov.Engine.Assets;
using Rezirov.Engine.Skeletons;

namespace Rezirov.ContentBuild.Tests.Figures;

public sealed class FigureTests : IDisposable
{
    /// <summary>
    /// Parts of the body are drawn both before the arms and after the head, which makes the drawing
    /// order visible in the cutouts.
    /// </summary>
    private const string Doll = """
        <svg viewBox="-100 -200 200 200">
          <rect x="-20" y="-100" width="40" height="100"/>
          <g id="arm-left" data-pivot="-20 -90"><rect x="-60" y="-90" width="40" height="10"/></g>
          <g id="arm-right" data-pivot="20 -90"><rect x="20" y="-90" width="40" height="10"/></g>
          <g id="head" data-pivot="0 -100">
            <g data-attachment="plain"><circle cy="-120" r="20"/></g>
            <g data-attachment="happy"><circle cy="-120" r="20" fill="red"/></g>
          </g>
          <rect x="-20" y="-100" width="40" height="10" fill="blue"/>
        </svg>
        """;

    /// <summary>
    /// A new instance of the class is made for each test, so no test sees another's files.
    /// </summary>
    private readonly TestContent m_content = new() { Steps = [new DrawingStep(), new FigureStep(), new TemplateStep()] };

    public FigureTests() => m_content.Write("doll.figure.svg", Doll);

    public void Dispose() => m_content.Dispose();

    [Fact]
    public void AFigureIsCutInDrawingOrderAndCanBeDressedInAnother()
    {
        m_content.Write("dressed.figure.svg", """
            <svg viewBox="-100 -200 200 200">
              <use figure="doll" without="arm-left"><rect data-on="head" x="-10" y="-160" width="20" height="20"/></use>
            </svg>
            """);

        var figure = Build("dressed");

        // The body comes twice, as its blue strip is drawn last and must stay in front of the
        // head. Each alternative of the head is a bone of its own, and the hat, drawn onto the
        // head, follows them.
        Assert.Equal(["root", "arm-right", "plain", "happy", "head", "root"],
            figure.Cutouts.Select(cutout => figure.Bones[cutout.Bone].Name));
        var hat = figure.Cutouts[4];
        // The hat spans y -160 to -140 around x 0, so its middle is (0, -150). Its size may exceed
        // the drawn 20 by a little.
        Assert.InRange(Vector2.Distance(new Vector2(0, -150), hat.Corner + (hat.Size / 2)), 0, 0.5f);
        Assert.InRange(hat.Size.X, 20, 24);
    }

    [Fact]
    public void MovesAreSharedExtendedMirroredAndRenamed()
    {
        // The doll has no 'tail', and the build must pass all the same; in a figure's own moves an
        // unknown part such as 'haed' is a fault.
        m_content.Write("shared.moves.yaml", """
            idle:
              seconds: 2
              tail: turn 0 9 0
              head: show cross happy, y 0 1 0
              arm: turn 0 30@.2 10 0 x2
            """);
        m_content.Write("doll.moves.yaml", """
            use: shared
            idle: { with: idle, head: y 5, events: Hello@.5 }
            "1": idle
            """);

        var figure = Build("doll");

        var animation = Assert.Single(figure.Animations, each => each.Name == "1");
        Assert.Equal((2, new Cue("Hello", 0.5f)), (animation.Seconds, Assert.Single(animation.Cues)));
        // The arm's keys lie at 0, .2, .6 and 1, the one without a place falling midway, and x2
        // plays them twice. Share .1 is thus .2 of the first round, at 30; share .6 is .2 of the
        // second and .8 is .6 of it, giving 30 and 10, negative on the right arm.
        Assert.Equal(30, At("arm-left", Channel.Turn, 0.1f), 0.01f);
        Assert.Equal(-30, At("arm-right", Channel.Turn, 0.6f), 0.01f);
        Assert.Equal(-10, At("arm-right", Channel.Turn, 0.8f), 0.01f);
        Assert.Equal(5, At("head", Channel.Y, 0.5f));
        // The value of an attachment curve is the index of a bone, hence the cast.
        Assert.Equal("plain", figure.Bones[(int)At("head", Channel.Attachment, 0.9f)].Name);

        float At(string bone, Channel channel, float share) =>
            animation.Curves.Single(curve => figure.Bones[curve.Bone].Name == bone && curve.Channel == channel).At(share);
    }

    [Theory]
    [InlineData("doll.moves.yaml", "nod:\n  seconds: 1\n  haed: turn 0 9", "doll.moves.yaml:3", "Did you mean 'head'?")]
    [InlineData("doll.moves.yaml", "nod:\n  seconds: 1\n  head: show hapy", "doll.moves.yaml:3", "Did you mean 'happy'?")]
    [InlineData("doll.moves.yaml", "nod:\n  seconds: 1\n  head: twist 0 9", "doll.moves.yaml:3", "with one of: x, y, turn")]
    [InlineData("doll.moves.yaml", "nod:\n  seconds: 1\n  head: y 0@.6 9@.2", "doll.moves.yaml:3", "rise from 0 to 1")]
    [InlineData("doll.moves.yaml", "nod:\n  head: y 0 9", "doll.moves.yaml:2", "its length")]
    [InlineData("doll.moves.yaml", "stay: idle", "doll.moves.yaml:1", "No animation 'idle'")]
    [InlineData("loop.figure.svg", "<svg viewBox='0 0 9 9'>\n<use figure='loop'/></svg>", "loop.figure.svg:2", "used in itself")]
    [InlineData("Toy.item.xml", "<Skeleton figure='doll'\nanimation='fly'/>", "Toy.item.xml:2", "no animation 'fly'")]
    public void AFaultIsReportedWithItsLine(string file, string text, string place, string message)
    {
        m_content.Write(file, text);

        Assert.False(m_content.TryBuild());
        Assert.Contains(place, m_content.Log);
        Assert.Contains(message, m_content.Log);
    }

    private Figure Build(string name)
    {
        m_content.Build();
        return Figure.Decode(AssetSource.FromFile(m_content.PathOf($"Resources/Figures/{name}.figure")));
    }
}
