namespace Rezirov.Game.Events;

/// <summary>One star of the pirate battle's row: empty, then half lit while it is being earned, then full.</summary>
public sealed class UIImageStarItem : UIBaseInitItem
{
    public void SetImageStarHalf0() => Child("ImageStarHalf0").Active = true;

    public void SetImageStarAll0() => Child("ImageStarAll0").Active = true;
}
