namespace Rezirov.Game.Games;

/// <summary>The letter cars on ice, with a penguin that always faces the child.</summary>
public sealed class UIPenguinSkate : UIDesktopCarPre
{
    protected override string EngineSound => "PenguinSkate";

    protected override void CarDirectionCompute()
    {
    }

    protected override void SetCurrentCarImg() => ParkCar();
}
