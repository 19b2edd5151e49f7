/*
 * Plays the memory card game for the tests by reading the dealer's own card list: a right move
 * taps the guided card or one that fits the turned card, and a wrong move builds a mismatch. Each
 * call taps at most one card, so a pair takes two calls.
 */
namespace Rezirov.Game.Tests.Games;

[Plays(typeof(UITurnCardGame))]
internal sealed class MemoryCardsPlayer(Playthrough game) : GamePlayer(game)
{
    public TurnCardGameControllerCanvas Dealer => Level.Node.Require<TurnCardGameControllerCanvas>();

    public List<CardProperties> Hidden => Dealer.CardList.FindAll(card => !card.IsFaceUp);

    public override int WrongAnswersPerMistake => 2;

    private CardProperties? Guided => ((UITurnCardGame)Level).GuidedCard;

    private CardProperties? Turned => Dealer.CardList.Find(card => card.Selected);

    /// <summary>The guided deal allows no mistake, so a first play's mistake comes in its second deal.</summary>
    public override int StarsBeforeAMistake => Level.StartData.guide ? 1 : 0;

    public override void MakeRightMove()
    {
        if (Dealer.CanPick && (Guided ?? Hidden.Find(card => Turned is null || card.Pair == Turned.Pair)) is { } next)
            Game.Tap(next.Node);
    }

    public override bool TryWrongMove()
    {
        if (!Dealer.CanPick || Guided is not null || Hidden.Find(card => card.Pair != Turned?.Pair) is not { } next)
            return false;

        // Read before the tap, which may select the card itself. The first card of a mismatch
        // returns false, so a caller repeats until the second.
        bool isSecond = Turned is not null;
        Game.Tap(next.Node);
        return isSecond;
    }
}
