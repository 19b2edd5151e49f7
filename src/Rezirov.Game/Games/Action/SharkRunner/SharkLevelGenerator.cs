namespace Rezirov.Game.Games;

/// <summary>
/// The pace of a run: a speed multiplier that grows while the run goes on, and the distance covered. It hands the multiplier to
/// every moving layer and background layer each frame, and pauses, resumes and resets them all.
/// </summary>
public sealed class SharkLevelGenerator : Component
{
    /// <summary>Distance units a second at a multiplier of 1.</summary>
    private const float DistancePerSecond = 10;

    private const float ContinueSeconds = 0.5f;

    public List<SharkMovingLayer> sharkMovingLayers = [];
    public List<ScrollingLayer> scrollingLayers = [];

    /// <summary>How much the multiplier grows each second.</summary>
    public float speedIncreaseRate;

    public float distance;
    public float speedMultiplier = 1;

    /// <summary>The multiplier from before a stop or a burst of extra speed, to return to.</summary>
    public float lastSpeedMultiplier;

    public bool paused = true;
    public bool canModifySpeed;

    public void Reset()
    {
        (paused, canModifySpeed, distance, speedMultiplier) = (true, false, 0, 1);
        StopAllRoutines();
        sharkMovingLayers.ForEach(layer => layer.Reset());
        scrollingLayers.ForEach(layer => layer.SetPauseState(true));
    }

    public void SetPauseState(bool state)
    {
        paused = state;
        sharkMovingLayers.ForEach(layer => layer.SetPauseState(state));
        scrollingLayers.ForEach(layer => layer.SetPauseState(state));
    }

    public void StartToGenerate()
    {
        (paused, canModifySpeed) = (false, true);
        sharkMovingLayers.ForEach(layer => layer.StartGenerating());
        scrollingLayers.ForEach(layer => layer.SetPauseState(false));
    }

    /// <summary>Eases the run to a halt over that many seconds, remembering its pace.</summary>
    public void StopGeneration(float time)
    {
        (lastSpeedMultiplier, canModifySpeed) = (speedMultiplier, false);
        ChangeScrollingMultiplier(0, time);
    }

    /// <summary>Eases back to the pace from before the stop; the multiplier stays as it was told to grow or not.</summary>
    public void ContinueGeneration() => ChangeScrollingMultiplier(lastSpeedMultiplier, ContinueSeconds);

    public void StartExtraSpeed(float newSpeed) =>
        (lastSpeedMultiplier, canModifySpeed, speedMultiplier) = (speedMultiplier, false, newSpeed);

    public void EndExtraSpeed() => (speedMultiplier, canModifySpeed) = (lastSpeedMultiplier, true);

    public int CurrentDistance() => (int)distance;

    /// <summary>Eases the multiplier to a new value. The easing holds while the run is paused.</summary>
    public void ChangeScrollingMultiplier(float newValue, float time) => StartRoutine(EaseMultiplier(newValue, time));

    protected override void OnStart() => (speedMultiplier, paused) = (1, true);

    protected override void OnUpdate()
    {
        if (paused)
            return;

        if (canModifySpeed)
            speedMultiplier += speedIncreaseRate * Clock.DeltaTime;
        distance += speedMultiplier * DistancePerSecond * Clock.DeltaTime;
        sharkMovingLayers.ForEach(layer => layer.speedMultiplier = speedMultiplier);
        scrollingLayers.ForEach(layer => layer.speedMultiplier = speedMultiplier);
    }

    private IEnumerator<Wait> EaseMultiplier(float newValue, float time)
    {
        float start = speedMultiplier;
        float progress = 0;
        do
        {
            if (!paused)
            {
                progress += Clock.DeltaTime / time;
                speedMultiplier = start + ((newValue - start) * MathF.Min(progress, 1));
            }

            yield return Wait.NextFrame;
        }
        while (progress < 1);
    }
}
