namespace Rezirov.ContentBuild.Sounds;

/// <summary>Who says a line.</summary>
public enum Speaker
{
    /// <summary>The clearest voice: words, letters, statements and answers.</summary>
    Teacher,

    /// <summary>A second voice, so that a question is told from its answer by ear.</summary>
    Asker,

    /// <summary>The mascot's small voice, for lines that are not being taught.</summary>
    Pemo,

    /// <summary>
    /// The guide's voice for the parents' language, given its line in pinyin with tone numbers as the spelling.
    /// </summary>
    Mandarin,
}
