/*
 * Lets a component hear when a contact involving a trigger begins.
 */
namespace Rezirov.Engine.Physics;

public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
