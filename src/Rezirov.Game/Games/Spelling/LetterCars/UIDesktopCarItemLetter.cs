namespace Rezirov.Game.Games;

/// <summary>A letter block, which offers itself to the game whenever something drives into it.</summary>
public sealed class UIDesktopCarItemLetter : UIBaseInitItem, ITriggerEnterHandler
{
    public string Letter => Text.Text;

    /// <summary>Where the guide hand points: just under the letter, however the block is tilted.</summary>
    public Node Fingertip => Child();

    private Label Text => Child<Label>();
    private Node Upright => Child();

    public void Init(char letter, float tilt)
    {
        Text.Text = letter.ToString();
        (Node.Rotation, Upright.Rotation) = (tilt, -tilt);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (UIDesktopCarPre.Instance?.MatchCurrentLetter(other, this) == true)
            Node.Require<Collider>().Enabled = false;
    }

    /// <summary>Carries the block to a point in the world, and fades it out on the way.</summary>
    public Tween FlyTo(Vector2 point, float seconds)
    {
        Node.TweenPosition(point, seconds);
        Text.TweenColor(Color.White, seconds);
        return Node.Require<Group>().TweenAlpha(0, seconds).Ease(Ease.InQuad);
    }
}
