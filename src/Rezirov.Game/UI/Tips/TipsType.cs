namespace Rezirov.Game.UI;

public enum TipsType
{
    /// <summary>No buttons; closes itself.</summary>
    AutoHide,
    OneButton,
    TwoButton,
}
