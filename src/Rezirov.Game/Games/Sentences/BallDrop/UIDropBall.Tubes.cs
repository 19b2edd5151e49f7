namespace Rezirov.Game.Games;

// The tubes: which words fall into them, what a removal does, and the blinking of the button to tap next.
public sealed partial class UIDropBall
{
    private const string GuideTemplate = "GuideHandAnimationItem";
    private const float BlinkSeconds = 0.5f;

    private Node? goGuideHand;

    /// <summary>Until the child has confirmed a turn with the hand's help; then the hand is not shown again.</summary>
    private bool unknow = true;

    /// <summary>Notes a ball that has come to rest on a tube's floor.</summary>
    public void BallLanded(int tube, Collider ball, string word)
    {
        m_balls[tube] = ball;
        m_ballWords[tube] = word;
    }

    /// <summary>Four balls a tube, stacked one above the other so that they settle rather than burst apart.</summary>
    public void InitBalls()
    {
        for (int pass = 0; pass < BallsPerTube; pass++)
        {
            for (int tube = 1; tube <= m_WordNum; tube++)
                CreateBall(tube)?.Node.AnchoredPosition = new Vector2(0, (pass - (BallsPerTube - 1)) * BallSpacing);
        }
    }

    /// <summary>
    /// On a first play, a hand on the button; and in any case the button's light blinks until the routines stop.
    /// </summary>
    public void CreateGoGuideHand(Node go)
    {
        if (IsFirstPlay)
        {
            if (!unknow)
                return;

            goGuideHand = CreateUIItem(GuideTemplate, go.Parent);
            goGuideHand?.Position = go.Position;
        }

        StartRoutine(ActiveSelf(go));
    }

    private void TapRemove(int tube)
    {
        if (!HasAllStars)
            RemoveFrom(tube);
    }

    /// <summary>A tube's ball can go only once the tubes before it are right, and one at a time.</summary>
    private void RemoveFrom(int tube)
    {
        if (!Enumerable.Range(1, tube - 1).All(IsRight))
            return;

        change = false;
        if (!canclick)
            return;

        canclick = false;
        if (m_balls[tube] is not { } ball)
            return;

        // As a trigger it falls through the floor, out of the tube.
        ball.IsTrigger = true;
        m_balls[tube] = null;
        CreateBall(tube);
        StartRoutine(WaitForNextBall(tube));
    }

    /// <summary>
    /// Waits for the next ball to reach the tube's floor, and not merely for any bump: until it has, the tube's word is
    /// still the one of the ball that went.
    /// </summary>
    private IEnumerator<Wait> WaitForNextBall(int tube)
    {
        yield return Wait.Until(() => change && m_balls[tube] is not null);
        if (!IsRight(tube))
            yield break;

        RemoveGoGuideHand();
        StopAllRoutines();
        Advance(tube);
    }

    /// <summary>Hides the buttons of the right tubes from this one on, and points at the first wrong one, or at OK.</summary>
    private void Advance(int from)
    {
        for (int tube = from; tube <= m_WordNum; tube++)
        {
            if (!IsRight(tube))
            {
                CreateGoGuideHand(BallRemove(tube));
                return;
            }

            BallRemove(tube).Active = false;
        }

        CreateGoGuideHand(ButtonConfirm);
        ButtonConfirm.Active = true;
    }

    private UIDropBallItem? CreateBall(int tube)
    {
        var ball = CreateUIItem<UIDropBallItem>(BallInitPosition(tube));
        ball?.Init(DrawWord(tube));
        return ball;
    }

    /// <summary>A word of a random answer of the level, from the places that this tube offers.</summary>
    private string DrawWord(int tube)
    {
        if (m_originalAskList.Count == 0)
            return "";

        string[] answer = Words(Dice.Pick(m_originalAskList));
        int last = answer.Length - 1;
        int place = (tube, m_WordNum) switch
        {
            (1 or 2, _) => Dice.Range(0, 2),
            (3, 3) => Dice.Range(2, last),
            (3, _) => Dice.Range(1, last),
            _ => Dice.Range(3, last),
        };

        // An answer too short for the tube gives its last word.
        return answer.ElementAtOrDefault(Math.Min(place, last)) ?? "";
    }

    private IEnumerator<Wait> ActiveSelf(Node go)
    {
        yield return Wait.Until(() => go.Active);
        StartRoutine(BallRemoveSetActive(go));
    }

    private IEnumerator<Wait> BallRemoveSetActive(Node go)
    {
        while (go.Children is [var light, ..])
        {
            light.Active = !light.Active;
            yield return Wait.Seconds(BlinkSeconds);
        }
    }

    private void RemoveGoGuideHand()
    {
        goGuideHand.IfAlive()?.Destroy();
        goGuideHand = null;
    }
}
