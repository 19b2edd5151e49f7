namespace Rezirov.Game.Games;

/// <summary>
/// A fruit of <see cref="UIYesOrNo"/>, named "Piece_" and its word. It flies after the finger, and only the two baskets
/// catch it: the other fruit on the table are no targets.
/// </summary>
public sealed class UIYesOrNoSelectCtrl : UIBaseSelectCtrl
{
    private static UIYesOrNo? Game => UIYesOrNo.Instance;

    /// <summary>The word after the first "_" of the name.</summary>
    public string Word => Name.Split('_') is [_, var word, ..] ? word : "";

    /// <summary>Whether the fruit lies on the table and can be picked up.</summary>
    public bool IsAtHome => Picture.TakesInput && OwnCollider.Enabled;

    private Image Picture => Node.Require<Image>();

    public override void OnTriggerEnter(Collider other)
    {
        if (UIYesOrNo.IsTarget(other))
            base.OnTriggerEnter(other);
    }

    /// <summary>Sends the fruit back to the table.</summary>
    public void GoHome()
    {
        Picture.TakesInput = true;
        WrongRigibodyTween();
    }

    /// <summary>Ends any move of the fruit, which from now on neither collides nor takes a touch.</summary>
    public void Settle()
    {
        m_rigidbody2dTween.Kill();
        OwnCollider.Enabled = false;
        Picture.TakesInput = false;
        m_rigidbody2d.Velocity = Vector2.Zero;
        m_rigidbody2d.IsKinematic = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        FlyWhileHeld(() => Game?.StopGuide());
    }

    protected override bool GetMatch() => Game?.IsRightDrop(this, m_collider) == true;

    /// <summary>A fruit on its way into the basket cannot be caught again.</summary>
    protected override void RightRigibodyTween()
    {
        Picture.TakesInput = false;
        base.RightRigibodyTween();
    }

    protected override void RighMatchAction()
    {
        if (Game is { } game)
            game.CheckWordMatch(this, m_cacheCollider);
        else
            GoHome();
    }

    protected override void WrongMatchAction() => Game?.WrongDrop();
}
