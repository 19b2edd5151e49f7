namespace Rezirov.Game.Tests.Games;

[Plays(typeof(UICutThing))]
internal sealed class MelonCuttingPlayer(Playthrough game) : GamePlayer(game)
{
    /// <summary>The game has no guide hand: the dotted outlines, and the slices tumbling down, are the hint.</summary>
    public override bool IsGuideShown => LooseSlices.Count > 0;

    public override int WrongAnswersPerMistake => 0;

    /// <summary>The slot of the letter that is due, while it is still empty.</summary>
    public UICutThingSlice? NextSlot =>
        Slices.Find(slot => !slot.m_random && slot.Position == Window.WallWordIndex && slot.Collider.Enabled);

    /// <summary>The loose slices that can be thrown now.</summary>
    public List<UICutThingSlice> LooseSlices =>
        Slices.FindAll(slice => slice.m_random && slice.MelonSlice.Node.Get<UICutThingSelectSliceMoveCtrl>() is not null
            && Game.ReachablePoint(slice.MelonSlice.Node) is not null);

    private UICutThing Window => (UICutThing)Level;

    private List<UICutThingSlice> Slices => Window.Node.GetAllInChildren<UICutThingSlice>();

    public override void MakeRightMove() => TryThrow(right: true);

    public override bool TryWrongMove() => TryThrow(right: false);

    public void Throw(UICutThingSlice loose, UICutThingSlice slot) => Game.Drag(loose.MelonSlice.Node, slot.MelonSlice.Node);

    private bool TryThrow(bool right)
    {
        if (NextSlot is not { } slot || LooseSlices.Find(loose => loose.Letter == slot.Letter == right) is not { } piece)
            return false;

        Throw(piece, slot);
        return true;
    }
}
