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
    private const float FlightDelaySeconds = 1.5f;
    private const float FlightSeconds = 6;
    private const float EntryX = 100;
    private const float ExitMargin = 700;
    private const int LowestY = -210;
    private const int HighestY = 250;
    private const float RestingDrag = 5;

    public Node? goBullet;
    public bool m_pointDown;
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
    private Body RbBarrel => Child<Body>("ImgBarrel");
    private Node ImgBulletPos => Child();
    private Node Muzzle => ImgBarrel.Child("Muzzle");
    private Vector2 Finger => Stage.Camera.ScreenToWorld(Stage.Input.PointerPosition);

    public override void PlayGame()
    {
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
        if (others.Count == 0)
            return currentWord;

        var other = others[Dice.Range(0, others.Count)];
        WrongWordId = other.id;
        return other.word;
    }

    /// <summary>A wave: the two words, one a second after the other, in either order.</summary>
    public void CreateWords()
    {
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
        if (HasAllStars || CreateUIItem(BulletTemplate, ImgBulletPos) is not { } bullet)
            return;

        goBullet = bullet;
        AudioManager.Instance.PlayUI1("FireSound");
        bullet.Position = Muzzle.Position;
        // From the muzzle, where the ball sets off, so that it flies to the very point pressed.
        var aim = Finger - Muzzle.Position;
        bullet.Add<UIBulletMove>().direction = aim.LengthSquared() > 0 ? Vector2.Normalize(aim) : Vector2.UnitY;
    }

    public void ShootingRightWord()
    {
        if (goRight is not null)
            listWords.Remove(goRight);
        WordCount--;
        FlyStar(true)?.OnComplete += PlayGame;
        if (CurrentWord is { } word)
            AudioManager.Instance.Play(word.id);
    }

    public void ShootingWrongWord()
    {
        FlyStar(false);
        AudioManager.Instance.Play(WrongWordId);
    }

    protected override void OnWake() => Sole<UIShootingWords>.Instance = this;

    protected override void OnUpdate()
    {
        if (m_pointDown == Stage.Input.IsPointerHeld)
            return;

        m_pointDown = !m_pointDown;
        RbBarrel.Drag = m_pointDown ? 0 : RestingDrag;
    }

    protected override void OnFixedUpdate()
    {
        if (m_pointDown)
            CarDirectionCompute();
    }

    /// <summary>Turns the barrel towards the finger.</summary>
    private void CarDirectionCompute()
    {
        var way = Finger - ImgBarrel.Position;
        if (way.LengthSquared() > 0)
            ImgBarrel.Rotation = float.RadiansToDegrees(MathF.Atan2(-way.X, way.Y));
    }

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
        item?.GetInChildren<Label>()?.Text = WrongWord;
        return item;
    }

    private Node? CreatItemWord()
    {
        if (HasAllStars || CreateUIItem(WordTemplate, WordPos) is not { } item)
            return null;

        WordCount++;
        RandomWordPosition(item);
        item.GetInChildren<Label>()?.Text = CurrentWord?.word ?? "";
        listWords.Add(item);
        CanvasEventListener.Get(item.Children[0]).onPointerDown = _ => CannonFire();
        TweenWordCome(FlightDelaySeconds, item).OnComplete(() =>
        {
            item.Destroy();
            listWords.Remove(item);
            WordCount--;
            if (listWords.Count == 0 && WordCount == 0)
                CreateWords();
        });
        return item;
    }

    private static Node RandomWordPosition(Node item)
    {
        item.AnchoredPosition = item.AnchoredPosition with { Y = Dice.Range(LowestY, HighestY) };
        return item;
    }

    private static Tween TweenWordCome(float delay, Node item)
    {
        item.AnchoredPosition = item.AnchoredPosition with { X = EntryX };
        return item.TweenAnchoredX(-ExitMargin - Screen.Width, FlightSeconds).Delay(delay).Ease(Ease.Linear);
    }
}
