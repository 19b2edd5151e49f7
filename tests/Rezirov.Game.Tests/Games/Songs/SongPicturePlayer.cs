namespace Rezirov.Game.Tests.Games.Songs;

/// <summary>Taps the key word that is being sung, or else a picture while pictures still win stars.</summary>
[Plays(typeof(SongPictureGame))]
internal sealed class SongPicturePlayer(Playthrough game) : GamePlayer(game)
{
    private const int MostStarsForPictures = 3;

    /// <summary>The pictures and the words move with the song.</summary>
    public override bool KeepsMoving => true;

    /// <summary>A tap that wins nothing is no answer, so nothing is counted.</summary>
    public override int WrongAnswersPerMistake => 0;

    /// <summary>A key word and the pictures of a screen are each there to win, side by side.</summary>
    public override int StarsAtOnce => Level.StartData.star;

    /// <summary>The fixed songs have no guide hand, but a hint for their first seconds.</summary>
    public override bool IsGuideShown => base.IsGuideShown || Game.IsShown("ImageTips");

    public SongPictureGame Song => (SongPictureGame)Level;

    public List<SongWordItem> Words => Song.Node.GetAllInChildren<SongWordItem>();

    /// <summary>The key word being sung that has not won its star yet.</summary>
    public SongWordItem? SungKeyWord => Words.Find(word => word.m_text is not null && word.m_isTweening && !word.m_isClick);

    /// <summary>A key word that is not being sung, and so cannot win now.</summary>
    public SongWordItem? IdleWord => Words.Find(word => word.m_text is not null && !word.m_isTweening);

    public List<Node> Pictures =>
        [.. Song.Node.GetAllInChildren<UISongPictureItem>().Where(picture => !picture.m_play).Select(picture => picture.Node)];

    public override bool MayTouch(Node node) => !node.IsInside(Song.Get("StopGame")!);

    public override void MakeRightMove()
    {
        if (Song.HasAllStars || Song.IsEnding)
            return;

        if (SungKeyWord is { } word && Game.ReachablePoint(word.Node) is { } point)
            Game.Tap(point);
        else if (UITopBarBlack.Instance.CurrentStar <= MostStarsForPictures
            && Pictures.Select(Game.ReachablePoint).FirstOrDefault(point => point is not null) is { } picture)
            Game.Tap(picture);
    }

    public override bool TryWrongMove()
    {
        if (SungKeyWord is not null || IdleWord is not { } word || Game.ReachablePoint(word.Node) is not { } point)
            return false;

        Game.Tap(point);
        return true;
    }
}
