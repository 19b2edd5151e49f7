namespace Rezirov.LocalServer.Hosting;

/// <summary>Ends a request with a refusal, and undoes whatever it had changed.</summary>
public sealed class RefusedException(Refusal reason) : Exception($"Refused: {reason}.")
{
    public Refusal Reason { get; } = reason;
}
