namespace Rezirov.Game.UI;

/// <summary>A list item or sub-view. Its children carry a tag of their own, which keeps them out of the window's index.</summary>
public class UIBaseInitItem : UIBaseInit
{
    public override string InitTag => "UIObjectItem";
}
