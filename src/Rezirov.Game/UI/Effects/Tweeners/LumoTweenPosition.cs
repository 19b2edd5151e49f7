namespace Rezirov.Game.UI;

/// <summary>Moves its object between two local positions.</summary>
public sealed class LumoTweenPosition : GlideTweener
{
    /// <summary>The start; spelt as templates have it.</summary>
    public Vector2 Form;

    public Vector2 To;
    public float MoveTime = 1;

    public override void PlayForward() => Move(Form, To);

    public override void PlayReverse() => Move(To, Form);

    private void Move(Vector2 from, Vector2 to) =>
        Play(from, to, place => Node.LocalPosition = place, place => Node.TweenLocalPosition(place, MoveTime));
}
