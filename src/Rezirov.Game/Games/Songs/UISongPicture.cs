namespace Rezirov.Game.Games;

/// <summary>
/// The song of a level, with pictures of its key words thrown across the screen from the magic hat while a screen of lyrics
/// is sung. A picture wins a star while at most three have landed. It opens as game 81, on the template of that name.
/// </summary>
public sealed class UISongPicture : SongPictureGame
{
    private const string GuideHandTemplate = "GuideHandAnimationItem";
    private const int MostStarsForGuide = 3;
    private const char KeyMark = '^';
    private const string BoardName = "Board";

    // The picture lands well below the screen, having risen by its jump; x is drawn at random on its side.
    private const float LandingY = -10;
    private const float JumpPower = 5;
    private const float JumpSeconds = 6;
    private const int LeftFrom = -8;
    private const int LeftTo = -3;
    private const int RightFrom = 2;
    private const int RightTo = 7;

    protected override string? LyricPath => m_songModel?.path;

    protected override string? SongSound => m_songModel?.id;

    protected override string WordItemTemplate => "UISongPictureItemSongWord";

    public override void PlayGame()
    {
        NextTurn();
        if (IsGameEnd)
            return;

        StartSong();
    }

    protected override SongWordItem AddWordItem(Node item) => item.Add<UISongPictureItemSongWord>();

    /// <summary>A picture for every key word of every word, alternating left and right, beginning on the left.</summary>
    protected override void ProjectileSprites(List<LrcTool.Word> words)
    {
        int side = 0;
        foreach (var entry in words)
        {
            foreach (var key in keyWords)
            {
                var text = entry.word.ToLowerInvariant();
                if (!text.Contains(KeyMark))
                    continue;

                foreach (var part in text.Split(KeyMark).Where(part => part == key))
                {
                    if (side == 2)
                        side = 0;
                    CreatWordImg(key, side++);
                }
            }
        }
    }

    /// <summary>Throws one picture of a key word: on the left for <paramref name="pos"/> 0, else on the right.</summary>
    public void CreatWordImg(string strkeyWords, int pos)
    {
        if (MakePicture(strkeyWords, Node) is not { } made)
            return;

        var (picture, image) = made;

        // In the window's order of drawing, it goes in just behind the lyrics, so that it never hides a word to tap.
        if (Get(BoardName) is { } board)
            picture.SiblingIndex = board.SiblingIndex;
        if (StartData.guide && UITopBarBlack.Instance.CurrentStar <= MostStarsForGuide)
            CreateUIItem(GuideHandTemplate, image);

        float x = pos == 0 ? Dice.Range(LeftFrom, LeftTo + 1) : Dice.Range(RightFrom, RightTo + 1);
        image.TweenJump(new Vector2(x, LandingY), JumpPower, 1, JumpSeconds).Ease(Ease.OutCubic)
            .OnComplete(() =>
            {
                Debuger.Log("移动完毕事件");
                picture.Destroy();
            });
    }
}
