namespace Rezirov.Game.Shell;

/// <summary>A level's tile on the map, and the way into its game. It lives for one layout of its lesson.</summary>
public sealed class UIMainLevelItem : UIBaseInitItem
{
    private const int LongestStillName = 4;

    /// <summary>Room beside either end of a swinging name when the swing turns.</summary>
    private const float NameMargin = 6;
    private const float NameSwingSeconds = 5;

    private const float ShortShakeSeconds = 1;

    /// <summary>Long enough for the earned stars to fly and the halo to arrive.</summary>
    private const float LongShakeSeconds = 3;

    private const float ShakeStrength = 10;
    private const int ShakeVibrato = 100;

    private const float FirstStarDelay = 1;
    private const float StarInterval = 0.1f;
    private const float FlightSeconds = 0.5f;

    private static readonly RunLocal<UIMainLevelItem?> s_currentSelectLevel = new();

    /// <summary>
    /// The tile tapped last, while it lives. It outlasts the next layout by a frame, which is how the map learns what was played.
    /// </summary>
    public static UIMainLevelItem? CurrentSelectLevel => s_currentSelectLevel.Value.IfAlive();

    public ConfigLessonLevelModel Model { get; private set; } = new();

    public LevelState State { get; private set; }

    private static UIMainLevelsMap Map =>
        UIMainLevelsMap.Instance ?? throw new InvalidOperationException("A level tile needs the level map.");

    private Node Open => Child("ImageOpen");
    private Node Lock => Child("ImageLock");
    private Label GameName => Child<Label>();
    private IEnumerable<Node> Stars => Child("Star").Children.Take(Model.star);

    /// <summary><paramref name="levelIndex"/> counts from 1. A level without a game is not shown.</summary>
    public void Init(ConfigLessonLevelModel level, int levelIndex, bool isNextFlyStar)
    {
        Model = level;
        if (level.gameId == 0 || ConfigGameLibraryModel.GetModel(level.gameId) is not { } game)
        {
            Node.Active = false;
            return;
        }

        ShowName(game.gameName);
        Child<Label>("GameNumber").Text = level.IsTeachLesson ? $"T{levelIndex}" : $"{levelIndex}";
        foreach (var spare in Child("Star").Children.Skip(level.star))
            spare.Active = false;
        if (Map.GetS($"GameIcon{level.gameId}") is { } icon)
            Open.Children[0].Require<Image>().Sprite = Lock.Children[0].Require<Image>().Sprite = icon;

        CanvasEventListener.Get(this).onPointerClick = _ => OnClick(game);
        InitState(isNextFlyStar);
    }

    public void SetLevelState(bool isLockShown, bool isOpenShown) => (Lock.Active, Open.Active) = (isLockShown, isOpenShown);

    /// <summary>Shows or hides the pin that marks the current level.</summary>
    public void CurrentLevelSelect(bool isSetActive) => Child("GameTip").Active = isSetActive;

    /// <summary>Lights the level's stars and sends them to the top bar, one after another.</summary>
    public void FlyStars()
    {
        foreach (var (i, star) in Stars.Index())
        {
            star.Require<Image>().Sprite = Map.GetS("UITopbarStar");
            After(FirstStarDelay + (StarInterval * i), () => FlyToTopBar(star));
        }
    }

    private static void FlyToTopBar(Node star)
    {
        if (CreateFX("CFX_FlyStar_Level", null) is not { } effect)
            return;

        effect.Position = star.Position;
        effect.TweenPosition(UITopBar.Instance.StarPos, FlightSeconds).SpareFromKillAll().OnComplete(effect.Destroy);
    }

    /// <summary>
    /// A long name swings from side to side in its window on the plate, as far as it overflows it, so that each end comes
    /// into view whole; a name that fits stays still, since a swing would cut off its first or last character.
    /// </summary>
    private void ShowName(string name)
    {
        GameName.Text = name;
        float overflow = (GameName.PreferredSize.X - NameWindowWidth) / 2;
        if (name.Length <= LongestStillName || overflow <= 0)
            return;

        float swing = overflow + NameMargin;
        GameName.Node.LocalPosition = new Vector2(swing, 0);
        GameName.Node.TweenLocalX(-swing, NameSwingSeconds).Loops(Tween.Forever, LoopKind.Yoyo);
    }

    /// <summary>The width of the mask that the name shows through.</summary>
    private float NameWindowWidth => GameName.Node.Parent?.Size.X ?? GameName.Node.Size.X;

    private void InitState(bool isNextFlyStar)
    {
        State = Player.Instance.GetLevelState(Model.id);
        SetLevelState(State != LevelState.Finish, State == LevelState.Finish);
        if (State != LevelState.Open)
            return;

        bool waitsForStars = isNextFlyStar && Model.id.Split('_').ElementAtOrDefault(3) != "1";
        Child("ImageLockStitch")
            .TweenShake(waitsForStars ? LongShakeSeconds : ShortShakeSeconds, ShakeStrength, ShakeVibrato)
            .OnComplete(DropLock);
        if (!waitsForStars && CurrentSelectLevel is null)
            After(ShortShakeSeconds, () => Map.SetSelectState(Node));
    }

    private void DropLock()
    {
        SetLevelState(isLockShown: false, isOpenShown: true);
        CurrentLevelSelect(true);
        foreach (var star in Stars)
            star.Require<Image>().Sprite = Map.GetS("UILeveStarGray");
    }

    private void OnClick(ConfigGameLibraryModel game)
    {
        // While a level starts, the tile to remember is that level's.
        if (Map.IsGameing)
            return;

        s_currentSelectLevel.Value = this;
        if (State == LevelState.Lock)
            return;

        if (Player.Instance.Power <= 0)
        {
            UITopBar.Instance.OnClickPowerButton(null);
            return;
        }

        Map.BeginLevelStart();
        var ahead = new GameAhead((UIStatusName)Model.gameId);
        After(Wait.Until(() => ahead.IsRead), ahead.DecodePictures);
        var star = CreateFX("CFX_FlyStar_Power", null) ?? new Node();
        star.Position = UITopBar.Instance.PowerPos;
        star.TweenPath(UITopBar.Instance.PowerPath(Node.Position), FlightSeconds).SpareFromKillAll().OnComplete(() =>
        {
            star.Destroy();
            ahead.Dispose();
            LessonLevelStart.Open(Model, game);
            UIManager.Instance.Close(UIPopupName.UIMainLevelsMap);
        });
    }
}
