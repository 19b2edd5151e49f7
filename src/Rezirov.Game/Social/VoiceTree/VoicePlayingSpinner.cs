namespace Rezirov.Game.Social;

/// <summary>
/// The spinner that shows a recording playing. It runs for a fixed time, whatever the recording's length or whether it could
/// be fetched, and then lets the screen play the next one.
/// </summary>
public static class VoicePlayingSpinner
{
    public const float PlayingSeconds = 2;
    private const float HalfTurn = -180;
    private const float HalfTurnSeconds = 1;

    public static void Start(Node spinner)
    {
        spinner.Active = true;
        spinner.TweenSpin(HalfTurn, HalfTurnSeconds).Ease(Ease.Linear).Loops(Tween.Forever, LoopKind.Incremental);
    }

    public static void Stop(Node spinner)
    {
        spinner.KillTweens();
        spinner.Rotation = 0;
        spinner.Active = false;
    }
}
