namespace Rezirov.Game.Events;

/// <summary>A word card of the corsair battle. A tap answers with its word.</summary>
public sealed class UICorsairItem : UIBaseInitItem
{
    public ConfigWordLibraryModel? m_model;

    public void Init(ConfigWordLibraryModel model)
    {
        m_model = model;
        Child<Label>("TextWord").Text = model.word;
        CanvasEventListener.Get(Child("ImageBg")).onPointerClick = ClickBg;
    }

    public void ClickBg(PointerEvent? pointer)
    {
        if (m_model is not null)
            UICorsair.Instance?.CheckMatch(m_model.word);
    }
}
