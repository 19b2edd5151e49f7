/*
 * Gets the release information with a plain GET and hands the result on through QueryRequest.
 */
namespace Rezirov.Game.Server;

/// <summary>Fetches the server's account of its releases.</summary>
public sealed class VersionCheckRequest : QueryRequest<VersionModel>
{
    public void Send() => GetRequest(ServerInfo.VersionCheckRequest);

    /// <summary>
    /// Replaces the base handling without calling it, so a failure here only writes the error code
    /// to the log.
    /// </summary>
    protected override void HandleError(string data, string error) =>
        Debuger.Log(Localization.Get("server_request_error_code") + error);
}
