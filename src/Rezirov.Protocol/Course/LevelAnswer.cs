namespace Rezirov.Protocol;

/// <summary>One word, question, statement or song that was answered in a level.</summary>
public sealed class LevelAnswer
{
    public string id = "";

    /// <summary>How many wrong answers it got.</summary>
    public int w;
}
