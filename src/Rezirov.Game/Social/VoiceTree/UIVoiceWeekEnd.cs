namespace Rezirov.Game.Social;

/// <summary>The panel of the first Sunday visit: the child's place in the week's ranking. Closing it only hides it.</summary>
public sealed class UIVoiceWeekEnd : UIBaseInit
{
    private Label TxtWeekRanking => Child<Label>();

    public void Init(int rank) => TxtWeekRanking.Text = $"{rank}";

    protected override void OnStart() => CanvasEventListener.Get(Child("ImageClose")).onPointerClick = ImageCloseOnclick;

    private void ImageCloseOnclick(PointerEvent pointer) => Node.Active = false;
}
