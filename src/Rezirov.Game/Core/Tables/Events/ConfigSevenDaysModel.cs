namespace Rezirov.Game.Core;

/// <summary>One day of a seven-day activity.</summary>
public sealed class ConfigSevenDaysModel
{
    public int id;

    /// <summary>The day's number.</summary>
    public int dateid;

    /// <summary>The id of the activity's <see cref="Topic"/>.</summary>
    public int dateindex;

    /// <summary>The day's gift, as the number of a <see cref="GiftType"/>.</summary>
    public int goodstype;

    public int goodsid;
    public int goodsnum;

    /// <summary>The word ids of the shooting game, separated by "/".</summary>
    public string pirate = "";

    /// <summary>The word ids of the word battle, separated by "/".</summary>
    public string corsair = "";

    /// <summary>The first row of that day number, whatever its own id.</summary>
    public static ConfigSevenDaysModel? GetSevenDaysById(int id) =>
        ConfigManager.Rows<ConfigSevenDaysModel>().Find(row => row.dateid == id);
}
