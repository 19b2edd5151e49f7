namespace Rezirov.Game.Games;

/// <summary>What a screen does with the shark runner: start it, pause it, and the rest of a run's life.</summary>
public sealed class SharkGame : Component
{
    private const float StopSeconds = 2;

    public SharkPlayerManager? sharkPlayerManager;
    public SharkLevelGenerator? sharkLevelGenerator;

    public void StartLevel()
    {
        sharkLevelGenerator?.SetPauseState(false);
        sharkPlayerManager?.EnableShark();
        sharkLevelGenerator?.StartToGenerate();
    }

    /// <summary>Freezes the shark, the scenery and every timer where they are.</summary>
    public void PauseLevel()
    {
        sharkPlayerManager?.playerState = PlayerState.Disabled;
        sharkLevelGenerator?.SetPauseState(true);
    }

    public void ResumeLevel()
    {
        sharkPlayerManager?.playerState = PlayerState.Enabled;
        sharkLevelGenerator?.SetPauseState(false);
    }

    public void Restart()
    {
        sharkLevelGenerator?.Reset();
        sharkPlayerManager?.Reset();
        StartLevel();
    }

    public void QuitToMain()
    {
        sharkPlayerManager?.Reset();
        sharkLevelGenerator?.Reset();
    }

    /// <summary>Lets the scenery come to rest.</summary>
    public void StopLevel() => sharkLevelGenerator?.StopGeneration(StopSeconds);
}
