namespace Rezirov.Game.Games;

/// <summary>The moves that the pieces of one game share, kept for the launch: stopping one that has ended does nothing.</summary>
public sealed class PieceTweens
{
    /// <summary>The target bottle's shake, from a first press until a right drop or the next drop of bottles.</summary>
    public Tween? Shake { get; set; }

    /// <summary>The pulse of the last piece pressed. While it lasts, a further press starts nothing new.</summary>
    public Tween? Effect { get; set; }
}
