namespace Rezirov.Game.Core;

/// <summary>The local file slots. Each is a file of the member's name in the data folder.</summary>
public enum PersistentName
{
    GameLocalData = 0,
    OnceActionData = 1,
    UserInfo = 2,
    ConfigData = 3,
    ExploreRandomY = 4,
    SuperSpell = 5,
    MessageMarquee = 7,
    UserSettings = 8,
    GuidePro = 10,

    /// <summary>A second copy of <see cref="UserInfo"/>, read when that is damaged or gone.</summary>
    UserInfoCopy = 11,
}
