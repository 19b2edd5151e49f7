namespace Rezirov.Game.Games;

public sealed class UISelectNumberMoveCtrl : BottlePiece
{
    private static readonly RunLocal<PieceTweens> s_tweens = new(() => new PieceTweens());

    public static PieceTweens Moves => s_tweens.Value;
}
