namespace Rezirov.Game.Shell;

// The beginner's guide on the list: the teaching tile and the first regular lesson carry its markers.
public sealed partial class UIMainInterface
{
    private const int NoStep = -1;
    private const int BackToLessonsStep = 22;

    /// <summary>The last teaching lesson's tile, where a temporary hint from the menu leads.</summary>
    [NotInTemplate]
    public Node? GuideTLesson { get; private set; }

    /// <summary>The first regular lesson's tile, where the guide's tour ends.</summary>
    [NotInTemplate]
    public Node? GuideFristLesson { get; private set; }

    /// <summary>Carries a tapped hint on to its tile, or else shows the due step if it is on the list.</summary>
    public void MainInterfaceGuideCheck()
    {
        if (!Player.CheckGuideDo() || BeginnersGuideManager.InstanceOrNull is not { } guide)
            return;

        var hint = guide.tempGuide switch
        {
            TempGuide.FristLesson => GuideFristLesson,
            TempGuide.TLesson => GuideTLesson,
            _ => null,
        };
        if (UIGuideRoot.Instance?.GuidesPro is { id: not NoStep and not BackToLessonsStep } && !MainMapState && hint is not null)
        {
            guide.tempGuide = TempGuide.None;
            UIBeginnersGuide.Instance?.UITempGuide(hint);
            return;
        }

        BeginnersGuideManager.CheckBeginnersGuide(Node);
    }
}
