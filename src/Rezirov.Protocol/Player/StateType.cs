namespace Rezirov.Protocol;

/// <summary>The kinds of <see cref="Guide"/> record.</summary>
public enum StateType
{
    None = 0,
    MonsterDialog = 1,
    NewbieGuide = 2,
    LevelGuide = 3,
    UISevenDaysShoot = 4,
    UISevenDaysCorsair = 5,
    UIVELUNDO = 6,
    VoiceTreeWeekEnd = 7,
}
