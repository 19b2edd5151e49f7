namespace Rezirov.Game.Shell;

/// <summary>A guide overlay that is driven by a table of steps.</summary>
public sealed class UIGuide : UIBaseInit
{
    /// <summary>The step that is reached by the end of a level, not by a tap.</summary>
    private const int AfterLevelStep = 6;

    private ConfigGuideModel? m_curGuide;

    public static UIGuide? Instance => Sole<UIGuide>.Instance;

    public bool IsAutoNext() => m_curGuide?.nextId == AfterLevelStep;

    public void MoveNext() => m_curGuide = m_curGuide is null ? null : ConfigGuideModel.GetGuideById(m_curGuide.nextId);

    protected override void OnWake() => Sole<UIGuide>.Instance = this;
}
