/*
 * Lets a component hear when a contact without triggers ends.
 */
namespace Rezirov.Engine.Physics;

public interface ICollisionExitHandler
{
    void OnCollisionExit(Collider other);
}
