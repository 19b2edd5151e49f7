namespace Rezirov.Game.Server;

/// <summary>
/// Sends one-off state records on an object's own request, one exchange at a time: a request carries one exchange and
/// refuses a second, so later saves wait their turn instead of being lost. The owner calls <see cref="SendNext"/> every frame.
/// </summary>
public sealed class GuideSaveQueue(Node owner)
{
    private readonly Queue<(List<Guide> Records, Action? Succ)> m_waiting = [];

    public void Enqueue(List<Guide> records, Action? succ)
    {
        m_waiting.Enqueue((records, succ));
        SendNext();
    }

    public void SendNext()
    {
        if (m_waiting.Count == 0 || owner.Get<UpdateGuideRequest>() is not null)
            return;

        var (records, succ) = m_waiting.Dequeue();
        var request = ServerManager.GetRequest<UpdateGuideRequest>(owner);
        request.OnSuccEvent += succ;
        request.Send(records);

        // Refused for lack of a network: left in place, it would run this callback when some later save succeeds.
        if (!request.IsRequesting)
            request.DestroyNow();
    }
}
