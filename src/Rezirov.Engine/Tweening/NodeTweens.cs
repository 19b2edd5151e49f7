/*
 * Builds tweens that read and write one property of a node, or one axis of it, through a getter
 * and a setter given to TweenValue. The node is also the tween's target. Nothing is kept here: the
 * getter supplies the start value, the setter receives the values in between, and the caller gets
 * the tween to configure further or to add to a sequence.
 */
namespace Rezirov.Engine.Tweening;

/// <summary>Moves, scales and turns of objects. Each is named after the property that it changes, and is in its units.</summary>
public static class NodeTweens
{
    public static Tween TweenPosition(this Node node, Vector2 to, float seconds) =>
        node.TweenValue(() => node.Position, value => node.Position = value, to, seconds);

    /// <summary>
    /// The setter reads the position afresh at each step and replaces X alone. A tween of Y can
    /// therefore run at the same time, and so can code that moves the object up or down.
    /// TweenPosition would overwrite both axes.
    /// </summary>
    public static Tween TweenPositionX(this Node node, float to, float seconds) =>
        node.TweenValue(() => node.Position.X, x => node.Position = node.Position.WithX(x), to, seconds);

    public static Tween TweenPositionY(this Node node, float to, float seconds) =>
        node.TweenValue(() => node.Position.Y, y => node.Position = node.Position.WithY(y), to, seconds);

    public static Tween TweenLocalPosition(this Node node, Vector2 to, float seconds) =>
        node.TweenValue(() => node.LocalPosition, value => node.LocalPosition = value, to, seconds);

    /// <summary>
    /// Like the other methods for one axis, this keeps whatever the other axis holds at that
    /// moment.
    /// </summary>
    public static Tween TweenLocalX(this Node node, float to, float seconds) =>
        node.TweenValue(() => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition.WithX(x), to, seconds);

    public static Tween TweenLocalY(this Node node, float to, float seconds) =>
        node.TweenValue(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition.WithY(y), to, seconds);

    public static Tween TweenAnchoredPosition(this Node node, Vector2 to, float seconds) =>
        node.TweenValue(() => node.AnchoredPosition, value => node.AnchoredPosition = value, to, seconds);

    public static Tween TweenAnchoredX(this Node node, float to, float seconds) =>
        node.TweenValue(() => node.AnchoredPosition.X, x => node.AnchoredPosition = node.AnchoredPosition.WithX(x), to, seconds);

    public static Tween TweenAnchoredY(this Node node, float to, float seconds) =>
        node.TweenValue(() => node.AnchoredPosition.Y, y => node.AnchoredPosition = node.AnchoredPosition.WithY(y), to, seconds);

    /// <summary>
    /// Brings both axes to the same value, so an uneven scale such as (1, 2) ends even.
    /// </summary>
    public static Tween TweenScale(this Node node, float to, float seconds) => node.TweenScale(new Vector2(to), seconds);

    public static Tween TweenScale(this Node node, Vector2 to, float seconds) =>
        node.TweenValue(() => node.LocalScale, value => node.LocalScale = value, to, seconds);

    /// <summary>
    /// A negative target passes through zero on the way: from 1 to −1 the object is flat halfway
    /// and then mirrored.
    /// </summary>
    public static Tween TweenScaleX(this Node node, float to, float seconds) =>
        node.TweenValue(() => node.LocalScale.X, x => node.LocalScale = node.LocalScale.WithX(x), to, seconds);

    public static Tween TweenScaleY(this Node node, float to, float seconds) =>
        node.TweenValue(() => node.LocalScale.Y, y => node.LocalScale = node.LocalScale.WithY(y), to, seconds);

    /// <summary>Turns the short way round. Half a turn goes the way of its sign: from 0 to −180 is clockwise.</summary>
    public static Tween TweenRotation(this Node node, float to, float seconds) =>
        node.TweenValue(() => to - float.Ieee754Remainder(to - node.Rotation, 360), angle => node.Rotation = angle, to, seconds);

    /// <summary>Turns through every degree from the present rotation (0 to 360) to one such as −720.</summary>
    public static Tween TweenSpin(this Node node, float to, float seconds) =>
        node.TweenValue(() => node.Rotation, angle => node.Rotation = angle, to, seconds);

    /// <summary>
    /// Goes straight from the present value to the target, without the short way round that
    /// TweenRotation takes: from 350 to 10 it runs back through 340 degrees.
    /// </summary>
    public static Tween TweenRotationY(this Node node, float to, float seconds) =>
        node.TweenValue(() => node.RotationY, angle => node.RotationY = angle, to, seconds);
}
