/*
 * Opens a finished lesson's box once and puts what it holds on the account. Claim marks the lesson
 * as claimed, then works out the magic book, the monster's part and the furniture; the first two
 * depend on which other lessons are claimed. The teaching lesson skips all that and gives one full
 * card.
 */
namespace Rezirov.LocalServer.Lessons;

/// <summary>
/// The box at the end of a lesson: a part of a monster's card, perhaps furniture, perhaps the unit's magic book.
/// </summary>
internal sealed class LessonGift(Account account, GameTables tables)
{
    private const int FirstMonster = 0;
    /// <summary>
    /// This is the full-width semicolon; an ordinary one would not split the ids.
    /// </summary>
    private const char LessonSeparator = '；';

    private readonly LessonProgress m_progress = new(account, tables);

    /// <summary>A box that has been opened before is empty.</summary>
    public (Monster Monster, List<int> Furniture) Claim(LessonRow lesson)
    {
        var course = m_progress.Find(lesson.id);
        // A lesson without a record gives null, which compares as false and is refused.
        Refuse.Unless(course?.status >= (int)LessonState.GetGift, Refusal.WrongState);
        if (course.status == (int)LessonState.GotGift)
            return (new Monster(), []);

        // The mark must be set before the awards, because IsClaimed reads it: otherwise a unit's
        // last lesson would not complete its book or card.
        course.status = (int)LessonState.GotGift;
        if (lesson.id == LessonProgress.TeachingLesson)
            return (GrowCard(tables.Monsters.GetValueOrDefault(FirstMonster), MonsterPartState.Full), []);

        AwardMagicBook(lesson);
        var monster = tables.Monsters.Values.FirstOrDefault(row => LessonsOf(row).Contains(lesson.id));
        return (GrowCard(monster, monster is null ? default : PartEarned(monster)), AwardFurniture(lesson));
    }

    private static string[] LessonsOf(MonsterRow monster) =>
        monster.lessonIds.Split(LessonSeparator, StringSplitOptions.RemoveEmptyEntries);

    private bool IsClaimed(string lessonId) => m_progress.Find(lessonId)?.status == (int)LessonState.GotGift;

    /// <summary>
    /// For a monster with four lessons, the first three claims give their count, capped at Second,
    /// and only the fourth gives Full. A monster with a single lesson is full at once.
    /// </summary>
    private MonsterPartState PartEarned(MonsterRow monster) => LessonsOf(monster).All(IsClaimed)
        ? MonsterPartState.Full
        : (MonsterPartState)Math.Min(LessonsOf(monster).Count(IsClaimed), (int)MonsterPartState.Second);

    private Monster GrowCard(MonsterRow? monster, MonsterPartState part)
    {
        if (monster is null)
            return new Monster();

        // Comparing the counts adds the decoration points only when this part completes the card,
        // not for a card that was complete before.
        var completeBefore = account.CompleteMonsters;
        account.AddMonster(monster.id, part);
        if (account.CompleteMonsters > completeBefore)
            account.Player.decorate += monster.decorate;
        return new Monster { index = monster.id, part = (int)part };
    }

    private List<int> AwardFurniture(LessonRow lesson)
    {
        var gift = new MailGift { type = lesson.giftType, id = lesson.giftId, count = 1 };
        if (gift.type != (int)GiftType.Furniture || !Rewards.Exists(gift, tables))
            return [];

        Rewards.Grant(gift, account, tables);
        return [gift.id];
    }

    private void AwardMagicBook(LessonRow lesson)
    {
        if (lesson.id.Split('_') is not [var bookText, var unitText, _]
            || !int.TryParse(bookText, out var book)
            || !int.TryParse(unitText, out var unit))
        {
            return;
        }

        // Lesson 3_2_5 looks for ids that begin with 3_2_, where the last underscore keeps out
        // unit 21. A lesson never opened counts as unclaimed, so it holds the book back.
        var unitLessons = tables.Lessons.Keys.Where(id => id.StartsWith($"{book}_{unit}_", StringComparison.Ordinal));
        if (unitLessons.All(IsClaimed) && !account.Player.mb.Exists(held => held.book == book && held.unit == unit))
            account.Player.mb.Add(new Unit { book = book, unit = unit });
    }
}
