namespace Rezirov.Game.Games;

/// <summary>
/// A song game bound to one song of its own. Its hint shows for the first seconds, each play waits a little longer before the
/// song, and only a word's first part between "^" can be its key word.
/// </summary>
public abstract class FixedSongGame : SongPictureGame
{
    private const float TipsSeconds = 3;
    private const string LyricFolder = "SongLrc/";

    /// <summary>The content id of the song, which names its lyric file and its clip.</summary>
    protected abstract string SongId { get; }

    protected override string? LyricPath => LyricFolder + SongId;

    protected override string? SongSound => SongId;

    protected override float WaitBeforeSong => 3;

    public override void Refresh()
    {
        base.Refresh();
        After(TipsSeconds, () => GuidTips.Active = false);
    }

    /// <summary>Unlike the picture song, it plays again without asking whether the level is won.</summary>
    public override void PlayGame() => StartSong();
}
