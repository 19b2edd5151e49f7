namespace Rezirov.Game.Server;

/// <summary>Has no endpoint, since level results carry what the report needs: sending it does nothing.</summary>
public sealed class AnalysisLevelRequest : CommandRequest
{
    public void Send()
    {
    }
}
