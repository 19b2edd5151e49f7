/*
 * Plays movies described by a small resource and checks that the end callback comes once: when
 * time is up, at a tap, or at once when the movie is missing. The host goes before the folder that
 * it reads.
 */
namespace Rezirov.Engine.Tests.Platform;

public sealed class MovieTests : IDisposable
{
    private readonly TempFolder m_content = new();
    private readonly HeadlessHost m_host;
    private int m_ends;

    public MovieTests()
    {
        m_content.Write(
            "Resources/Intro.xml",
            """<Node sizeDelta="500"><Component type="Image" /><Component type="Movie" duration="1" /></Node>""");
        m_host = new HeadlessHost(new StageSettings { ContentFolder = m_content.Path });
    }

    public void Dispose()
    {
        m_host.Dispose();
        m_content.Dispose();
    }

    [Theory]
    [InlineData("Intro.mp4", false, 0)]
    [InlineData("Intro.mp4", true, 1)]
    [InlineData("Missing.mp4", false, 1)]
    public void EndsOnceWhenOverTouchedOrMissing(string name, bool touched, int endsHalfway)
    {
        Movie.Play(name, () => m_ends++);
        if (touched)
            m_host.Tap(Screen.Size / 2);
        m_host.Run(0.5f);
        Assert.Equal(endsHalfway, m_ends);

        m_host.Run(0.6f);
        // By 1.1 seconds the one-second movie has run out, and one ended early must not call back
        // again.
        Assert.Equal(1, m_ends);
        Assert.Empty(m_host.Stage.Roots);
    }
}
