namespace Rezirov.Protocol;

/// <summary>The reply of "user/words".</summary>
public sealed class WordListReply
{
    public List<WordsData> data = [];
}
