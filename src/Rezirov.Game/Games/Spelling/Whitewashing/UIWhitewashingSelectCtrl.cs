/*
 * Turns the brush's touches into painted letters. A touch runs the match test, which asks the game
 * whether the tile's label is the next letter; if it is and the brush is not resting, the tile
 * flies off and the game advances the word. The game's markState is shared: it is cleared here and
 * set again by the game's timer.
 */
namespace Rezirov.Game.Games;

/// <summary>The brush. It follows the finger, and takes the tile of the next letter as soon as it touches it.</summary>
public sealed class UIWhitewashingSelectCtrl : UIBaseSelectCtrl
{
    private const string Stroke = "animation";
    private const float FlightSeconds = 0.5f;
    private const float HomeSeconds = 0.4f;

    public Node? hitObj;

    public Node? uiCurrWall;

    public Skeleton? skele;

    private static UIWhitewashing? Game => UIWhitewashing.Instance;

    public override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        bool mayPaint = Game?.markState == true;
        // GetMatch comes first in the test, so the stroke plays on a wrong tile or a resting brush
        // too.
        if (!GetMatch() || !mayPaint || Game is not { } game)
            return;

        // Cleared before the game paints, so a second tile touched during the rest is not taken.
        game.markState = false;
        hitObj = other.Node;
        MatchSuccEffect(other.Node, game.TextWord.Node);
        game.CheckMatch(this);
    }

    /// <summary>Sends the brush home.</summary>
    public Tween BrushBack() => m_rigidbody2dTween = m_rigidbody2d.TweenPosition(m_originalPosition, HomeSeconds)
        .OnComplete(() => OwnCollider.Enabled = true);

    protected override void OnStart()
    {
        m_isKinematics = false;
        base.OnStart();
        skele = Node.GetInChildren<Skeleton>();
    }

    protected override bool GetMatch()
    {
        if (skele is { } brush)
        {
            brush.ClearTracks();
            brush.SetToSetUpPose();
            brush.Play(Stroke);
        }

        uiCurrWall = Game?.goWall;
        string letter = m_collider?.Node.GetInChildren<Label>()?.Text ?? "";
        bool match = Game?.IsNextLetter(letter) == true;
        if (match && Game?.markState == true)
            AudioManager.Instance.Play(letter);
        return match;
    }

    /// <summary>Over the next letter's tile the brush stays where it was let go.</summary>
    protected override void RightRigibodyTween()
    {
        var tile = m_collider?.Node.Get<Body>();
        // The tile's body is tweened to where it already is, which makes this a 0.2-second wait
        // before the collider comes back on.
        m_rigidbody2dTween = tile?.TweenPosition(m_collider!.Node.Position, 0.2f).OnComplete(() =>
        {
            OwnCollider.Enabled = true;
            RighMatchAction();
        });
    }

    protected override void RighMatchAction()
    {
    }

    protected override void WrongMatchAction()
    {
    }

    /// <summary>The tile flies into the word and fades away.</summary>
    private static void MatchSuccEffect(Node obj, Node tagobj)
    {
        obj.TweenPosition(tagobj.Position, FlightSeconds);
        // Fade and flight both last 0.5 seconds, so the tile is destroyed as it arrives.
        obj.GetInChildren<Label>()?.TweenColor(new Color(1, 1, 1, 0), FlightSeconds).OnComplete(obj.Destroy);
    }
}
