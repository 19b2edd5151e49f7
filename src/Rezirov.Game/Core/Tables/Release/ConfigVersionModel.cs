namespace Rezirov.Game.Core;

/// <summary>The settings of one release.</summary>
public sealed class ConfigVersionModel
{
    public string release = "";

    /// <summary>Switches on the log and the crash reporter's debug mode.</summary>
    public bool debug;

    /// <summary>Seconds after which a server request gives up.</summary>
    public int timeOut;

    /// <summary>The text of the forced-update prompt.</summary>
    public string updateDescribe = "";

    /// <summary>The version of the content list, compared as text.</summary>
    public string abVersion = "";

    public string iosABDownloadUrl = "";
    public string androidABDownloadUrl = "";
    public bool isShowNotice;

    /// <summary>Where content is downloaded from: a full address, or one relative to the logic server.</summary>
    public string ABDownloadUrl => androidABDownloadUrl;

    public static ConfigVersionModel? GetVersion() =>
        ConfigManager.Rows<ConfigVersionModel>().Find(row => row.release == AppChannel.Release);

    /// <summary>Whether this row's content is newer than <paramref name="other"/>; an absent version is the oldest.</summary>
    public bool HasNewerContentThan(string? other) => string.Compare(abVersion, other, StringComparison.InvariantCulture) > 0;
}
