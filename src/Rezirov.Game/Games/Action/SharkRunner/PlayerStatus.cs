namespace Rezirov.Game.Games;

/// <summary>
/// How the shark moves. It sinks to the floor and crashes only when something puts it in <see cref="Sinking"/>.
/// </summary>
public enum PlayerStatus
{
    Idle = 0,
    MovinUp = 1,
    MovingDown = 2,
    Sinking = 3,
    Crashed = 4,
}
