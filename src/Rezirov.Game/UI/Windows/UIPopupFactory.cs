/*
 * Builds popups whose template and class both bear the popup's own name.
 */
namespace Rezirov.Game.UI;

public sealed class UIPopupFactory : UIBaseFactory
{
    public override UIBaseInit? GetUI(Enum name) =>
        name is UIPopupName popup and not UIPopupName.None && Enum.IsDefined(popup) ? CreateUI(popup, popup, popup) : null;
}
