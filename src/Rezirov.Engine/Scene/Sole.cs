namespace Rezirov.Engine.Scene;

/// <summary>The one live component of a kind in this launch. It reads as null again once that component is destroyed.</summary>
public static class Sole<T> where T : Component
{
    private static readonly RunLocal<T?> s_instance = new();

    public static T? Instance
    {
        get => s_instance.Value.IfAlive();
        set => s_instance.Value = value;
    }
}
