namespace Rezirov.Game.Games;

/// <summary>
/// What the three song games share. The song plays while its lyrics show a screen at a time, each when the song reaches its
/// first word; the key words are yellow, grow while they are sung, and win a star when tapped then. Four landed stars bring the
/// stop button, and the level ends when the song does with all stars, or at that button; a song short of stars starts over.
/// </summary>
public abstract partial class SongPictureGame : UIBaseLevelGame
{
    private const int StopButtonStars = 4;
    private const string RowTemplate = "UISongPictureItemHorizontal";
    private const string SingerName = "Pemo";
    private const string PictureTemplate = "UISongCommon";
    private const string EffectTemplate = "UISongPictureEffect";

    /// <summary>Each screen of the lyrics, in the order sung: the words after one "horizontal" up to the next.</summary>
    protected readonly List<List<LrcTool.Word>> m_songWordsList = [];

    protected LrcTool? m_lrc;

    /// <summary>The song's current play; it goes by itself when the clip has played.</summary>
    protected AudioSource? m_audio;

    protected string[] keyWords = [];

    private int m_starsInFlight;
    private bool m_isEnding;

    public static SongPictureGame? Instance => Sole<SongPictureGame>.Instance;

    /// <summary>Stars landed and still flying, which a tap must not push past the target.</summary>
    public int StarsWon => UITopBarBlack.Instance.CurrentStar + m_starsInFlight;

    /// <summary>Whether the level has begun to end; from then on nothing is won and the song plays no more.</summary>
    public bool IsEnding => m_isEnding;

    protected Node Vertical => Child();

    protected Node StopGame => Child();

    protected Node GuidTips => Child("ImageTips");

    /// <summary>The packaged lyric file.</summary>
    protected abstract string? LyricPath { get; }

    /// <summary>The name of the song's clip.</summary>
    protected abstract string? SongSound { get; }

    /// <summary>Seconds between a play's start and the song's.</summary>
    protected virtual float WaitBeforeSong => 1;

    /// <summary>The word item's template, whose label the game gives its component.</summary>
    protected abstract string WordItemTemplate { get; }

    /// <summary>The words that the song's clock times.</summary>
    protected virtual IEnumerable<SongWordItem> TimedWords => Vertical.GetAllInChildren<SongWordItem>();

    public override void Refresh()
    {
        CanvasEventListener.Get(StopGame).onPointerClick = ClickStopGame;

        // The song itself ends the level, at its end or at the stop button, whoever lands the last star.
        CustomGameEndEvent = () => { };
        m_lrc = LyricPath is { } path && Resources.Load<TextAsset>(path) is { } lyrics
            ? LrcTool.InitLrc(new StringReader(lyrics.Text))
            : null;
        GetWordsList();
    }

    /// <summary>Splits the lyrics into screens.</summary>
    public void GetWordsList()
    {
        m_songWordsList.Clear();
        m_songWordsList.AddRange(Screens(m_lrc?.LrcWordList ?? []));
    }

    /// <summary>
    /// The screens of a lyric file: each runs from a "horizontal" up to the next. What comes before the first belongs to none,
    /// and what comes after the last is never shown.
    /// </summary>
    public static List<List<LrcTool.Word>> Screens(IEnumerable<LrcTool.Word> entries)
    {
        var screens = new List<List<LrcTool.Word>>();
        List<LrcTool.Word>? screen = null;
        foreach (var word in entries)
        {
            if (word.word != LrcTool.Horizontal)
            {
                screen?.Add(word);
                continue;
            }

            if (screen is not null)
                screens.Add(screen);
            screen = [];
        }

        return screens;
    }

    /// <summary>Wins a star for a tap, unless the stars won, flying ones too, have reached <paramref name="most"/>.</summary>
    public void TryFlyStar(int most)
    {
        if (m_isEnding || StarsWon >= Math.Min(most, StarNum))
            return;

        m_starsInFlight++;
        var flight = UITopBarBlack.Instance.RightStarFly();
        flight.OnComplete += () => m_starsInFlight--;
        OnStarWon();
    }

