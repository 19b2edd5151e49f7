using System.Runtime.InteropServices;
using SkiaSharp;

namespace Rezirov.Engine.Canvas;

/// <summary>
/// Throws out small sprites from anywhere in its object's rectangle, starting whenever it is enabled. Lengths are in canvas
/// units, also with no canvas above it, when it hangs in the world. A pair of numbers is a range to draw from.
/// </summary>
public sealed class ParticleEmitter : Graphic
{
    private readonly List<Particle> m_particles = [];
    private float m_time;
    private float m_owed;
    private bool m_isEmitting;
    private bool m_burstIsDue;
    private bool m_hasPlayed;

    public ParticleEmitter() => TakesInput = false;

    /// <summary>Each particle is one of these; with none, a dot.</summary>
    public List<Sprite> Sprites { get; set; } = [];

    /// <summary>
    /// A dot's height to its width, and the radius of its corners to its width: by default a circle. A piece of confetti is a
    /// shape so, which in software costs half as much to draw as a small picture turned.
    /// </summary>
    public Vector2 DotShape { get; set; } = new(1, 0.5f);

    /// <summary>Each particle has one of these tints.</summary>
    public List<Color> Colors { get; set; } = [];

    /// <summary>Particles thrown at once at the start of every round.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second during a round.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds of one round.</summary>
    public float Duration { get; set; } = 1;

    public float Delay { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Destroys the object when the last particle is gone.</summary>
    public bool DestroyWhenDone { get; set; }

    public Vector2 Life { get; set; } = Vector2.One;
    public Vector2 Speed { get; set; } = new(200, 400);

    /// <summary>Degrees anticlockwise from the right.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The whole angle of the fan around <see cref="Direction"/>.</summary>
    public float Spread { get; set; } = 360;

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; set; }

    /// <summary>How fast the air slows a particle: at 1 it keeps about a third of its speed each second.</summary>
    public float Drag { get; set; }

    /// <summary>Degrees a second. A particle that spins also starts at any angle.</summary>
    public Vector2 Spin { get; set; }

    public Vector2 ParticleSize { get; set; } = new(40);

    /// <summary>Factors of the size, spread evenly over a particle's life.</summary>
    public List<float> SizeOverLife { get; set; } = [1];

    public List<float> AlphaOverLife { get; set; } = [1, 1, 0];

    /// <summary>The tint that a particle has taken on by the end of its life.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Leaves particles where they were born when the object moves on, as a trail.</summary>
    public bool Trails { get; set; }

    public bool IsPlaying => m_isEmitting || m_particles.Count > 0;

    public int ParticleCount => m_particles.Count;

    protected internal override bool StaysInRect => false;

    /// <summary>The object's own units to one canvas unit.</summary>
    private float UnitScale => Node.GetInParents<RootCanvas>() is null ? 1 / Camera.PointsPerUnit : 1;

