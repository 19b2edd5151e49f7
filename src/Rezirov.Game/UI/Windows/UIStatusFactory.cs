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

        // The listen-and-find scenes: each has templates of its own, named after it, and plays by the rules of one of two scenes.
        // Toys about a child's room.
        [UIStatusName.UIListenAndFindBook0Unite1Lesson1] = UIStatusName.UIListenWordMatchSprite,
        // Fruit at a market stall.
        [UIStatusName.UIListenAndFindBook0Unite2Lesson1] = UIStatusName.UIListenWordMatchSprite,
        // The numbers from one to five at play in a fair.
        [UIStatusName.UIListenAndFindBook0Unite4Lesson1] = UIStatusName.UIListenWordMatchSprite,
        // Pets about a house and its garden.
        [UIStatusName.UIListenAndFindBook0Unite5Lesson1] = UIStatusName.UIListenWordMatchSprite,
        // Animals about a farm's barn and pond.
        [UIStatusName.UIListenAndFindBook0Unite5Lesson2] = UIStatusName.UIListenAndFindBook0Unite4Lesson2,
        // Food on a picnic blanket.
        [UIStatusName.UIListenAndFindBook0Unite6Lesson1] = UIStatusName.UIListenWordMatchSprite,
        // Faces in the round mirrors of a funny-mirror hall.
        [UIStatusName.UIListenAndFindBook0Unite7Lesson1] = UIStatusName.UIListenWordMatchSprite,
        // Clothes on a washing line and by the back door.
        [UIStatusName.UIListenAndFindBook0Unite8Lesson1] = UIStatusName.UIListenWordMatchSprite,
        // Things that go, on a road, a river, a railway and in the sky.
        [UIStatusName.UIListenAndFindBook0Unite8Lesson2] = UIStatusName.UIListenAndFindBook0Unite4Lesson2,
        // Meals at a diner, in its hatch and on its counter.
        [UIStatusName.UIListenAndFindBook2Unite1Lesson4] = UIStatusName.UIListenWordMatchSprite,
        // Animals of the sea, above and below its waves.
        [UIStatusName.UIListenAndFindBook2Unite2Lesson1] = UIStatusName.UIListenWordMatchSprite,
        // Small creatures among the flowers and leaves of a garden.
        [UIStatusName.UIListenAndFindBook2Unite2Lesson2] = UIStatusName.UIListenWordMatchSprite,
        // A traveller at a holiday hotel, and the ways to get there.
        [UIStatusName.UIListenAndFindBook2Unite3Lesson2] = UIStatusName.UIListenWordMatchSprite,
        // Pastimes on a hill, from its snowy top down to a lake.
        [UIStatusName.UIListenAndFindBook2Unite4Lesson2] = UIStatusName.UIListenWordMatchSprite,
        // Numbers on the face of a town's clock.
        [UIStatusName.UIListenAndFindNumber] = UIStatusName.UIListenWordMatchSprite,
        // Treats in a sweet shop.
        [UIStatusName.UIListenAndFindUnite3Lesson2] = UIStatusName.UIListenWordMatchSprite,
        // Furniture in the rooms of an open house.
        [UIStatusName.UIListenAndFindUnite4Lesson1] = UIStatusName.UIListenWordMatchSprite,
        // The rooms of a house, seen through its windows.
        [UIStatusName.UIListenAndFindUnite4Lesson4] = UIStatusName.UIListenWordMatchSprite,
        // The things of a classroom, where they stand.
        [UIStatusName.UIListenAndFindUnite5Lesson1] = UIStatusName.UIListenWordMatchSprite,
        // A town park on a sunny day.
        [UIStatusName.UIListenAndFindUnite5Lesson2] = UIStatusName.UIListenWordMatchSprite,
        // Children showing what they can do, on a stage and about a playground.
        [UIStatusName.UIListenAndFindUnite6Lesson1] = UIStatusName.UIListenWordMatchSprite,
        // Animals by a river, each moving in its own way.
        [UIStatusName.UIListenAndFindUnite6Lesson2] = UIStatusName.UIListenAndFindBook0Unite4Lesson2,
        // Children in the windows of a school bus, each with a feeling.
        [UIStatusName.UIListenAndFindUnite7Lesson1] = UIStatusName.UIListenWordMatchSprite,
        // Workers in front of their school, clinic, cafe and fire station.
        [UIStatusName.UIListenAndFindUnite7Lesson4] = UIStatusName.UIListenWordMatchSprite,
        // The kinds of weather in the windows of a weather house.
        [UIStatusName.UIListenAndFindUnite8Lesson1] = UIStatusName.UIListenWordMatchSprite,
        // A day on the beach.
        [UIStatusName.UIListenAndFindUnite8Lesson4] = UIStatusName.UIListenWordMatchSprite,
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

        return CreateUI(screen, TemplateOf(screen), windowClass);
    }

    /// <summary>The member whose name the screen's template bears.</summary>
    public static UIStatusName TemplateOf(UIStatusName screen) => s_borrowedTemplates.GetValueOrDefault(screen, screen);
}
