/*
 * Gathers the contacts that PhysicsWorld notes during a step and, in Report, calls the enter and
 * exit handlers for the differences from the previous step. Note fills the current list, so it
 * must run before Report, which compares both lists and then swaps them. Each change goes to both
 * colliders through Tell, and Call picks the handler interface.
 */
namespace Rezirov.Engine.Physics;

/// <summary>Compares the contacts of one step with those of the step before, and tells the objects what changed.</summary>
internal sealed class ContactLog
{
    /// <summary>
    /// Holds a copy of the components, so a handler may add or remove components during the loop.
    /// </summary>
    private readonly List<Component> m_receivers = [];
    private List<Contact> m_before = [];
    private List<Contact> m_now = [];

    public void Note(Collider a, Collider b)
    {
        // The lower id goes first, so (7, 3) and (3, 7) give equal contacts and the pair is noted
        // once.
        var (first, second) = a.Id < b.Id ? (a, b) : (b, a);
        var contact = new Contact(first, first.Generation, second, second.Generation, a.IsTrigger || b.IsTrigger);
        if (!m_now.Contains(contact))
            m_now.Add(contact);
    }

    /// <summary>Exits come first, so that whoever moves from one trigger to the next ends up in the new one.</summary>
    public void Report()
    {
        foreach (var contact in m_before)
        {
            // Unlike an enter, an exit needs only active nodes, so a collider that stopped running
            // in an active object still gets one.
            if (!m_now.Contains(contact) && contact.A.Node.ActiveInHierarchy && contact.B.Node.ActiveInHierarchy)
                Tell(contact, entered: false);
        }

        foreach (var contact in m_now)
        {
            if (!m_before.Contains(contact) && contact.A.IsRunning && contact.B.IsRunning)
                Tell(contact, entered: true);
        }

        (m_before, m_now) = (m_now, m_before);
        m_now.Clear();
    }

    private static void Call(Component receiver, Collider other, bool isTrigger, bool entered)
    {
        switch (isTrigger, entered, receiver)
        {
            case (true, true, ITriggerEnterHandler handler): handler.OnTriggerEnter(other); break;
            case (true, false, ITriggerExitHandler handler): handler.OnTriggerExit(other); break;
            case (false, true, ICollisionEnterHandler handler): handler.OnCollisionEnter(other); break;
            case (false, false, ICollisionExitHandler handler): handler.OnCollisionExit(other); break;
        }
    }

    private void Tell(in Contact contact, bool entered)
    {
        Tell(contact.A, contact.B, contact.IsTrigger, entered);
        Tell(contact.B, contact.A, contact.IsTrigger, entered);
    }

    private void Tell(Collider own, Collider other, bool isTrigger, bool entered)
    {
        m_receivers.AddRange(own.Node.ComponentList);
        // A body on the collider's own node is skipped, or its components would be told twice.
        if (own.Carrier is { } body && body.Node != own.Node)
            m_receivers.AddRange(body.Node.ComponentList);

        foreach (var receiver in m_receivers)
        {
            try
            {
                // Asked right before the call, since an earlier handler may have stopped this
                // receiver.
                if (receiver.IsRunning)
                    Call(receiver, other, isTrigger, entered);
            }
            catch (Exception exception)
            {
                own.Stage.Report(exception);
            }
        }

        m_receivers.Clear();
    }

    /// <summary>
    /// The generations count in equality: when one changes, the same pair is a new contact.
    /// </summary>
    private readonly record struct Contact(Collider A, int GenerationOfA, Collider B, int GenerationOfB, bool IsTrigger);
}
