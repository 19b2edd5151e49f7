namespace Rezirov.Engine.Tweening;

public static class Easing
{
    /// <summary>Makes a back ease overshoot by a tenth.</summary>
    private const float Overshoot = 1.70158f;

    /// <summary>The same for an ease that overshoots in each of its halves.</summary>
    private const float HalfOvershoot = Overshoot * 1.525f;

    private const float ElasticPeriod = 0.3f;

    /// <summary>The progress after the share <paramref name="t"/> of the time: exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.OutSine => float.SinPi(t / 2),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.InQuart => t * t * t * t,
        Ease.OutQuart => Out(Ease.InQuart, t),
        Ease.InOutQuart => InOut(Ease.InQuart, t),
        Ease.InQuint => t * t * t * t * t,
        Ease.OutQuint => Out(Ease.InQuint, t),
        Ease.InOutQuint => InOut(Ease.InQuint, t),
        Ease.InBack => Back(t, Overshoot),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.InOutBack => t < 0.5f ? Back(2 * t, HalfOvershoot) / 2 : 1 - (Back(2 - (2 * t), HalfOvershoot) / 2),
        Ease.OutElastic => 1 - (float.Exp2(-10 * t) * float.CosPi(2 * t / ElasticPeriod)),
        Ease.OutBounce => Bounce(t),
        _ => t,
    };

    private static float Out(Ease easeIn, float t) => 1 - easeIn.At(1 - t);

    private static float InOut(Ease easeIn, float t) => t < 0.5f ? easeIn.At(2 * t) / 2 : 1 - (easeIn.At(2 - (2 * t)) / 2);

    private static float Back(float t, float overshoot) => t * t * (((overshoot + 1) * t) - overshoot);

    /// <summary>A fall that takes one unit of time, then three hops, each half as long as the one before.</summary>
    private static float Bounce(float t)
    {
        float time = t * 2.75f;
        var (apex, halfLength) = time switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - (halfLength * halfLength) + ((time - apex) * (time - apex));
    }
}
