namespace Rezirov.Game.Games;

/// <summary>A house's windows open one by one and shut again; the child finds the one with the bubble's picture.</summary>
public sealed class UILookWindow : UIBaseLevelGame
{
    private const float SecondsBetweenOpenings = 0.8f;
    private const float ShownSecondsPerWindow = 1.5f;
    private const float AskSecondsPerWindow = 1.8f;

    /// <summary>For each turn, which of the shuffled words it shows. Each holds the turn's own index: the word to find.</summary>
    private readonly int[][] m_gameModels = [[0, 1], [1, 2, 3], [0, 2, 3], [0, 1, 2, 3]];

    public static UILookWindow? Instance => Sole<UILookWindow>.Instance;

    private Node Horizontal2 => Child();
    private Node Horizontal3 => Child();
    private Node Horizontal4 => Child();
    private Node ImageDialog => Child();
    private Node AudioButton => Child();
    private Image ImgDialogContent => Child<Image>();

    public override void Refresh()
    {
        CanvasEventListener.Get(ImgDialogContent).onPointerClick = _ => SayWord();
        CanvasEventListener.Get(AudioButton).onPointerClick = _ => SayWord();
    }

    public override void PlayGame()
    {
        RemoveGuideHand();
        NextTurn();
        if (IsGameEnd)
            return;

        ImageDialog.Active = false;
        Horizontal2.ClearAllChild();
        Horizontal3.ClearAllChild();
        Horizontal4.ClearAllChild();

        int[] words = [.. m_gameModels[m_currentIndex]];
        words.Shuffle();
        for (int i = 0; i < words.Length; i++)
        {
            var window = CreateLookWindow(RowOf(i, words.Length));
            window?.Init(m_randomWordList[words[i]]);
            window?.SetWindowOpen(SecondsBetweenOpenings * (i + 1));
            window?.SetWindowClose(ShownSecondsPerWindow * words.Length);
        }

        After(AskSecondsPerWindow * words.Length, Ask);
    }

    /// <summary>Whether the bubble shows the sprite of that name.</summary>
    public bool CheckMatch(string? sprite) => sprite == ImgDialogContent.Sprite?.Name;

    protected override void OnWake() => Sole<UILookWindow>.Instance = this;

    private static UILookWindowItem? CreateLookWindow(Node parent) => CreateUIItem<UILookWindowItem>(parent);

    /// <summary>Two windows stand side by side. Of more, the last two go downstairs and the others upstairs.</summary>
    private Node RowOf(int window, int count) => count == 2 ? Horizontal2 : window < count - 2 ? Horizontal3 : Horizontal4;

    private void Ask()
    {
        SetDialogContent();
        Node.GetAllInChildren<UILookWindowItem>().ForEach(window => window.SetClick());
        if (Horizontal2.GetAllInChildren<UILookWindowItem>().FindLast(window => window.IsMatch) is { } answer)
            ShowGuideHand(answer.WindowClose, delay: 2 * UILookWindowItem.SwellSeconds);
    }

    private void SetDialogContent()
    {
        ImgDialogContent.Sprite = CurrentWord?.sprite;
        ImageDialog.Active = true;
        SayWord();
    }

    private void SayWord()
    {
        if (HasAllStars || CurrentWord is not { } word)
            return;

        SayPrompt(word.id);
        ImgDialogContent.Node.Pulse(seconds: UILookWindowItem.SwellSeconds);
    }
}
