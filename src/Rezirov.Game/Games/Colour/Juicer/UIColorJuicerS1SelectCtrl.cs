namespace Rezirov.Game.Games;

/// <summary>A fruit of <see cref="UIColorJuicerS1"/>, named "Fruit_" and its colour. It flies after the finger.</summary>
public sealed class UIColorJuicerS1SelectCtrl : UIBaseSelectCtrl
{
    private static UIColorJuicerS1? Game => UIColorJuicerS1.Instance;

    /// <summary>Whether this is a fruit of the colour that is asked for.</summary>
    public bool Getbool => GetMatch();

    private string Colour => Name.Split('_') is [_, var colour, ..] ? colour : "";

    /// <summary>Only the juicer takes a fruit: the others lie in the same row and would otherwise catch it.</summary>
    public override void OnTriggerEnter(Collider other)
    {
        if (other == Game?.JuicerMouth)
            base.OnTriggerEnter(other);
    }

    /// <summary>Sends a fruit that the juicer did not take back to its place.</summary>
    public void GoHome() => WrongRigibodyTween();

    protected override void OnStart()
    {
        base.OnStart();
        FlyWhileHeld(() => Game?.StopGuide());
    }

    protected override bool GetMatch() => Game?.AskedColor is { } colour && Colour == colour;

    protected override void RighMatchAction() => Game?.JuicerWorking(this);

    protected override void WrongMatchAction()
    {
        if (Game is { AskedColor: not null } game)
            game.FlyStar(false);
    }
}
