namespace Rezirov.Game.Social;

/// <summary>The eating worm or the snail, which crawl up and down the bark at a side of a room.</summary>
public sealed class UIWorm_WormAndSnail : Critter
{
    public const string EatWorm = "EatWorm";
    public const string Snail = "Snail";

    private const int EatWormType = 1;
    private const int SnailType = 2;
    private const float EatWormLeg = 5;
    private const float SnailLeg = 10;
    private const int LowestStart = 0;
    private const int HighestStart = 400;
    private const float PathLength = 200;
    private const string Walk = "walk";
    private const float HalfTurn = 180;

    private float startpos;
    private float endpos;
    private float time;
    private string worm = EatWorm;

    public string Kind => worm;

    public bool IsClimbing => dir;

    protected override string CaughtAnimation => dir ? "die" : "die2";

    /// <param name="direction">1 mirrors it to the other side of the room.</param>
    /// <param name="layer">The number of the neighbour's monsters, which the server is told.</param>
    public void Init(int direction, int layer, string idstring, RankItem model)
    {
        worm = idstring;
        Bind(model, layer);
        startpos = Dice.Range(LowestStart, HighestStart + 1);
        Skele.Node.AnchoredPosition = Skele.Node.AnchoredPosition.WithY(startpos);
        endpos = startpos + PathLength;
        Node.RotationY = direction == 1 ? HalfTurn : 0;

        // The first climb takes no time, so that the critter is already up its path when the view arrives.
        time = 0;
        Climb();
        (time, wormid) = worm == Snail ? (SnailLeg, SnailType) : (EatWormLeg, EatWormType);
    }

    protected override void PlayCaughtSound() => AudioManager.Instance.PlayEffect1(worm);

    private void Climb()
    {
        dir = true;
        Skele.Node.RotationX = 0;
        Skele.Node.TweenAnchoredY(endpos, time).OnComplete(() => Turn(Down));
    }

    private void Down()
    {
        dir = false;
        Skele.Node.RotationX = HalfTurn;
        Skele.Node.TweenAnchoredY(startpos, time).OnComplete(() => Turn(Climb));
    }

    private void Turn(Action next)
    {
        if (bird)
            return;

        Ske(Walk, loop: true, notify: false);
        next();
    }
}
