namespace Rezirov.Game.Tests.Games.Colour;

[Plays(typeof(UIColorJuicer))]
internal sealed class ColorJuicerPlayer(Playthrough game) : GamePlayer(game)
{
    /// <summary>The game has no hand: its juicer shows the two colours that it mixes.</summary>
    public override bool IsGuideShown => Words.Count == 3;

    /// <summary>A word that does not fit is left to fall, and is not counted.</summary>
    public override int WrongAnswersPerMistake => 0;

    private UIColorJuicer Window => (UIColorJuicer)Level;

    /// <summary>The turn's words that are still to be placed, and can be reached.</summary>
    private List<UIColorJuicerSelectCtrl> Words => Window.Node.GetAllInChildren<UIColorJuicerSelectCtrl>()
        .FindAll(word => !IsPlaced(word) && Game.ReachablePoint(word.Node) is not null);

    public override void MakeRightMove()
    {
        if (Window.TargetWord is not { } target || Words.Count == 0)
            return;

        var word = Words.Find(word => TextOf(word) == target) ?? Words[0];
        var slot = TextOf(word) == target ? Window.ColorResout : IsEmpty(Window.Color1) ? Window.Color1 : Window.Color2;
        Game.Drag(word.Node, slot);
        Game.Run(0.5f);
        Game.Shot("UIColorJuicer-mixing");
    }

    /// <summary>Puts the mixed colour before the "=", where it does not belong.</summary>
    public override bool TryWrongMove()
    {
        if (Window.TargetWord is not { } target || Words.Find(word => TextOf(word) == target) is not { } word)
            return false;

        Game.Drag(word.Node, Window.Color1);
        Game.Run(1);
        return true;
    }

    private static string TextOf(UIColorJuicerSelectCtrl word) => word.Node.GetInChildren<Label>()!.Text;

    private static bool IsEmpty(Node slot) => slot.GetInChildren<Label>() is null;

    private bool IsPlaced(UIColorJuicerSelectCtrl word) => word.Node.Parent is { } slot && slot.Parent?.Name == "MatchWords";
}
