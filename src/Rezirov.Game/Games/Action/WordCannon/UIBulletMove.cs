namespace Rezirov.Game.Games;

/// <summary>
/// A cannon ball. It flies straight, at <see cref="speed"/> world units a second, and a word that it hits is judged.
/// </summary>
public class UIBulletMove : Component, ICollisionEnterHandler
{
    public Vector2 speed = new(100, 100);
    public Vector2 direction = new(-2, 5);
    public Vector2 movement;

    /// <summary>A ball judges one word: it is gone by the end of the frame, but could touch another before.</summary>
    private bool m_hit;

    public void OnCollisionEnter(Collider other)
    {
        if (m_hit || !Judge(other))
            return;

        m_hit = true;
        Node.Destroy();
    }

    /// <summary>Judges what the ball has hit, and tells whether it was a word: only a word stops the ball.</summary>
    protected virtual bool Judge(Collider other)
    {
        if (UIShootingWords.Instance is not { } game || other.Node.Get<Label>() is not { } label)
            return false;

        if (label.Text == game.CurrentWord?.word)
        {
            game.ShootingRightWord();
            other.Node.Parent?.Destroy();
        }
        else
        {
            game.ShootingWrongWord();
        }

        return true;
    }

    protected override void OnUpdate()
    {
        movement = speed * direction;
        var screen = Stage.Camera.WorldToScreen(Node.Position);
        if (screen.X > Screen.Width || screen.Y > Screen.Height)
            Node.Destroy();
    }

    protected override void OnFixedUpdate() => Node.Require<Body>().Velocity = movement;
}
