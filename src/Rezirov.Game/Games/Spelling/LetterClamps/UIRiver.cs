namespace Rezirov.Game.Games;

/// <summary>The letter clamps over a river. The water sounds for the whole level, and there is no guide.</summary>
public class UIRiver : LetterClampGame
{
    private const string WaterSound = "SoundOfWater";

    protected override bool PiecesAfterArrival => true;

    protected override string? WordClip => CurrentWord is { } word ? GetSound(word.word) : null;

    public override void Refresh()
    {
        SetTraySprite();
        base.Refresh();
        AudioManager.Instance.PlayUI2(WaterSound, force: true, loop: true);
    }

    /// <summary>Gives the picture something to float on, and the river its banks.</summary>
    protected virtual void SetTraySprite()
    {
    }

    protected override void CreateClampAndGears()
    {
        CreateGears("UIRiverGear");
        CreateClamps<UIRiverClamp>();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioManager.Instance.StopUI2();
    }
}
