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
}
