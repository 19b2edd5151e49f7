/*
 * Takes in a child's daily recording and builds the week's ranking. Record stores the upload,
 * replaces that day's entry on the account and re-enters the account in the ranking store. Ranking
 * merges the best stored players with story characters, whose scores are computed afresh from the
 * week, and works out the child's own place.
 */
namespace Rezirov.LocalServer.Voice;

/// <summary>The voice tree: a word a day from Monday to Saturday, and the week's ranking.</summary>
internal static class VoiceEndpoints
{
    private const int LowestScore = 70;
    private const int HighestScore = 100;
    private const int Sunday = 7;
    private const int MostRanked = 30;

    public static List<VoiceStateDate> DaysRecorded(Account account) =>
        account.Recordings.ConvertAll(kept => new VoiceStateDate { week = account.VoiceWeek, day = kept.Day, state = true });

    public static VoiceRecordReply Record(Call call)
    {
        var score = call.Form.Number(LowestScore, HighestScore);
        var upload = call.Form.File;
        Refuse.Unless(
            upload is not null && Recordings.Fits(upload) && call.Tables.Words.ContainsKey(upload.Name), Refusal.BadPayload);

        var account = call.Account;
        // A weekday of 0 on the account means that none is set, and today's is used.
        var day = account.VoiceWeekday == 0 ? call.Now.Weekday : account.VoiceWeekday;
        // Sunday has no word: nothing is stored, but the reply still lists the days recorded.
        if (day != Sunday)
        {
            var media = call.Store.Media.Put(account.Id, $"voice {day}", ".mp3", upload.Bytes);
            var otherDays = account.Recordings.Where(recording => recording.Day != day);
            // Dropping the day's earlier entry keeps one recording per day, so the list's length
            // is also the number of days spoken.
            account.Recordings = [.. otherDays.Append(new Recording(day, upload.Name, score, media)).OrderBy(kept => kept.Day)];
            // Enter reads the account's recordings, so it must follow their assignment.
            call.Store.Ranking.Enter(account);
        }

        return new VoiceRecordReply { voiceStateDate = DaysRecorded(account) };
    }

    public static VoiceTreeModel Ranking(Call call)
    {
        var story = StoryContestants(call, weekday: call.Form.Number(1, Sunday));
        var self = new Contestant(Card.Of(call.Account), call.Account.Recordings);
        // The sort is stable, so children come before story characters of equal score.
        var best = call.Store.Ranking.Best(call.Now.Week, MostRanked)
            .Concat(story)
            .OrderByDescending(contestant => contestant.Score)
            .Take(MostRanked)
            .ToList();
        var (children, betterChildren) = call.Store.Ranking.Count(call.Now.Week, self.Score);
        var listedAt = best.FindIndex(contestant => contestant.Card.Id == self.Card.Id);
        // An unlisted child ranks below the whole list even when tied with its end: with 30 listed
        // and 20 better, the rank is 31; with 45 better, 46.
        var ahead = listedAt >= 0
            ? listedAt
            : Math.Max(best.Count, betterChildren + story.Count(other => other.Score > self.Score));
        return new VoiceTreeModel
        {
            item = best.ConvertAll(contestant => ToRow(contestant, call)),
            total = children + story.Count,
            selfVoice = ToRow(self, call),
            rank = ahead + 1,
        };
    }

    private static VoiceTree ToRow(Contestant contestant, Call call)
    {
        var row = contestant.ToRow(call.Links);
        // Hides words missing from the word table, though their points stay in the total.
        row.DaysVoiceDates.RemoveAll(day => !call.Tables.Words.ContainsKey(day.VoiceWordId));
        return row;
    }

    /// <summary>Each story character misses every third day, so a child who speaks daily comes first.</summary>
    private static List<Contestant> StoryContestants(Call call, int weekday)
    {
        const int ScoreSpread = 21;
        var week = call.Now.Week;
        // Only days up to the requested weekday count; Sunday gives all six words.
        var words = call.Tables.VoiceWeeks.WordsOf(week).Take(weekday).ToList();
        return [.. call.World.Story.Cards.Select(Speak).Where(contestant => contestant.Recordings.Count > 0)];

        // For week 100, character 2 and the second word, (100 + 10 + 8) % 21 is 13, so the score
        // is 83; 104 % 3 is 2, so that day is kept.
        Contestant Speak(Card card, int character) => new(card,
        [
            .. words.Select((word, i) => new Recording(i + 1, word, LowestScore + (week + character * 5 + i * 8) % ScoreSpread))
                .Where(recording => (week + character + recording.Day) % 3 != 0),
        ]);
    }
}
