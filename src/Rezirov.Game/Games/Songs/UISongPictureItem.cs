namespace Rezirov.Game.Games;

/// <summary>
/// A key word's picture that crosses the screen. Tapped, it plays its effect and wins a star while few have been won.
/// </summary>
public sealed class UISongPictureItem : Component
{
    /// <summary>Pictures win stars only until this many have landed.</summary>
    private const int MostStarsForPictures = 3;

    public bool m_play;

    /// <summary>The picture's image, whose first child is the effect.</summary>
    private Node Image => Node.Children[0];

    public void SongEffectPlay()
    {
        if (m_play)
            return;

        m_play = true;
        SongPictureGame.Instance?.TryFlyStar(MostStarsForPictures + 1);
        if (Image.Children.FirstOrDefault() is not { } effect)
            return;

        effect.Active = true;
        if (effect.GetInChildren<Skeleton>(includeInactive: true) is { } animation)
        {
            animation.Frozen = false;
            animation.Completed += SetSprite;
        }
    }

    /// <summary>The effect has played: the picture goes.</summary>
    public void SetSprite(string animation)
    {
        if (Image.Children.FirstOrDefault()?.GetInChildren<Skeleton>(includeInactive: true) is { } effect)
            effect.Completed -= SetSprite;
        Node.Active = false;
        Node.Destroy();
    }
}
