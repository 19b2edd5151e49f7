namespace Rezirov.Game.Content;

/// <summary>Fetches a package or the content list into a local file of the same name. Both events carry the local path.</summary>
public sealed class DownloadFileRequeset : BaseRequest
{
    private string m_saveFilePath = "";

    public event Action<string>? OnSuccEvent;

    /// <summary>The download failed, and the file is as it was.</summary>
    public event Action<string>? OnErrorEvent;

    public void Send(string saveFilePath)
    {
        TimeOut = NoTimeOut;
        m_saveFilePath = saveFilePath;
        var url = Utility.CombineUrl(UpdateAssetBundleManager.Instance.ABDownloadUrl, Path.GetFileName(saveFilePath));
        Debuger.Log("DownloadFileRequeset Begin, Url : " + url);
        Request(WebCall.Get(url));
    }

    protected override void HandleSucc(WebCall request)
    {
        if (Save(request) is { } error)
            HandleError(error);
        else
            OnSuccEvent?.Invoke(m_saveFilePath);
    }

    protected override void HandleError(string error)
    {
        base.HandleError(error);
        OnErrorEvent?.Invoke(m_saveFilePath);
    }

    protected override void HandleEnd() => OnSuccEvent = null;

    /// <summary>Writes the download; null when that went well, else the reason.</summary>
    private string? Save(WebCall request)
    {
        if (request.Bytes.Length == 0)
            return "Download Data Is Null!";
        if (!IsWhatWasAskedFor(request))
            return "Download Data Is Damaged!";

        Debuger.Log("DownloadFileRequeset Succ, SavePath : " + m_saveFilePath);
        return PersistentManager.SaveStream(m_saveFilePath, request.Bytes) ? null : "Download Data Is Not Saved!";
    }

    /// <summary>Whatever is saved counts as current from then on, so a hotel's sign-in page must not pass for content.</summary>
    private bool IsWhatWasAskedFor(WebCall request) => Path.GetExtension(m_saveFilePath) switch
    {
        PackageName.Extension => Package.Read(request.Bytes) is not null,
        ".all" => AssetBundleDataReader.IsTextList(request.Bytes),
        _ => true,
    };
}
