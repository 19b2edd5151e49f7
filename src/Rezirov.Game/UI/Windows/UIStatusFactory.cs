namespace Rezirov.Game.UI;

public sealed class UIStatusFactory : UIBaseFactory
{
    private static readonly Dictionary<UIStatusName, UIStatusName> s_borrowedTemplates = new()
    {
        [UIStatusName.UIEyesightUnit4Lesson4] = UIStatusName.UIEyesightUnit4Lesson1,
        [UIStatusName.UIThreeGroup] = UIStatusName.UIThreeCupGuess,
        [UIStatusName.UICryAndSmileU7L2] = UIStatusName.UICryAndSmile,
        [UIStatusName.UIEyesightBook0Unit3Lesson2] = UIStatusName.UIEyesightUnit4Lesson1,
        [UIStatusName.UISequenceS1U3L1] = UIStatusName.UISequence,
        [UIStatusName.UIBambooRaft] = UIStatusName.UIRiver,
    };

    private static readonly Dictionary<UIStatusName, UIStatusName> s_borrowedClasses = new()
    {
        [UIStatusName.UIThreeBoxGuess] = UIStatusName.UIThreeCupGuess,
        [UIStatusName.UITurnCardGame2] = UIStatusName.UITurnCardGame,
        [UIStatusName.UITrainWord2] = UIStatusName.UITrainWord,
        [UIStatusName.UICutThingBread] = UIStatusName.UICutThing,
        [UIStatusName.UIBigShake] = UIStatusName.UIBigShakeFruit,
        [UIStatusName.UIKitchen] = UIStatusName.UILaboratory,
        [UIStatusName.UIDropBall4Row] = UIStatusName.UIDropBall,
        [UIStatusName.UIWashAnimal] = UIStatusName.UILaboratory,
        [UIStatusName.UISongPicture_book0_1] = UIStatusName.UISongPicture,
    };

    public override UIBaseInit? GetUI(Enum name)
    {
        // UISongPicture names only the class that the song screens share.
        if (name is not UIStatusName screen || screen is UIStatusName.None or UIStatusName.UISongPicture || !Enum.IsDefined(screen))
            return null;

        return CreateUI(screen, s_borrowedTemplates.GetValueOrDefault(screen, screen), s_borrowedClasses.GetValueOrDefault(screen, screen));
    }
}
