namespace Rezirov.Game.Tests.Harness;

/// <summary>A child who taps and drags everywhere, with two fingers at once.</summary>
internal sealed class Monkey(Playthrough game, int seed, Func<Node, bool> mayTouch)
{
    private const int Fingers = 2;
    private const int MostFramesBetweenMoves = 5;

    private readonly Random m_random = new(seed);
    private readonly Vector2?[] m_fingers = new Vector2?[Fingers];

    /// <summary>Runs before each of the monkey's steps, for a test that meddles as time goes by.</summary>
    public Action? BeforeStep { get; init; }

    /// <summary>Goes on for that long or until the condition holds, then lifts its fingers.</summary>
    public void Play(float seconds, Func<bool>? until = null)
    {
        for (float end = Clock.Time + seconds; Clock.Time < end && until?.Invoke() != true;)
        {
            Move(m_random.Next(Fingers));
            BeforeStep?.Invoke();
            game.Step(m_random.Next(MostFramesBetweenMoves));
        }

        for (int finger = 0; finger < Fingers; finger++)
            Lift(finger);
    }

    private void Move(int finger)
    {
        if (m_fingers[finger] is null)
        {
            var point = PickPoint();
            if (game.Stage.Input.Raycast(point) is not { } hit || mayTouch(hit))
                game.Press((m_fingers[finger] = point).Value, finger);
        }
        else if (m_random.Next(2) == 0)
        {
            Lift(finger);
        }
        else
        {
            game.MoveTo((m_fingers[finger] = PickPoint()).Value, finger);
        }
    }

    private void Lift(int finger)
    {
        if (m_fingers[finger] is { } point)
            game.Release(point, finger);
        m_fingers[finger] = null;
    }

    /// <summary>Mostly on something that reacts to a finger or a piece, since most of a screen is scenery.</summary>
    private Vector2 PickPoint()
    {
        var lively = game.Stage.Roots.SelectMany(root => root.SelfAndDescendants()).Where(IsLively).ToList();
        var anywhere = new Vector2(m_random.NextSingle(), m_random.NextSingle()) * Screen.Size;
        return lively.Count == 0 || m_random.Next(4) == 0
            ? anywhere
            : Vector2.Clamp(game.CentreOf(lively[m_random.Next(lively.Count)]), Vector2.Zero, Screen.Size);
    }

    private static bool IsLively(Node node) =>
        node.Has<IPointerClickHandler>() || node.Has<IPointerDownHandler>() || node.Has<IDragHandler>();
}
