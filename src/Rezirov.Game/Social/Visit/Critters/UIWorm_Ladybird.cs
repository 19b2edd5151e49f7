/*
 * Init hangs the tap on the critter through Bind, drops it at a random spot and starts Flights,
 * which waits, picks a new spot and sends it there; Land ends each flight. Two flags of the base
 * class steer this: dir picks the caught animation, and bird, set by a successful catch, keeps the
 * flight loop from replacing it.
 */
namespace Rezirov.Game.Social;

/// <summary>The ladybird, which rests on a room's floor and every few seconds flies to another spot of it.</summary>
public sealed class UIWorm_Ladybird : Critter
{
    private const int LadybirdType = 3;
    private const int FarthestX = 550;
    private const int HighestY = 50;
    private const int ShortestRest = 5;
    private const int LongestRest = 8;
    private const float FlightSpeed = 500;

    private float startpos_x;
    private float startpos_y;

    protected override string CaughtAnimation => dir ? "fly zhuo" : "stay zhuo";

    public void Init(int layer, RankItem model)
    {
        Bind(model, layer);
        (startpos_x, startpos_y) = (Dice.Range(-FarthestX, FarthestX + 1), Dice.Range(0, HighestY + 1));
        Skele.Node.AnchoredPosition = new Vector2(startpos_x, startpos_y);
        wormid = LadybirdType;
        StartRoutine(Flights());
    }

    protected override void PlayCaughtSound() => AudioManager.Instance.PlayEffect2("DestroyLadybird");

    private IEnumerator<Wait> Flights()
    {
        while (true)
        {
            yield return Wait.Seconds(Dice.Range(ShortestRest, LongestRest + 1));
            var spot = new Vector2(Dice.Range(-FarthestX, FarthestX + 1), Dice.Range(0, HighestY + 1));
            // Pace is constant, so time follows distance: the widest hop, about 1101 units, takes
            // 2.2 seconds. That is below the shortest rest of 5, so a flight lands before the next
            // begins.
            float seconds = Vector2.Distance(Skele.Node.AnchoredPosition, spot) / FlightSpeed;
            if (!bird)
            {
                AudioManager.Instance.PlayEffect3("Ladybird");
                Ske("fly", loop: true, notify: false);
            }

            dir = true;
            Skele.Node.LocalScale = new Vector2(spot.X < Skele.Node.AnchoredPosition.X ? -1 : 1, 1);
            Skele.Node.TweenAnchoredPosition(spot, seconds).OnComplete(Land);
        }
    }

    private void Land()
    {
        dir = false;
        // Playing "stay" now would cut off the caught animation, whose end releases the bubble and
        // destroys the critter.
        if (bird)
            return;

        AudioManager.Instance.StopEffect3();
        Ske("stay", loop: true, notify: false);
    }
}
