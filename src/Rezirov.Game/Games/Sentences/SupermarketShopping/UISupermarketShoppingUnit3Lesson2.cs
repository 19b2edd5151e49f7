namespace Rezirov.Game.Games;

/// <summary>
/// The shop of questions: a customer asks, and each product is the answer it stands for, with its own picture. The
/// answer is shown on the board once Pemo is up, and spoken after the question.
/// </summary>
public sealed class UISupermarketShoppingUnit3Lesson2 : SupermarketShoppingGame
{
    public const string ProductPrefix = "UISupermarketShoppingUnit3Lesson2_";

    private const float AnswerAfterSeconds = 2;
    private const float GuideAfterSeconds = 1;

    protected override string? CurrentAnswer => CurrentAsk?.yes;

    protected override string? CurrentItemId => CurrentAsk?.id;

    protected override IEnumerable<string> LevelAnswers => m_randomAskList.Select(ask => ask.yes);

    protected override string? BoughtSound => CurrentAsk?.yesSound;

    protected override bool KillsTweensAtEnd => true;

    private Label TextAsk => Child<Label>();
    private Node ImageAsk => Child();
    private Node goMonster => Child();

    public override void Refresh()
    {
        ImageAsk.Active = false;
        base.Refresh();
    }

    /// <summary>
    /// The product template of an answer. A template's name cannot hold a stop, so the answer's closing one is left out:
    /// "A_cookie." is made from "UISupermarketShoppingUnit3Lesson2_A_cookie".
    /// </summary>
    public static string ProductName(string answer) => ProductPrefix + WithoutStop(answer);

    protected override bool IsRightProduct(Node product) =>
        CurrentAsk is { } ask && product.Name.Replace(ProductPrefix, "") == WithoutStop(ask.yes) + Node.CloneSuffix;

    protected override Node? CreateProduct(string answer, Node parent) => CreateUIItem(ProductName(answer), parent);

    protected override void OnTableArrived(Node? rightProduct)
    {
        if (CurrentAsk is not { } ask)
            return;

        ImageAsk.Active = true;
        StartRoutine(PlayLessonAudio(ask));
        TextAsk.Text = Shown(ask.ask);
        goMonster.Active = true;
        CanvasEventListener.Get(goMonster).onPointerDown = _ => Replay(ask.id);
        CanvasEventListener.Get(UIShoppingWord).onPointerDown = _ => Replay(ask.yesSound);
    }

    protected override void CreatCurrentWord()
    {
        if (CurrentAsk is not { } ask || HasAllStars)
            return;

        string answer = Shown(ask.yes);
        ShowShoppingWord(answer.Length > 0 ? char.ToUpperInvariant(answer[0]) + answer[1..] : "");
    }

    protected override void DeleteCurrentWord()
    {
        TextAsk.Text = "";
        ImageAsk.Active = false;
        base.DeleteCurrentWord();
    }

    private static string Shown(string text) => text.Replace('_', ' ');

    private static string WithoutStop(string answer) => answer.TrimEnd('.', '!', '?');

    private void Replay(string clip)
    {
        if (!HasAllStars)
            AudioManager.Instance.PlayEffect2(clip, force: false);
    }

    /// <summary>The question, then its answer, then on a first play the hand that shows where the answer goes.</summary>
    private IEnumerator<Wait> PlayLessonAudio(ConfigAskLibraryModel ask)
    {
        AudioManager.Instance.PlayAppend1(ask.id);
        yield return Wait.Seconds(AnswerAfterSeconds);
        AudioManager.Instance.PlayAppend1(ask.yesSound);
        yield return Wait.Seconds(GuideAfterSeconds);
        if (Horizontal is null)
            yield break;

        var chosen = Horizontal.GetAllInChildren<UISupermarketShoppingUnit3Lesson2SelectCtrl>().Where(piece => piece.GetBool());
        foreach (var piece in chosen)
        {
            if (piece.Node.Parent is { } slot)
                TeenGuiderMove(piece.Node, slot);
        }
    }
}
