namespace Rezirov.Game.Games;

/// <summary>The river's letter clamps, with the picture riding a bamboo raft.</summary>
public sealed class UIBambooRaft : UIRiver
{
    private const string RaftSprite = "UIS5L2BambooRaft";

    protected override void SetTraySprite()
    {
        if (Child<Image>("ImageWord").Node.Children.FirstOrDefault()?.Get<Image>() is { } tray)
            tray.Sprite = GetS(RaftSprite);
    }
}
