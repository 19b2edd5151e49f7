/*
 * Checks one finished level against the rules of its game. Run looks at the stars and false forms
 * once for the level, then puts each set of rules through the checks of counts, set, words and
 * sentences. They all end in Refuse, which hands a broken rule to the plan as an error at the
 * level's origin instead of throwing it. A limit that is not set is null, and a comparison with
 * null is false, so it refuses nothing.
 */
namespace Rezirov.ContentBuild.Course;

/// <summary>Holds a level against its game's rules. In the game itself, wrong data leaves a turn stuck with no error.</summary>
internal sealed class LevelCheck(Level level, BuildPlan plan)
{
    /// <summary>
    /// A word's index plus one is the number it names.
    /// </summary>
    private static readonly string[] s_numbers =
        ["one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven", "twelve"];

    private int Count => level.Turns.Count;

    /// <summary>
    /// For a turn that is a sentence, this is the word it teaches, so the word rules hold for
    /// sentence games too.
    /// </summary>
    private IEnumerable<Word> Words => level.Turns.Select(item => item.Subject);

    public void Run()
    {
        var each = level.Game.StarsPerItem;
        var chances = level.Turns.Sum(item => item.Chances);
        // Five items with one chance each, at two stars an item, can earn 10 stars at most. A
        // level with 8 passes, and one with 7 fails the next check.
        Refuse(level.Stars > chances * each, "stars", $"{Count} items cannot earn {level.Stars} stars.");
        Refuse(level.Stars % each != 0, "starsPerItem", $"The stars must be a multiple of {each}.");

        // Other games read a statement's two forms as one text.
        bool takesBothForms = level.Game.Rules.Any(rules => rules.BothForms);
        // This is asked over all the sets together. Inside the loop, a family's set without the
        // rule would refuse what the game's own set allows.
        RefuseAny(
            level.Sentences, sentence => !takesBothForms && sentence.NoForm != null,
            "bothForms", "has a false form, which only a game with this rule takes.");
        // A game's own limit does not loosen its family's: with at most 6 items in the family and
        // 8 in the game, 7 are refused.
        foreach (var rules in level.Game.Rules)
        {
            CheckCounts(rules);
            CheckSet(rules);
            CheckWords(rules);
            CheckSentences(rules);
        }
    }

    private void CheckCounts(LevelRules rules)
    {
        Refuse(Count < rules.MinItems, "minItems", $"It has {Count} items and needs {rules.MinItems}.");
        Refuse(Count > rules.MaxItems, "maxItems", $"It has {Count} items and room for {rules.MaxItems}.");
        Refuse(level.Stars > rules.MaxStars, "maxStars", $"It can have {rules.MaxStars} stars at most.");
        // Groups are counted over all sentences of the level, and a word with none is refused as
        // well.
        RefuseAny(
            Words, word => rules.SentencesPerWord is { } size && Level.GroupOf(word, level.Sentences).Count() != size,
            "sentencesPerWord", $"needs exactly {rules.SentencesPerWord} sentences.");
    }

    private void CheckSet(LevelRules rules)
    {
        // The earlier level is looked up only if the rule is set. The items must be the same and
        // in the same order.
        Refuse(
            rules.Scene && !plan.Course.SceneOf(level.Game.Name, level.Origin).SequenceEqual(level.Turns),
            "scene", "The scene is drawn for the items of an earlier level.");
        // Each item also counts itself, so only a count above one means that another shares its
        // picture.
        RefuseAny(
            level.Turns, item => rules.DifferentPictures && level.Turns.Count(other => other.Picture == item.Picture) > 1,
            "differentPictures", "has the picture of another item.");
        RefuseAny(
            Words, word => rules.DifferentWords && Words.Count(other => other.Text == word.Text) > 1,
            "differentWords", "is the word of two items.");
    }

