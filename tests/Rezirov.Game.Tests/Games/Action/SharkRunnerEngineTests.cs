/*
 * Drives the runner's moving layers, level generator, shark and input manager directly, with no
 * level or window around them. The Layer and Shark helpers build the objects on the BareGame, set
 * their fields and step the host once, so a test receives them already set up. Tests then move
 * time on with Host.Run, in seconds, or Host.Step, one frame, and read the objects' fields. The
 * test framework makes a new instance for each test, so each has its own BareGame and disposes of
 * it.
 */
using Rezirov.Game.Tests.Core;

namespace Rezirov.Game.Tests.Games.Action;

/// <summary>The shark runner's layers, pace and shark, on bare objects in world units.</summary>
public sealed class SharkRunnerEngineTests : IDisposable
{
    /// <summary>
    /// Elements enter here and travel towards negative X until ResetAt, so 0 is the middle of their
    /// way.
    /// </summary>
    private const float StartAt = 10;
    private const float ResetAt = -10;

    private readonly BareGame m_game = new();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void ALoneElementCrossesAtTwiceItsSpeedAndTheOldestGoesBackFirst()
    {
        var layer = Layer(elements: 3, speed: 1);
        layer.SetPauseState(false);
        layer.SpawnElement(false);
        var first = layer.activeElements[0];
        float from = first.Position.X;
        m_game.Host.Run(1);
        // At speed 1 a lone element covers 2 units in the second.
        Assert.Equal(from - 2, first.Position.X, 0.01f);

        layer.SpawnElement(false);
        var second = layer.activeElements[1];
        (first.Position, second.Position) = (new Vector2(ResetAt + 0.01f, 1), new Vector2(ResetAt + 0.02f, 2));
        // The older element stands 0.01 short of ResetAt and the newer 0.02. This step sends back
        // the older and the next step the newer; each returns to the X of StartAt but keeps its
        // own Y, 1 or 2.
        m_game.Host.Step();
        Assert.Equal([second], layer.activeElements);
        Assert.Equal((false, new Vector2(StartAt, 1)), (first.Active, first.Position));

        m_game.Host.Step();
        Assert.Empty(layer.activeElements);
        Assert.Equal(3, layer.inactive.Count);
        Assert.Equal(new Vector2(StartAt, 2), second.Position);
    }

    [Fact]
    public void AnEmptyPoolIsLoggedAndTheNextSpawnTriesAgain()
    {
        var layer = Layer(elements: 1, rate: 1);
        layer.StartGenerating();
        m_game.Host.Run(0.5f);
        var element = Assert.Single(layer.activeElements);

        // The second spawn falls due in this run while the only element is still out, which gives
        // the one log line. The layer's starting speed is 0, so the element does not travel back
        // by itself and RemoveElement has to free it for the spawn after.
        m_game.Host.Run(1);
        Assert.Single(m_game.Log, line => line == "random : 0inactive.Count : 0Full Path : SharkMovingLayer");
        layer.RemoveElement(element);
        m_game.Host.Run(1);

        Assert.Equal([element], layer.activeElements);
        Assert.True(element.Active);
    }

    [Fact]
    public void APauseKeepsTheProgressOfTheFirstWaitAndOfTheSpawns()
    {
        var layer = Layer(elements: 3, rate: 1, delay: 1);
        layer.StartGenerating();
        m_game.Host.Run(0.6f);
        layer.SetPauseState(true);
        m_game.Host.Run(3);
        layer.SetPauseState(false);
        // Paused time does not count: 0.6 and 0.3 make 0.9 of the 1 second delay, so nothing has
        // come yet, and the next 0.2 passes it.
        m_game.Host.Run(0.3f);
        Assert.Empty(layer.activeElements);
        m_game.Host.Run(0.2f);
        Assert.Single(layer.activeElements);

        m_game.Host.Run(0.5f);
        layer.SetPauseState(true);
        m_game.Host.Run(3);
        layer.SetPauseState(false);
        // Without the pauses 2.0 seconds have now gone by, about one since the first spawn, and
        // the second element is not out yet; at 2.2 it is. Had the pause restarted the wait, it
        // would still be missing then.
        m_game.Host.Run(0.4f);
        Assert.Single(layer.activeElements);
        m_game.Host.Run(0.2f);
        Assert.Equal(2, layer.activeElements.Count);
    }

