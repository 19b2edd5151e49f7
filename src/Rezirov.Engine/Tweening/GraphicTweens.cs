/*
 * Hands TweenValue a getter and a setter for one property, with the changed object itself as the
 * tween's target. The methods hold no state, so all timing and easing lies in the tween they
 * return.
 */
namespace Rezirov.Engine.Tweening;

/// <summary>Fades and other changes of how things look.</summary>
public static class GraphicTweens
{
    public static Tween TweenAlpha(this Graphic graphic, float to, float seconds) =>
        graphic.TweenValue(() => graphic.Alpha, alpha => graphic.Alpha = alpha, to, seconds);

    /// <summary>
    /// Writes the group's own Alpha and leaves the Alpha of single graphics as it is.
    /// </summary>
    public static Tween TweenAlpha(this Group group, float to, float seconds) =>
        group.TweenValue(() => group.Alpha, alpha => group.Alpha = alpha, to, seconds);

    public static Tween TweenColor(this Graphic graphic, Color to, float seconds) =>
        graphic.TweenValue(() => graphic.Color, color => graphic.Color = color, to, seconds);

    public static Tween TweenFillAmount(this Image image, float to, float seconds) =>
        image.TweenValue(() => image.FillAmount, amount => image.FillAmount = amount, to, seconds);

    public static Tween TweenFontSize(this Label label, float to, float seconds) =>
        label.TweenValue(() => label.FontSize, size => label.FontSize = size, to, seconds);
}
