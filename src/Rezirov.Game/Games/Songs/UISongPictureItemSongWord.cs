namespace Rezirov.Game.Games;

/// <summary>A word of the picture song, in which every part between "^" that is a key word is marked.</summary>
public sealed class UISongPictureItemSongWord : SongWordItem
{
    public override void Init(float begin, float end, string[] keyWords)
    {
        (m_beginTime, m_endTime) = (begin, end);
        if (!HasKeyMark(LowerText))
            return;

        foreach (var part in Parts(LowerText))
        {
            foreach (var key in keyWords.Where(key => key.ToLowerInvariant() == part))
                MarkKeyWord(part);
        }
    }
}
