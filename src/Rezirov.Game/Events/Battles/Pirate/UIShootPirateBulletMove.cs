namespace Rezirov.Game.Events;

/// <summary>
/// A ball of the pirate battle. A word's collider lies under its label, so the label is the parent of what is hit.
/// </summary>
public sealed class UIShootPirateBulletMove : UIBulletMove
{
    protected override bool Judge(Collider other)
    {
        if (UIShootPirate.Instance is not { } battle
            || other.Node.Parent is not { } labelled
            || labelled.Get<Label>() is not { } label)
            return false;

        var item = labelled.Parent;
        // Only a word of the wave in play counts: one already hit, or cleared away, lingers until the frame ends.
        if (item is null || !battle.listWords.Contains(item))
            return true;

        if (label.Text == battle.CurrentWord?.word)
        {
            if (battle.ShootingRightWord())
                item.Destroy();
        }
        else
        {
            battle.ShootingWrongWord();
        }

        return true;
    }
}
