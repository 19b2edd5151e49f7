/*
 * Tracks a loader from idle to error or complete.
 */
namespace Rezirov.Game.Content;

public enum LoadState
{
    State_None = 0,
    State_Loading = 1,
    State_Error = 2,
    State_Complete = 3,
}
