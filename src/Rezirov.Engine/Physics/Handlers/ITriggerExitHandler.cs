/*
 * Lets a component hear when a contact involving a trigger ends.
 */
namespace Rezirov.Engine.Physics;

public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
