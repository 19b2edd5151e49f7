namespace Rezirov.Game.Games;

/// <summary>A sentence names a habit, and the child drags the thing for it onto the boy, who comes out clean and tidy.</summary>
public sealed class UIGoodHabits : UIBaseLevelGame
{
    private const string HairHabit = "brush my hair";
    private const string CombedSprite = "Burshmyhair";

    /// <summary>As good as unseen.</summary>
    private const float Faint = 0.01f;

    /// <summary>The habits that show as a picture over the boy: mud that comes off, or foam that comes on.</summary>
    private static readonly HabitPicture[] s_pictures =
    [
        new("wash my face", "Image_washface", AlphaBefore: 1, AlphaAfter: Faint),
        new("wash my hands", "Image_washhands", AlphaBefore: Faint, AlphaAfter: 1),
        new("brush my teeth", "Image_brushteeth", AlphaBefore: Faint, AlphaAfter: 1),
    ];

    public static UIGoodHabits? Instance => Sole<UIGoodHabits>.Instance;

    /// <summary>The habit that is asked for; null while a won turn's star flies, and after the last one.</summary>
    public string? OpenHabit { get; private set; }

    private Image ImageBoy => Child<Image>();
    private Label TextTips => Child<Label>();

    public override void Refresh() => CanvasEventListener.Get(Child("AudioButton")).onPointerClick = AudioButtonClick;

    public override void PlayGame()
    {
        RemoveGuideHand();
        NextTurn();
        if (IsGameEnd || CurrentSay is not { } say)
            return;

        TextTips.Text = say.yes.Replace('_', ' ');
        OpenHabit = CurrentSayMapWord?.word;
        SetBoxcolliderStateByCurrentWord(OpenHabit);
        SayPrompt(say.yesSound);
        TextTips.Node.Pulse();
        if (TargetOf(OpenHabit) is { } target)
            ShowMovingGuideHand(Child($"Image_{OpenHabit}"), target);
    }

    /// <summary>Where the piece of a habit belongs.</summary>
    public Node? TargetOf(string? habit) =>
        habit == HairHabit
            ? ImageBoy.Node
            : Array.Find(s_pictures, row => row.Habit == habit) is { } row
            ? Child(row.Child)
            : null;

    /// <summary>The right piece has landed on the object of that name, which need not be one of the boy's.</summary>
    public void CheckWordMatch(string name)
    {
        if (OpenHabit is null || CurrentSay is not { } say)
            return;

        RemoveGuideHand();
        if (name == ImageBoy.Name)
            ImageBoy.Sprite = GetS(CombedSprite);
        else if (Array.Find(s_pictures, row => row.Child == name) is { } picture)
            Child<Image>(name).Alpha = picture.AlphaAfter;
        else
            return;

        OpenHabit = null;
        FlyStar(say.id, true)?.OnComplete += PlayGame;
    }

    protected override void OnWake() => Sole<UIGoodHabits>.Instance = this;

    private void AudioButtonClick(PointerEvent pointer)
    {
        if (HasAllStars)
            return;

        ReplayPrompt(CurrentSay?.id);
        if (!TextTips.Node.IsPulsing())
            TextTips.Node.Pulse();
    }

    private void SetBoxcolliderStateByCurrentWord(string? habit)
    {
        if (TargetOf(habit) is null)
            return;

        ImageBoy.Node.Require<Collider>().Enabled = habit == HairHabit;
        if (habit == HairHabit)
        {
            foreach (var child in ImageBoy.Node.Children)
                child.Active = false;
            return;
        }

        foreach (var row in s_pictures)
        {
            var picture = Child<Image>(row.Child);
            (picture.Node.Active, picture.Alpha) = (row.Habit == habit, row.AlphaBefore);
        }
    }

    private sealed record HabitPicture(string Habit, string Child, float AlphaBefore, float AlphaAfter);
}
