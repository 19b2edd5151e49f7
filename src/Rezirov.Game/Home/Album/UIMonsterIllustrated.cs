namespace Rezirov.Game.Home;

/// <summary>The monster album: a row of cards, and above it the page of the monster whose card is in the middle.</summary>
public sealed partial class UIMonsterIllustrated : UIBaseInit
{
    public const int NoMonster = -1;

    private const int CardCount = 9;
    private const string Idle = "idle";

    // The list runs past both of its ends, so that the first and the last card can reach the middle.
    private const float FirstCardPosition = -0.36548102f;
    private const float LastCardPosition = 1.3750037f;
    private const float ArrowStep = 2f / CardCount;

    /// <summary>A position that was set to a limit reads back a little off it.</summary>
    private const float LimitTolerance = 0.001f;

    private Skeleton? m_monsterSG;

    public static UIMonsterIllustrated? Instance => Sole<UIMonsterIllustrated>.Instance;

    public int CurrentShowMonsterID { get; private set; } = NoMonster;

    /// <summary>The monster ids in album order.</summary>
    public IReadOnlyList<int> MonsterList { get; private set; } = [];

    public IReadOnlyList<Monster> UserMS { get; private set; } = [];

    private RecyclingList ScrollView => Child<RecyclingList>("Scroll View");
    private Node LeftPos => Child();
    private Node RightPos => Child();
    private Image ImageMonsterHide => Child<Image>();
    private Node Monster => Child();
    private Node ImageLeft => Child();
    private Node ImageLStop => Child();
    private Node ImageRight => Child();
    private Node ImageRStop => Child();

    /// <summary>The monsters of teaching lessons first, then the others in the order of their lessons.</summary>
    public static List<int> InitMonsterArry() =>
    [
        .. ConfigManager.Rows<ConfigLessonMonsterModel>()
            .OrderBy(row => !row.lessonIds.Contains('T'))
            .ThenBy(row => row.lessonIds, StringComparer.Ordinal)
            .Select(row => row.id),
    ];

    public bool IsInMiddle(Node card) => card.Position.X >= LeftPos.Position.X && card.Position.X < RightPos.Position.X;

    /// <summary>The card in the middle calls this every frame.</summary>
    public void SetCrentMonsterTaskInfo(int monsterIndex, UIMonsterIllustratedItem card)
    {
        if (monsterIndex == NoMonster || monsterIndex == CurrentShowMonsterID)
            return;

        CurrentShowMonsterID = monsterIndex;
        Monster.Active = card.IsComplete;
        ImageMonsterHide.Node.Active = !card.IsComplete;
        if (card.IsComplete)
            ShowMonster(monsterIndex);
        else
            ImageMonsterHide.Sprite = GetS($"MonsterHide{monsterIndex}");
        SetTaskAndIntroduce(monsterIndex);
    }

    /// <summary>Moves the cards to the left, which brings the next one to the middle.</summary>
    public void MoveToLeft() => ScrollClamp(ArrowStep);

    public void MoveToRight() => ScrollClamp(-ArrowStep);

    public void ScrollClamp(float add)
    {
        float position = Math.Clamp(ScrollView.HorizontalPosition + add, FirstCardPosition, LastCardPosition);
        ScrollView.HorizontalPosition = position;
        ImageLStop.Active = position > LastCardPosition - LimitTolerance;
        ImageRStop.Active = position < FirstCardPosition + LimitTolerance;
        ImageLeft.Active = !ImageLStop.Active;
        ImageRight.Active = !ImageRStop.Active;
    }

    protected override void OnWake()
    {
        Sole<UIMonsterIllustrated>.Instance = this;
        MonsterList = InitMonsterArry();
        UserMS = Player.Instance.Monster;
    }

    protected override void OnStart()
    {
        CanvasEventListener.Get(Child("ImgClose")).onPointerClick = pointer =>
            UIManager.Instance.Close(UIPopupName.UIMonsterIllustrated, pointer);
        CanvasEventListener.Get(ImageLeft).onPointerClick = _ => MoveToLeft();
        CanvasEventListener.Get(ImageRight).onPointerClick = _ => MoveToRight();
        ScrollView.TotalCount = CardCount;
        ScrollView.HorizontalPosition = FirstCardPosition;
        ScrollView.ValueChanged += _ => ScrollClamp(0);
    }

    private static void Close() => UIManager.Instance.Close(UIPopupName.UIMonsterIllustrated);

    private static void PlayAnimationSound(string cue) => AudioManager.Instance.PlayUI2(cue);

    private void ShowMonster(int id)
    {
        m_monsterSG = CreateMonster(id, Monster)?.Get<Skeleton>();
        if (m_monsterSG is not { } monster)
            return;

        monster.Frozen = false;
        monster.Cued += PlayAnimationSound;
        monster.Show(Idle, loop: true);
        CanvasEventListener.Get(monster).onPointerClick =
            _ => monster.Show(ConfigLessonMonsterModel.GetRandomAnimation(id), then: RandomAnimationEnd);
    }

    private void RandomAnimationEnd() => m_monsterSG?.Show(Idle, loop: true);
}
