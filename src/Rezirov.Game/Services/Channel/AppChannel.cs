namespace Rezirov.Game.Services;

/// <summary>Which release this build is, and through which channel it came.</summary>
public static class AppChannel
{
    public const string Product = "Rezirov";
    public const string BundleId = "com.trevalo.rezirov";

    /// <summary>The version text that picks this build's rows of the version and channel tables.</summary>
    public static string Release { get; } = typeof(AppChannel).Assembly.GetName().Version?.ToString(3) ?? "";

    /// <summary>What the channel plug-in says; without one, the channel of the settings.</summary>
    public static string Channel
    {
        get
        {
            var channel = Stage.Current.Devices.Find<IChannelTool>()?.GetChannel() ?? GameSettings.Current.channel;
            Debuger.Log("Android Apk Channel Is : " + channel);
            return channel;
        }
    }

    /// <summary>The channel's name in analytics and crash reports.</summary>
    public static string GetChannelChinese() => Channel switch
    {
        "editor" => "编辑器",
        "AppStore" => "AppStore",
        "yingyongbao" => "应用宝",
        "m360" => "_360手机助手",
        "wandoujia" => "豌豆荚",
        "xiaomi" => "小米应用商店",
        "huawei" => "华为应用商店",
        "oppo" => "Oppo应用商店",
        "vivo" => "Vivo应用商店",
        _ => "未知渠道",
    };
}
