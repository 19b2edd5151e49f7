namespace Rezirov.Game.Server;

/// <summary>Has no endpoint, since stars are earned through level results: sending it does nothing.</summary>
public sealed class UpdateYellowStarRequest : CommandRequest
{
    public void Send(int starNum)
    {
    }
}
