/*
 * Answers a collision by playing one hit sound, whatever the vehicle has run into.
 */
namespace Rezirov.Game.Games;

/// <summary>Makes the vehicle's bumps heard.</summary>
public sealed class UIDesktopCarItemCar : Component, ICollisionEnterHandler
{
    public void OnCollisionEnter(Collider other) => AudioManager.Instance.PlayEffect3("hit_01", force: false);
}
