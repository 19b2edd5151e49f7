using Rezirov.Desktop.Plugins;

namespace Rezirov.Game.Tests.Events;

/// <summary>The desktop's own way of sharing, which saves the card under "Shared" and copies its text.</summary>
internal sealed class DesktopSharing : ISystemShell
{
    public List<string> Copied { get; } = [];

    /// <summary>Plugs the desktop's services and this clipboard into a launch.</summary>
    public LaunchOptions Options(LaunchOptions? options = null) => (options ?? new LaunchOptions()) with
    {
        SetUp = stage =>
        {
            PlatformServices.AddTo(stage);
            stage.Devices.Add<ISystemShell>(this);
        },
    };

    /// <summary>The cards saved on this device, as their texts.</summary>
    public static string[] SavedCards(Playthrough game)
    {
        string folder = Path.Combine(game.Stage.Settings.DataFolder, "Shared");
        return Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*.txt").Order().Select(File.ReadAllText)] : [];
    }

    public void OpenUrl(string url)
    {
    }

    public void SetClipboardText(string text) => Copied.Add(text);

    public void KeepScreenAwake()
    {
    }
}
