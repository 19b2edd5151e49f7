namespace Rezirov.Game.Tests.Games.Action;

[Plays(typeof(UITwoByTwo))]
internal sealed class MatchTwoPlayer(Playthrough game) : GamePlayer(game)
{
    /// <summary>The board shows no hand; a board at rest is the hint.</summary>
    public override bool IsGuideShown => Board.IsSettled;

    /// <summary>The fourth star may land after the fall of its match; a fall that ends with four stars ends the level.</summary>
    public override bool PlaysOnAfterTheLastStar => true;

    /// <summary>A swap that makes no pair only swaps back.</summary>
    public override int WrongAnswersPerMistake => 0;

    private UITwoByTwo Board => (UITwoByTwo)Level;

    private IEnumerable<UITwoByTwo.CellModel> Cells => Board.m_cellModelArray.Cast<UITwoByTwo.CellModel>();

    /// <summary>A swap that makes a pair, of a target still to finish if there is one.</summary>
    public override void MakeRightMove()
    {
        var swaps = Swaps().Where(MakesPair).ToList();
        if (swaps.Count == 0)
            return;

        int best = swaps.FindIndex(
            swap => PairOf(swap) is { } name && Board.m_target.TryGetValue(name, out var target) && !target.m_finish);
        Slide(swaps[Math.Max(best, 0)]);
    }

    public override bool TryWrongMove()
    {
        var swaps = Swaps().Where(swap => !MakesPair(swap)).ToList();
        if (swaps.Count == 0)
            return false;

        Slide(swaps[0]);
        return true;
    }

    private IEnumerable<(UITwoByTwo.CellModel From, UITwoByTwo.CellModel To)> Swaps() =>
        Board.IsSettled
            ? Cells.SelectMany(cell => cell.GetShapeModelAroundAll(1).Select(other => (cell, other)))
            : [];

    private static string? Picture(UITwoByTwo.CellModel cell, (UITwoByTwo.CellModel From, UITwoByTwo.CellModel To) swap) =>
        cell == swap.From ? swap.To.PictureName : cell == swap.To ? swap.From.PictureName : cell.PictureName;

    private static bool HasPair(UITwoByTwo.CellModel cell, (UITwoByTwo.CellModel From, UITwoByTwo.CellModel To) swap) =>
        cell.GetShapeModelAroundAll(1).Exists(other => Picture(other, swap) == Picture(cell, swap));

    private static bool MakesPair((UITwoByTwo.CellModel From, UITwoByTwo.CellModel To) swap) =>
        HasPair(swap.From, swap) || HasPair(swap.To, swap);

    private static string? PairOf((UITwoByTwo.CellModel From, UITwoByTwo.CellModel To) swap) =>
        HasPair(swap.From, swap) ? Picture(swap.From, swap) : Picture(swap.To, swap);

    private void Slide((UITwoByTwo.CellModel From, UITwoByTwo.CellModel To) swap) =>
        Game.Drag(swap.From.ItemComponent!.Node, swap.To.ItemComponent!.Node, restSeconds: 0);
}
