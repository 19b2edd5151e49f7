namespace Rezirov.Desktop.Launch;

/// <summary>The program cannot start, for a reason that the message tells its user in one line.</summary>
internal sealed class LaunchException(string message) : Exception(message);
