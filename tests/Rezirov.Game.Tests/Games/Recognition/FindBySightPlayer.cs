namespace Rezirov.Game.Tests.Games.Recognition;

[Plays(typeof(FindBySightGame))]
internal sealed class FindBySightPlayer(Playthrough game) : GamePlayer(game)
{
    public override void MakeRightMove() => TryTap(right: true);

    public override bool TryWrongMove() => TryTap(right: false);

    /// <summary>A bottle, number or card that does, or does not, answer the turn's question.</summary>
    public Node Choice(bool right) => Choices().First(choice => IsAnswer(choice) == right);

    private IEnumerable<Node> Choices() => Level switch
    {
        UIEyesight => Game.Find("Bottles").Children,
        UIEyesightNum => Game.Find("NumHorizontal").Children,
        _ => Game.Find("Horizontal").Children,
    };

    /// <summary>Bottles and cards are read, and numbers are known by their pictures.</summary>
    private bool IsAnswer(Node choice) => choice.GetInChildren<Label>() is { } label
        ? label.Text == Level.CurrentAskMapWord?.word
        : choice.Require<Image>().Sprite?.Name == Level.CurrentAskMapWord?.sprite?.Name;

    private bool TryTap(bool right)
    {
        if (Level.HasAllStars)
            return false;

        Game.Tap(Choice(right));
        return true;
    }
}
