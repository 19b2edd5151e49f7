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

    /// <summary>Puts the piece of each position's word into it. Positions are named for their word's number.</summary>
    private void FillRow(Node row, string prefix, string[] words, bool guide)
    {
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
        }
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
