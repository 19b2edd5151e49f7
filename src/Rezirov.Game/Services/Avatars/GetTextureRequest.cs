/*
 * Fetches an address and decodes the reply into a sprite, ending in either the success or the
 * error event.
 */
namespace Rezirov.Game.Services;

/// <summary>Downloads a picture without showing the busy overlay.</summary>
public sealed class GetTextureRequest : BaseRequest
{
    public event Action<Sprite>? OnSuccEvent;
    public event Action? OnErrorEvent;

    public void Send(string url)
    {
        IsShowLoading = false;
        // While a download is running, a further send is ignored: its address is dropped, not
        // queued.
        if (!IsRequesting)
            Request(WebCall.Get(url));
    }

    protected override void HandleSucc(WebCall request)
    {
        if (request.ReadSprite() is not { } picture)
        {
            // A reply that arrives but does not decode takes the same path as a failed download,
            // so OnErrorEvent is raised for both.
            HandleError("Not a picture");
            return;
        }

        Debuger.Log("GetTextureRequest Succ!");
        OnSuccEvent?.Invoke(picture);
    }

    protected override void HandleError(string error)
    {
        base.HandleError(error);
        OnErrorEvent?.Invoke();
    }

    protected override void HandleEnd() => OnSuccEvent = null;
}
