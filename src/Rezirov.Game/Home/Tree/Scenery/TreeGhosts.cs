/*
 * Runs one endless routine that swings between two waits on the content's y: above -1200 the trees
 * come in and the ghosts follow, below it the trees go out again. Both turns pass through
 * SlideTrees, which stops the previous movement, hides the ghosts and returns the new sequence, so
 * the inward turn can add the ghosts to it. Ghosts are matched to s_haunts by position, and a
 * surplus on either side is ignored.
 */
namespace Rezirov.Game.Home;

/// <summary>Two small trees slide in when the view comes down to the ground, and three shy ghosts float out of them.</summary>
public sealed class TreeGhosts : Component
{
    private const float NearGroundY = -1200;
    private const float WatchDelay = 2;
    private const float MoveSeconds = 1;

    private static readonly (float Out, float In) s_leftX = (-1200, -760);
    private static readonly (float Out, float In) s_rightX = (1300, 679);

    private static readonly Haunt[] s_haunts =
    [
        new(Hidden: new(-960, 578), Shown: new(-724, 229), Scale: 0.36f, WakesAfter: 0),
        new(Hidden: new(-1030, 688), Shown: new(-794, 339), Scale: 0.3f, WakesAfter: 0.5f),
        new(Hidden: new(894, 206), Shown: new(753, 30), Scale: 0.36f, WakesAfter: 0.8f),
    ];

    private Tween? m_moves;

    public required Node Content { get; set; }
    public required Node TreeLeft { get; set; }
    public required Node TreeRight { get; set; }
    public List<Skeleton> Ghosts { get; set; } = [];

    protected override void OnStart()
    {
        // The wake times of 0, 0.5 and 0.8 seconds all lie within the watch's 2 second delay, so a
        // ghost is unfrozen before its first appearance.
        foreach (var (ghost, haunt) in Ghosts.Zip(s_haunts))
            After(haunt.WakesAfter, () => ghost.Frozen = false);
        StartRoutine(Watch());
    }

    private IEnumerator<Wait> Watch()
    {
        yield return Wait.Seconds(WatchDelay);
        while (true)
        {
            yield return Wait.Until(() => Content.AnchoredPosition.Y > NearGroundY);
            var moves = SlideTrees(s_leftX.In, s_rightX.In);
            foreach (var (ghost, haunt) in Ghosts.Zip(s_haunts))
            {
                // Inserted at 1 second, when the trees have arrived: trees move from 0 to 1,
                // ghosts grow and float from 1 to 2.
                moves.Insert(MoveSeconds, ghost.Node.TweenScale(haunt.Scale, MoveSeconds));
                moves.Insert(MoveSeconds, ghost.Node.TweenAnchoredPosition(haunt.Shown, MoveSeconds));
            }

            yield return Wait.Until(() => Content.AnchoredPosition.Y < NearGroundY);
            SlideTrees(s_leftX.Out, s_rightX.Out);
        }
    }

    private Sequence SlideTrees(float leftX, float rightX)
    {
        // The last sequence may still be running if the view turned back quickly, and would pull
        // the same trees and ghosts the other way.
        m_moves.Kill();
        // Ghosts jump back to zero size at once, on the way out too, so they are gone before the
        // trees have left.
        foreach (var (ghost, haunt) in Ghosts.Zip(s_haunts))
            (ghost.Node.LocalScale, ghost.Node.LocalPosition) = (Vector2.Zero, haunt.Hidden);

        var moves = this.TweenSequence()
            .Append(TreeLeft.TweenAnchoredX(leftX, MoveSeconds))
            .Join(TreeRight.TweenAnchoredX(rightX, MoveSeconds));
        m_moves = moves;
        return moves;
    }

    private sealed record Haunt(Vector2 Hidden, Vector2 Shown, float Scale, float WakesAfter);
}
