namespace Rezirov.Game.Games;

/// <summary>The answer train: three carriages, and a lower row that it shows when it is green.</summary>
public sealed class UITrainWordItemNumAnswer : TrainItem
{
    protected override int Carriages => 3;

    protected override float DriveFrom => 1700;

    protected override int PreviewTurns => 4;

    protected override string BoxSpritePrefix => "UITrainWordNum";

    protected override IEnumerable<string> RowPrefixes => [m_downTrainBoxPrefix];

    protected override string? ShownRow => IsRed ? null : m_downTrainBoxPrefix;
}
