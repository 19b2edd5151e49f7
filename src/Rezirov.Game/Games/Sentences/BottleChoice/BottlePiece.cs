namespace Rezirov.Game.Games;

/// <summary>A piece with a word that the child drags onto a bottle. Its game says whether the word fits.</summary>
public abstract class BottlePiece : UIBaseSelectCtrl
{
    private const float EffectScale = 1.2f;
    private const float EffectSeconds = 0.4f;
    private const float ShakeDegrees = 20;
    private const float ShakeSeconds = 0.5f;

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

    /// <summary>Says the piece's word, where the game has a clip for it.</summary>
    public virtual void PlayAudio(string text)
    {
    }

    /// <summary>The pulse of a pressed piece.</summary>
    public Tween GraphEffect(Node piece) => piece.Pulse(EffectScale, EffectSeconds);

    /// <summary>Rocks the bottle from side to side until it is stopped.</summary>
    public Tween BottleShake(Node bottle)
    {
        bottle.Rotation = -ShakeDegrees;
        return bottle.TweenRotation(ShakeDegrees, ShakeSeconds).Loops(Tween.Forever, LoopKind.Yoyo);
    }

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
