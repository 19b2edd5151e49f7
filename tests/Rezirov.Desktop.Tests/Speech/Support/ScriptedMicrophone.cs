using Rezirov.Desktop.Speech;

namespace Rezirov.Testing;

/// <summary>A microphone that hears, at once and once for each opening, whatever the test put before it.</summary>
internal sealed class ScriptedMicrophone : IMicrophone
{
    private bool m_isHeard;

    /// <summary>Null stands for a machine with no microphone.</summary>
    public float[]? Sound { get; set; } = [];

    public bool IsOpen { get; private set; }

    public bool HasEnded => m_isHeard;

    /// <summary>Reset to keep the microphone from opening, and so the attempt listening, until it is set again.</summary>
    public ManualResetEventSlim MayOpen { get; } = new(initialState: true);

    public void Open()
    {
        MayOpen.Wait();
        IsOpen = Sound is not null ? true : throw new IOException("No such device.");
        m_isHeard = false;
    }

    public float[] Read()
    {
        var sound = m_isHeard ? [] : Sound ?? [];
        m_isHeard = true;
        return sound;
    }

    public void Close() => IsOpen = false;
}
