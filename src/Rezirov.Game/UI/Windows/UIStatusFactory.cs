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
        [UIStatusName.UIKitchen] = UIStatusName.UILaboratory,
        [UIStatusName.UIDropBall4Row] = UIStatusName.UIDropBall,
        [UIStatusName.UIWashAnimal] = UIStatusName.UILaboratory,
        [UIStatusName.UISongPicture_book0_1] = UIStatusName.UISongPicture,
    };

    /// <summary>
    /// The member whose name the screen's window class bears, or null for a value that never has a window. A member
    /// whose class this system lacks (such as <see cref="UIStatusName.UIBigShake"/>) still yields nothing when built.
    /// </summary>
    public static UIStatusName? ClassOf(UIStatusName screen) =>
        // UISongPicture names only the class that the song screens share.
        screen is UIStatusName.None or UIStatusName.UISongPicture || !Enum.IsDefined(screen)
            ? null
            : s_borrowedClasses.GetValueOrDefault(screen, screen);

    public override UIBaseInit? GetUI(Enum name)
    {
        if (name is not UIStatusName screen || ClassOf(screen) is not { } windowClass)
            return null;

        return CreateUI(screen, s_borrowedTemplates.GetValueOrDefault(screen, screen), windowClass);
    }
}
