namespace Rezirov.Game.Shell;

/// <summary>
/// What the word book's cells share: a picture that is their button, a speaker, and the way to the lesson that teaches an
/// entry not yet learned. Lists reuse their cells, so each binding builds all of it again, and leaving undoes a play.
/// </summary>
public abstract class WordBookCell : UIBaseInitItem, IScrollCell
{
    public const string NotLearned = "UIWordListDont";
    public const string Learned = "UIWordListDo";
    public const string Playing = "UIWordListDoing";

    /// <summary>Stands for the picture of an entry whose lesson has not been downloaded yet.</summary>
    public const string Mystery = "UIWordListMystery";

    private const string SpeakerAnimation = "animation";
    private const int LessonIdLength = 5;

    private bool m_isPlaying;

    /// <summary>The entry shown; -1 before the first.</summary>
    public int indexnum { get; private set; } = -1;

    /// <summary>The id of the word or sentence shown.</summary>
    public string EntryId { get; private set; } = "";

    /// <summary>The lesson that teaches the entry.</summary>
    public string LessID { get; private set; } = "";

    protected static UIWordList Book =>
        UIWordList.Instance ?? throw new InvalidOperationException("A word book cell needs the word book.");

    private Image ImageWord => Child<Image>();
    private Image WordPicture => Child<Image>();
    private Node ImagePlay => Child();
    private Skeleton SkePlay => Child<Skeleton>();

    public void ScrollCellIndex(int id)
    {
        indexnum = id;
        Bind(id);
    }

    /// <summary>Shows the entry at that index of the book's list.</summary>
    protected abstract void Bind(int index);

    /// <summary>Plays the entry; <see cref="EndPlay"/> gives the lock back.</summary>
    protected abstract void Play();

    /// <summary>Whether a tap on the learned entry has anything to play.</summary>
    protected virtual bool CanPlay => true;

    /// <summary>The lesson of a word or sentence id: its first five characters.</summary>
    protected static string LessonOf(string id) => id.Length > LessonIdLength ? id[..LessonIdLength] : id;

    /// <summary>Sets picture, tap and speaker for an entry of that id.</summary>
    protected void ShowEntry(string id, bool isLearned)
    {
        EndPlay();
        EntryId = id;
        LessID = LessonOf(id);
        ImageWord.Sprite = Book.GetS(isLearned ? Learned : NotLearned);
        // The entry's own picture, so that a child who cannot read knows it; grey until she has learned it.
        WordPicture.Sprite = LearningItem.GetSprite(id) ?? Book.GetS(Mystery);
        WordPicture.Greyscale = !isLearned;
        CanvasEventListener.Get(ImageWord).onPointerClick = isLearned ? ClickImageWord : ClickImageDontStudyWord;
        ImagePlay.Active = isLearned;
        SkePlay.Node.Active = false;
    }

    /// <summary>
    /// Switches the speaker on; one round of it rests by itself, a loop until <see cref="PlayState"/> is false.
    /// </summary>
    protected void PlayState(bool b, bool loop = true)
    {
        ImagePlay.Active = !b;
        SkePlay.Node.Active = b;
        SkePlay.ClearTracks();
        SkePlay.SetToSetUpPose();
        if (b)
            SkePlay.Show(SpeakerAnimation, loop, loop ? null : () => PlayState(false));
    }

    protected void EndPlay()
    {
        if (!m_isPlaying)
            return;

        m_isPlaying = false;
        StopAllRoutines();
        PlayState(false);
        ImageWord.Sprite = UIWordList.Instance?.GetS(Learned);
        UIWordList.Instance?.playState = true;
    }

    protected override void OnDisable() => EndPlay();

    private void ClickImageWord(PointerEvent pointer)
    {
        if (!Book.playState || !CanPlay)
            return;

        Book.playState = false;
        m_isPlaying = true;
        ImageWord.Sprite = Book.GetS(Playing);
        Play();
    }

    private void ClickImageDontStudyWord(PointerEvent pointer)
    {
        if (!Book.playState)
            return;

        UIManager.Instance.Close(UIPopupName.UIWordList);
        var lesson = ConfigLessonModel.GetLessonIDByLevelId(LessID);
        UIManager.Instance.Open(UIStatusName.UIMainInterface);
        if (lesson is null)
            return;

        UIMainLessonItem.CurrentSelectModel = lesson;
        UIMainInterface.Instance?.SetGotoSelectLesson(lesson);
    }
}
