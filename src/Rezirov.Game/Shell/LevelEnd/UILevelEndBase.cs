namespace Rezirov.Game.Shell;

/// <summary>What the popups at a level's end share: a finish button that says how well it went, and a share button.</summary>
public abstract class UILevelEndBase : UIBaseInit
{
    private const float GrowDelay = 0.2f;
    private const float GrowSeconds = 1;

    /// <summary>The captions of grades 1 to 3.</summary>
    private static readonly IReadOnlyList<string> s_gradeTips = ["Perfect", "Great", "Good"];

    protected Node BtnFinish => Child("ImageFinish");
    protected Label FinishLabel => BtnFinish.Children.Select(child => child.Get<Label>()).OfType<Label>().First();

    private Node ShareCommon => Child("UIShareCommon");

    protected static void GrowIn(Node panel) => panel.TweenScale(1, GrowSeconds).Ease(Ease.OutBack).Delay(GrowDelay);

    /// <summary>An island's level has no grade, and keeps the template's caption.</summary>
    protected void ShowGrade(object?[] data)
    {
        if (data is [int grade, ..] && s_gradeTips.ElementAtOrDefault(grade - 1) is { } tip)
            FinishLabel.Text = tip;
    }

    /// <summary>Only the speaking game leaves something to share: the child's recordings.</summary>
    protected void OfferSharing() => ShareCommon.Active = GameDataModel.Data?.gt == (int)UIStatusName.UIVoiceRecognition;
}
