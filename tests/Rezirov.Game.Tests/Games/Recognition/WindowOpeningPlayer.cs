/*
 * Plays the window game by tapping the window that does, or does not, hide the turn's word, and
 * only while the game is asking for one.
 */
namespace Rezirov.Game.Tests.Games.Recognition;

[Plays(typeof(UILookWindow))]
internal sealed class WindowOpeningPlayer(Playthrough game) : GamePlayer(game)
{
    public List<UILookWindowItem> Windows => Level.Node.GetAllInChildren<UILookWindowItem>();

    /// <summary>
    /// An open window means that words are being shown or an answer is playing out, so a move then
    /// reports false without tapping.
    /// </summary>
    public bool IsAsked => Game.IsShown("ImageDialog") && !Game.IsShown("WindowOpen") && !Level.HasAllStars;

    public override void MakeRightMove() => TryTap(right: true);

    public override bool TryWrongMove() => TryTap(right: false);

    /// <summary>A window that does, or does not, hide the turn's word.</summary>
    public Node Window(bool right) =>
        Windows.First(window => window.Get<Label>("TextWord")?.Text == Level.CurrentWord?.word == right).Node;

    private bool TryTap(bool right)
    {
        if (!IsAsked)
            return false;

        Game.Tap(Window(right));
        return true;
    }
}
