/*
 * Lets a component hear when a contact without triggers begins.
 */
namespace Rezirov.Engine.Physics;

public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collider other);
}
