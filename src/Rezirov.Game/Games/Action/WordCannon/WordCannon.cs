namespace Rezirov.Game.Games;

/// <summary>
/// The cannon and the flying words that the word cannon and the pirate battle share: the barrel follows a finger that is held
/// down, a ball flies from the muzzle to the point pressed, and each word crosses the screen from right to left.
/// </summary>
public sealed class WordCannon(Component screen, Node barrel, Node bulletParent)
{
    public const float FlightDelaySeconds = 1.5f;

    private const float FlightSeconds = 6;
    private const float EntryX = 100;
    private const float ExitMargin = 700;
    private const float RestingDrag = 5;

    /// <summary>Whether a finger is held down anywhere on the screen.</summary>
    public bool PointDown { get; private set; }

    private Stage Stage => screen.Stage;
    private Node Muzzle => barrel.Child("Muzzle");
    private Vector2 Finger => Stage.Camera.ScreenToWorld(Stage.Input.PointerPosition);

    /// <summary>Once a frame: the barrel swings freely while a finger is down and settles when it lifts.</summary>
    public void Update()
    {
        if (PointDown == Stage.Input.IsPointerHeld)
            return;

        PointDown = !PointDown;
        barrel.Require<Body>().Drag = PointDown ? 0 : RestingDrag;
    }

    /// <summary>Once a physics step: turns the barrel towards the finger.</summary>
    public void CarDirectionCompute()
    {
        if (!PointDown || !barrel.IsAlive)
            return;

        var way = Finger - barrel.Position;
        if (way.LengthSquared() > 0)
            barrel.Rotation = float.RadiansToDegrees(MathF.Atan2(-way.X, way.Y));
    }

    /// <summary>A ball from that template at the muzzle, on its way to the finger.</summary>
    public T? Fire<T>(string template) where T : UIBulletMove, new()
    {
        if (UIBaseInit.CreateUIItem(template, bulletParent) is not { } bullet)
            return null;

        bullet.Position = Muzzle.Position;
        // From the muzzle, where the ball sets off, so that it flies to the very point pressed.
        var aim = Finger - Muzzle.Position;
        var move = bullet.Add<T>();
        move.direction = aim.LengthSquared() > 0 ? Vector2.Normalize(aim) : Vector2.UnitY;
        return move;
    }

    /// <summary>
    /// Puts a word at a random height, in whole units from <paramref name="lowestY"/> to below <paramref name="highestY"/>.
    /// </summary>
    public static Node RandomWordPosition(Node item, int lowestY, int highestY)
    {
        item.AnchoredPosition = item.AnchoredPosition with { Y = Dice.Range(lowestY, highestY) };
        return item;
    }

    /// <summary>Sends a word in at the right edge, and after a wait across to well beyond the left one.</summary>
    public static Tween TweenWordCome(float delay, Node item)
    {
        item.AnchoredPosition = item.AnchoredPosition with { X = EntryX };
        return item.TweenAnchoredX(-ExitMargin - Screen.Width, FlightSeconds).Delay(delay).Ease(Ease.Linear);
    }
}
