/*
 * Compares how far one account makes the database file grow with a bound worked out from the
 * limits below. Two servers run in turn on the same data folder: the first creates the account and
 * finishes its lessons, the second, in StoreEverything, takes the repeated largest requests. The
 * file is measured after each has been disposed. StoreEverything also returns the size of a level
 * result, which Run needs for the bound.
 */
using Rezirov.LocalServer;
using Rezirov.LocalServer.Tests;
using Rezirov.Protocol;

namespace Rezirov.Bench;

/// <summary>
/// How much one account can make the database grow when it stores the most of everything, over and over: a recording
/// of every word, the voice tree, its picture, every level replayed with the most answers, suggestions, guide states.
/// </summary>
internal sealed class ServerAccountBounds : IBenchmark
{
    private const int Megabyte = 1024 * 1024;
    private const int Rounds = 2;
    /// <summary>
    /// Above ResultsKept on purpose of the bound: two rounds send 10 results of each level, while
    /// only 3 are allowed for, so growth stays within it only if older ones make room.
    /// </summary>
    private const int Replays = 5;
    private const int Suggestions = 30;
    private const int GuideStates = 1000;

    // The bounds, as the server keeps them.
    private const int LargestRecording = 256 * 1024;
    private const int LargestPicture = 4 * 1024 * 1024;
    private const int VoiceDays = 6;
    private const int ResultsKept = 3;
    private const int SuggestionsADay = 10;

    /// <summary>SQLite's pages, indexes and JSON escapes take room beside what is stored.</summary>
    private const double Overhead = 1.25;

    public bool Run()
    {
        using var data = new TempFolder();
        var settings = new ServerSettings { DataFolder = data.Path, ContentFolder = Repository.Content };
        var words = Table<Row>("ConfigWordLibraryModel").ConvertAll(row => row.id);
        var lessons = Table<Row>("ConfigLessonModel");
        var levels = lessons.SelectMany(lesson => lesson.levels.Split('/')).ToList();

        string id, token;
        using (var server = GameServer.Start(settings))
        {
            var identity = server.Accounts.Create("Mia");
            (id, token) = (identity.id, identity.t);
            lessons.ForEach(lesson => server.Accounts.FinishLesson(id, lesson.id));
        }

        var before = new FileInfo(Path.Combine(data.Path, "rezirov.db")).Length;
        var (result, sent) = StoreEverything(settings, id, token, words, levels);
        var grown = new FileInfo(Path.Combine(data.Path, "rezirov.db")).Length - before;

        // The casts to long come before the large products, since an int would overflow at 8192
        // recordings of 256 KB. A suggestion is allowed 2 KB: 500 characters of three UTF-8 bytes
        // and 50 digits make 1550 bytes.
        var bound = (words.Count + VoiceDays) * (long)LargestRecording + LargestPicture
            + levels.Count * ResultsKept * (long)result + SuggestionsADay * 2 * 1024 + GuideStates * 64;
        Console.WriteLine(
            $"{sent} requests of one account, {Rounds} times the most of everything: "
            + $"the database grew by {grown / (double)Megabyte:0.0} MB");
        Console.WriteLine(
            $"its bounds: {words.Count} words and {VoiceDays} voice days × 256 KB, a 4 MB picture, "
            + $"{levels.Count} levels × {ResultsKept} "
            + $"results of {result / 1024} KB, suggestions and states: {bound / (double)Megabyte:0.0} MB, with SQLite's room "
            + $"{bound * Overhead / Megabyte:0.0} MB");
        return grown <= bound * Overhead;
    }

    private static (int ResultBytes, int Sent) StoreEverything(
        ServerSettings settings, string id, string token, List<string> words, List<string> levels)
    {
        using var server = GameServer.Start(settings);
        var child = new Client(server.Address) { Id = id, Token = token };
        var recording = Frames(LargestRecording);
        // The PNG's own bytes lead and zeros fill up the size. Check throws if the server refuses
        // the picture, so the padding must stay within its limit.
        var picture = FilePart.Png() with { Bytes = [.. FilePart.Png().Bytes, .. new byte[LargestPicture - 16]] };
        var sent = 0;
        var largestResult = 0;
        for (var round = 0; round < Rounds; round++)
        {
            // Both rounds send the same words, and the bound counts one recording for each, so the
            // second round must replace and not add.
            Parallel.ForEach(words, new ParallelOptions { MaxDegreeOfParallelism = 8 }, word =>
                Check(child.Post("user/Record", "", new FilePart("wordRecord", word, recording))));
            Check(child.Post("user/voice", 80, new FilePart("", words[0], recording)));
            Check(child.Post("user/avatar", new ProfilePayload { name = "Mia", age = 6, avatarId = -1 }, picture));
            Parallel.ForEach(levels, new ParallelOptions { MaxDegreeOfParallelism = 8 }, level =>
            {
                for (var replay = 0; replay < Replays; replay++)
                {
                    var end = Client.LevelEnd(level);
                    end.data!.dt = new string('x', 1024);
                    // PadLeft brings each id to 64 characters: 12 becomes sixty-two sevens
                    // followed by 12.
                    end.data.data =
                        [.. Enumerable.Range(0, 200).Select(i => new LevelAnswer { id = $"{i}".PadLeft(64, '7'), w = 9999 })];
                    Interlocked.Exchange(ref largestResult, Client.ToJson(end).Length);
                    child.Post("course/balance", end).Wait();
                }
            });
            for (var i = 0; i < Suggestions; i++)
            {
                var longest = new FeedbackPayload { content = new string('好', 500), contact = new string('1', 50) };
                // The reply is not checked, here or for the level ends: 30 suggestions a round
                // exceed the daily ten, and a refusal must not end the run. Wait still throws if
                // the call itself fails.
                child.Post("feedback/Suggest", longest).Wait();
            }

            var states = Enumerable.Range(0, GuideStates).Select(i => new Guide { index = 2, status = i, value = $"{i}" });
            child.Post("user/guide", states).Wait();
            // The 2 stands for the voice recording and the picture, the last 1 for the single
            // request that carries all guide states.
            sent += words.Count + 2 + levels.Count * Replays + Suggestions + 1;
        }

        return (largestResult, sent);
    }

    /// <summary>The largest recording that is kept: frames of 80 kbit/s at 44.1 kHz, 261 bytes and 26 ms each.</summary>
    private static byte[] Frames(int bytes)
    {
        // Four header bytes and 257 zeros make the 261. The division rounds down to whole frames,
        // so 262,144 bytes asked for give 1004 frames, or 262,044 bytes.
        byte[] frame = [0xFF, 0xFB, 0x60, 0x00, .. new byte[257]];
        return [.. Enumerable.Repeat(frame, bytes / frame.Length).SelectMany(part => part)];
    }

    /// <summary>
    /// Blocks until the reply is there and takes any s but 0 as a refusal. Without this, refused
    /// uploads would leave the database small and the benchmark would pass without having stored
    /// anything.
    /// </summary>
    private static void Check(Task<TransDataModel> reply)
    {
        if (reply.Result.s != 0)
            throw new InvalidOperationException($"A request that the bounds allow was refused with {reply.Result.s}.");
    }

    private static List<T> Table<T>(string name) =>
        Client.FromJson<List<T>>(File.ReadAllText(Path.Combine(Repository.Content, "Resources", "Config", $"{name}.json")));

    /// <summary>
    /// Serves both tables: words need only the id, while a lesson's levels are a list separated by
    /// slashes.
    /// </summary>
    private sealed record Row(string id, string levels = "");
}