    /// <summary>A star took off: the figure who sings along is glad, and then sings on.</summary>
    private void OnStarWon() => Singer?.Show("cheer", then: SingAlong);

    /// <summary>The figure sings while the song plays, and rests when it is over.</summary>
    protected void SingAlong() => Singer?.Show(m_audio.IfAlive()?.IsPlaying == true ? "talk" : "idle", loop: true);

    private Skeleton? Singer => UI.ContainsKey(SingerName) ? Get<Skeleton>(SingerName) : null;

    /// <summary>Starts one play of the song, unless the level has no song to play.</summary>
    protected void StartSong()
    {
        keyWords = [.. ConfigSongLibraryModel.GetWords(m_songModel?.id ?? "")];
        if (m_songModel is not null && m_songWordsList.Count > 0)
            StartRoutine(PlaySong(), nameof(PlaySong));
    }

    /// <summary>Builds one screen's rows under "Vertical": every "vertical" starts a new row.</summary>
    protected void CreateSentence(List<LrcTool.Word> words)
    {
        var row = CreateUIItem(RowTemplate, Vertical);
        foreach (var entry in words)
        {
            if (entry.word == LrcTool.Vertical)
            {
                row = CreateUIItem(RowTemplate, Vertical);
                continue;
            }

            if (CreateUIItem(WordItemTemplate, row) is not { } item)
                continue;

            var word = AddWordItem(item);
            item.Require<Label>().Text = entry.word;
            word.Init(entry.start, entry.end, keyWords);
        }
    }

    /// <summary>Throws, or slides in, the pictures of one screen's key words.</summary>
    protected abstract void ProjectileSprites(List<LrcTool.Word> words);

    protected abstract SongWordItem AddWordItem(Node item);

    /// <summary>
    /// Makes a key word's picture under <paramref name="parent"/>: a root that a press taps, and its image, whose first child
    /// is the effect, hidden and still until the tap. Null when the template is missing.
    /// </summary>
    protected (Node Picture, Node Image)? MakePicture(string keyWord, Node parent)
    {
        if (CreateUI(PictureTemplate, parent) is not { } picture || picture.Children.FirstOrDefault() is not { } image)
            return null;

        var sprite = image.Require<Image>();
        sprite.Sprite = ConfigSongSourceModel.GetSprite(keyWord);
        sprite.SetNativeSize();
        if (CreateUI(EffectTemplate, image) is { } effect)
        {
            effect.SiblingIndex = 0;
            effect.GetInChildren<Skeleton>(includeInactive: true)?.Frozen = true;
            effect.Active = false;
        }

        var item = picture.Add<UISongPictureItem>();
        CanvasEventListener.Get(picture).onPointerDown = _ => item.SongEffectPlay();
        return (picture, image);
    }

    /// <summary>Runs just before a screen is built; <paramref name="index"/> is 0 for a play's first.</summary>
    protected virtual void BeforeScreen(int index)
    {
    }

    /// <summary>The stop button: the level ends with the stars that have landed, and the song stops.</summary>
    protected void ClickStopGame(PointerEvent pointer)
    {
        if (m_isEnding)
            return;

        EndLevel();
    }

    protected override void OnWake() => Sole<SongPictureGame>.Instance = this;

    protected override void OnDestroy()
    {
        StopSong();
        if (Sole<SongPictureGame>.Instance == this)
            Sole<SongPictureGame>.Instance = null;
    }


    private void EndLevel()
    {
        m_isEnding = true;
        StopRoutine(nameof(PlaySong));
        StopSong();
        UITopBarBlack.Instance.SetAllStarFinish();
    }

    private void StopSong()
    {
        m_audio.IfAlive()?.Stop();
        m_audio.IfAlive()?.Node.Destroy();
        m_audio = null;
    }
}
