namespace Rezirov.Game.Games;

/// <summary>
/// The sky song: a picture of each key word of a screen slides in from the left, to be tapped as the thrown ones are.
/// </summary>
public sealed class UISongPicture8 : FixedSongGame
{
    private const char KeyMark = '^';
    private const float OffScreenX = -1900;
    private const float LandingX = 500;
    private const float SlideSeconds = 2;

    protected override string SongId => "1_8_2_4_1";

    protected override string WordItemTemplate => "UISongPictureItem8";

    private Node Common => Child();

    private Node GoStatrPos => Child();

    protected override SongWordItem AddWordItem(Node item) => item.Add<UISongPictureItem8>();

    /// <summary>The first screen of a play keeps what the last play left; later ones start with no pictures.</summary>
    protected override void BeforeScreen(int index)
    {
        if (index > 0)
            Common.ClearAllChild();
    }

    protected override void ProjectileSprites(List<LrcTool.Word> words)
    {
        foreach (var entry in words)
        {
            var text = entry.word.ToLowerInvariant();
            foreach (var key in keyWords.Where(key => text.Contains(KeyMark) && text.Split(KeyMark)[1] == key))
                CreatWordImg(key, 0);
        }
    }

    /// <summary>
    /// Makes one picture of a key word in the picture area, and slides it in. <paramref name="pos"/> is not used.
    /// </summary>
    public void CreatWordImg(string strkeyWords, int pos)
    {
        GoStatrPos.ClearAllChild();
        if (MakePicture(strkeyWords, Common) is { } made)
            TweenCome(0, made.Picture);
    }

    /// <summary>Puts the picture far to the left, and slides it to its landing place, where it stays.</summary>
    public Tween TweenCome(float delay, Node go)
    {
        go.AnchoredPosition = go.AnchoredPosition with { X = OffScreenX };
        return go.TweenAnchoredX(LandingX, SlideSeconds).Ease(Ease.OutCubic).Delay(delay);
    }
}
