/*
 * Brings a completed monster to life: TweenFadeComplete calls JumpOutFromCard, whose sequence
 * jumps, lands and walks to the left mark, then hands over to LoopWalk, which paces between the
 * two marks without end.
 */
namespace Rezirov.Game.Home;

public sealed partial class UIGetMonsterPart
{
    private const float JumpSeconds = 1;
    private const float JumpHeight = 1;
    private const float JumpStretch = 1.1f;
    private const float SquashSeconds = 0.1f;
    private const float FirstLegSeconds = 2;
    private const float LegSeconds = 4;

    private static readonly Vector2 s_landingSquash = new(1.2f, 0.9f);

    /// <summary>The figure on the card. It stands still until it has jumped out.</summary>
    public Node? Monster { get; private set; }

    private Vector2 PositionJumpOut => Child().Position;
    private Vector2 PositionWalkLeft => Child().Position;
    private Vector2 PositionWalkRight => Child().Position;

    private void JumpOutFromCard()
    {
        // With no figure built there is nothing to animate, so the card simply stays as it is.
        if (Monster is not { } monster)
            return;

        // Stretch and jump share the first second, and squash and recovery end at 1.2 seconds.
        // Unfreezing waits until then, so the skeleton's own motion starts with the walk; LoopWalk
        // follows at 3.2 seconds.
        monster.TweenSequence()
            .Append(monster.TweenScaleY(JumpStretch, JumpSeconds))
            .Join(monster.TweenJump(PositionJumpOut, JumpHeight, jumps: 1, JumpSeconds))
            .Append(monster.TweenScale(s_landingSquash, SquashSeconds))
            .Append(monster.TweenScale(1, SquashSeconds))
            .Append(() => monster.Require<Skeleton>().Frozen = false)
            .Append(monster.TweenPosition(PositionWalkLeft, FirstLegSeconds))
            .OnComplete(() => LoopWalk(monster));
    }

    /// <summary>Monsters are drawn facing left.</summary>
    private void LoopWalk(Node monster) => monster.TweenSequence()
        .Append(() => monster.RotationY = HalfTurn)
        .Append(monster.TweenPosition(PositionWalkRight, LegSeconds))
        .Append(() => monster.RotationY = 0)
        .Append(monster.TweenPosition(PositionWalkLeft, LegSeconds))
        .Loops(Tween.Forever);
}
