using static SDL.SDL3;

namespace Rezirov.Desktop.Window;

internal sealed class SystemShell : ISystemShell
{
    /// <summary>Addresses come from the server, and the system would open a file or start a program just as readily.</summary>
    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            Log.Warning("Only web addresses are opened.");
        else if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"The browser cannot be opened: {SDL_GetError()}");
    }

    public void SetClipboardText(string text) => SDL_SetClipboardText(text);

    public void KeepScreenAwake() => SDL_DisableScreenSaver();
}
