namespace Rezirov.Game.Games;

/// <summary>One window of <see cref="UILookWindow"/>, with a word's picture behind its shutters.</summary>
public sealed class UILookWindowItem : UIBaseInitItem
{
    public const float SwellSeconds = 0.4f;

    private const float WrongStarDelay = 1;
    private const float AnswerOpenSeconds = 2;

    /// <summary>A tap on one of the windows is being answered, and all of them ignore further taps.</summary>
    private static readonly RunLocal<bool> s_selected = new();

    private ConfigWordLibraryModel? m_model;

    /// <summary>Whether the picture behind this window is the one in the bubble.</summary>
    public bool IsMatch => UILookWindow.Instance?.CheckMatch(ImageContent.Sprite?.Name) == true;

    public Node WindowClose => Child();

    private Node WindowOpen => Child();
    private Image ImageContent => Child<Image>();
    private Label TextWord => Child<Label>();

    public void Init(ConfigWordLibraryModel model)
    {
        s_selected.Value = false;
        m_model = model;
        ImageContent.Sprite = model.sprite;
        TextWord.Text = model.word;
        SetOpen(false);
    }

    public void SetWindowOpen(float delay) => After(delay, Open);

    public void SetWindowClose(float delay) => After(delay, Close);

    public void SetClick() => CanvasEventListener.Get(this).onPointerClick = _ => Answer();

    private void Answer()
    {
        if (s_selected.Value || UILookWindow.Instance is not { HasAllStars: false } game)
            return;

        s_selected.Value = true;
        Open();
        ImageContent.Node.Pulse(seconds: SwellSeconds);
        if (IsMatch)
            game.FlyStar(true)?.OnComplete += game.PlayGame;
        else
            After(WrongStarDelay, () => game.FlyStar(false));

        After(AnswerOpenSeconds, () =>
        {
            Close();
            s_selected.Value = false;
        });
    }

    private void Open()
    {
        SetOpen(true);
        m_model?.PlaySound();
    }

    private void Close()
    {
        SetOpen(false);
        AudioManager.Instance.PlayUI1("CloseWind");
    }

    private void SetOpen(bool open) => (WindowOpen.Active, TextWord.Node.Active, WindowClose.Active) = (open, open, !open);
}
