namespace Rezirov.Game.Events;

// The stars that fly when a word is hit: to the row for a right one, down and away for a wrong one.
public sealed partial class UIShootPirate
{
    private const float RightFlightSeconds = 1.3f;
    private const float WrongFlightSeconds = 2;

    public UITopBarStarFly? FlyStar(bool right, Node? target) =>
        right && target is not null ? RightStarFly(target) : WrongStarFly();

    public UITopBarStarFly? RightStarFly(Node target)
    {
        TweenRightEndP.Position = target.Position;
        AudioManager.Instance.PlayEffect1("bling_01");
        if (TweenRight.Anchors is null)
            return null;

        var flight = new UITopBarStarFly(TweenRight, RightFlightSeconds, trigger: true);
        flight.RandomTangent(startTangent: true, endTangent: true);
        flight.OnComplete += TweenOnComplete;
        return flight;
    }

    public UITopBarStarFly? WrongStarFly()
    {
        AudioManager.Instance.PlayEffect1("ui_error_1");
        return TweenWrong.Anchors is null ? null : new UITopBarStarFly(TweenWrong, WrongFlightSeconds, trigger: false);
    }

    public void TweenOnComplete() => AudioManager.Instance.PlayEffect1("pop3");
}
