namespace Rezirov.Game.Games;

/// <summary>A sentence train: both rows in its template, the red one showing the upper row and the green one the lower.</summary>
public abstract class UITrainWordCommonItem : TrainItem
{
    protected override float DriveFrom => 1900;

    /// <summary>Every turn shows its sentences first.</summary>
    protected override int PreviewTurns => int.MaxValue;

    /// <summary>The answer's sentence follows the question's.</summary>
    protected override bool QueuesSentence => true;

    protected override IEnumerable<string> RowPrefixes => [m_upTrainBoxPrefix, m_downTrainBoxPrefix];

    protected override string? ShownRow => IsRed ? m_upTrainBoxPrefix : m_downTrainBoxPrefix;
}
