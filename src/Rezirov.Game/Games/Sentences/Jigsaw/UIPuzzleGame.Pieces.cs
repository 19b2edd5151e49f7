namespace Rezirov.Game.Games;

// Building a turn's pieces, and shaking them loose.
public sealed partial class UIPuzzleGame
{
    private const int FirstSlotLayer = 9;
    private const float ShakeSeconds = 1;
    private const float ShakeStrength = 100;
    private const int ShakeVibrato = 30;
    private const float ShakeRandomness = 90;
    private const float ShakeForce = 2.5f;

    /// <summary>How far a piece's knob reaches into its neighbour: pieces of 240 stand 200 apart.</summary>
    private const float PieceOverlap = 40;

    /// <summary>Builds the layout and fills its rows; false, with nothing built, for word counts that have no layout.</summary>
    private bool BuildLayout(PuzzleLayout? layout, string[] question, string[] answer)
    {
        if (layout is null || CreateUIItem(layout.Template, GameItem) is not { } built)
        {
            Debuger.LogWarning($"The jigsaw has no layout for \"{string.Join(' ', question)}\" \"{string.Join(' ', answer)}\";"
                + " the turn is skipped.");
            After(Wait.NextFrame, PlayGame);
            return false;
        }

        AllPuzzles = built.Require<Group>();
        if (layout.UpPrefix is { } upper)
            FillRow(built.Child(PuzzleLayout.UpRow), upper, question, guide: false);
        FillRow(built.Child(layout.LowerRow), layout.DownPrefix, answer, guide: layout.IsSingle3 && IsFirstPlay);
        return true;
    }

    /// <summary>
    /// Puts the piece of each position's word into it, and closes the row up about its middle again where long words widened
    /// their pieces; a row grown wider than the board is made smaller as a whole. Positions are named for their word's number.
    /// </summary>
    private void FillRow(Node row, string prefix, string[] words, bool guide)
    {
        List<UIPuzzleGameItem> built = [];
        for (int i = 0; i < row.Children.Count; i++)
        {
            var position = row.Children[i];
            char digit = position.Name.Length > 0 ? position.Name[^1] : ' ';
            if (!char.IsAsciiDigit(digit) || CreateUIItem(prefix + digit, position)?.Add<UIPuzzleGameItem>() is not { } item)
                continue;

            item.InitGem(words.ElementAtOrDefault(digit - '1') ?? "");
            item.ImageBg.Node.Layer = FirstSlotLayer + i;
            if (guide && digit == '1')
                item.StartRoutine(item.IsFirstIE());
            built.Add(item);
        }

        float width = CloseUp([.. built.OrderBy(item => item.Node.Parent!.AnchoredPosition.X)]);
        if (width > row.Size.X)
            row.LocalScale = new Vector2(row.Size.X / width);
    }

    /// <summary>
    /// Sets the pieces side by side, each knob in its neighbour's hollow, with the row's middle where it was, and gives the
    /// row's width.
    /// </summary>
    private static float CloseUp(List<UIPuzzleGameItem> items)
    {
        if (items.Count == 0)
            return 0;

        var places = items.ConvertAll(item => item.Node.Parent!);
        float middle = (places[0].AnchoredPosition.X + places[^1].AnchoredPosition.X) / 2;
        var centres = new float[items.Count];
        for (int i = 1; i < items.Count; i++)
            centres[i] = centres[i - 1] + ((items[i - 1].Width + items[i].Width) / 2) - PieceOverlap;

        var (left, right) = (centres[0] - (items[0].Width / 2), centres[^1] + (items[^1].Width / 2));
        float shift = middle - ((left + right) / 2);
        for (int i = 0; i < items.Count; i++)
            places[i].AnchoredPosition = places[i].AnchoredPosition.WithX(centres[i] + shift);
        return right - left;
    }

    /// <summary>Shakes the layout and pushes the loosened pieces in turn as it goes; then they can be dragged.</summary>
    private Tween? TweenGemsShake()
    {
        var items = Pieces();
        if (LayoutObject is not { } layout || items.Count == 0)
            return null;

        items.ForEach(item => item.Loosen());
        Vector2? rest = null;
        int next = 0;
        return layout.TweenShake(ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness).OnUpdate(() =>
        {
            if (rest is not { } still)
            {
                rest = layout.AnchoredPosition;
                return;
            }

            var push = (layout.AnchoredPosition - still) * Dice.Range(-ShakeForce, ShakeForce);
            items[next++ % items.Count].PuzzleRigidbody2D.AddForce(push);
        }).OnComplete(() => items.ForEach(item => item.MakeDraggable()));
    }
}