    /// <summary>Starts a round of this emitter and of all under it.</summary>
    public void Play() => Node.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.BeginRound());

    /// <summary>This emitter and all under it make no more particles; those in the air live on.</summary>
    public void Stop() => Node.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.m_isEmitting = false);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            BeginRound();
    }

    protected override void OnDisable()
    {
        m_particles.Clear();
        m_isEmitting = m_hasPlayed = false;
    }

    protected override void OnLateUpdate()
    {
        MoveParticles();
        if (m_isEmitting)
            Emit();
        if (DestroyWhenDone && m_hasPlayed && !IsPlaying)
            Node.Destroy();
    }

    protected internal override bool ChangesEveryFrame => m_particles.Count > 0;

    protected internal override Rect? DrawnArea(in Rect rect)
    {
        if (m_particles.Count == 0)
            return new Rect(rect.Min, Vector2.Zero);

        float units = UnitScale, growth = SizeOverLife.Count > 0 ? Math.Max(1, SizeOverLife.Max()) : 1;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var particle in m_particles)
        {
            var origin = Trails ? Node.ToLocal(particle.Birthplace) : Vector2.Zero;
            var centre = (particle.Position * units) + origin;
            float aspect = particle.Sprite is { Size: { X: > 0 } size } ? Math.Max(1, size.Y / size.X) : 1;

            // Turned any way, a particle stays inside the circle around its corners.
            float reach = particle.Size * growth * units * aspect * MathF.Sqrt(2) / 2;
            (min, max) = (Vector2.Min(min, centre - new Vector2(reach)), Vector2.Max(max, centre + new Vector2(reach)));
        }

        return Rect.Between(min, max);
    }

    protected internal override void Draw(DrawContext context)
    {
        var units = Matrix3x2.CreateScale(UnitScale);
        foreach (var particle in m_particles)
        {
            float age = particle.Age / particle.Life;
            var origin = Trails ? Node.ToLocal(particle.Birthplace) : Vector2.Zero;
            context.SetInnerTransform(
                Matrix3x2.CreateRotation(float.DegreesToRadians(-particle.Angle))
                * Matrix3x2.CreateTranslation(particle.Position.X, -particle.Position.Y)
                * units
                * Matrix3x2.CreateTranslation(origin.X, -origin.Y));

            var tint = Color * particle.Tint * Color.Lerp(Color.White, EndColor, age);
            DrawParticle(context, particle.Sprite, particle.Size * Sample(SizeOverLife, age),
                tint.WithAlpha(tint.A * Sample(AlphaOverLife, age)));
        }
    }

    private void DrawParticle(DrawContext context, Sprite? sprite, float width, Color tint)
    {
        if (sprite is null)
        {
            DrawDot(context, width, tint);
            return;
        }

        var half = sprite.Size * (width / 2 / sprite.Size.X);
        context.DrawSprite(sprite, new SKRect(-half.X, -half.Y, half.X, half.Y), tint);
    }

    private void DrawDot(DrawContext context, float width, Color tint)
    {
        var (height, corner) = (DotShape.X * width, DotShape.Y * width);
        if (height == width && corner * 2 >= width)
            context.Canvas.DrawCircle(0, 0, width / 2, context.FillPaint(tint));
        else
            context.Canvas.DrawRoundRect(-width / 2, -height / 2, width, height, corner, corner, context.FillPaint(tint));
    }

    private static float Sample(List<float> values, float share)
    {
        if (values.Count == 0)
            return 1;

        float place = share * (values.Count - 1);
        return float.Lerp(values[(int)place], values[Math.Min((int)place + 1, values.Count - 1)], place % 1);
    }

    private static float Within(Vector2 range) => Dice.Range(range.X, range.Y);

    private void BeginRound()
    {
        (m_time, m_owed) = (-Delay, 0);
        m_isEmitting = m_burstIsDue = m_hasPlayed = true;
    }

    private void MoveParticles()
    {
        float keptSpeed = MathF.Exp(-Drag * Clock.DeltaTime);
        foreach (ref var particle in CollectionsMarshal.AsSpan(m_particles))
        {
            particle.Age += Clock.DeltaTime;
            particle.Velocity = (particle.Velocity - new Vector2(0, Gravity * Clock.DeltaTime)) * keptSpeed;
            particle.Position += particle.Velocity * Clock.DeltaTime;
            particle.Angle += particle.Spin * Clock.DeltaTime;
        }

        m_particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    private void Emit()
    {
        m_time += Clock.DeltaTime;
        if (m_time < 0)
            return;

        m_owed += (Rate * Clock.DeltaTime) + (m_burstIsDue ? Burst : 0);
        for (; m_owed >= 1; m_owed--)
            m_particles.Add(NewParticle());

        m_burstIsDue = m_time >= Duration;
        if (m_burstIsDue)
            m_time = 0;
        m_isEmitting = Loop || (Rate > 0 && !m_burstIsDue);
    }

    private Particle NewParticle()
    {
        var (sin, cos) = float.SinCosPi((Direction + (Spread * (Dice.Value - 0.5f))) / 180);
        return new Particle
        {
            Sprite = Sprites.Count > 0 ? Dice.Pick(Sprites) : null,
            Tint = Colors.Count > 0 ? Dice.Pick(Colors) : Color.White,
            Birthplace = Node.Position,
            Position = Node.Rect.Min + (Node.Size * new Vector2(Dice.Value, Dice.Value)),
            Velocity = new Vector2(cos, sin) * Within(Speed),
            Angle = Spin == Vector2.Zero ? 0 : Dice.Range(0f, 360f),
            Spin = Within(Spin),
            Size = Within(ParticleSize),
            Life = Math.Max(Within(Life), Clock.DeltaTime),
        };
    }

    private record struct Particle(
        Sprite? Sprite, Color Tint, Vector2 Birthplace, Vector2 Position, Vector2 Velocity,
        float Angle, float Spin, float Size, float Life, float Age);
}
