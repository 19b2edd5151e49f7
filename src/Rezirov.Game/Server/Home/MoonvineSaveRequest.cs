using System.Text.Json;

namespace Rezirov.Game.Server;

/// <summary>Saves the home tree's rooms and the decorations that float in its sky.</summary>
public sealed class MoonvineSaveRequest : ServerRequest
{
    public void Send(List<Tree> t, List<Level> f) =>
        PostRequest(ServerInfo.MoonvineSaveRequest, Json.Write(new TreeLayout { t = t, f = f }));

    protected override void HandleSucc(string data)
    {
        if (Read<TreeLayout>(data) is not { } saved)
            return;

        Player.Instance.Tree = saved.t;
        if (saved.f is not null && HasKey(data, nameof(saved.f)))
            Player.Instance.Fa = saved.f;
        Succeed();
    }

    // An absent list reads as an empty one, but here only an empty one may clear the sky.
    private static bool HasKey(string json, string key)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.TryGetProperty(key, out _);
    }
}
