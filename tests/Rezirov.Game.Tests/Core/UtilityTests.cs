/*
 * Checks the small helpers: cutting names by width, shuffling, WAV headers, the job queue and the
 * log switch. Most are called directly; the queue needs a TaskManager in the game and advances
 * only as the host runs frames.
 */
namespace Rezirov.Game.Tests.Core;

public sealed class UtilityTests : IDisposable
{
    private readonly BareGame m_game = new();

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("abcdefgh", 5, "abcde")]
    [InlineData("小熊宝宝", 7, "小熊宝宝")]
    [InlineData("a小熊宝宝", 4, "a小熊")]
    [InlineData("ab🐻cd", 3, "ab🐻")]
    [InlineData("abc", 0, "")]
    public void ANameIsCutByItsWidth(string name, int width, string shown) =>
        Assert.Equal(shown, Utility.StringLimit(name, width));

    [Fact]
    public void ShufflesReachEveryOrderAndAlwaysEnd()
    {
        var inPlace = new HashSet<string>();
        var copied = new HashSet<string>();
        for (var i = 0; i < 100; i++)
        {
            char[] letters = ['a', 'b', 'c'];
            copied.Add(new string(Utility.RandomSortArray(letters)));
            letters.Shuffle();
            inPlace.Add(new string(letters));
        }

        var many = Enumerable.Range(0, 1000).ToList();
        many.Shuffle();
        // Equal entries allow no differing sequence, so the point is that this call returns at
        // all.
        new RandomArrayHelper().GetSequenceContentNotRepeatArray(["same", "same"]);

        // Three letters have 3! = 6 orders; in 100 even shuffles the odds of missing one are below
        // one in a million.
        Assert.Equal((6, 6), (inPlace.Count, copied.Count));
        Assert.Equal(Enumerable.Range(0, 1000), many.Order());
    }

    [Fact]
    public void BareSamplesGetOneWavHeader()
    {
        var file = m_game.Folder.Write("samples", [0, 0x40, 0, 0xC0]);

        Utility.WriteHeader(file, 16000, 1);
        // The file has a header by now, so this call must neither add a second one nor change the
        // rate and channels.
        Utility.WriteHeader(file, 8000, 2);

        var sound = WavFile.Read(File.ReadAllBytes(file));
        Assert.Equal((16000, 1), (sound.SampleRate, sound.Channels));
        // The bytes 0, 0x40 are little-endian 0x4000, or 16384 of 32768, which is 0.5.
        Assert.Equal([0.5, -0.5], sound.Samples.Select(sample => Math.Round(sample, 3)));
    }

    [Fact]
    public void QueuedJobsRunOneAtATimeAndSurviveABadOne()
    {
        var tasks = m_game.Add<TaskManager>();
        var gone = m_game.Add<SceneTag>();
        var steps = new List<string>();
        tasks.Push(new TaskModel(tasks, Job, "a"));
        tasks.Push(new TaskModel(gone, Job, "dropped"));
        tasks.Push(new TaskModel(tasks, _ => throw new FormatException()));
        tasks.Push(new TaskModel(tasks, Job, "b"));
        // Switched off after queueing and before any frame, so the job's owner is checked when its
        // turn comes.
        gone.Node.Active = false;

        // The exception reaches the caller, but the queue has moved past the bad job and the next
        // run starts "b".
        Assert.Throws<FormatException>(() => m_game.Host.Run(3));
        m_game.Host.Run(3);

        Assert.Equal(["a begins", "a ends", "b begins", "b ends"], steps);

        IEnumerator<Wait> Job(object[] args)
        {
            steps.Add($"{args[0]} begins");
            yield return Wait.Seconds(1);
            steps.Add($"{args[0]} ends");
        }
    }

    [Fact]
    public void TheLogIsSilentWhileSwitchedOff()
    {
        Debuger.LogWarning("traced", stackTrace: true);
        Debuger.EnableLog = false;
        Debuger.LogError("unheard", stackTrace: true);

        // A single entry proves that the second call was dropped; the trace must name this method.
        Assert.Matches($"(?s)^traced\n.*{nameof(TheLogIsSilentWhileSwitchedOff)}", Assert.Single(m_game.Log));
    }
}
