namespace Rezirov.Game.Core;

/// <summary>Marks an object that lives for the whole run. A second one of the same name destroys itself.</summary>
public sealed class DontDestroyOnLoad : Component
{
    /// <summary>The persistent object, under which overlays that outlive screens are hung.</summary>
    public const string ObjectName = "DontDestroyOnLoad";

    private static readonly RunLocal<Dictionary<string, Node>> s_instances = new(() => []);

    protected override void OnWake()
    {
        if (!s_instances.Value.TryAdd(Name, Node))
            Node.DestroyNow();
    }
}
