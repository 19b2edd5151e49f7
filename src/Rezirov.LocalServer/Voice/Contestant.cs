/*
 * Pairs a player's card with one week of recordings and turns both into the row that the ranking
 * sends.
 */
namespace Rezirov.LocalServer.Voice;

/// <summary>A player's week on the voice tree.</summary>
internal sealed record Contestant(Card Card, List<Recording> Recordings)
{
    /// <summary>
    /// Summed once at construction, so later changes to the list do not reach it; an empty list
    /// scores 0.
    /// </summary>
    public int Score { get; } = Recordings.Sum(recording => recording.Score);

    public VoiceTree ToRow(Links links)
    {
        var row = Card.ToRow<VoiceTree>(links);
        row.Sex = Card.Sex;
        row.TotalScore = Score;
        row.DaysVoiceDates = Recordings.ConvertAll(recording => new DaysVoiceDate
        {
            VoiceWordId = recording.Word,
            ServerUrl = recording.Media is null ? links.ClipsFolder : links.MediaFolder,
            VoicePath = recording.Media is null ? WordClips.PathOf(recording.Word) : $"/{recording.Media}",
            VoiceScore = recording.Score,
            Index = recording.Day,
        });
        return row;
    }
}
