/*
 * Posts the new name and, on success, stores the name the server replied with, not the one sent.
 */
namespace Rezirov.Game.Server;

/// <summary>Renames the player.</summary>
public sealed class UpdateChangeNameRequest : ServerRequest
{
    public event Action<string>? OnErrorEvent;

    public void Send(string name) => PostRequest(ServerInfo.UpdateChangeName, name);

    protected override void HandleSucc(string data)
    {
        Player.Instance.Name = data;
        Succeed();
    }

    /// <summary>
    /// Skips the base handling, so a refusal reaches only the subscribers.
    /// </summary>
    protected override void HandleError(string data, string error) => OnErrorEvent?.Invoke(error);
}
