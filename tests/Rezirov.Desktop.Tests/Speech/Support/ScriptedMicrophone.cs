using Rezirov.Desktop.Speech;

namespace Rezirov.Testing;

/// <summary>A microphone that has heard, at once, whatever the test put before it.</summary>
internal sealed class ScriptedMicrophone : IMicrophone
{
    /// <summary>Null stands for a machine with no microphone.</summary>
    public float[]? Sound { get; set; } = [];

    public bool IsOpen { get; private set; }

    public void Open() => IsOpen = Sound is not null ? true : throw new IOException("No such device.");

    public float[] Read() => Sound ?? [];

    public void Close() => IsOpen = false;
}
