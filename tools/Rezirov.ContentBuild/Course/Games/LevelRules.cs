namespace Rezirov.ContentBuild.Course;

/// <summary>What a game asks of its levels, as written under "rules". The items are its words or sentences.</summary>
public sealed class LevelRules
{
    public int? MinItems { get; set; }

    public int? MaxItems { get; set; }

    public int? MaxStars { get; set; }

    /// <summary>How many stars one item earns; one if it is not given.</summary>
    public int? StarsPerItem { get; set; }

    /// <summary>The size of each word's group of sentences.</summary>
    public int? SentencesPerWord { get; set; }

    /// <summary>The game's template is drawn for one set of items, so all its levels have the same.</summary>
    public bool Scene { get; set; }

    public bool DifferentPictures { get; set; }

    public bool DifferentWords { get; set; }

    /// <summary>The words for which the game has pieces.</summary>
    public List<string>? OnlyWords { get; set; }

    /// <summary>Words have the letters a to z and nothing else.</summary>
    public bool OnlyLetters { get; set; }

    public int? MinLetters { get; set; }

    public int? MaxLetters { get; set; }

    /// <summary>Each word is a number that stands at that place in its lesson.</summary>
    public bool NumberWords { get; set; }

    /// <summary>The recogniser knows each word, and none lies inside another.</summary>
    public bool Recognisable { get; set; }

    /// <summary>The most words in a question, an answer or a statement.</summary>
    public int? MaxSentenceWords { get; set; }

    /// <summary>The fewest words in a question, an answer or a statement.</summary>
    public int? MinSentenceWords { get; set; }

    /// <summary>The exact number of words in every question.</summary>
    public int? QuestionWords { get; set; }

    /// <summary>The exact number of words in every answer.</summary>
    public int? AnswerWords { get; set; }

    /// <summary>No answer begins with "No,".</summary>
    public bool OnlyYes { get; set; }

    /// <summary>Every answer begins with "Yes," or "No,", and one that says yes has no "No" in it.</summary>
    public bool YesOrNo { get; set; }

    /// <summary>Every statement has a false form too, and only games with this rule take such statements.</summary>
    public bool BothForms { get; set; }
}
