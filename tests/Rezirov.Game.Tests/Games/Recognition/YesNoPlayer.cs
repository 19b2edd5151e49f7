namespace Rezirov.Game.Tests.Games.Recognition;

[Plays(typeof(YesNoGame))]
internal sealed class YesNoPlayer(Playthrough game) : GamePlayer(game)
{
    /// <summary>Only two of the games show a hand. In the others the labelled cards are all the hint there is.</summary>
    public override bool IsGuideShown =>
        Level is UILookForCar or UIAnimalSkills ? Card(right: true) is not null : base.IsGuideShown;

    /// <summary>A wrong tap on an animal's skills counts against each of its four questions.</summary>
    public override int WrongAnswersPerMistake => Level is UIAnimalSkills ? 4 : 1;

    private ConfigAskLibraryModel? Question => Level is UIAnimalSkills skills ? skills.CurrentSkill : Level.CurrentAsk;

    public override void MakeRightMove() => TryTap(right: true);

    public override bool TryWrongMove() => TryTap(right: false);

    /// <summary>
    /// The card to tap, once the cards are labelled and one of them holds the answer, as a child sees when they stop moving
    /// and the prompt is over.
    /// </summary>
    private Node? Card(bool right)
    {
        if (Level.HasAllStars || Question is not { } ask)
            return null;

        string answer = ask.answer.Replace('_', ' ');
        Node[] cards = [Game.Find("ImageYes"), Game.Find("ImageNo")];
        bool Labelled(Node card) => card.Child("Text")!.Active;
        bool HoldsAnswer(Node card) => card.Child("TextAnswer")!.Require<Label>().Text == answer;
        if (!cards.All(Labelled) || !cards.Any(HoldsAnswer) || Level is UICryAndSmile { dont_play: false })
            return null;

        return cards.First(card => HoldsAnswer(card) == right);
    }

    private bool TryTap(bool right)
    {
        if (Card(right) is not { } card)
            return false;

        Game.Tap(card);
        return true;
    }
}
