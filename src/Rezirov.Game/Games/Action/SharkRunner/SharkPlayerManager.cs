namespace Rezirov.Game.Games;

/// <summary>
/// The shark: it rises while held and sinks when let go, within a band from <see cref="maxDepth"/> up to <see cref="minDepth"/>,
/// and tilts with its speed. Near either edge of the band its speed is held back, so that it slows down and stops short of
/// the edge. It tells the open game which fish it has met.
/// </summary>
public sealed class SharkPlayerManager : Component, ITriggerEnterHandler
{
    private const string EatSound = "SharkEatFish";
    private const float HoldSeconds = 0.5f;

    /// <summary>How far under the band a sinking shark comes to rest, in world units.</summary>
    private const float FloorBelowBand = 0.8f;

    private const float CrashDistance = 0.1f;
    private const float SinkingPull = 0.6f;
    private const float FloorBrakeDistance = 0.5f;
    private const float FloorBrake = 2;

    /// <summary>The world y of the top of the band.</summary>
    public float minDepth;

    /// <summary>The world y of the bottom of the band, below <see cref="minDepth"/>.</summary>
    public float maxDepth;

    /// <summary>Degrees of tilt at <see cref="maxVerticalSpeed"/>.</summary>
    public float maxRotation;

    /// <summary>World units a second; the shark also gathers this much speed each second.</summary>
    public float maxVerticalSpeed;

    /// <summary>The height of the braking zone at each edge of the band, in world units.</summary>
    public float depthEdge;

    public PlayerStatus playerStatus = PlayerStatus.Idle;
    public PlayerState playerState = PlayerState.Disabled;
    public PowerupUsage powerupUsage = PowerupUsage.Disabled;

    /// <summary>World units a second, upward positive. A reset keeps it.</summary>
    public float speed;

    public float newSpeed;
    public float rotationDiv;
    public float newRotation;
    public float distanceToMax;
    public float distanceToMin;
    public Vector2 startingPos;

    private Routine? m_hold;

    private float Floor => maxDepth - FloorBelowBand;

    /// <summary>Swims from where it is, after holding still for half a second whatever the child does.</summary>
    public void EnableShark()
    {
        (playerStatus, playerState, powerupUsage) = (PlayerStatus.Idle, PlayerState.Enabled, PowerupUsage.Enabled);
        m_hold?.Stop();
        m_hold = StartRoutine(HoldStill(Node.Position));
    }

    public void Reset()
    {
        (playerStatus, playerState, powerupUsage) = (PlayerStatus.Idle, PlayerState.Disabled, PowerupUsage.Disabled);
        m_hold?.Stop();
        newRotation = 0;
        Node.Position = startingPos;
        Node.Rotation = 0;
    }

    public void SetPauseState(bool pauseState) => playerState = pauseState ? PlayerState.Disabled : PlayerState.Enabled;

    /// <summary>
    /// For a source of input that only says whether it is on: on, or off after being off, rises; off after rising sinks.
    /// </summary>
    public void UpdateInput(bool inputActive)
    {
        if (playerStatus is PlayerStatus.Sinking or PlayerStatus.Crashed)
            return;

        playerStatus = inputActive || playerStatus is not PlayerStatus.MovinUp ? PlayerStatus.MovinUp : PlayerStatus.MovingDown;
    }

    /// <summary>What a lifted finger does: it rises from rest or from sinking, and sinks from rising.</summary>
    public void Toggle() => playerStatus = playerStatus switch
    {
        PlayerStatus.Idle or PlayerStatus.MovingDown => PlayerStatus.MovinUp,
        PlayerStatus.MovinUp => PlayerStatus.MovingDown,
        var other => other,
    };

    public bool CanUsePowerup() => playerState == PlayerState.Enabled && powerupUsage == PowerupUsage.Enabled;

    /// <summary>Whatever its state, the shark bites what it meets; fish are told apart by their names.</summary>
    public void OnTriggerEnter(Collider other)
    {
        AudioManager.Instance.PlayUI1(EatSound, force: true);
        if (other.Node.Name.Contains("Wrong", StringComparison.Ordinal))
        {
            Debuger.Log("worng!!!");
            UISharkEatFish.Instance?.SharkEatWrong(other);
        }
        else if (other.Node.Name.Contains("Right", StringComparison.Ordinal))
        {
            other.Node.Parent?.Active = false;
            Debuger.Log("right!");
            UISharkEatFish.Instance?.SharkEatRight(other);
        }
    }

    protected override void OnStart()
    {
        newRotation = 0;
        startingPos = Node.Position;
        (playerStatus, playerState, powerupUsage) = (PlayerStatus.Idle, PlayerState.Disabled, PowerupUsage.Disabled);
        rotationDiv = maxVerticalSpeed / maxRotation;
    }

    protected override void OnUpdate()
    {
        if (playerState != PlayerState.Enabled)
            return;

        switch (playerStatus)
        {
            case PlayerStatus.MovinUp:
                Measure();
                Rise();
                MoveAndRotate();
                break;
            case PlayerStatus.MovingDown:
                Measure();
                Fall();
                MoveAndRotate();
                break;
            case PlayerStatus.Sinking:
                Sink();
                break;
        }
    }

    private void Measure()
    {
        float y = Node.Position.Y;
        (distanceToMax, distanceToMin) = (y - maxDepth, minDepth - y);
    }

    /// <summary>Rising tests the top first, and sinking the bottom first.</summary>
    private void Rise()
    {
        speed += maxVerticalSpeed * Clock.DeltaTime;
        if (distanceToMin < depthEdge)
            BrakeAtTop();
        else if (distanceToMax < depthEdge)
            BrakeAtBottom();
    }

    private void Fall()
    {
        speed -= maxVerticalSpeed * Clock.DeltaTime;
        if (distanceToMax < depthEdge)
            BrakeAtBottom();
        else if (distanceToMin < depthEdge)
            BrakeAtTop();
    }

    /// <summary>The limit falls to nothing at the edge.</summary>
    private void BrakeAtTop()
    {
        newSpeed = maxVerticalSpeed * (minDepth - Node.Position.Y) / depthEdge;
        speed = MathF.Min(speed, newSpeed);
    }

    private void BrakeAtBottom()
    {
        newSpeed = maxVerticalSpeed * (maxDepth - Node.Position.Y) / depthEdge;
        speed = MathF.Max(speed, newSpeed);
    }

    /// <summary>Sinks under the band, slowing down near the floor, and crashes on it.</summary>
    private void Sink()
    {
        if (distanceToMin < depthEdge)
            BrakeAtTop();
        float height = Node.Position.Y - Floor;
        if (height <= CrashDistance)
        {
            playerStatus = PlayerStatus.Crashed;
            return;
        }

        speed -= SinkingPull * maxVerticalSpeed * Clock.DeltaTime;
        if (height < FloorBrakeDistance)
        {
            newSpeed = FloorBrake * maxVerticalSpeed * (Floor - Node.Position.Y);
            speed = MathF.Max(speed, newSpeed);
        }

        MoveAndRotate();
    }

    private void MoveAndRotate()
    {
        newRotation = speed / rotationDiv;
        Node.Rotation = newRotation;
        Node.Position += new Vector2(0, speed * Clock.DeltaTime);
    }

    private IEnumerator<Wait> HoldStill(Vector2 at)
    {
        for (float held = 0; held < HoldSeconds; held += Clock.DeltaTime)
        {
            Node.Position = at;
            yield return Wait.NextFrame;
        }
    }
}
