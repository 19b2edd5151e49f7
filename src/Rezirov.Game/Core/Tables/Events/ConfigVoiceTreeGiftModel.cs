namespace Rezirov.Game.Core;

/// <summary>One reward of a voice-tree week.</summary>
public sealed class ConfigVoiceTreeGiftModel
{
    public int Week;

    /// <summary>The reward's tier.</summary>
    public int Level;

    public int GiftType;

    /// <summary>The item's id.</summary>
    public int GiftNum;

    /// <summary>How many of it.</summary>
    public int Number;

    public static List<ConfigVoiceTreeGiftModel> GetShisWeekConfigGift(DateTime serverTime) =>
        ConfigVoiceTreeModel.GetSomeWeekDate(serverTime) is { } week
            ? ConfigManager.Rows<ConfigVoiceTreeGiftModel>().FindAll(row => row.Week == week.Week)
            : [];
}
