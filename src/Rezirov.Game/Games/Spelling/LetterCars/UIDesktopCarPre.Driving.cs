namespace Rezirov.Game.Games;

// The vehicle drives towards a finger that is held anywhere on the screen, and coasts to a stop when it is lifted.
public partial class UIDesktopCarPre
{
    private const int CarPictures = 6;
    private const float FollowSeconds = 0.3f;
    private const float TopSpeed = 10;
    private const float CoastingDrag = 5;
    private const float IdlingVolume = 0.4f;

    /// <summary>In world units. A car that has reached the finger would otherwise spin on the spot.</summary>
    private const float LeastSteeringDistance = 0.1f;

    private AudioSource? m_carMoveAudio;
    private bool m_pointDown;

    public Body Car => Child<Body>("ImageCar");

    protected virtual string EngineSound => "bus_run";

    private Node ImageCarPosition => Child("CarPos");
    private Vector2 Finger => Stage.Camera.ScreenToWorld(Stage.Input.PointerPosition);

    public override void Refresh()
    {
        m_carMoveAudio = AudioManager.Instance.PlayEffect2(EngineSound, force: false, loop: true);
        m_carMoveAudio.Volume = 0;
    }

    protected override void OnUpdate()
    {
        if (m_pointDown == Stage.Input.IsPointerHeld)
            return;

        m_pointDown = !m_pointDown;
        Car.Drag = m_pointDown ? 0 : CoastingDrag;
        if (!m_pointDown)
            m_carMoveAudio?.Volume = 0;
    }

    protected override void OnFixedUpdate()
    {
        if (!m_pointDown)
            return;

        var velocity = Car.Velocity;
        m_carMoveAudio?.Volume = Math.Max(IdlingVolume, velocity.Length() / TopSpeed);
        Car.Position.SmoothDamp(Finger, ref velocity, FollowSeconds, Clock.FixedDeltaTime, TopSpeed);
        Car.Velocity = velocity;
        CarDirectionCompute();
    }

    protected override void OnDestroy()
    {
        // Later screens play their own sounds on this channel.
        m_carMoveAudio?.Volume = 1;
        AudioManager.InstanceOrNull?.StopEffect2();
    }

    protected virtual void CarDirectionCompute()
    {
        var way = Finger - Car.Position;
        if (way.Length() > LeastSteeringDistance)
            Car.Node.Rotation = float.RadiansToDegrees(MathF.Atan2(-way.X, way.Y));
    }

    protected virtual void SetCurrentCarImg()
    {
        Car.Node.Require<Image>().Sprite = GetS($"UIDesktopCar{Dice.Range(1, CarPictures + 1)}");
        Car.Node.Rotation += RandomTilt();
        ParkCar();
    }

    protected void ParkCar() => Car.Position = ImageCarPosition.Position;
}
