namespace Rezirov.Game.Games;

/// <summary>
/// A board shows and speaks a word, and the child drags its picture from the shelf into the doctor's machine. The kitchen
/// and the animal wash are the same game in other places.
/// </summary>
public sealed class UILaboratory : UIBaseLevelGame
{
    private const string Want = "yao";
    private const string Examine = "buyao";
    private const string Repair = "xiuli";
    private const float WordPulseScale = 1.3f;
    private const float GuideDelay = 1;

    private bool m_hasShownGuide;

    public static UILaboratory? Instance => Sole<UILaboratory>.Instance;

    /// <summary>True from a drop into the machine until the doctor has finished with that picture.</summary>
    public bool IsDoctorBusy { get; private set; }

    public Node Trigger => Child();

    private Node Shapes => Child();
    private Node Hint => Child("ImageHint");
    private Label Word => Child<Label>("TextWord");
    private Skeleton WordBoard => Child<Skeleton>("ImageWord");
    private Skeleton Doctor => Child<Skeleton>("ImageDoctor");

    // The thing in the machine, while it is worked on and when it is done. Only some places show these.
    private Image? ImageShadow => Node.Find(nameof(ImageShadow))?.Get<Image>();
    private Image? ImageWashOver => Node.Find(nameof(ImageWashOver))?.Get<Image>();

    public override void Refresh()
    {
        foreach (var (picture, word) in Shapes.GetAllInChildren<Image>().Zip(Utility.RandomSortList(m_randomWordList) ?? []))
            (picture.Sprite, picture.Node.Name) = (word.sprite, word.id);

        CanvasEventListener.Get(Word).onPointerDown = _ =>
        {
            if (CurrentWord is { } word && !HasAllStars)
                AudioManager.Instance.Play(word.id);
        };
    }

    public override void PlayGame()
    {
        RemoveGuideHand();
        NextTurn();
        if (IsGameEnd || CurrentWord is not { } word)
        {
            Node.KillTweensWithin();
            return;
        }

        Hint.Active = Word.Node.Active = false;
        Word.Text = word.word;
        ImageShadow?.Node.Active = false;
        ImageWashOver?.Node.Active = false;
        WordBoard.Show("open", then: () => WordBoardComplete(word));
    }

    /// <summary>While the child holds a picture, the machine lights up and the doctor asks for it.</summary>
    public void SetPictureHeld(bool isHeld)
    {
        Hint.Active = isHeld;
        if (!IsDoctorBusy)
            Doctor.Show(isHeld ? Want : "idle", loop: true);
    }

    /// <summary>Judges a picture that has landed in the machine.</summary>
    public void CheckMatch(UILaboratorySelectCtrl picture)
    {
        if (IsDoctorBusy || HasAllStars || CurrentWord is not { } word)
        {
            picture.WrongTween();
            return;
        }

        SetDoctorBusy(true);
        if (picture.Name != word.id)
        {
            Doctor.Show(Examine, then: () => MatchWrong(picture));
            return;
        }

        RemoveGuideHand();
        TweenWordRight(word);
        After(Wait.Until(() => !Word.Node.IsPulsing()), () => Doctor.Show(Examine, then: () => MatchRight(picture, word)));
    }

    protected override void OnWake() => Sole<UILaboratory>.Instance = this;

    private void WordBoardComplete(ConfigWordLibraryModel word)
    {
        TweenWordRight(word);
        Word.Color = Color.White;
        Word.Node.Active = true;
        After(GuideDelay, () => ShowGuideOnce(word));
        if (!IsDoctorBusy)
            Doctor.Show(Want, then: () => Doctor.Show("idle", loop: true));
    }

    private void TweenWordRight(ConfigWordLibraryModel word)
    {
        AudioManager.Instance.PlayUI1(word.id);
        Word.Color = Color.Green;
        Word.Node.Pulse(WordPulseScale);
    }

    private void ShowGuideOnce(ConfigWordLibraryModel word)
    {
        if (m_hasShownGuide || IsDoctorBusy || Shapes.Find(word.id) is not { } picture)
            return;

        m_hasShownGuide = true;
        ShowMovingGuideHand(picture, Trigger);
    }

    private void MatchRight(UILaboratorySelectCtrl picture, ConfigWordLibraryModel word)
    {
        picture.Node.Active = false;
        ShowStage(ImageShadow, word);
        Doctor.Show(Repair, then: () => RepairFinish(word));
    }

    private void RepairFinish(ConfigWordLibraryModel word)
    {
        SetDoctorBusy(false);
        ImageShadow?.Node.Active = false;
        ShowStage(ImageWashOver, word);
        FlyStar(word.id, true)?.OnComplete += PlayGame;
    }

    private void MatchWrong(UILaboratorySelectCtrl picture)
    {
        SetDoctorBusy(false);
        picture.WrongTween();
        FlyStar(false);
    }

    private void ShowStage(Image? stage, ConfigWordLibraryModel word)
    {
        if (stage is null)
            return;

        stage.Sprite = GetS($"UICommonLessonshadow{word.word}");
        stage.SetNativeSize();
        stage.Node.Active = true;
    }

    /// <summary>The pictures are locked meanwhile: a press would replace the animation whose end the turn waits for.</summary>
    private void SetDoctorBusy(bool isBusy)
    {
        IsDoctorBusy = isBusy;
        foreach (var picture in Shapes.GetAllInChildren<Image>())
            picture.TakesInput = !isBusy;
        if (!isBusy)
            Doctor.Show("idle", loop: true);
    }
}
