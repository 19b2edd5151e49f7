/*
 * Runs small physics scenes on the stage and checks where bodies end up and which contacts a
 * ContactProbe has written down. Nodes are placed in canvas units, whereas Body positions,
 * velocities and forces use physics units, 100 canvas units to one. Solid makes a collider without
 * a body, which serves as scenery, Ball makes a body with a circle collider, and Target makes a
 * trigger. Nothing is simulated or reported until the host runs.
 */
namespace Rezirov.Engine.Tests.Physics;

public sealed class PhysicsTests : StageTest
{
    [Fact]
    public void BallsStackInATubeAndTheLowestFallsThroughWhenItBecomesATrigger()
    {
        // The floor's top is at 0. The walls' faces at -52 and 52 leave a tube of 104 for balls
        // 100 wide, so they can only stack.
        Solid("Floor", 0, -50, 400, 100);
        Solid("Left", -102, 400, 100, 900);
        Solid("Right", 102, 400, 100, 900);
        // Odd balls start one unit to the side, so the stack does not rest on perfect alignment.
        // Settled, the centres are at 50, 150, 250 and 350.
        var balls = Enumerable.Range(0, 4).Select(i => Ball(i % 2, 100 + (i * 150))).ToList();
        var probes = balls.ConvertAll(ball => ball.Node.Add<ContactProbe>());
        Host.Run(4);
        Assert.All(balls, (ball, i) => AssertNear(new Vector2(0, 50 + (i * 100)), ball.Node.LocalPosition, within: 4));
        Assert.DoesNotContain("hit Floor", probes[1].Contacts);

        balls[0].Node.Require<Collider>().IsTrigger = true;
        Host.Run(2);

        // Two seconds of free fall cover about 19.6 physics units, or 1960 canvas units, well past
        // -1000. The second ball then takes the lowest place and meets the floor for the first
        // time.
        Assert.True(balls[0].Node.LocalPosition.Y < -1000);
        AssertNear(new Vector2(0, 50), balls[1].Node.LocalPosition, within: 4);
        Assert.Contains("hit Floor", probes[1].Contacts);
    }

    [Fact]
    public void BodiesAndCollidersGoAlongWithParentsThatMoveScaleOrChange()
    {
        var tray = Box(1, 1);
        var (floor, ball) = (Solid("Floor", 0, -50, 400, 100), Ball(0, 50));
        floor.Node.SetParent(tray);
        ball.Node.SetParent(tray);
        // Starts from a scale of zero, where the shapes have no size, and grows to 2 while the
        // tray moves.
        tray.LocalScale = Vector2.Zero;
        tray.TweenScale(2, 0.5f);
        tray.TweenAnchoredPosition(new Vector2(500, 200), 0.5f);
        Host.Run(2);
        AssertNear(new Vector2(0, 50), ball.Node.LocalPosition, within: 3);

        ball.Node.SetParent(Root, keepWorldPosition: true);
        Host.Run(1);
        // The tray is at (500, 200) with scale 2, so the ball's local 50 becomes 100 above it. Out
        // of the tray it still rests on the floor there, at 300.
        AssertNear(new Vector2(500, 300), ball.Node.LocalPosition, within: 6);
    }

    [Theory]
    [InlineData(1, 0, Constraints.None, false, 3, -9.81f)]
    [InlineData(0.5f, 0, Constraints.FreezeX, false, 0, -4.9f)]
    [InlineData(0, 1, Constraints.None, false, 1.11f, 0)]
    [InlineData(1, 0, Constraints.FreezeAll, false, 0, 0)]
    [InlineData(1, 1, Constraints.None, true, 2, 0)]
    public void ASecondOfFlight(float gravityScale, float drag, Constraints constraints, bool isKinematic, float x, float y)
    {
        var ball = Ball(0, 0);
        (ball.GravityScale, ball.Drag, ball.Constraints, ball.IsKinematic) = (gravityScale, drag, constraints, isKinematic);
        (ball.Mass, ball.Velocity) = (2, new Vector2(2, 0));
        // At mass 2 a force of 100 takes the speed from 2 to 3, so it acts for a single step of a
        // fiftieth of a second. The kinematic row ignores both force and gravity and keeps its 2.
        ball.AddForce(new Vector2(100, 0));

        Host.Run(1);

        AssertNear(new Vector2(x, y), ball.Velocity, within: 0.02f);
        // With FreezeX or FreezeAll the body must not have shifted sideways at all, whatever its
        // velocity says.
        Assert.Equal(constraints == Constraints.None, ball.Position.X > 0);
    }

    [Theory]
    [InlineData(true, "hit Wall")]
    [InlineData(false, "")]
    public void ABulletHitsAThinWallUnlessTheirLayersAreApart(bool layersMeet, string contacts)
    {
        Solid("Wall", 700, 0, 4, 500).Node.Layer = 9;
        // At 80 the bullet covers over 100 canvas units a step, while the wall is 4 thick: tested
        // at its end positions alone, it would pass straight through.
        var bullet = Ball(0, 0, size: 10);
        (bullet.GravityScale, bullet.IsBullet, bullet.Velocity) = (0, true, new Vector2(80, 0));
        var probe = bullet.Node.Add<ContactProbe>();
        Host.Stage.Physics.SetLayersMeet(9, 0, layersMeet);

        Host.Run(0.5f);

        Assert.Equal(contacts, string.Join(", ", probe.Contacts));
        Assert.Equal(layersMeet, bullet.Node.LocalPosition.X < 700);
    }