    [Fact]
    public void AMiddleLayerShowsAnElementAtOnceAndAgainAfterAReset()
    {
        var layer = Layer(elements: 2, speed: 1, inMiddle: true);
        // The element is out before StartGenerating is called, since the helper's single step is
        // enough to place it.
        var middle = Assert.Single(layer.activeElements);
        Assert.Equal((true, 0f), (middle.Active, middle.Position.X));

        layer.StartGenerating();
        m_game.Host.Run(1);
        // After a second of generating at speed 1, Reset must restore the look of a new layer: one
        // element at X 0, the rest switched off at StartAt, and the layer paused.
        layer.Reset();

        Assert.True(layer.paused);
        var again = Assert.Single(layer.activeElements);
        Assert.Equal(0, again.Position.X);
        Assert.All(layer.inactive, element => Assert.Equal((false, StartAt), (element.Active, element.Position.X)));
    }

    [Fact]
    public void ThePaceGrowsIsHandedOnAndEasesToAStopThatAPauseHolds()
    {
        var layer = Layer(elements: 1);
        var generator = m_game.Add<SharkLevelGenerator>();
        (generator.speedIncreaseRate, generator.sharkMovingLayers) = (0.5f, [layer]);
        m_game.Host.Step();
        generator.StartToGenerate();
        m_game.Host.Run(1);
        // One second at a gain of 0.5 takes the pace from 1 to 1.5, and the layer holds the very
        // same value.
        Assert.Equal(1.5f, generator.speedMultiplier, 0.02f);
        Assert.Equal(12, generator.CurrentDistance());
        Assert.Equal(generator.speedMultiplier, layer.speedMultiplier);

        // The stop is spread over 2 seconds: 1.5 has fallen to 0.75 after one, three paused
        // seconds leave it there, and 1.1 more bring it to 0.
        generator.StopGeneration(2);
        m_game.Host.Run(1);
        Assert.Equal(0.75f, generator.speedMultiplier, 0.02f);
        generator.SetPauseState(true);
        m_game.Host.Run(3);
        Assert.Equal(0.75f, generator.speedMultiplier, 0.02f);
        generator.SetPauseState(false);
        m_game.Host.Run(1.1f);
        Assert.Equal(0, generator.speedMultiplier, 0.001f);

        // Generation resumes at the pace it had before the stop, 1.5, and not at the starting pace
        // of 1.
        generator.ContinueGeneration();
        m_game.Host.Run(0.6f);
        Assert.Equal(1.5f, generator.speedMultiplier, 0.02f);
        Assert.False(generator.canModifySpeed);
    }

    [Fact]
    public void HeldDuringItsFirstHalfSecondTheSharkWaitsThenRisesAndStopsShortOfTheTop()
    {
        var shark = Shark();
        shark.EnableShark();
        shark.playerStatus = PlayerStatus.MovinUp;
        // Speed already builds at 5 units a second each second, 0.45 * 5 = 2.25, while the
        // position is still held at 0. Past the half second the shark moves off with that speed.
        m_game.Host.Run(0.45f);
        Assert.Equal(0, shark.Node.Position.Y);
        Assert.Equal(2.25f, shark.speed, 0.01f);
        m_game.Host.Run(0.1f);
        Assert.InRange(shark.Node.Position.Y, 0.1f, 0.3f);

        m_game.Host.Run(3);
        Assert.InRange(shark.Node.Position.Y, 1.95f, 2);
        // The tilt follows the speed in proportion, 20 degrees at 5 units a second, which is 4
        // degrees for each unit.
        Assert.Equal(shark.speed * 20 / 5, shark.Node.Rotation, 0.001f);

        shark.playerStatus = PlayerStatus.MovingDown;
        float top = shark.Node.Position.Y;
        // Braking near the top leaves so little upward speed that one step of MovingDown turns it
        // negative.
        m_game.Host.Step();
        Assert.True(shark.speed < 0 && shark.Node.Position.Y < top);
    }

