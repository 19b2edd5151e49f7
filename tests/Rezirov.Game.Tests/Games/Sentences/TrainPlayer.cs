namespace Rezirov.Game.Tests.Games.Sentences;

[Plays(typeof(TrainGame))]
internal sealed class TrainPlayer(Playthrough game) : GamePlayer(game)
{
    /// <summary>A box that goes to the wrong carriage simply goes home.</summary>
    public override int WrongAnswersPerMistake => 0;

    public override void MakeRightMove() => TryLoad(right: true);

    public override bool TryWrongMove() => TryLoad(right: false);

    /// <summary>The boxes of the rows that stand ready to be loaded.</summary>
    public List<TrainBoxCtrl> ShownBoxes => Level.Node.GetAllInChildren<TrainBoxCtrl>()
        .FindAll(box => Game.ReachablePoint(box.Node) is not null);

    /// <summary>A carriage of the box's own train, not yet loaded, that shows, or does not show, the box's word.</summary>
    public static Node? Carriage(TrainBoxCtrl box, bool right)
    {
        var train = box.Node.GetInParents<TrainItem>()!.Node;
        return train.SelfAndDescendants(includeInactive: true)
            .Where(node => node.Name.StartsWith("TrainBox", StringComparison.Ordinal))
            .FirstOrDefault(carriage =>
                carriage.GetInChildren<Label>()!.Text == box.Word == right && carriage.Get<Collider>()?.Enabled != false);
    }

    private bool TryLoad(bool right)
    {
        if (Level.HasAllStars)
            return false;

        foreach (var box in ShownBoxes)
        {
            if (Carriage(box, right) is { } carriage)
            {
                Game.Drag(box.Node, carriage);
                return true;
            }
        }

        return false;
    }
}
