namespace Rezirov.Game.Games;

/// <summary>
/// A bottle of paint on the shelf, named by its colour's id. It sticks to the finger, and only a colour of the sentence
/// may be poured.
/// </summary>
public sealed class UILaboratoryColorBottleColorCtrl : UIBaseSelectCtrl
{
    private const float TouchedScale = 1.1f;
    private const float ScaleSeconds = 0.1f;
    private const float BackSeconds = 0.4f;

    /// <summary>As good as unseen, while the spot shows the bottle tipped over the beaker.</summary>
    private const float Faint = 0.05f;

    private static UILaboratoryColor? Game => UILaboratoryColor.Instance;

    private Image Picture => Node.Require<Image>();

    /// <summary>Shows the bottle again and carries it back to the shelf; the spot fades.</summary>
    public Tween TweenBottleBack()
    {
        Picture.Color = Color.White;
        Game?.ImageAddColor.Color = Color.White.WithAlpha(Faint);
        return m_rigidbody2d.TweenPosition(m_originalPosition, BackSeconds);
    }

    /// <summary>Only the spot over the beaker takes a bottle, not the bottles that it passes on the shelf.</summary>
    public override void OnTriggerEnter(Collider other)
    {
        if (other.Node == Game?.ImageAddColor.Node)
            base.OnTriggerEnter(other);
    }

    protected override void OnStart()
    {
        base.OnStart();
        var listener = CanvasEventListener.Get(this);
        listener.onPointerDown += _ =>
        {
            Node.BringToFront();
            AudioManager.Instance.PlayEffect1(Name, force: false);
        };
        listener.onPointerEnter += _ =>
        {
            Node.TweenScale(TouchedScale, ScaleSeconds);
            AudioManager.Instance.PlayUI1("OnPointerEnter", force: true);
        };
        listener.onPointerExit += _ => Node.TweenScale(1, ScaleSeconds);
    }

    protected override bool GetMatch() =>
        m_cacheCollider?.Node == Game?.ImageAddColor.Node && Game?.CheckMatchCanMixture(Name) == true;

    /// <summary>The other bottles are held back from the drop on, not only once this one has snapped into place.</summary>
    protected override void RightRigibodyTween()
    {
        Game?.LockBottles();
        base.RightRigibodyTween();
    }

    protected override void RighMatchAction()
    {
        if (Game is not { } game)
            return;

        Picture.Color = Color.White.WithAlpha(Faint);
        (game.ImageAddColor.Sprite, game.ImageAddColor.Color) = (Picture.Sprite, Color.White);
        game.DoFillColor(this, Name);
    }

    /// <summary>A refused bottle only goes back to the shelf; nothing is counted.</summary>
    protected override void WrongMatchAction()
    {
    }
}
