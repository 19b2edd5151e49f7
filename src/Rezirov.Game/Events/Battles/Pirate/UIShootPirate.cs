namespace Rezirov.Game.Events;

/// <summary>
/// The seven-day activity's first battle: the word cannon against a pirate ship, over the day's words. Three words fly past
/// in each wave; the first judged hit on a word decides it, and the battle is won with a star for at least 60 % of them.
/// </summary>
public sealed partial class UIShootPirate : UIWordBattle
{
    /// <summary>Today's status once this battle is won.</summary>
    public const int Won = 1;

    private const string StarTemplate = "ImageStarItem";
    private const string BulletTemplate = "UISevenShootingWordBulletItem";

    public bool isRight;
    public bool isOnly = true;
    public int m_currentIndex = -1;
    public List<ConfigWordLibraryModel> m_words = [];
    public List<UIImageStarItem> ImageStars = [];
    public int RightCount = -1;
    public int RightNum = -1;
    public int errornum;
    public Node? goBullet;
    public List<Node> listWords = [];
    public Node? goRight;
    public Node? goWrong;
    public Node? goWrong2;
    public string WrongWord = "";
    public string WrongWord2 = "";
    public string WrongWordId = "";
    public int WordCount;

    private WordCannon? m_cannon;
    private UITopBarStarFly? m_rightFlight;
    private UITopBarStarFly? m_wrongFlight;

    public static UIShootPirate? Instance => Sole<UIShootPirate>.Instance;

    public ConfigWordLibraryModel? CurrentWord => m_words.ElementAtOrDefault(m_currentIndex);

    /// <summary>Stars needed to win.</summary>
    public int Target => ImageStars.Count;

    /// <summary>Whether every word has been played, after which nothing that flies counts.</summary>
    public bool IsOver => m_currentIndex >= m_words.Count;

    public bool m_pointDown => Cannon.PointDown;

    private Node TweenRightEndP => Child("Right_EndP");
    private DrawBezier TweenRight => Child<DrawBezier>();
    private DrawBezier TweenWrong => Child<DrawBezier>();
    private Node HorizontalLayoutStars => Child();
    private Label TextWords => Child<Label>();
    private Label TextWordsSur => Child<Label>();
    private Label TextWordsTar => Child<Label>();
    private Node WordPos => Child();
    private Image ImgWord => Child<Image>();
    private Node ImgBarrel => Child();
    private Node ImgBulletPos => Child();
    private WordCannon Cannon => m_cannon ??= new WordCannon(this, ImgBarrel, ImgBulletPos);

    protected override Image WordPicture => ImgWord;

    protected override string Backdrop => "UIShootPirateBg.jpg";

    protected override string BackdropImage => "Image";

    protected override string Music => "ShootPirate";

    public override void Refresh(params object?[] data)
    {
        InitWords();
        HideResult();
        PlayGame();
    }

    /// <summary>Today's words in the order given, and a row of empty stars for the target.</summary>
    public void InitWords()
    {
        ImageStars.Clear();
        m_words = WordsOf(ReadToday(today => today.ac1, row => row.pirate));
        for (int i = 0; i < StarTarget(m_words.Count); i++)
        {
            if (CreateUIItem(StarTemplate, HorizontalLayoutStars)?.Add<UIImageStarItem>() is { } star)
                ImageStars.Add(star);
        }
    }

    /// <summary>Counts the turn that has ended, then starts the next word or ends the battle.</summary>
    public void PlayGame()
    {
        if (RightCount >= 0 && isRight)
        {
            if (RightCount < Target)
                ImageStars[RightCount++].SetImageStarAll0();
            RightNum++;
        }

        if (isOnly)
        {
            isOnly = false;
            RightCount++;
            RightNum++;
            ImageStars.ElementAtOrDefault(RightCount)?.SetImageStarHalf0();
        }

        m_currentIndex++;
        SetCounters(TextWords, TextWordsSur, TextWordsTar, RightNum, errornum, Target);
        if (IsOver)
        {
            EndBattle();
            return;
        }

        ShowNumbers(m_currentIndex + 1, m_words.Count);
        if (isRight && RightCount < Target)
            ImageStars[RightCount].SetImageStarHalf0();
        ClearWave();

        var word = CurrentWord!;
        ImgWord.Sprite = word.sprite;
        WrongWord = GetRandomOtherWord(word.word);
        WrongWord2 = GetRandomOtherWord(word.word, WrongWord);
        AudioManager.Instance.Play(word.id);
        isRight = false;
        CreateWords();
    }

    /// <summary>Fires at the word pressed, unless the turn is already won and its star on its way.</summary>
    public void CannonFire()
    {
        if (isRight || IsOver || Cannon.Fire<UIShootPirateBulletMove>(BulletTemplate) is not { } bullet)
            return;

        goBullet = bullet.Node;
        AudioManager.Instance.PlayEffect1("FireSound");
    }

    /// <summary>
    /// The turn's word is hit: its star flies, and the next word comes when it lands. False when the hit is too late to count.
    /// </summary>
    public bool ShootingRightWord()
    {
        if (isRight || IsOver)
            return false;

        isRight = true;
        if (goRight is not null)
            listWords.Remove(goRight);
        WordCount--;
        var slot = ImageStars.ElementAtOrDefault(Math.Min(RightCount, Target - 1));
        m_rightFlight = slot is null ? null : FlyStar(true, slot.Node);
        if (m_rightFlight is null)
            PlayGame();
        else
            m_rightFlight.OnComplete += PlayGame;
        if (CurrentWord is { } word)
            AudioManager.Instance.Play(word.id);
        return true;
    }

    /// <summary>Another word is hit: an error, and on to the next word at once.</summary>
    public void ShootingWrongWord()
    {
        if (isRight || IsOver)
            return;

        isRight = false;
        m_wrongFlight = FlyStar(false, null);
        errornum++;
        PlayGame();
    }

    public override void ClickAgainFail(PointerEvent? pointer)
    {
        HorizontalLayoutStars.ClearAllChild();
        ImageFail.LocalScale = Vector2.Zero;
        isOnly = true;
        m_currentIndex = RightCount = RightNum = -1;
        errornum = 0;
        Refresh();
    }

    protected override void OnWake() => Sole<UIShootPirate>.Instance = this;

    protected override void OnUpdate() => Cannon.Update();

    protected override void OnFixedUpdate() => Cannon.CarDirectionCompute();

    protected override void OnDestroy()
    {
        // A star that lands after the screen has gone must not start a turn on it.
        m_rightFlight?.ClearOnComplete();
        base.OnDestroy();
    }

    private void EndBattle()
    {
        // The last error's star would still be sinking in front of the result.
        m_wrongFlight?.ClearOnComplete();
        ClearWave();
        if (RightCount < Target)
            ShowFailPanel();
        else if (status == 0)
            ReportPass(Won);
    }
}
