namespace Rezirov.Game.UI;

/// <summary>The sprite sheets; each is a folder of that name among the loadable sprites.</summary>
public enum AtlasName
{
    Furniture,
    UICorsair,
    UICommon,
    UIGameIcon,
    UILogin,
    UIMainInterfaceBG,
    UIMissionScroll,
    UIUserInfo,
}
