/*
 * Creates a new effect for each call at the given screen position, so quick taps can overlap.
 */
namespace Rezirov.Game.UI;

/// <summary>Shows the sparkle where the child taps.</summary>
public sealed class FXManager : BaseInstance<FXManager>
{
    private const string TouchEffect = "PointClickLead";
    private const float TouchEffectSeconds = 1;

    public void PointClickFX(Vector2 vpos)
    {
        if (UIBaseInit.CreateFX(TouchEffect, parent: null) is not { } effect)
            return;

        effect.ScreenPosition = vpos;
        effect.Get<ParticleEmitter>()?.Play();
        // Each effect is removed after a second, so they do not pile up.
        effect.Destroy(TouchEffectSeconds);
    }
}
