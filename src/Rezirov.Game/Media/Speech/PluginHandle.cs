namespace Rezirov.Game.Media;

/// <summary>A launch's hold on one of the host's plug-ins. It is empty until opened, and stays so if the host has none.</summary>
internal sealed class PluginHandle<T> where T : class
{
    private readonly RunLocal<T?> m_plugin = new();

    public T? IfOpen => m_plugin.Value;

    public T Plugin => IfOpen ?? throw new InvalidOperationException($"No {typeof(T).Name} has been set up.");

    public T? Open() => m_plugin.Value = Stage.Current.Devices.Find<T>();
}
