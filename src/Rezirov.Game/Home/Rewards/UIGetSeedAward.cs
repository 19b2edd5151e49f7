namespace Rezirov.Game.Home;

/// <summary>Shows the seeds of a level's first clear, then opens the victory popup. It is not on the popup stack.</summary>
public sealed class UIGetSeedAward : UIBaseInit
{
    private const float PopInSeconds = 0.5f;
    private const float ShowSeconds = 2;

    /// <summary>The grade, which is passed on to the victory popup.</summary>
    public int level;

    private Label SeedCount => Child<Label>();
    private Label SeedCounts => Child<Label>();
    private Node ImageLight1 => Child();
    private Node ImageLight2 => Child();
    private Node TweenScale => Child();

    public void InitSeedCount(int i)
    {
        SeedCount.Text = $"通关奖励树籽{i}个";
        SeedCounts.Text = $"+{i}";
    }

    protected override void OnStart()
    {
        AudioManager.Instance.PlayUI2("GameSettlement");
        TweenScale.LocalScale = Vector2.Zero;
        TweenScale.TweenScale(1, PopInSeconds);
        InitSeedCount(UIVictoryWindow.getSeed);
        LightRays.Turn(ImageLight1, ImageLight2);
        StartRoutine(Close());
    }

    private IEnumerator<Wait> Close()
    {
        yield return Wait.Seconds(ShowSeconds);
        Node.Active = false;
        UIManager.Instance.Open(UIPopupName.UIVictoryWindow, level);
        Node.Destroy();
    }
}
