namespace Rezirov.Game.Home;

// The arrows that page through the list.
public sealed partial class UIMoonvineFurniture
{
    private const int CellsInView = 7;
    private const float CellsPerPage = 5;

    /// <summary>How near to an end, in the list's normalised position, counts as being there.</summary>
    private const float EndMargin = 0.001f;

    /// <summary>One press of an arrow, in the list's normalised position.</summary>
    private float m_bili;

    private Node SelectLeft => Child("ImageSelectLeft");
    private Node SelectRight => Child("ImageSelectRight");
    private Node NotSelectLeft => Child("ImageNotSelectLeft");
    private Node NotSelectRight => Child("ImageNotSelectRight");

    private static float ArrowStepFor(int cells) => cells > CellsInView ? CellsPerPage / (cells - CellsInView) : 1;

    private void WireArrows()
    {
        CanvasEventListener.Get(SelectLeft).onPointerDown = _ => Page(-m_bili);
        CanvasEventListener.Get(SelectRight).onPointerDown = _ => Page(m_bili);
        ScrollView.ValueChanged += position => Select(position.X);
    }

    private void Page(float step)
    {
        AudioManager.Instance.Play(ButtonAudioPlay.ClickSound);
        ScrollView.HorizontalPosition = Math.Clamp(ScrollView.HorizontalPosition + step, 0, 1);
    }

    /// <summary>Greys an arrow that has nowhere to go.</summary>
    private void Select(float position)
    {
        SelectLeft.Active = position > EndMargin;
        SelectRight.Active = position < 1 - EndMargin && publicList.Count > CellsInView;
        NotSelectLeft.Active = !SelectLeft.Active;
        NotSelectRight.Active = !SelectRight.Active;
    }
}
