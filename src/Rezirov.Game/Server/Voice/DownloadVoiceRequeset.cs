namespace Rezirov.Game.Server;

/// <summary>Downloads a player's recording into the data folder. Both events carry the path that was asked for.</summary>
public sealed class DownloadVoiceRequeset : BaseRequest
{
    private string m_saveFilePath = "";

    public event Action<string>? OnSuccEvent;
    public event Action<string>? OnErrorEvent;

    /// <summary>
    /// Where the recording of <paramref name="voicePath"/> is kept. The path comes from the server, so it is null
    /// for anything but an MP3 inside the data folder.
    /// </summary>
    public static string? LocalPathOf(string voicePath)
    {
        if (!voicePath.StartsWith('/') || !voicePath.EndsWith(".mp3", StringComparison.Ordinal) || voicePath.Any(char.IsControl))
            return null;

        var folder = Path.GetFullPath(PersistentManager.SavePath);
        var path = Path.GetFullPath(folder + voicePath);
        return path.StartsWith(folder, StringComparison.Ordinal) ? path : null;
    }

    public void Send(string serverUrl, string voicePath)
    {
        // A second send would save the first one's bytes under its own name.
        if (IsRequesting)
            return;

        TimeOut = NoTimeOut;
        m_saveFilePath = voicePath;
        var url = serverUrl + voicePath;
        Debuger.Log("DownloadFileRequeset Begin, Url : " + url);
        Request(LocalPathOf(voicePath) is null ? WebCall.Refused(url, "Not a recording's path") : WebCall.Get(url));
    }

    protected override void HandleSucc(WebCall request)
    {
        if (request.Bytes.Length == 0 || LocalPathOf(m_saveFilePath) is not { } path)
        {
            HandleError("Download Data Is Null!");
            return;
        }

        Debuger.Log("DownloadFileRequeset Succ, FilePath : " + path);
        if (PersistentManager.SaveStream(path, request.Bytes))
            OnSuccEvent?.Invoke(m_saveFilePath);
        else
            HandleError("Download Data Is Not Saved!");
    }

    protected override void HandleError(string error)
    {
        base.HandleError(error);
        OnErrorEvent?.Invoke(m_saveFilePath);
    }

    protected override void HandleEnd() => OnSuccEvent = null;
}
