namespace Rezirov.Game.Games;

/// <summary>
/// A sentence names the colour of a thing whose drawing is still blank. The child loads the brush with a colour from the
/// palette and paints the drawing; the right colour brings out the picture.
/// </summary>
public class UIColourFruit : UIBaseLevelGame
{
    private const string SpotItem = "UIColourFruitColor_Common";
    private const string SpotPrefix = "ImageColor_";
    private const string SpotSpritePrefix = "UIColourFruitColor_";

    public static UIColourFruit? Instance => Sole<UIColourFruit>.Instance;

    public Node ColorsArea => Child();
    public Image Fruit => Child<Image>("ImageFruit");
    public Node Brush => Child("ImageBrush");

    /// <summary>The start of the names of the blank drawings.</summary>
    protected virtual string PrefixLineThing => "UIColourFruitLine_";

    public override void Refresh() => CanvasEventListener.Get(Fruit).onPointerClick = _ => PlayCurrentAudio();

    public override void PlayGame()
    {
        NextTurn();
        if (IsGameEnd || CurrentSay is null)
            return;

        if (ColorsArea.Children.Count == 0)
            CreatColorItem();
        SetDrawSprite();
        TweenFruitScale();
    }

    /// <summary>The palette, made once for the level.</summary>
    public void CreatColorItem()
    {
        foreach (var colour in PaletteColours())
        {
            if (CreateUIItem(SpotItem, ColorsArea) is not { } spot)
                continue;

            spot.Name = SpotPrefix + colour;
            spot.Require<Image>().Sprite = GetS(SpotSpritePrefix + colour);
        }
    }

    public virtual void SetDrawSprite()
    {
        if (CurrentSay is { } say)
            Fruit.Sprite = GetS(PrefixLineThing + say.id);
    }

    /// <summary>Speaks the sentence and makes the drawing swell.</summary>
    public Tween TweenFruitScale()
    {
        PlayCurrentAudio();
        return Fruit.Node.Pulse(seconds: 0.5f);
    }

    public virtual void PlayCurrentAudio()
    {
        if (!HasAllStars && CurrentSay is { } say)
            SayPrompt(say.yesSound);
    }

    /// <summary>
    /// One colour for each sentence that has an answer, in a new order: a colour that two sentences name comes twice.
    /// </summary>
    protected virtual IEnumerable<string> PaletteColours() =>
        (Utility.RandomSortList(m_randomSayList.FindAll(say => say.yes.Length > 0)) ?? [])
        .Select(say => ConfigMapWordModel.GetWordModel(say.id)?.word ?? "");

    protected override void OnWake() => Sole<UIColourFruit>.Instance = this;

    protected override void OnStart() => Brush.Add<UIColourFruitBrushCtrl>();
}
