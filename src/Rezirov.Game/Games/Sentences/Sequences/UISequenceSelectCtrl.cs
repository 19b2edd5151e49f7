namespace Rezirov.Game.Games;

/// <summary>A piece of a sequence row, named "…-" and its word's id. While held it lights the row's slot.</summary>
public class UISequenceSelectCtrl : UIBaseSelectCtrl
{
    private const string LitSlot = "UIWhatNextDottedLine2";

    /// <summary>Between its right drop and the end of the robot's meal, after which it scores once.</summary>
    public bool iscomplete;

    public string WordId => Name.Split('-').ElementAtOrDefault(1) ?? "";

    /// <summary>Whether this is the turn's piece, asked without judging it.</summary>
    public bool GetBoo => Game?.CheckMatch(WordId) == true;

    private static UISequence? Game => UISequence.Instance;

    /// <summary>The robot has eaten the piece.</summary>
    public void AnimalComplete()
    {
        if (!iscomplete)
            return;

        iscomplete = false;
        Game?.Score();
    }

    protected override void OnStart()
    {
        base.OnStart();
        var listener = CanvasEventListener.Get(this);
        listener.onPointerDown += _ =>
        {
            UISequenceItem.DottedImg?.OverrideSprite = GetS(LitSlot);
            Game?.Hold(this);
        };
        listener.onPointerUp += _ => UISequenceItem.DottedImg?.OverrideSprite = null;
    }

    protected override bool GetMatch() => Game?.Judge(this) == true;

    protected override void RighMatchAction()
    {
        Game?.RightDrop(this);
        JumpHome();
        Node.Active = false;
        iscomplete = true;
    }

    protected override void WrongMatchAction() => Game?.WrongDrop();
}
