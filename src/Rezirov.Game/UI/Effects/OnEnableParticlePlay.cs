namespace Rezirov.Game.UI;

/// <summary>Plays the particles on and under its object each time it is enabled.</summary>
public sealed class OnEnableParticlePlay : Component
{
    protected override void OnEnable() => Node.Get<ParticleEmitter>()?.Play();
}
