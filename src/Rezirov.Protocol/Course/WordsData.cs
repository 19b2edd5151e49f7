namespace Rezirov.Protocol;

/// <summary>A word that the child has learned.</summary>
public sealed class WordsData
{
    /// <summary>The word's id.</summary>
    public string word = "";

    /// <summary>The address of an MP3 of it.</summary>
    public string voice = "";
}
