namespace Rezirov.Game.Games;

/// <summary>The river's letter clamps, with the picture riding a bamboo raft between groves of bamboo.</summary>
public sealed class UIBambooRaft : UIRiver
{
    private const string RaftSprite = "UIS5L2BambooRaft";
    private const string GroveSprite = "river-bamboo";

    protected override void SetTraySprite()
    {
        Child<Image>("Backdrop").Sprite = GetS(GroveSprite);
        if (Child<Image>("ImageWord").Node.Children.FirstOrDefault()?.Get<Image>() is { } tray)
            tray.Sprite = GetS(RaftSprite);
    }
}
