/*
 * Runs a shooting game with flying words. PlayGame clears the last turn's words, picks a wrong
 * word and starts a wave; CreatItemWord launches a word and makes a press on it fire the cannon.
 * The ball, a UIBulletMove, compares the label it hits with the turn's word and calls
 * ShootingRightWord or ShootingWrongWord. listWords and WordCount both track the words in flight
 * and must be kept in step, since a new wave follows an unhit one when both have run empty.
 */
namespace Rezirov.Game.Games;

/// <summary>
/// Words fly past, two to a wave: the turn's word and another. The child aims the cannon by holding a finger down and fires
/// by pressing on a word. Hitting the turn's word wins its star; hitting the other counts against it.
/// </summary>
public sealed class UIShootingWords : UIBaseLevelGame
{
    private const string WordTemplate = "UIShootingWordsItem";
    private const string BulletTemplate = "UIShootingWordsBulletItem";
    private const float SecondWordSeconds = 1;
    private const int LowestY = -210;
    private const int HighestY = 250;

    private WordCannon? m_cannon;

    public Node? goBullet;
    public bool m_pointDown => Cannon.PointDown;
    public List<Node> listWords = [];
    public Node? goRight;
    public Node? goWrong;
    public string WrongWord = "";
    public string WrongWordId = "";
    public int WordCount;

    public static UIShootingWords? Instance => Sole<UIShootingWords>.Instance;

    private Node WordPos => Child();
    private Image ImgWord => Child<Image>();
    private Node ImgBarrel => Child();
    private Node ImgBulletPos => Child();
    private WordCannon Cannon => m_cannon ??= new WordCannon(this, ImgBarrel, ImgBulletPos);

    public override void PlayGame()
    {
        NextTurn();
        if (IsGameEnd || CurrentWord is not { } word)
            return;

        WordPos.ClearAllChild();
        WordCount = 0;
        listWords.Clear();
        ImgWord.Sprite = word.sprite;
        WrongWord = GetRandomOtherWord(word.word);
        AudioManager.Instance.Play(word.id);
        CreateWords();
    }

    /// <summary>Another word of the level, and its clip in <see cref="WrongWordId"/>.</summary>
    public string GetRandomOtherWord(string currentWord)
    {
        var others = m_randomWordList.FindAll(row => row.word != currentWord);
        // With no other word in the level the current one is returned, and WrongWordId keeps its
        // former value.
        if (others.Count == 0)
            return currentWord;

        var other = others[Dice.Range(0, others.Count)];
        WrongWordId = other.id;
        return other.word;
    }

    /// <summary>A wave: the two words, one a second after the other, in either order.</summary>
    public void CreateWords()
    {
        // A wave starts only with no word counted in flight, which is why PlayGame sets the count
        // to zero before calling this.
        if (WordCount != 0 || HasAllStars)
            return;

        bool otherFirst = Dice.Range(0, 2) == 0;
        if (otherFirst)
            goWrong = CreateWrongWord();
        else
            goRight = CreateRightWord();
        After(SecondWordSeconds, () =>
        {
            if (otherFirst)
                goRight = CreateRightWord();
            else
                goWrong = CreateWrongWord();
        });
    }

    public void CannonFire()
    {
        if (HasAllStars || Cannon.Fire<UIBulletMove>(BulletTemplate) is not { } bullet)
            return;

        goBullet = bullet.Node;
        AudioManager.Instance.PlayUI1("FireSound");
    }

    public void ShootingRightWord()
    {
        // The ball destroys this word before its flight ends, so it is taken off both the list and
        // the count here.
        if (goRight is not null)
            listWords.Remove(goRight);
        WordCount--;
        FlyStar(true)?.OnComplete += PlayGame;
        if (CurrentWord is { } word)
            AudioManager.Instance.Play(word.id);
    }

    /// <summary>
    /// The wrong word is not destroyed and stays counted, so it flies on and another ball can hit
    /// it again.
    /// </summary>
    public void ShootingWrongWord()
    {
        FlyStar(false);
        AudioManager.Instance.Play(WrongWordId);
    }

    protected override void OnWake() => Sole<UIShootingWords>.Instance = this;

    protected override void OnUpdate() => Cannon.Update();

    protected override void OnFixedUpdate() => Cannon.CarDirectionCompute();

    private Node? CreateRightWord()
    {
        var item = CreatItemWord();
        if (item is not null && IsFirstPlay)
            CreateUIItem("GuideHandAnimationItem", item.Children[0]);
        return item;
    }

    private Node? CreateWrongWord()
    {
        var item = CreatItemWord();
        // CreatItemWord has written the turn's word; overwriting the label is what makes this word
        // wrong, as the ball judges by the text.
        item?.GetInChildren<Label>()?.Text = WrongWord;
        return item;
    }

    private Node? CreatItemWord()
    {
        if (HasAllStars || CreateUIItem(WordTemplate, WordPos) is not { } item)
            return null;

        WordCount++;
        WordCannon.RandomWordPosition(item, LowestY, HighestY);
        item.GetInChildren<Label>()?.Text = CurrentWord?.word ?? "";
        listWords.Add(item);
        CanvasEventListener.Get(item.Children[0]).onPointerDown = _ => CannonFire();
        // A word takes 1.5 + 6 = 7.5 seconds from launch to exit. With the second word launched a
        // second later, an unhit wave is over after about 8.5 seconds, and the last word to leave
        // starts another wave for the same turn.
        WordCannon.TweenWordCome(WordCannon.FlightDelaySeconds, item).OnComplete(() =>
        {
            item.Destroy();
            listWords.Remove(item);
            WordCount--;
            if (listWords.Count == 0 && WordCount == 0)
                CreateWords();
        });
        return item;
    }
}
