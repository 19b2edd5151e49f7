namespace Rezirov.Game.Games;

/// <summary>A piece with a word that the child drags onto a bottle. Its game says whether the word fits.</summary>
public abstract class BottlePiece : UIBaseSelectCtrl
{
    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    /// <summary>Whether this is the piece that completes the sentence, asked without judging it.</summary>
    public bool GetConfirm => Game?.CheckMatch(this) == true;

    /// <summary>The trigger that the piece touched last, as the preposition game judges by it.</summary>
    public Collider? LastTouched => m_cacheCollider;

    private Label Label => Node.GetInChildren<Label>() ?? throw new InvalidOperationException($"{Name} has no text.");

    private static BottleChoiceGame? Game => BottleChoiceGame.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        CanvasEventListener.Get(this).onPointerDown += _ =>
        {
            Node.BringToFront();
            Game?.Press(this);
        };
    }

    protected override bool GetMatch() => Game?.Judge(this) == true;

    protected override void RighMatchAction() => Game?.RightDrop(this);

    protected override void WrongMatchAction() => Game?.WrongDrop();
}
