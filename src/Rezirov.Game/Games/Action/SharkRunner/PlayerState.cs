namespace Rezirov.Game.Games;

/// <summary>Whether the shark moves at all.</summary>
public enum PlayerState
{
    Enabled = 0,
    Disabled = 1,
}
