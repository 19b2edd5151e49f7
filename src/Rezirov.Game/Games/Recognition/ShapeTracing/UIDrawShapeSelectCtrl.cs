namespace Rezirov.Game.Games;

/// <summary>
/// A shape piece for templates that want one: it is right over a hole whose picture is named for the turn's shape.
/// </summary>
public sealed class UIDrawShapeSelectCtrl : UIBaseSelectCtrl
{
    protected override bool GetMatch() =>
        UIDrawShape.Instance?.CheckMatch(m_cacheCollider?.Node.Get<Image>()?.Sprite?.Name) == true;

    protected override void RighMatchAction() => Node.TweenScale(0, 0.5f).OnComplete(() =>
    {
        UIDrawShape.Instance?.BoxOpen.Active = true;
        UIDrawShape.Instance?.FlyStar(true)?.OnComplete += () => UIDrawShape.Instance?.PlayGame();
    });

    protected override void WrongMatchAction()
    {
    }
}
