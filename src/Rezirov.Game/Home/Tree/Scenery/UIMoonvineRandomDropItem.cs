namespace Rezirov.Game.Home;

/// <summary>A falling dewdrop. It ends once it has sunk through the water.</summary>
public sealed class UIMoonvineRandomDropItem : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    private const string Water = "Water";

    private bool m_droped;

    public void OnTriggerEnter(Collider other) => m_droped |= other.Name == Water;

    public void OnTriggerExit(Collider other)
    {
        if (m_droped && other.Name == Water)
            Node.Destroy();
    }
}
