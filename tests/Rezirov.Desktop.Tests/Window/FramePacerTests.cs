/*
 * Drives the frame pacer with a clock that moves only when told to, so that minutes pass at once
 * and the frame counts can be checked.
 */
using Rezirov.Desktop.Window;
using Rezirov.Engine.Platform;

namespace Rezirov.Desktop.Tests.Window;

public sealed class FramePacerTests
{
    private readonly VirtualTime m_time = new();

    [Theory]
    [InlineData(24)]
    [InlineData(59.94)]
    [InlineData(144)]
    public void RunsSixtyFramesASecondAtAnyRateOfDrawing(double hertz)
    {
        var pacer = new FramePacer(m_time);
        int frames = 0;
        for (int i = 0; i < hertz * 10; i++)
        {
            m_time.Advance(TimeSpan.FromSeconds(1 / hertz));
            frames += pacer.TakeDueFrames();
        }

        // At 59.94 Hz the loop runs 600 times, which is 10.01 seconds or 600.6 frames; the range
        // leaves room for such remainders.
        Assert.InRange(frames, 600, 602);
    }

    [Fact]
    public void DoesNotMakeUpForAStall()
    {
        var pacer = new FramePacer(m_time);
        m_time.Advance(TimeSpan.FromMinutes(5));

        Assert.Equal(FramePacer.MostFramesAtOnce, pacer.TakeDueFrames());
        // No time has passed since the last call, so a zero shows that the backlog was dropped and
        // not merely postponed.
        Assert.Equal(0, pacer.TakeDueFrames());
    }
}
