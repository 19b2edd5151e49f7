namespace Rezirov.Game.Media;

/// <summary>A <see cref="MagicThread"/> task yields this to go on on the main thread.</summary>
public class ForegroundTask;
