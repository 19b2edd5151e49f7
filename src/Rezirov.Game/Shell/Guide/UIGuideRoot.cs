namespace Rezirov.Game.Shell;

/// <summary>The overlay of the beginner's guide.</summary>
public sealed class UIGuideRoot : UIBaseInit
{
    public static UIGuideRoot? Instance => Sole<UIGuideRoot>.Instance;

    /// <summary>The current step. Its id is -1 once the guide is complete.</summary>
    public ConfigBeginnersGuideModel? GuidesPro { get; set; }

    protected override void OnWake() => Sole<UIGuideRoot>.Instance = this;
}
