namespace Rezirov.Game.Games;

/// <summary>A fallen fruit. It flies after the finger, fits only its own place, and stays wherever else it is let go.</summary>
public sealed class UIBigShakeFruitSelectCtrl : UIBaseSelectCtrl
{
    private const string PlacedSound = "AdsorptionEffect";

    private bool m_isPlaced;

    /// <summary>Whether it hangs on its place again, where it stays.</summary>
    public bool IsPlaced => m_isPlaced;

    protected override void OnStart()
    {
        base.OnStart();
        m_isKinematics = false;
    }

    /// <summary>The first controller under the item that owns the place is the fruit that hangs there.</summary>
    protected override bool GetMatch() =>
        !m_isPlaced
            && m_collider?.Node.Parent?.Get<UIBigShakeFruitItem>()?.Node.GetInChildren<UIBigShakeFruitSelectCtrl>() == this;

    protected override void RighMatchAction()
    {
        if (m_isPlaced)
            return;

        m_isPlaced = true;
        OwnCollider.Enabled = false;
        m_rigidbody2d.Constraints = Constraints.FreezeAll;
        m_rigidbody2d.Velocity = Vector2.Zero;
        UIBigShakeFruit.Instance?.AddMatchCount();
        AudioManager.Instance.PlayUI1(PlacedSound);
    }

    protected override void WrongMatchAction()
    {
    }

    /// <summary>A fruit has no home to go back to: it falls where it is let go.</summary>
    protected override void WrongRigibodyTween()
    {
    }
}
