/*
 * Tells AvatarManager whether the picture at the head of its queue must be started, awaited or
 * delivered.
 */
namespace Rezirov.Game.Services;

public enum AvatarLoadState
{
    None = 0,
    Loading = 1,
    Complete = 2,
}
