namespace Rezirov.Game.Shell;

// The halo on the current level, and what happens when the child is back from a first clear.
public sealed partial class UIMainLevelsMap
{
    private const float HalfTurnSeconds = 0.5f;
    private const float HaloDelay = 2;
    private const float HaloSeconds = 0.5f;
    private const string HaloTurning = "HaloTurning";

    private Node? m_levelSelectHalo;

    /// <summary>Puts the spinning halo behind a tile.</summary>
    public void SetSelectState(Node tile)
    {
        m_levelSelectHalo?.Destroy();
        m_levelSelectHalo = CreateUI("LevelSelectHalo", tile);
        m_levelSelectHalo?.SendToBack();
        m_levelSelectHalo?.Child(HaloTurning).TweenSpin(-180, HalfTurnSeconds).Ease(Ease.Linear)
            .Loops(Tween.Forever, LoopKind.Incremental);
    }

    /// <summary>Marks the level of a tile from the previous layout as the one just played.</summary>
    public void SetSelectLevelState(UIMainLevelItem currentSelectLevel)
    {
        var played = m_tiles.Find(tile => tile.Model.id == currentSelectLevel.Model.id);
        m_tiles.ForEach(tile => tile.CurrentLevelSelect(tile == played));
        if (played is not null)
        {
            SetSelectState(played.Node);
            if (IsNextFlyStar && ConfigLessonLevelModel.GetNextLevel(played.Model.id) is not null)
                FlyBack(played);
        }

        IsNextFlyStar = false;
    }

    private void FlyBack(UIMainLevelItem played)
    {
        played.FlyStars();
        if (m_tiles.FindLast(tile => tile.State == LevelState.Open) is not { } opened || m_levelSelectHalo is not { } halo)
            return;

        // In the tile's own space, since the board may still be sliding.
        halo.TweenLocalPosition(played.Node.ToLocal(opened.Node.Position), HaloSeconds)
            .Delay(HaloDelay)
            .OnComplete(() => played.CurrentLevelSelect(false));
    }
}
