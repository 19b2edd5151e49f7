/*
 * Checks which object a shared instance refers to as components are switched off, destroyed,
 * released or duplicated. The state at stake is static, so the order of steps within each test
 * matters.
 */
namespace Rezirov.Game.Tests.Core;

public sealed class SingletonTests : IDisposable
{
    private readonly BareGame m_game = new();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void AManagerIsFoundOnceActiveAndAgainAfterItsSuccessorCame()
    {
        var first = m_game.Add<PersistentManager>();
        first.Node.Active = false;
        Assert.Null(PersistentManager.InstanceOrNull);

        first.Node.Active = true;
        var second = m_game.Add<PersistentManager>();
        Assert.Same(first, PersistentManager.Instance);

        // Destroying the first manager at once hands the role to the second, which had been
        // waiting behind it.
        first.Node.DestroyNow();
        Assert.Same(second, PersistentManager.Instance);
    }

    [Fact]
    public void AReleasedComponentDoesNotTakeItsSuccessorAlong()
    {
        var first = Overlay.Instance;
        Overlay.ReleaseInstance();
        var second = Overlay.Instance;
        // The released component finishes dying in this step, when its successor is already
        // registered; its end must not clear the static reference.
        m_game.Host.Step();

        Assert.False(first.IsAlive);
        Assert.True(Overlay.isCreate);
        Assert.Same(second, Overlay.Instance);
        Assert.Equal((nameof(Overlay), 1), (second.Name, second.Inits));
    }

    [Fact]
    public void ASecondPersistentObjectOfOneNameDestroysItself()
    {
        Node[] objects = [new("Keep"), new("Other"), new("Keep")];
        // The second "Keep" to be added is the one that goes; "Other" shares no name and stays.
        foreach (var node in objects)
            node.Add<DontDestroyOnLoad>();

        Assert.Equal([true, true, false], objects.Select(node => node.IsAlive));
    }

    private sealed class Overlay : SingletonComponent<Overlay>
    {
        public int Inits { get; private set; }

        protected override void Init() => Inits++;
    }
}