    [Fact]
    public void AResetSharkWaitsForAPressAndSetsOffWithTheSpeedItHad()
    {
        var shark = Shark();
        shark.EnableShark();
        shark.playerStatus = PlayerStatus.MovingDown;
        m_game.Host.Run(1);
        float speed = shark.speed;

        shark.Reset();
        shark.EnableShark();
        m_game.Host.Run(1);
        Assert.Equal((Vector2.Zero, 0f), (shark.Node.Position, shark.Node.Rotation));

        // Reset clears position and rotation but not speed, so the first step after the press adds
        // its 5 * DeltaTime to the speed left from the descent.
        shark.playerStatus = PlayerStatus.MovinUp;
        m_game.Host.Step();
        Assert.Equal(speed + (5 * Clock.DeltaTime), shark.speed, 0.001f);
    }

    [Fact]
    public void ASinkingSharkComesToRestOnTheFloorAndCrashes()
    {
        var shark = Shark();
        shark.EnableShark();
        shark.playerStatus = PlayerStatus.Sinking;
        m_game.Host.Run(6);

        Assert.Equal(PlayerStatus.Crashed, shark.playerStatus);
        // The floor lies below the band's lower edge of -2, so the band does not hold a sinking
        // shark.
        Assert.InRange(shark.Node.Position.Y, -2.8f, -2.7f);
        shark.UpdateInput(true);
        Assert.Equal(PlayerStatus.Crashed, shark.playerStatus);
    }

    /// <summary>
    /// Each row gives the status before, after a finger down and after a finger up. A lifted finger
    /// sets an idle shark rising too, while a sinking or crashed one ignores both.
    /// </summary>
    [Theory]
    [InlineData(PlayerStatus.Idle, PlayerStatus.MovinUp, PlayerStatus.MovinUp)]
    [InlineData(PlayerStatus.MovinUp, PlayerStatus.MovinUp, PlayerStatus.MovingDown)]
    [InlineData(PlayerStatus.MovingDown, PlayerStatus.MovinUp, PlayerStatus.MovinUp)]
    [InlineData(PlayerStatus.Sinking, PlayerStatus.Sinking, PlayerStatus.Sinking)]
    [InlineData(PlayerStatus.Crashed, PlayerStatus.Crashed, PlayerStatus.Crashed)]
    public void AFingerDownAndAFingerUpEachSteerTheShark(PlayerStatus from, PlayerStatus afterDown, PlayerStatus afterUp)
    {
        var input = m_game.Add<SharkInputManager>();
        input.sharkPlayerManager = Shark();
        var pointer = new PointerEvent();

        input.sharkPlayerManager.playerStatus = from;
        input.OnPointerDown(pointer);
        var down = input.sharkPlayerManager.playerStatus;
        // Put back so that the release is judged from the same status as the press, not from the
        // result of the press.
        input.sharkPlayerManager.playerStatus = from;
        input.OnPointerUp(pointer);

        Assert.Equal((afterDown, afterUp), (down, input.sharkPlayerManager.playerStatus));
    }

    private SharkMovingLayer Layer(int elements, float speed = 0, float rate = 100, float delay = 0, bool inMiddle = false)
    {
        var layer = m_game.Add<SharkMovingLayer>();
        var container = new Node("Items", layer.Node);
        for (int i = 0; i < elements; i++)
            new Node($"Item{i}", container).Active = false;
        (layer.container, layer.startingSpeed, layer.spawningRate, layer.delayBeforeFirst) = (container, speed, rate, delay);
        (layer.startAt, layer.resetAt, layer.generateInMiddle) = (StartAt, ResetAt, inMiddle);
        // The fields must be set before this step, in which the layer sets itself up; a middle
        // layer has its element out as soon as the step is done.
        m_game.Host.Step();
        return layer;
    }

    /// <summary>
    /// In a band from 2 down to -2, at 5 units a second and 20 degrees at that speed, braking within 1 of each edge.
    /// </summary>
    private SharkPlayerManager Shark()
    {
        var shark = m_game.Add<SharkPlayerManager>();
        (shark.minDepth, shark.maxDepth, shark.maxVerticalSpeed, shark.maxRotation, shark.depthEdge) = (2, -2, 5, 20, 1);
        m_game.Host.Step();
        return shark;
    }
}
