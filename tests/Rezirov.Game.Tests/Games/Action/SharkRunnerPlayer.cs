namespace Rezirov.Game.Tests.Games.Action;

/// <summary>
/// Steers the shark into the band of a fish: holds a finger down for the high one, and lets go for the low one.
/// </summary>
[Plays(typeof(UISharkEatFish))]
internal sealed class SharkRunnerPlayer(Playthrough game) : GamePlayer(game)
{
    private int? m_wrongsBefore;

    public override bool IsGuideShown => Game.IsShown("HandAnimation");

    /// <summary>
    /// Every contact counts, and the shark's elastic shrink lets go of the fish and meets it again as it swims through.
    /// </summary>
    public override int WrongAnswersPerMistake => 2;

    public UISharkEatFish Window => (UISharkEatFish)Level;

    private SharkPlayerManager Shark => Window.SharkGame.sharkPlayerManager!;

    private static int WrongAnswers => GameDataModel.Data?.data.Sum(answer => answer.w) ?? 0;

    public override void MakeRightMove() => Steer(Window.ImageFishRight);

    /// <summary>Steers to the other fish until the shark has eaten it, and then back, since that fish comes again.</summary>
    public override bool TryWrongMove()
    {
        if (Level.HasAllStars)
            return false;

        m_wrongsBefore ??= WrongAnswers;
        if (WrongAnswers == m_wrongsBefore)
        {
            Steer(Window.ImageFishWrong);
            return false;
        }

        m_wrongsBefore = null;
        Steer(Window.ImageFishRight);
        return true;
    }

    /// <summary>
    /// From rest a lifted finger would lift the shark, so it sinks by a press and then a release. Another finger may have been
    /// lifted.
    /// </summary>
    public void Steer(Node fish)
    {
        bool wantsUp = fish.AnchoredPosition.Y > 0;
        if (wantsUp != Game.Stage.Input.IsPointerHeld)
            Hold(wantsUp);
        else if (!wantsUp && Shark.playerStatus is PlayerStatus.Idle or PlayerStatus.MovinUp)
            Hold(true);
    }

    public void Hold(bool down)
    {
        var water = Game.ReachablePoint(Game.Find("Sand")) ?? throw new InvalidOperationException("The sand is out of reach.");
        if (down)
            Game.Press(water);
        else
            Game.Release(water);
    }
}
