namespace Rezirov.Game.Tests.Games.Colour;

[Plays(typeof(UILaboratoryColor))]
internal sealed class ColourLabPlayer(Playthrough game) : GamePlayer(game)
{
    public override bool IsGuideShown => Game.IsShown("GuideHand");

    /// <summary>A bottle that may not be poured goes back to the shelf, and is not counted.</summary>
    public override int WrongAnswersPerMistake => 0;

    private UILaboratoryColor Window => (UILaboratoryColor)Level;

    public override void MakeRightMove() => TryPour(right: true);

    public override bool TryWrongMove() => TryPour(right: false);

    /// <summary>A bottle that may, or may not, be poured now, within reach on the shelf.</summary>
    public Node? Bottle(bool right) => Window.BottleColors.Node.Children
        .FirstOrDefault(bottle => Window.CheckMatchCanMixture(bottle.Name) == right && Game.ReachablePoint(bottle) is not null);

    private bool TryPour(bool right)
    {
        if (!Window.BottleColors.TakesInput || Window.HasAllStars || Bottle(right) is not { } bottle)
            return false;

        Game.Drag(bottle, Window.ImageAddColor.Node, restSeconds: 0.1f);
        Game.Run(right ? 2 : 0.5f);
        if (right)
            Game.Shot(Window.m_currentGlassColor == bottle.Name ? "UILaboratoryColor-pouring" : "UILaboratoryColor-mixing");
        return true;
    }
}
