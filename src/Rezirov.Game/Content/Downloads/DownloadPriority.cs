/*
 * Ranks waiting download jobs: higher values go first, equals keep arrival order.
 */
namespace Rezirov.Game.Content;

public enum DownloadPriority
{
    Lower = 0,
    Low = 1,
    Normal = 2,
    High = 3,
    Higher = 4,
}
