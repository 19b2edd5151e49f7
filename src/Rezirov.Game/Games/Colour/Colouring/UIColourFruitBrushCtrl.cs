namespace Rezirov.Game.Games;

/// <summary>
/// The brush. Dragged through a spot of the palette it takes that colour, and let go on the drawing it tries to paint. It
/// stays where it is let go.
/// </summary>
public class UIColourFruitBrushCtrl : UIBaseInitItem, ITriggerEnterHandler, ITriggerExitHandler
{
    protected const string PaintSound = "ColoringSound";
    private const float SpotGrowth = 1.2f;
    private const float SpotSeconds = 0.3f;

    /// <summary>Screen points at the top that the top bar keeps, and the brush stays out of.</summary>
    private const float TopBarHeight = 150;

    /// <summary>The colour on the brush; empty when there is none.</summary>
    public string m_selectedColor = "";

    /// <summary>The brush is over the drawing.</summary>
    public bool m_brushEnterFruit;

    /// <summary>The star of the last attempt is flying, and meanwhile the brush does not paint.</summary>
    public bool starFlyState;

    private Vector2 m_dragOrigin;

    public Image BrushColor => Child<Image>("ImageBrushColor");

    protected virtual string PrefixBrushColor => "UIColourFruitBrushColor_";

    /// <summary>The start of the names of the painted drawings.</summary>
    protected virtual string PrefixNormalThing => "";

    protected static UIColourFruit? Game => UIColourFruit.Instance;

    public void OnTriggerEnter(Collider other)
    {
        if (SpotColour(other.Node) is { } colour)
            other.Node.TweenScale(SpotGrowth, SpotSeconds).OnComplete(() => LoadColour(colour));
        else if (other.Node == Game?.Fruit.Node)
            m_brushEnterFruit = true;
    }

    public void OnTriggerExit(Collider other)
    {
        if (SpotColour(other.Node) is not null)
            other.Node.TweenScale(1, SpotSeconds);
        else if (other.Node == Game?.Fruit.Node)
            m_brushEnterFruit = false;
    }

    /// <summary>Whether the colour on the brush is the right one for the drawing.</summary>
    protected virtual bool CheckCanFillColor() => m_selectedColor == Game?.CurrentSayMapWord?.word;

    /// <summary>Paints the drawing in the right colour, and flies the turn's star.</summary>
    protected virtual void FillColor()
    {
        if (Game is not { CurrentSay: { } say } game)
            return;

        starFlyState = true;
        AudioManager.Instance.PlayUI1(PaintSound, force: true);
        game.Fruit.Sprite = say.sprite;
        OnStarLanded(game.FlyStar(say.id, true), () =>
        {
            starFlyState = false;
            game.PlayGame();
            ClearColour();
        });
    }

    /// <summary>Runs <paramref name="landed"/> when the star lands, or at once when there is none.</summary>
    protected static void OnStarLanded(UITopBarStarFly? star, Action landed)
    {
        if (star is null)
            landed();
        else
            star.OnComplete += landed;
    }

    protected void ClearColour()
    {
        m_selectedColor = "";
        BrushColor.Node.Active = false;
    }

    protected override void OnStart()
    {
        BrushColor.Node.Active = false;
        m_dragOrigin = Node.Position;
        var listener = CanvasEventListener.Get(this);
        listener.onPointerDown = _ => m_dragOrigin = Node.Position;
        listener.onDrag = Drag;

        // The brush paints where it is let go. Were it to paint when touched, picking it up off the drawing to fetch
        // another colour would count as one more wrong colour.
        listener.onPointerUp = _ => TryFill();
    }

    /// <summary>A palette spot is named "ImageColor_" and its colour.</summary>
    private static string? SpotColour(Node node) => node.Name.Split('_') is [_, var colour] ? colour : null;

    private void LoadColour(string colour)
    {
        if (Game is null)
            return;

        m_selectedColor = colour;
        AudioManager.Instance.PlayEffect1(ConfigWordLibraryModel.GetId(colour), force: true);
        BrushColor.Sprite = Game.GetS(PrefixBrushColor + colour);
        BrushColor.Node.Active = true;
        Debuger.Log($"m_selectedColor : {colour}");
    }

    private void TryFill()
    {
        if (m_selectedColor.Length == 0 || !m_brushEnterFruit || starFlyState || Game is not { HasAllStars: false } game)
            return;

        if (CheckCanFillColor())
        {
            FillColor();
            return;
        }

        if (game.CurrentSay is not { } say)
            return;

        starFlyState = true;
        var star = game.FlyStar(say.id, false);
        star?.m_trigger = true;
        OnStarLanded(star, () => starFlyState = false);
    }

    private void Drag(PointerEvent pointer)
    {
        var moved = pointer.WorldPosition - Stage.Camera.ScreenToWorld(pointer.PressPosition);
        Node.Position = m_dragOrigin + moved;
        Node.Position += IntoView();
    }

    /// <summary>
    /// How far to move the brush to bring it wholly onto the screen: a brush left beyond it could not be found.
    /// </summary>
    private Vector2 IntoView()
    {
        var bounds = Node.WorldBounds;
        var low = Stage.Camera.ScreenToWorld(Vector2.Zero);
        var high = Stage.Camera.ScreenToWorld(Screen.Size) - new Vector2(0, TopBarHeight / Camera.PointsPerUnit);
        return new Vector2(
            Math.Max(low.X - bounds.Min.X, 0) + Math.Min(high.X - bounds.Max.X, 0),
            Math.Max(low.Y - bounds.Min.Y, 0) + Math.Min(high.Y - bounds.Max.Y, 0));
    }
}
