using System.Runtime.InteropServices;

namespace Rezirov.Desktop.Launch;

/// <summary>
/// Turns the signals that would end the process into a request to end in good order. A second one is let through.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly ManualResetEventSlim m_received = new();
    private readonly List<PosixSignalRegistration> m_registrations = [];

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
            m_registrations.Add(PosixSignalRegistration.Create(signal, Receive));
    }

    public bool WasReceived => m_received.IsSet;

    public void Wait() => m_received.Wait();

    public void Dispose() => m_registrations.ForEach(registration => registration.Dispose());

    private void Receive(PosixSignalContext context)
    {
        context.Cancel = !WasReceived;
        m_received.Set();
    }
}
