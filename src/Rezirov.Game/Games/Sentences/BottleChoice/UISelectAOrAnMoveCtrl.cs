/*
 * Adds to BottlePiece a static PieceTweens, reached through Moves and held in a RunLocal.
 */
namespace Rezirov.Game.Games;

public sealed class UISelectAOrAnMoveCtrl : BottlePiece
{
    private static readonly RunLocal<PieceTweens> s_tweens = new(() => new PieceTweens());

    public static PieceTweens Moves => s_tweens.Value;
}
