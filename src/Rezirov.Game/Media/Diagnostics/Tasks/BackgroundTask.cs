namespace Rezirov.Game.Media;

/// <summary>A <see cref="MagicThread"/> task yields this to go on on a worker thread.</summary>
public class BackgroundTask;