    private void CheckWords(LevelRules rules)
    {
        // Without a list the result is null, not false, and every word passes.
        RefuseAny(Words, word => rules.OnlyWords?.Contains(word.Text) == false, "onlyWords", "has no piece in this game.");
        RefuseAny(
            Words, word => rules.OnlyLetters && !word.Text.All(char.IsAsciiLetterLower),
            "onlyLetters", "has more in it than the letters a to z.");
        RefuseAny(Words, word => word.Text.Length < rules.MinLetters, "minLetters", $"is under {rules.MinLetters} letters.");
        RefuseAny(Words, word => word.Text.Length > rules.MaxLetters, "maxLetters", $"is over {rules.MaxLetters} letters.");
        // "three" has index 2, so it must be the third word of its lesson. A word that is not in
        // the array gives 0, which no place has, and is refused.
        RefuseAny(
            Words, word => rules.NumberWords && Array.IndexOf(s_numbers, word.Text) + 1 != word.Number,
            "numberWords", "is not the number of its place in its lesson.");
        if (!rules.Recognisable)
            return;

        // Each word contains itself, so a second hit is needed. With "ear" and "bear" in a level,
        // "ear" is refused.
        RefuseAny(
            Words, word => Words.Count(other => other.Text.Contains(word.Text, StringComparison.OrdinalIgnoreCase)) > 1,
            "recognisable", "lies inside another word of the level.");
    }

    private void CheckSentences(LevelRules rules)
    {
        RefuseAny(
            level.Sentences, sentence => Math.Max(Length(sentence.Question), Length(sentence.Answer)) > rules.MaxSentenceWords,
            "maxSentenceWords", $"has a sentence of over {rules.MaxSentenceWords} words.");
        // A missing question has length 0, which would fail every statement here, so the answer
        // stands in for it. The check for the most words takes the larger length and needs no such
        // care.
        RefuseAny(
            level.Sentences, sentence => rules.MinSentenceWords is { } least
                && Math.Min(Length(sentence.Question ?? sentence.Answer), Length(sentence.Answer)) < least,
            "minSentenceWords", $"has a sentence of under {rules.MinSentenceWords} words.");
        RefuseAny(
            level.Sentences, sentence => rules.QuestionWords is { } words && Length(sentence.Question) != words,
            "questionWords", $"needs a question of exactly {rules.QuestionWords} words.");
        RefuseAny(
            level.Sentences, sentence => rules.AnswerWords is { } words && Length(sentence.Answer) != words,
            "answerWords", $"needs an answer of exactly {rules.AnswerWords} words.");
        RefuseAny(level.Sentences, sentence => rules.OnlyYes && sentence.IsNo, "onlyYes", "is answered with no.");
        RefuseAny(
            level.Sentences, sentence => rules.BothForms && sentence.NoForm == null,
            "bothForms", "needs a false form after ' | ', which is answered no.");
        RefuseAny(
            level.Sentences, sentence => rules.YesOrNo && !sentence.IsNo && !IsPlainYes(sentence.Answer),
            "yesOrNo", "needs an answer that begins with \"No,\", or with \"Yes,\" and then has no \"No\" in it.");

        static int Length(string? text) => text?.Split(' ').Length ?? 0;

        // The search for "No" minds case but not word ends: "Yes, it is not big." passes, and
        // "Yes, it's Nora's cow." does not.
        static bool IsPlainYes(string answer) => answer.StartsWith("Yes,", StringComparison.Ordinal) && !answer.Contains("No");
    }

    /// <summary>
    /// Names only the first item that breaks the rule. The message is built even when none does,
    /// hence the "?." on an item that may be null.
    /// </summary>
    private void RefuseAny<T>(IEnumerable<T> items, Func<T, bool> breaks, string rule, string why) where T : CourseItem
    {
        var item = items.FirstOrDefault(breaks);
        Refuse(item != null, rule, $"\"{item?.Wording}\" {why}");
    }

    private void Refuse(bool broken, string rule, string why)
    {
        if (!broken)
            return;
        // "1_2_4_3" is cut into lesson "1_2_4" and level "3". This needs level numbers of one
        // digit, which the reader's limit of seven levels ensures.
        var which = $"Lesson {level.Id[..^2]}, level {level.Id[^1]}";
        plan.Report(level.Origin.Error($"{which} breaks the rule '{rule}' of '{level.Game.Name}'. {why}"));
    }
}