    [Theory]
    [InlineData("dynamic", false)]
    [InlineData("dynamic", true)]
    [InlineData("kinematic", false)]
    [InlineData("kinematic", true)]
    [InlineData("no", false)]
    public void ATriggerMeetsWhateverIsMovedThroughItButNotTheScenery(string body, bool isTrigger)
    {
        var probe = Target().Node.Add<ContactProbe>();
        // The wall overlaps the target but has no body and never moves, so it must not be
        // reported. Its lower edge is at 0 and the piece's top at -15, so the piece passes beneath
        // it.
        Solid("Wall", 0, 300, 20, 600);
        var piece = Solid("Piece", -400, -40, 50, 50);
        piece.IsTrigger = isTrigger;
        if (body == "no")
            piece.Node.TweenAnchoredX(400, 1);
        else
            piece.Node.Add<Body>(added => added.IsKinematic = body == "kinematic").TweenPosition(new Vector2(4, -0.4f), 1);

        Host.Run(1);

        Assert.Equal(["enter Piece", "exit Piece"], probe.Contacts);
    }

    /// <summary>
    /// Switching the collider off and on between steps reports nothing at once, but the next steps
    /// bring an exit and a new entry. Deactivating the target adds no exit.
    /// </summary>
    [Fact]
    public void ContactsComeOnlyAtStepsAgainAfterReEnablingAndNeverForInactiveObjects()
    {
        var (target, ball) = (Target(), Ball(0, 0));
        ball.IsKinematic = true;
        var (probe, collider) = (ball.Node.Add<ContactProbe>(), ball.Node.Require<Collider>());
        Assert.Empty(probe.Contacts);
        Host.Step(5);

        collider.Enabled = false;
        collider.Enabled = true;
        Assert.Equal(["enter Target"], probe.Contacts);
        Host.Step(5);
        target.Node.Active = false;
        Host.Step(5);

        Assert.Equal(["enter Target", "exit Target", "enter Target"], probe.Contacts);
    }

    /// <summary>
    /// Turned by 45 degrees, a box of 100 reaches 70.7 along the axes and 50 along the diagonals.
    /// At (115, 0) its corner comes to 44.3, inside the target's 50; at (95, 95) its flat side
    /// stays clear of the target's corner, though their bounds overlap.
    /// </summary>
    [Theory]
    [InlineData(0, 95, 95, true)]
    [InlineData(45, 95, 95, false)]
    [InlineData(45, 115, 0, true)]
    [InlineData(0, 115, 0, false)]
    public void TurnedBoxesOverlapByTheirTrueShape(float rotation, float x, float y, bool overlaps)
    {
        var probe = Target().Node.Add<ContactProbe>();
        var piece = Solid("Piece", x, y, 100, 100).Node;
        piece.Rotation = rotation;
        piece.Add<Body>().IsKinematic = true;

        Host.Step(2);

        Assert.Equal(overlaps, probe.Contacts.Count > 0);
    }

    [Fact]
    public void ARayFindsTheFrontmostEnabledBoxEvenWhenItIsMirrored()
    {
        var (front, back) = (Solid("Front", 0, 0, 100, 100), Solid("Back", 0, 0, 100, 100));
        back.Node.SendToBack();
        front.Node.RotationY = 180;
        // The boxes reach 50 from the middle, so 40 is inside and 60 outside, also for the front
        // one seen from behind.
        Assert.Same(front, Host.Stage.Physics.RayCast(Middle + new Vector2(40)));
        Assert.Null(Host.Stage.Physics.RayCast(Middle + new Vector2(60)));

        front.Enabled = false;
        Assert.Same(back, Host.Stage.Physics.RayCast(Middle));
    }

    [Fact]
    public void ABodySteeredBySmoothDampReachesItsTargetWithinTheSpeedLimit()
    {
        var (car, target) = (Ball(0, 0), new Vector2(8, 3));
        car.GravityScale = 0;
        for (int frame = 0; frame < 180; frame++)
        {
            var velocity = car.Velocity;
            // SmoothDamp is used for the velocity that it works out; its returned position is
            // dropped, and the physics moves the car.
            car.Position.SmoothDamp(target, ref velocity, 0.3f, Clock.FixedDeltaTime, maxSpeed: 5);
            car.Velocity = velocity;
            Assert.InRange(velocity.Length(), 0, 5.1f);
            Host.Step();
        }

        AssertNear(target, car.Position, within: 0.05f);
    }

    private Node Place(string name, float x, float y, float width, float height) =>
        new(name, Root) { AnchoredPosition = new Vector2(x, y), SizeDelta = new Vector2(width, height) };

    private BoxCollider Solid(string name, float x, float y, float width, float height) =>
        Place(name, x, y, width, height).Add<BoxCollider>();

    private BoxCollider Target() => Place("Target", 0, 0, 100, 100).Add<BoxCollider>(box => box.IsTrigger = true);

    /// <summary>
    /// Hands back the body, since tests mostly set its motion; the collider and probe are reached
    /// through its node.
    /// </summary>
    private Body Ball(float x, float y, float size = 100) =>
        Place("Ball", x, y, size, size).Add<CircleCollider>().Node.Add<Body>();
}
