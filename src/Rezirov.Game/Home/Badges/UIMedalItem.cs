namespace Rezirov.Game.Home;

/// <summary>One badge on the wall, with its stars. It is pale until its first book is earned.</summary>
public sealed class UIMedalItem : UIBaseInitItem
{
    private const float UnearnedAlpha = 0.5f;

    public void Init(UIMedal wall, int id)
    {
        var (max, earned) = (ConfigBadgeModel.GetMaxStar(id), ConfigBadgeModel.GeCurStar(id));
        foreach (var (i, star) in Child("Star").Children.Index())
        {
            star.Require<Image>().Sprite = GetS(i < earned ? "UIMedalStar2" : "UIMedalStar1");
            star.Active = i < max;
        }

        var icon = Child<Image>("Image");
        icon.Sprite = wall.GetS(ConfigBadgeModel.GetIcon(id));
        icon.Color = icon.Color with { A = earned == 0 ? UnearnedAlpha : 1 };
        CanvasEventListener.Get(icon).onPointerClick = _ => wall.SetMagicBook(id, Node);
    }
}
