namespace Rezirov.Game.Games;

/// <summary>One turn's row: its pictures, the dotted slot that takes the answer, and two pieces, which it may swap.</summary>
public sealed class UISequenceItem : UIBaseInitItem
{
    private static readonly RunLocal<Image?> s_dottedImg = new();

    public Image? Select1;
    public Image? Select2;

    /// <summary>The slot of the newest row.</summary>
    public static Image? DottedImg
    {
        get => s_dottedImg.Value.IfAlive();
        private set => s_dottedImg.Value = value;
    }

    /// <summary>Before the pieces take their places as home, so that the right one is not always on the same side.</summary>
    protected override void OnWake()
    {
        if (Select1 is null || Select2 is null || Dice.Range(0, 2) == 0)
            return;

        (Select1.Node.LocalPosition, Select2.Node.LocalPosition) = (Select2.Node.LocalPosition, Select1.Node.LocalPosition);
    }

    protected override void OnStart() => DottedImg = Get<Image>("ImageNextDotted");
}
