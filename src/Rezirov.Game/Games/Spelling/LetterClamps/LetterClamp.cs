namespace Rezirov.Game.Games;

/// <summary>The holder of one letter of the word. It shows a dotted gear until the real one is brought.</summary>
public abstract class LetterClamp : UIBaseInitItem
{
    public Label Letter => Child<Label>("TextWord");

    protected abstract string FilledSprite { get; }

    private Image Gear => Child<Image>("ImageGear");

    public void SetGearNormal() => Gear.OverrideSprite = GetS(FilledSprite);

    public Tween TweenGearScale() => Gear.Node.TweenScale(1.3f, 0.5f).Loops(2, LoopKind.Yoyo);

    protected override void OnStart() =>
        CanvasEventListener.Get(Gear).onPointerDown = _ => AudioManager.Instance.PlayUI1(Letter.Text);
}
