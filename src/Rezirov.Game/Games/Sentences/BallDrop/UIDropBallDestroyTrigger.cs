namespace Rezirov.Game.Games;

/// <summary>Below the tubes: whatever falls out of them ends here.</summary>
public sealed class UIDropBallDestroyTrigger : Component, ITriggerEnterHandler
{
    public void OnTriggerEnter(Collider other) => other.Node.Destroy();
}
