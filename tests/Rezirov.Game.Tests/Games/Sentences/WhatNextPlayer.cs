/*
 * Plays the what-next window by dragging a choice onto the dotted slot, picking it by whether
 * CheckMatch accepts its sprite.
 */
namespace Rezirov.Game.Tests.Games.Sentences;

[Plays(typeof(UIWhatNext))]
internal sealed class WhatNextPlayer(Playthrough game) : GamePlayer(game)
{
    private UIWhatNext Window => (UIWhatNext)Level;

    public override void MakeRightMove() => TryPutInSlot(right: true);

    public override bool TryWrongMove() => TryPutInSlot(right: false);

    public UIWhatNextSelectCtrl? Choice(bool right) => Window.Node.GetAllInChildren<UIWhatNextSelectCtrl>()
        .Find(choice => Window.CheckMatch(choice.SpriteName) == right && Game.ReachablePoint(choice.Node) is not null);

    private bool TryPutInSlot(bool right)
    {
        // Outside the waiting phase no drag is tried, so a caller may ask for a move at any
        // moment.
        if (!Window.IsWaiting || Choice(right) is not { } choice)
            return false;

        Game.Drag(choice.Node, Window.ImageNextDotted.Node);
        return true;
    }
}
