namespace Rezirov.LocalServer.Lessons;

/// <summary>
/// The word book: the words that won levels showed, also as the pictures of their sentences, in the child's own voice where
/// there is a recording.
/// </summary>
internal static class WordBookEndpoints
{
    public static WordListReply List(Call call)
    {
        var recordings = call.Store.Media.NamesBySlot(call.Account.Id);
        var learned = call.Player.cs
            .SelectMany(course => course.check)
            .Where(level => level.status == (int)LevelState.Finish)
            .SelectMany(level => call.Tables.WordsShownIn(call.Tables.Levels.GetValueOrDefault(level.id)?.data ?? ""))
            .Distinct();
        return new WordListReply { data = [.. learned.Select(word => new WordsData { word = word, voice = VoiceOf(word) })] };

        string VoiceOf(string word) => recordings.TryGetValue(SlotOf(word), out var name)
            ? call.Links.Media(name)
            : call.Links.ClipsFolder + WordClips.PathOf(word);
    }

    public static string KeepRecording(Call call)
    {
        if (call.Form.File is { } upload)
        {
            Refuse.Unless(Recordings.Fits(upload) && call.Tables.Words.ContainsKey(upload.Name), Refusal.BadPayload);
            call.Store.Media.Put(call.Account.Id, SlotOf(upload.Name), ".mp3", upload.Bytes);
        }

        return "";
    }

    private static string SlotOf(string word) => $"word {word}";
}
