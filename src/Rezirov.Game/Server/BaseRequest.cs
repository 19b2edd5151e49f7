namespace Rezirov.Game.Server;

/// <summary>
/// One HTTP exchange, as a component that a caller puts on an object of its own and that destroys itself when the
/// exchange ends. It owns the time-out, the busy overlay and the check of the transport; subclasses read the reply.
/// </summary>
public abstract class BaseRequest : Component
{
    /// <summary>The <see cref="TimeOut"/> of an exchange that may take any time and shows no overlay.</summary>
    public const int NoTimeOut = -1;

    private const int FallbackTimeOut = 15;
    private const float OverlayDelay = 1;

    private int m_timeOut;
    private WebCall? m_request;

    /// <summary>Raised once when the exchange ends, whatever its outcome, and also when its object was destroyed.</summary>
    public event Action? OnPostEnd;

    public bool IsRequesting => m_request is not null;

    /// <summary>In seconds. Left at 0, it becomes the release's own at the first read.</summary>
    public int TimeOut
    {
        get
        {
            if (m_timeOut == 0)
                m_timeOut = ConfigVersionModel.GetVersion() is { timeOut: not 0 } release ? release.timeOut : FallbackTimeOut;
            return m_timeOut;
        }
        set => m_timeOut = value;
    }

    protected bool IsShowLoading { get; set; } = true;

    /// <summary>Starts the exchange. A component that is busy must not be given another.</summary>
    protected void Request(WebCall request)
    {
        m_request = request;
        request.Send(() => Finish(request));
        RequestWatcher.Instance.StartRoutine(YieldTimeOut(request));
    }

    /// <summary>A whole answer came, with the status 200.</summary>
    protected abstract void HandleSucc(WebCall request);

    protected virtual void HandleError(string error) => Warn("server_request_error_code", error);

    /// <summary>The subclass's clean-up, which runs before <see cref="OnPostEnd"/>.</summary>
    protected abstract void HandleEnd();

    protected void Warn(string labelKey, string text) =>
        Debuger.LogWarning($"Response Url: {m_request?.Url}, {Localization.Get(labelKey)} : {LogMask.Apply(text)}");

    private void Finish(WebCall request)
    {
        // Nobody is left to hear the answer once the requester is gone.
        if (IsAbandoned)
            StopRequest();
        else if (request.Succeeded)
            EndWith(() => HandleSucc(request));
        else
            EndWith(() => HandleError($"error : {request.Error}, responseCode : {request.StatusCode}"));
    }

    private bool IsAbandoned => IsDoomed || Node.IsDoomed;

    private IEnumerator<Wait> YieldTimeOut(WebCall request)
    {
        var start = Clock.Time;
        yield return Wait.NextFrame;
        while (IsRequesting)
        {
            // An abandoned call is not aborted: what was sent should still reach the server.
            if (IsAbandoned)
                StopRequest();
            else if (TimeOut != NoTimeOut)
                CountTime(request, Clock.Time - start);
            yield return Wait.NextFrame;
        }
    }

    private void CountTime(WebCall request, float waited)
    {
        if (waited > OverlayDelay && IsShowLoading)
            UILoading.Show();
        if (waited > TimeOut)
        {
            request.Abort();
            EndWith(() => HandleError(Localization.Get("server_request_timeout")));
        }
    }

    private void EndWith(Action handler)
    {
        Stage.Guard(handler);
        StopRequest();
    }

    private void StopRequest()
    {
        if (!IsRequesting)
            return;

        m_request = null;
        // Gone before the end handlers run, so that one of them can ask for a fresh component and send again.
        DestroyNow();
        Stage.Guard(HandleEnd);
        foreach (var handler in Delegate.EnumerateInvocationList(OnPostEnd))
            Stage.Guard(handler);
        OnPostEnd = null;
        UILoading.Close();
        Debuger.Log("Destroy Request");
    }
}
