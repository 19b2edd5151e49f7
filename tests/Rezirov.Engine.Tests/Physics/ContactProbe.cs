/*
 * Records trigger and collision callbacks as strings in the order in which they arrive, so that
 * physics tests can compare a whole history with a list.
 */
namespace Rezirov.Engine.Tests.Physics;

/// <summary>Writes down the contacts of its object.</summary>
internal sealed class ContactProbe : Component, ITriggerEnterHandler, ITriggerExitHandler, ICollisionEnterHandler
{
    public List<string> Contacts { get; } = [];

    public void OnTriggerEnter(Collider other) => Contacts.Add($"enter {other.Name}");

    public void OnTriggerExit(Collider other) => Contacts.Add($"exit {other.Name}");

    public void OnCollisionEnter(Collider other) => Contacts.Add($"hit {other.Name}");
}
