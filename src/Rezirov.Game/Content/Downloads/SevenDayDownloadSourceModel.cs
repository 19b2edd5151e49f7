/*
 * Ties a download job to an activity's index, ahead of waiting lesson jobs.
 */
namespace Rezirov.Game.Content;

public sealed class SevenDayDownloadSourceModel : DownloadSourceModel
{
    public int dayId;
}
