namespace Rezirov.Game.Games;

// One play of the song. Its clock starts with the song and goes by the frames; the clip is asked only for its length.
public abstract partial class SongPictureGame
{
    /// <summary>Where the clock stands in the song that is playing.</summary>
    public float SongTime { get; private set; }

    private IEnumerator<Wait> PlaySong()
    {
        yield return Wait.Seconds(WaitBeforeSong);
        m_audio = SongSound is { } sound ? AudioManager.Instance.Play(sound) : null;
        SingAlong();
        float length = m_audio?.Clip?.Length ?? LyricsEnd;
        SongTime = 0;
        int screen = 0;
        foreach (var wait in ShowScreen(screen))
            yield return wait;

        while (SongTime < length)
        {
            if (UITopBarBlack.Instance.CurrentStar == StopButtonStars)
                StopGame.Active = true;

            if (TimeWords())
            {
                if (screen < m_songWordsList.Count)
                    screen++;
                Vertical.ClearAllChild();
                if (screen < m_songWordsList.Count)
                {
                    foreach (var wait in ShowScreen(screen))
                        yield return wait;
                }
            }

            SongTime += Clock.DeltaTime;
            yield return Wait.NextFrame;
        }

        SingAlong();
        NextTurn();
        if (IsGameEnd)
            EndLevel();
        else
            PlayGame();
    }

    /// <summary>Without its clip the song still goes through its words, and a moment further.</summary>
    private float LyricsEnd => m_songWordsList.SelectMany(words => words).Select(word => word.end).DefaultIfEmpty(0).Max() + 1;

    /// <summary>Times every word on the screen; true once all of them have been sung.</summary>
    private bool TimeWords()
    {
        bool allEnded = true;
        foreach (var word in TimedWords.ToList())
        {
            word.CheckTween(SongTime);
            allEnded &= word.m_isEndTween;
        }

        return allEnded;
    }

    /// <summary>
    /// Waits for the screen's first word, then builds it. A row mark's start is 0, so a screen that opens with one begins at
    /// once.
    /// </summary>
    private IEnumerable<Wait> ShowScreen(int index)
    {
        var words = m_songWordsList[index];
        float start = words.FirstOrDefault()?.start ?? 0;
        while (SongTime < start)
        {
            SongTime += Clock.DeltaTime;
            yield return Wait.NextFrame;
        }

        BeforeScreen(index);
        CreateSentence(words);
        ProjectileSprites(words);
    }
}
