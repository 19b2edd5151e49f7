/*
 * Checks when the engine wakes, starts, disables and destroys components, and when their routines
 * resume, by comparing strings of recorded calls. A test builds nodes on the headless host and
 * steps or taps it, while Probe components and routines write into m_calls as they run. xUnit
 * makes a new instance of the class for each test, so the host and the list start fresh, and
 * Dispose ends the host afterwards.
 */
using Rezirov.Engine.Platform;
using Rezirov.Engine.Scene;

namespace Rezirov.Engine.Tests.Scene;

public sealed class LifeCycleTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly List<string> m_calls = [];

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void ComponentsWaitUnderAnInactiveParentAndStartInOrderOfCreation()
    {
        var parent = new Node("parent") { Active = false };
        var (front, back) = (new Node("front", parent), new Node("back", parent));
        // The probe goes on back first, against the order of the nodes, to tell two orders apart:
        // wake and enable follow the nodes (front, back), while start follows the creation of the
        // components (back, front).
        Probe.On<Probe.Life>(back, m_calls);
        Probe.On<Probe.Life>(front, m_calls);
        m_host.Step();
        Assert.Empty(m_calls);

        parent.Active = true;
        m_host.Step();
        parent.Active = false;

        Assert.Equal(
            "front:wake front:enable back:wake back:enable back:start front:start front:disable back:disable",
            string.Join(' ', m_calls));
    }

    [Fact]
    public void AWindowOpenedByATapStartsBeforeTheOldOneIsDestroyedAndBeforeTheFrameEnds()
    {
        var canvas = new Node().Add<RootCanvas>().Node;
        var old = new Node("old", canvas) { Size = Screen.Size };
        old.Add<Image>();
        Probe.On<Probe.Life>(old, m_calls);
        // This probe is added without On, so its notes go to its own list and stay out of m_calls.
        old.Add<Probe.Clicks>().Clicked = () =>
        {
            old.Destroy();
            Probe.On<Probe.Life>(new Node("new", canvas), m_calls).After(Wait.EndOfFrame, () => m_calls.Add("end"));
        };
        m_host.Press(Screen.Size / 2);
        m_calls.Clear();

        m_host.Release(Screen.Size / 2);

        Assert.Equal("old:disable new:wake new:enable new:start old:destroy end", string.Join(' ', m_calls));
    }

    [Fact]
    public void ADestroyedObjectTestsAsAbsentButKeepsItsLastValues()
    {
        var parent = new Node { AnchoredPosition = new Vector2(3, 4) };
        var child = new Node("child", parent);
        Sole<Probe>.Instance = child.Add<Probe>();

        parent.Destroy();
        // Destroy marks the tree, but the child still counts as alive until the next Step carries
        // it out.
        Assert.True(child.IsAlive);
        m_host.Step();

        Assert.Null(child.IfAlive());
        Assert.Null(Sole<Probe>.Instance);
        Assert.Empty(m_host.Stage.Roots);
        Assert.Equal(new Vector2(3, 4), child.Position);
    }

    [Fact]
    public void RoutinesRunAtOnceNestAndResumeInOrderOfStart()
    {
        var owner = new Node().Add<Probe>();
        owner.StartRoutine(Outer());
        // Half a second ends at frame 30, as the host runs 60 frames to the second. Outer's wait
        // ends there too and goes first because it was started first. A wait of 0 resumes in frame
        // 1, not at once.
        owner.After(0.5f, () => m_calls.Add($"second@{Clock.Frame}"));
        owner.After(0, () => m_calls.Add($"zero@{Clock.Frame}"));
        owner.After(0.1f, () => m_calls.Add("stopped"), "named");
        owner.StopRoutine("named");
        m_host.Run(1);

        Assert.Equal("inner@0 zero@1 first@30 second@30", string.Join(' ', m_calls));

        IEnumerator<Wait> Outer()
        {
            yield return Wait.For(Inner());
            m_calls.Add($"first@{Clock.Frame}");
        }

        IEnumerator<Wait> Inner()
        {
            m_calls.Add($"inner@{Clock.Frame}");
            yield return Wait.Seconds(0.5f);
        }
    }

    [Fact]
    public void RoutinesOutliveADisabledComponentButNotAnInactiveObject()
    {
        var parent = new Node();
        var (hidden, disabled) = (new Node("", parent).Add<Probe>(), new Node().Add<Probe>());
        hidden.After(0.1f, () => m_calls.Add("hidden"));
        disabled.After(0.1f, () => m_calls.Add("disabled"));

        disabled.Enabled = parent.Active = false;
        // The object is active again before any time passes, so the missing call shows that
        // switching it off dropped the routine for good and did not merely pause it.
        parent.Active = true;
        m_host.Run(1);

        Assert.Equal(["disabled"], m_calls);
    }

    [Fact]
    public void AnExceptionLetsTheFrameGoOnAndThenFailsTheTest()
    {
        var owner = new Node().Add<Probe>();
        owner.After(0, () => throw new DivideByZeroException());
        owner.After(0, () => m_calls.Add("later"));

        Assert.Throws<DivideByZeroException>(() => m_host.Step());
        Assert.Equal(["later"], m_calls);
    }

    [Fact]
    public void EachLaunchHasItsOwnStatics()
    {
        var counter = new RunLocal<int>(() => 7);
        // Makes 8 in the first stage. The second host starts from a fresh 7, and the 8 is back
        // once the first stage is current again.
        counter.Value++;
        using (new HeadlessHost())
            Assert.Equal(7, counter.Value);

        m_host.Stage.MakeCurrent();
        Assert.Equal(8, counter.Value);
    }
}
