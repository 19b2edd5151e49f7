namespace Rezirov.Engine.Platform;

/// <summary>The operating system's services around the window.</summary>
public interface ISystemShell
{
    void OpenUrl(string url);

    void SetClipboardText(string text);

    void KeepScreenAwake();
}
