namespace Rezirov.Game.Games;

/// <summary>
/// A train of three carriages with both rows in its template; the red one shows the upper row, the green one the lower.
/// </summary>
public sealed class UITrainWordItem : TrainItem
{
    protected override int Carriages => 3;

    protected override float DriveFrom => 1700;

    protected override int PreviewTurns => 3;

    protected override IEnumerable<string> RowPrefixes => [m_upTrainBoxPrefix, m_downTrainBoxPrefix];

    protected override string? ShownRow => IsRed ? m_upTrainBoxPrefix : m_downTrainBoxPrefix;
}
