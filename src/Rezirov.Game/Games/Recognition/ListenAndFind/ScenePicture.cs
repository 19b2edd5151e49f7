namespace Rezirov.Game.Games;

/// <summary>One of the things to find in the scene of a <see cref="ListenAndFindGame"/>.</summary>
public abstract class ScenePicture : Component
{
    /// <summary>The clip of the sentence that describes this picture.</summary>
    public string m_soundId = "";

    /// <summary>The thing's own sound, if it makes one.</summary>
    public string m_AnimalSound = "";

    /// <summary>The dark edge that lifts the picture off the backdrop for as long as both are grey.</summary>
    public Node? m_edge;

    /// <summary>Where the guide hand points, for a picture whose middle will not do.</summary>
    public Node? m_handSpot;

    private bool m_matched;

    public Node HandSpot => m_handSpot ?? Node;

    private Image CurrentImage => Node.Require<Image>();

    public void ShowFound()
    {
        m_matched = true;
        ShowInColour();
        Node.Pulse();
        if (m_AnimalSound.Length > 0)
            AudioManager.Instance.PlayUI1(m_AnimalSound);
    }

    public void ShowInColour()
    {
        CurrentImage.Greyscale = false;
        m_edge?.Active = false;
    }

    protected override void OnStart() => CanvasEventListener.Get(this).onPointerClick = GoClick;

    private void GoClick(PointerEvent tap)
    {
        if (!m_matched)
            ListenAndFindGame.Instance?.Choose(this);
    }
}
