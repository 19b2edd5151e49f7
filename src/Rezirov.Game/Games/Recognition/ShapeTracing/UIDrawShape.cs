namespace Rezirov.Game.Games;

/// <summary>
/// The child traces a shape with a pen, anticlockwise from its top. The finished shape flies into the keyhole of a box,
/// which opens on its prize.
/// </summary>
public sealed class UIDrawShape : UIBaseLevelGame
{
    private const string ItemTemplate = "UIDrawShapeItem";

    public static UIDrawShape? Instance => Sole<UIDrawShape>.Instance;

    public Node BoxOpen => Child("ImageBoxOpen");
    public Image BoxPrize => Child<Image>("ImageBoxPrize");
    public Image LockHole => Child<Image>("ImageLockHole");

    private Node Board => Child("ImageBoard");

    public override void PlayGame()
    {
        NextTurn();
        if (IsGameEnd || CurrentWord is not { } word)
            return;

        BoxOpen.Active = false;
        BoxPrize.Sprite = GetS($"UIDrawShapePrize{word.word}");
        LockHole.Sprite = GetS($"UIDrawShapeLockHole{word.word}");
        Board.ClearAllChild();
        CreateBoardItem(word.word);
    }

    public void CreateBoardItem(string shape)
    {
        if (CreateUIItem(ItemTemplate + shape, Board) is { } item)
        {
            item.Add<UIDrawShapeItem>();
            if (IsFirstPlay)
                ShowGuideHand(item.Child("ImageDrawingDirection"));
        }
    }

    /// <summary>Whether a picture of that name belongs to the turn's shape.</summary>
    public bool CheckMatch(string? sprite) =>
        !HasAllStars && CurrentWord is { } word && sprite?.Contains(word.word, StringComparison.Ordinal) == true;

    /// <summary>The traced shape has reached the box: it opens, and the star flies.</summary>
    public void OpenBox()
    {
        AudioManager.Instance.PlayUI1("unlockEffect");
        BoxOpen.Active = true;
        BoxPrize.Node.TweenScale(1.2f, 0.3f).Loops(2, LoopKind.Yoyo).OnComplete(() => FlyStar(true)?.OnComplete += PlayGame);
    }

    public void StopGuide() => RemoveGuideHand();

    protected override void OnWake() => Sole<UIDrawShape>.Instance = this;
}
