namespace Rezirov.Game.Games;

/// <summary>A word of a fixed song, whose key word can only be its first part between "^".</summary>
public abstract class FirstKeyWordItem : SongWordItem
{
    /// <summary>The word's candidate key word, in lower case.</summary>
    public string KeyWord = "";

    public sealed override void Init(float begin, float end, string[] keyWords)
    {
        (m_beginTime, m_endTime) = (begin, end);
        if (!HasKeyMark(LowerText))
            return;

        KeyWord = Parts(LowerText)[1];
        foreach (var key in keyWords.Where(key => key.ToLowerInvariant() == KeyWord))
        {
            OnKeyWord(KeyWord);
            MarkKeyWord(KeyWord);
        }
    }

    /// <summary>Runs for each of the song's key words that the word holds, before the word is marked.</summary>
    protected virtual void OnKeyWord(string keyWord)
    {
    }
}
