namespace Rezirov.Game.Server;

/// <summary>Has no endpoint, since the server owns the record: sending it does nothing.</summary>
public sealed class UpdateUserModelRequest : UserModelRequest
{
    public void Send()
    {
    }
}
