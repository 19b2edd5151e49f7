/*
 * Gates the shark's powerups: CanUsePowerup needs Enabled here and in PlayerState.
 */
namespace Rezirov.Game.Games;

public enum PowerupUsage
{
    Enabled = 0,
    Disabled = 1,
}
