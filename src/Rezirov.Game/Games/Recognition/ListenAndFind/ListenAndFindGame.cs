namespace Rezirov.Game.Games;

/// <summary>A grey scene that comes into colour, one thing at a time, as the child finds what each sentence is about.</summary>
public abstract class ListenAndFindGame : UIBaseLevelGame
{
    private const float AdmireSeconds = 1.2f;
    private const float BrightenSeconds = 0.5f;

    private Node? m_things;

    public static ListenAndFindGame? Instance => Sole<ListenAndFindGame>.Instance;

    protected List<ScenePicture> Pictures => Node.GetAllInChildren<ScenePicture>();

    /// <summary>
    /// The screen that the child opened. Most scenes borrow one of two window classes, so the class does not tell them apart.
    /// </summary>
    protected UIStatusName Scene => (UIStatusName)StartData.gameId;

    /// <summary>The template that holds the things to find, named after the scene.</summary>
    protected virtual string ItemTemplate => $"{Scene}Item";

    /// <summary>The id of the turn's sentence or question.</summary>
    protected abstract string? CurrentId { get; }

    private Node AudioButton => Child();
    private Image ImageBg => Child<Image>();

    public override void Refresh()
    {
        DelayGameEnd = AdmireSeconds;
        CanvasEventListener.Get(AudioButton).onPointerClick = AudioButtonClick;
        m_things = CreateUIItem(ItemTemplate, Node);
        AudioButton.Parent?.BringToFront();
        SetGrey(true);
    }

    public override void PlayGame()
    {
        RemoveGuideHand();
        NextTurn();
        if (IsGameEnd)
            ColourWholeScene();
        else
            PlayTurn();
    }

    /// <summary>Whether that clip is the answer of this turn.</summary>
    public abstract bool CheckMatch(string audioName);

    /// <summary>Judges a tap on a picture that has not been found yet.</summary>
    public void Choose(ScenePicture picture)
    {
        if (HasAllStars || CurrentId is not { } id)
            return;

        if (!CheckMatch(picture.m_soundId))
        {
            FlyStar(id, false);
            return;
        }

        RemoveGuideHand();
        picture.ShowFound();
        FlyStar(id, true)?.OnComplete += PlayGame;
    }

    protected override void OnWake() => Sole<ListenAndFindGame>.Instance = this;

    protected abstract void PlayTurn();

    protected abstract void Replay();

    private void AudioButtonClick(PointerEvent tap)
    {
        if (!HasAllStars)
            Replay();
    }

    private void ColourWholeScene()
    {
        SetGrey(false);
        Pictures.ForEach(picture => picture.ShowInColour());
        ImageBg.TweenAlpha(1, BrightenSeconds);
    }

    private void SetGrey(bool grey)
    {
        ImageBg.Node.GetAllInChildren<Image>().ForEach(image => image.Greyscale = grey);
        m_things?.GetAllInChildren<Image>().ForEach(image => image.Greyscale = grey);
    }
}
