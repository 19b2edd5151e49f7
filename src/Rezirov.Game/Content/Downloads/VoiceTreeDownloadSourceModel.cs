/*
 * Ties a download job to the week whose words and templates it fetches.
 */
namespace Rezirov.Game.Content;

public sealed class VoiceTreeDownloadSourceModel : DownloadSourceModel
{
    public int weekId;
}
