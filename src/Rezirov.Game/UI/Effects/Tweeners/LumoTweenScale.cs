/*
 * Turns a play request into a scale tween through the inherited Play; reverse only swaps the two
 * ends, and both directions take animTime.
 */
namespace Rezirov.Game.UI;

/// <summary>Scales its object between two sizes.</summary>
public sealed class LumoTweenScale : GlideTweener
{
    public Vector2 formScale;
    public Vector2 toScale;
    public float animTime = 1;

    public override void PlayForward() => Scale(formScale, toScale);

    public override void PlayReverse() => Scale(toScale, formScale);

    private void Scale(Vector2 from, Vector2 to) =>
        Play(from, to, scale => Node.LocalScale = scale, scale => Node.TweenScale(scale, animTime));
}
