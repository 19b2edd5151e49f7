namespace Rezirov.Game.Shell;

/// <summary>
/// Sits beside the guide's overlay while the beginner's guide runs, and finds the marker of the step that is due.
/// </summary>
public sealed class BeginnersGuideManager : BaseInstance<BeginnersGuideManager>
{
    /// <summary>Below this step a temporary hint leads to the teaching lesson, from it on to the first regular lesson.</summary>
    private const int FirstLessonFrom = 18;

    /// <summary>The temporary hint that the child tapped last, which the lesson list carries on to a tile.</summary>
    public TempGuide tempGuide;

    /// <summary>The step that follows the last one completed; 0 when there is no current step.</summary>
    public static int GetSavedGuideId() => UIGuideRoot.Instance?.GuidesPro?.nextid ?? 0;

    /// <summary>Whether the child is on the tour and that step is the one due.</summary>
    public static bool IsDue(BeginnersGuideEnum step) => Player.CheckGuideDo() && GetSavedGuideId() == (int)step;

    public static bool CheckGuidPro(UIBeginnersGuide marker) => marker.GuideId == GetSavedGuideId();

    /// <summary>Starts the first marker of the due step on that object or under it, hidden ones included.</summary>
    public static void CheckBeginnersGuide(Node go) =>
        go.SelfAndDescendants(includeInactive: true).Select(node => node.Get<UIBeginnersGuide>())
            .FirstOrDefault(marker => marker is not null && CheckGuidPro(marker))?.Init();

    /// <summary>Remembers where a tapped temporary hint leads.</summary>
    public void NoteTempGuide() =>
        tempGuide = (UIGuideRoot.Instance?.GuidesPro?.id ?? 0) < FirstLessonFrom ? TempGuide.TLesson : TempGuide.FristLesson;
}
