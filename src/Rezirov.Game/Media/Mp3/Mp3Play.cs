namespace Rezirov.Game.Media;

/// <summary>The bridge to the player of recorded voices. On a host without one every answer is false.</summary>
public static class Mp3Play
{
    private static IMp3PlayerPlugin? mp3Play => Stage.Current.Devices.Find<IMp3PlayerPlugin>();

    public static bool Play(string filepath) => mp3Play?.Play(filepath) ?? false;

    public static bool Stop() => mp3Play?.Stop() ?? false;

    public static bool Pause() => mp3Play?.Pause() ?? false;

    /// <summary>Goes on after <see cref="Pause"/>.</summary>
    public static bool PlayByPause() => mp3Play?.PlayByPause() ?? false;

    public static bool IsPlaying() => mp3Play?.IsPlaying() ?? false;
}
