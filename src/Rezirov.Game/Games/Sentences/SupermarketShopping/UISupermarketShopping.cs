namespace Rezirov.Game.Games;

/// <summary>
/// The shop of words: each product is a bottle showing a word's picture, and the word to buy is said and shown.
/// </summary>
public sealed class UISupermarketShopping : SupermarketShoppingGame
{
    private const string StrBottleName = "UISupermarketShoppingColorBottle_Common";
    private const float WordPulseScale = 1.2f;
    private const float WordPulseSeconds = 0.5f;

    private Tween? tween;

    protected override string? CurrentAnswer => CurrentWord?.id;

    protected override string? CurrentItemId => CurrentWord?.id;

    protected override IEnumerable<string> LevelAnswers => m_randomWordList.Select(word => word.id);

    protected override string? BoughtSound => CurrentWord?.id;

    private Node ImageCarMain => Child();

    public override void Refresh()
    {
        CanvasEventListener.Get(UIShoppingWord).onPointerDown = _ => MatchWordSound(CurrentWord?.id);
        CanvasEventListener.Get(ImageCarMain).onPointerDown = _ => MatchWordSound(CurrentWord?.id);
        base.Refresh();
    }

    /// <summary>
    /// A bottle is the right one when it shows the word's picture. A word taught before borrows its first picture through the
    /// sprite map, so the picture's name is the borrowed one, not the word's id.
    /// </summary>
    protected override bool IsRightProduct(Node product) =>
        CurrentWord is { } word && product.Get<Image>()?.Sprite?.Name == ConfigMapSpriteModel.GetSpriteName(word.id);

    protected override Node? CreateProduct(string answer, Node parent)
    {
        if (CreateUIItem(StrBottleName, parent) is not { } bottle)
            return null;

        bottle.Require<Image>().Sprite = answer == CurrentWord?.id ? CurrentWord.sprite : LearningItem.GetSprite(answer);
        return bottle;
    }

    protected override void OnTableArrived(Node? rightProduct)
    {
        if (rightProduct is not null)
            TeenGuiderMove(rightProduct, rightProduct);
    }

    protected override void CreatCurrentWord()
    {
        if (CurrentWord is not { } word || HasAllStars)
            return;

        ShowShoppingWord(word.word);
        AudioManager.Instance.PlayUI1(word.id, force: true);
        wordEff();
    }

    private void wordEff() => tween = ShoppingWordText.Node.TweenScale(WordPulseScale, WordPulseSeconds).Loops(2, LoopKind.Yoyo);

    private void MatchWordSound(string? wordId)
    {
        if (wordId is null || HasAllStars)
            return;

        AudioManager.Instance.PlayEffect1(wordId, force: false);
        if (!tween.IsPlaying())
            wordEff();
    }
}
