namespace Rezirov.Game.UI;

/// <summary>One glowing star on its way along a cubic Bezier curve through the world.</summary>
public sealed class UITopBarStarFly
{
    private const string StarEffect = "CFX_FlyStar_Right";
    private const int Divisions = 20;

    private static readonly RunLocal<List<UITopBarStarFly>> s_allFly = new(() => []);

    /// <summary>Whether landing raises <see cref="OnComplete"/>. It is read at the landing.</summary>
    public bool m_trigger;

    private (Vector2 StartP, Vector2 StartT, Vector2 EndT, Vector2 EndP) m_curve;
    private float m_duration;
    private Node? m_flyStar;

    public UITopBarStarFly(DrawBezier draw, float duration, bool trigger)
    {
        var (startP, startT, endT, endP) = draw.Anchors ?? throw new ArgumentException($"{draw} lacks an anchor.", nameof(draw));
        TweenStar(startP, startT, endT, endP, duration, trigger);
    }

    public UITopBarStarFly(Vector2 startP, Vector2 startT, Vector2 endT, Vector2 endP, float duration, bool trigger) =>
        TweenStar(startP, startT, endT, endP, duration, trigger);

    /// <summary>Raised at most once, in order of subscription.</summary>
    public event Action? OnComplete;

    /// <summary>The current motion, for callers that delay it or put it into a sequence.</summary>
    public Tween? TweenFly { get; set; }

    /// <summary>Removes every star in the air; none of them lands.</summary>
    public static void ClearAllOnComplete()
    {
        foreach (var flight in s_allFly.Value.ToArray())
            flight.ClearOnComplete();
    }

    /// <summary>Starts the motion, or starts it anew with the same star.</summary>
    public void TweenStar(Vector2 startP, Vector2 startT, Vector2 endT, Vector2 endP, float duration, bool trigger)
    {
        (m_curve, m_duration, m_trigger) = ((startP, startT, endT, endP), duration, trigger);
        m_flyStar = m_flyStar.IfAlive() ?? UIBaseInit.CreateFX(StarEffect, null) ?? new Node(StarEffect);
        m_flyStar.Position = startP;

        // Killing every tween on the stage would leave a star hanging in the air.
        TweenFly.Kill();
        TweenFly = m_flyStar.TweenPath(DrawBezier.ComputeBezierPoints(startP, startT, endT, endP, Divisions), duration)
            .Ease(Ease.InOutCubic)
            .SpareFromKillAll()
            .OnComplete(TweenOnComplete);
        if (!s_allFly.Value.Contains(this))
            s_allFly.Value.Add(this);
    }

    /// <summary>Starts anew by way of random points, with the trigger on.</summary>
    public void RandomTangent(bool startTangent, bool endTangent) => TweenStar(
        m_curve.StartP,
        startTangent ? RandomPoint() : m_curve.StartT,
        endTangent ? RandomPoint() : m_curve.EndT,
        m_curve.EndP,
        m_duration,
        trigger: true);

    public void ClearOnComplete()
    {
        OnComplete = null;
        s_allFly.Value.Remove(this);
        m_flyStar?.Destroy();
    }

    /// <summary>Anywhere across the screen, but clear of its top and bottom edges.</summary>
    private static Vector2 RandomPoint() => new(Dice.Range(-9, 9), Dice.Range(-3, 3));

    private void TweenOnComplete()
    {
        var arrival = m_trigger ? OnComplete : null;
        ClearOnComplete();
        arrival?.Invoke();
    }
}
