namespace Rezirov.Game.Tests.Games.Colour;

[Plays(typeof(UIColourFruit))]
internal sealed class ColouringPlayer(Playthrough game) : GamePlayer(game)
{
    private const int DragMoves = 12;

    /// <summary>There is no hand: the palette and the brush beside the blank drawing are all the hint.</summary>
    public override bool IsGuideShown => Window.ColorsArea.Children.Count > 0;

    private UIColourFruit Window => (UIColourFruit)Level;

    private UIColourFruitBrushCtrl Brush => Window.Brush.Require<UIColourFruitBrushCtrl>();

    public override void MakeRightMove()
    {
        if (RightColours() is [var colour, ..])
            Paint(colour);
    }

    public override bool TryWrongMove()
    {
        if (RightColours() is not { } right)
            return false;

        Paint(Window.ColorsArea.Children.Select(SpotColour).First(colour => !right.Contains(colour)));
        return true;
    }

    /// <summary>Takes the colour from its spot, unless the brush has it already, and dabs the drawing with it.</summary>
    public void Paint(string colour)
    {
        if (Brush.m_selectedColor != colour)
        {
            BrushTo(Window.ColorsArea.Children.First(spot => SpotColour(spot) == colour));
            Game.Run(0.5f);
            Game.Shot($"{Game.CurrentScreen}-loaded");
        }

        BrushTo(Window.Fruit.Node);
        Game.Run(0.3f);
        Game.Shot($"{Game.CurrentScreen}-painted");
    }

    private static string SpotColour(Node spot) => spot.Name.Split('_')[1];

    /// <summary>What may be painted now: the sentence's colour, or those of the hint that are not yet on the drawing.</summary>
    private List<string>? RightColours()
    {
        if (Window.HasAllStars
            || Brush.starFlyState
            || Window.CurrentSay is not { } say
            || Window.CurrentSayMapWord is not { } mixed)
            return null;
        if (Brush is not UIColourFruitMixtureBrushCtrl mixture)
            return [mixed.word];

        var words = say.yes.ToLowerInvariant().Split('_');
        return [.. new[] { words[0], words[2] }
            .Where(colour => !mixture.m_firstFillColor || colour != mixture.m_currentFillColor)];
    }

    /// <summary>Drags the brush by its handle until its tip lies on the target, rests, and lets go.</summary>
    private void BrushTo(Node target)
    {
        var brush = Window.Brush;
        var from = Game.ReachablePoint(brush) ?? throw new InvalidOperationException("The brush cannot be touched.");
        var tip = Game.Stage.Camera.WorldToScreen(brush.ToWorld(brush.Require<Collider>().Offset));
        var to = Game.CentreOf(target) + from - tip;
        Game.Press(from);
        for (int i = 1; i <= DragMoves; i++)
            Game.MoveTo(Vector2.Lerp(from, to, (float)i / DragMoves));
        Game.Run(0.4f);
        Game.Release(to);
    }
}
