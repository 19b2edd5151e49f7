namespace Rezirov.Game.Games;

public sealed class UISelectNumberMoveCtrl : BottlePiece
{
    private static readonly RunLocal<PieceTweens> s_tweens = new(() => new PieceTweens());

    public static PieceTweens Moves => s_tweens.Value;

    /// <summary>The statements "Six." to "Ten." of the numbers lesson say the pieces' numbers; other texts say nothing.</summary>
    public override void PlayAudio(string text)
    {
        string? clip = text switch
        {
            "Six." => "0_4_2_3_1_1",
            "Seven." => "0_4_2_3_2_1",
            "Eight." => "0_4_2_3_3_1",
            "Nine." => "0_4_2_3_4_1",
            "Ten." => "0_4_2_3_5_1",
            _ => null,
        };
        if (clip is not null)
            AudioManager.Instance.Play(clip);
    }
}
