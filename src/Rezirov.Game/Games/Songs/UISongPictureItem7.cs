namespace Rezirov.Game.Games;

/// <summary>
/// A word of the girl's song. While it is sung the girl's matching part may be
/// tapped instead of the word: either wins the word's one star, and the part plays its effect.
/// </summary>
public sealed class UISongPictureItem7 : FirstKeyWordItem
{
    private const string GirlName = "ImageGirl";
    private const string EffectAnimation = "animation";

    /// <summary>The effect of the part tapped last.</summary>
    public Skeleton? skeletonGraphic;

    protected override void OnKeyWord(string keyWord) => SetSpriteClick(keyWord);

    /// <summary>Binds every part of the girl whose name holds the key word to this word, in place of an earlier word.</summary>
    public void SetSpriteClick(string keyWord)
    {
        foreach (var part in Girl?.Children.Where(part => part.Name.Contains(keyWord, StringComparison.Ordinal)) ?? [])
            CanvasEventListener.Get(part).onPointerDown = _ => ClickPart(part);
    }

    /// <summary>
    /// The girl stands beside the lyrics: her part of the window is the first child of the first child of theirs.
    /// </summary>
    private Node? Girl => Node.Parent?.Parent?.Parent?.Children.FirstOrDefault()?.Children.FirstOrDefault()?
        .Children.FirstOrDefault(child => child.Name == GirlName);

    private void ClickPart(Node part)
    {
        if (!TryWin())
            return;

        skeletonGraphic = part.GetInChildren<Skeleton>(includeInactive: true);
        if (skeletonGraphic is { } effect)
        {
            effect.Frozen = false;
            if (!effect.Node.ActiveInHierarchy)
            {
                effect.Play(EffectAnimation);
                effect.SetToSetUpPose();
            }

            effect.Completed += SetSprite;
        }

        FlyStar();
        if (part.Children.FirstOrDefault() is { } shown)
            shown.Active = true;
    }

    /// <summary>The part's effect has played: it hides again, ready for a later word.</summary>
    private void SetSprite(string animation)
    {
        if (skeletonGraphic is not { } effect)
            return;

        effect.Completed -= SetSprite;
        effect.Node.Active = false;
    }
}
