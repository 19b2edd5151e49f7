namespace Rezirov.Game.Games;

/// <summary>On the play area: holding a finger down makes the shark rise, and lifting it makes the shark sink.</summary>
public class SharkInputManager : Component, IPointerDownHandler, IPointerUpHandler
{
    public SharkPlayerManager? sharkPlayerManager;

    /// <summary>Also while the shark is disabled: the press takes effect once it is enabled.</summary>
    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (sharkPlayerManager is { playerStatus: not (PlayerStatus.Sinking or PlayerStatus.Crashed) } shark)
            shark.playerStatus = PlayerStatus.MovinUp;
    }

    public virtual void OnPointerUp(PointerEvent pointer) => sharkPlayerManager?.Toggle();
}
