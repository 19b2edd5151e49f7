namespace Rezirov.Game.Games;

/// <summary>
/// The body song: while a part of the body is sung, the child taps its word or that part of the girl beside it.
/// </summary>
public sealed class UISongPicture7 : FixedSongGame
{
    protected override string SongId => "1_7_2_4_1";

    protected override string WordItemTemplate => "UISongPictureItem7";

    /// <summary>The words on the girl are timed as well as those of the lyrics.</summary>
    protected override IEnumerable<SongWordItem> TimedWords =>
        [.. ImageGirl.GetAllInChildren<SongWordItem>(), .. base.TimedWords];

    private Node ImageGirl => Child();

    protected override SongWordItem AddWordItem(Node item) => item.Add<UISongPictureItem7>();

    protected override void ProjectileSprites(List<LrcTool.Word> words)
    {
    }
}
