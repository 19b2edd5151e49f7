using System.Diagnostics;

namespace Rezirov.Desktop.Launch;

/// <summary>
/// Notes in the log how long after the program was started each step of a launch was reached, so that the time before the
/// first frame can be told apart: the runtime, the window, the stage. The frames that follow note when they are shown.
/// </summary>
internal sealed class StartTimeline(LogFile log)
{
    private readonly DateTime m_started = Process.GetCurrentProcess().StartTime;

    public void Reached(string step) => log.Write($"Start: {step}, {(DateTime.Now - m_started).TotalSeconds:0.000} s in");
}
