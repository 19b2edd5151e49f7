/*
 * Wires a draggable habit picture to the good-habits game. Pointer events switch its collider's
 * trigger flag and its size, and the match overrides compare it with the current word, then pass
 * the result to the game.
 */
namespace Rezirov.Game.Games;

/// <summary>
/// The thing for one habit, named "Image_" and that habit. It flies after the finger and always returns to its place.
/// </summary>
public sealed class UIGoodHabitsCtrl : UIBaseSelectCtrl
{
    private const float TouchedScale = 1.1f;
    private const float ScaleSeconds = 0.1f;

    private static UIGoodHabits? Game => UIGoodHabits.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        m_isKinematics = false;
        var listener = CanvasEventListener.Get(this);
        listener.onPointerDown += _ => OwnCollider.IsTrigger = false;
        listener.onPointerUp += _ => OwnCollider.IsTrigger = true;
        listener.onPointerEnter += Swell;
        listener.onPointerExit += _ => Node.TweenScale(1, ScaleSeconds);
    }

    /// <summary>
    /// Compares the part after the first underscore, so "Image_wash" gives "wash"; a name without
    /// an underscore would throw. With no game or word the answer is false.
    /// </summary>
    protected override bool GetMatch() => Name.Split('_')[1] == Game?.CurrentSayMapWord?.word;

    protected override void RighMatchAction()
    {
        WrongRigibodyTween();
        Game?.CheckWordMatch(m_cacheCollider?.Name ?? "");
    }

    protected override void WrongMatchAction()
    {
        // A wrong drop costs nothing once the stars are complete or when no sentence is current.
        if (Game is { HasAllStars: false, CurrentSay: { } say } game)
            game.FlyStar(say.id, false);
    }

    private void Swell(PointerEvent pointer)
    {
        Node.TweenScale(TouchedScale, ScaleSeconds);
        AudioManager.Instance.PlayUI1("OnPointerEnter");
    }
}
