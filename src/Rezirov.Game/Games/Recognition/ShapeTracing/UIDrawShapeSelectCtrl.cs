namespace Rezirov.Game.Games;

/// <summary>
/// A shape piece for templates that want one: it is right over a hole whose picture is named for the turn's shape.
/// </summary>
public sealed class UIDrawShapeSelectCtrl : UIBaseSelectCtrl
{
    private const float VanishSeconds = 0.5f;

    protected override bool GetMatch() =>
        UIDrawShape.Instance?.CheckMatch(m_cacheCollider?.Node.Get<Image>()?.Sprite?.Name) == true;

    protected override void RighMatchAction() => StartRoutine(VanishThenOpenTheBox());

    /// <summary>The piece shrinks away into its hole, the box opens, and the star's landing starts the next turn.</summary>
    private IEnumerator<Wait> VanishThenOpenTheBox()
    {
        yield return Wait.For(Node.TweenScale(0, VanishSeconds));
        if (UIDrawShape.Instance is not { } game)
            yield break;

        game.BoxOpen.Active = true;
        game.FlyStar(true)?.OnComplete += game.PlayGame;
    }

    protected override void WrongMatchAction()
    {
    }
}
