namespace Rezirov.Game.Games;

/// <summary>The question train: four carriages, and an upper row that it shows when it is red.</summary>
public sealed class UITrainWordItemNumAsk : TrainItem
{
    protected override int Carriages => 4;

    protected override float DriveFrom => 1900;

    protected override int PreviewTurns => 4;

    protected override string BoxSpritePrefix => "UITrainWordNum";

    protected override IEnumerable<string> RowPrefixes => [m_upTrainBoxPrefix];

    protected override string? ShownRow => IsRed ? m_upTrainBoxPrefix : null;

    public void SetTrainWordAsk(string sentence, string positive) => SetTrainWord(sentence, positive);
}
