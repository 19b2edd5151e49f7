/*
 * Ties a download job to its lesson; queued at normal priority.
 */
namespace Rezirov.Game.Content;

public sealed class LessonDownloadSourceModel : DownloadSourceModel
{
    public string lessonId = "";
}
