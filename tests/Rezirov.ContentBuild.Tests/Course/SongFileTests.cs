/*
 * Builds a lesson with a song out of a short score and checks what comes of it: table rows, timed
 * lyrics, sound and errors. Plan writes two lessons, the score and the games to a temporary folder
 * and runs the Builder; the tests then read cells, or call Make on an output to get its bytes. The
 * expected times follow from the score's tempo of two seconds a bar, so a change to the tempo or
 * the bars changes them too.
 */
using System.Text;
using Rezirov.ContentBuild.Pipeline;
using Rezirov.Engine.Audio;

namespace Rezirov.ContentBuild.Tests.Course;

public sealed class SongFileTests
{
    // Two seconds a bar: a bar of music, then a screen of two rows.
    private const string Score = """
        tempo 120
        play I:harp A:harp
        [I]
        C | C5
        [A]
        C | C5 E5 G5 - | Hello, ^cow^! . -
        G | D5         | ^Pig^s and ^cow^s
        """;

    [Fact]
    public void ASongGetsItsRowItsLyricsWithTheirTimesItsSoundAndItsKeyWordsPictures()
    {
        var plan = Plan(Score, stars: 3);

        Assert.Empty(plan.Errors);
        // The level and the song look related by id but are not: the level's 4 is its place in the
        // lesson, while the song's 4 is the kind of item, after words, questions and statements,
        // and its 1 the first song.
        Assert.Equal("0_2_1_4_1", Cell(plan, "LessonLevel", "0_2_1_4", "data"));
        Assert.Equal(
            ("SongLrc/0_2_1_4_1", "cow/pig"),
            (Cell(plan, "SongLibrary", "0_2_1_4_1", "path"), Cell(plan, "SongLibrary", "0_2_1_4_1", "data")));
        Assert.Equal(
            ["cow T_0_0_1_1", "pig T_0_0_1_2"],
            plan.Tables.Rows("ConfigSongSourceModel").Select(row => $"{row.Cells["word"]} {row.Cells["sprite"]}"));
        // The words start at 2 s, after the bar of music. Four marks share the second bar, half a
        // second each, so 'Hello,' ends at 2.50 and the cow at 3.00. Three words share the third
        // bar, 2/3 s each, which gives 4.67 and 5.33. Line endings are made the same because this
        // source may be checked out with others than the lyrics have.
        Assert.Equal("""
            [ti:hello-cow]
            horizontal
            [00:02.00][00:02.50]Hello,
            [00:02.50][00:03.00]^cow^!
            vertical
            [00:04.00][00:04.67]^Pig^s
            [00:04.67][00:05.33]and
            [00:05.33][00:06.00]^cow^s
            horizontal

            """.ReplaceLineEndings("\n"), Text(plan, "Resources/SongLrc/0_2_1_4_1.lrc"));
        Assert.Contains(plan.Outputs, output => output.Path == "Resources/Sounds/0_2_1_4_1.mp3");
    }

    [Fact]
    public void TheVoiceSingsTheWordsOnTheirBeatsAndTheSongKeepsItsStart()
    {
        // The melody rests while the words are sung, and everything rests in the last half of the bar.
        var score = Score.Replace("C5 E5 G5 -", ". . . .")
            .Replace("Hello, ^cow^! . -", "Hello, ^cow^! . .")
            .Replace("G | D5", "G | .");
        var plan = Plan(score, stars: 3);

        var mp3 = plan.Outputs.Single(output => output.Path == "Resources/Sounds/0_2_1_4_1.mp3").Make();
        var song = AudioClip.FromMp3("song", mp3).ReadAll();
        // Samples of the two channels alternate, hence the times two.
        double Rms(double from, double to) =>
            Math.Sqrt(song.Samples[(int)(from * song.SampleRate * 2)..(int)(to * song.SampleRate * 2)]
            .Average(sample => sample * sample));

        // Three bars of two seconds make 6 s; a lost opening bar would leave about 4.
        Assert.InRange(song.Seconds, 6, 8);
        // Levels are compared with each other, not with a fixed loudness. The sung window lies
        // within the words' beats, 2 to 3 s, and the silent one starts .3 s after the rest does.
        Assert.True(Rms(2.05, 2.95) > 8 * Rms(3.3, 3.95), $"Sung {Rms(2.05, 2.95)}, silent {Rms(3.3, 3.95)}.");
        Assert.True(Rms(4.05, 5.95) > 8 * Rms(3.3, 3.95));
    }

    [Theory]
    [InlineData(4, "", "", "'stars'")]
    [InlineData(3, "^cow^!", "^hen^!", "'hen' is not taught")]
    [InlineData(3, "| Hello, ^cow^! . -", "", "has no words")]
    [InlineData(3, "songs: [hello-cow]", "songs: [hello-hen]", "no song 'hello-hen'")]
    [InlineData(3, "  - hello-cow", "  - hello-hen", "no score 'hello-hen.song'")]
    public void ASlipInASongIsReportedAtItsPlace(int stars, string written, string slip, string message)
    {
        // For "has no words" the second row must lose its lyrics as well as the first. That case
        // is known by its empty slip with something written; the 'stars' case has both empty and
        // keeps its row.
        var plan = Plan(Score.Replace("| ^Pig^s and ^cow^s", slip == "" && written != "" ? "" : "| ^Pig^s and ^cow^s"), stars,
            change: text => written == "" ? text : text.Replace(written, slip));

        // A song that cannot be read leaves its level without it, which is reported after.
        Assert.Contains(message, plan.Errors[0].Message);
    }

    private static string? Cell(BuildPlan plan, string table, string id, string column) =>
        plan.Tables.Rows($"Config{table}Model").Single(row => row.Cells["id"]?.ToString() == id).Cells[column]?.ToString();

    private static string Text(BuildPlan plan, string path) =>
        Encoding.UTF8.GetString(plan.Outputs.Single(output => output.Path == path).Make());

    private static BuildPlan Plan(string score, int stars, Func<string, string>? change = null)
    {
        // Starts with two spaces because it is put in at the margin of the lesson texts, where the
        // other levels are indented as much.
        var level = "  - { game: plain, stars: 1, words: all }";
        var lesson = $"""
            unit: 文具
            title: 唱歌
            name: Sing
            words:
              pig: again
            songs:
              - hello-cow
            levels:
            {level}
            {level}
            {level}
              - {"{"} game: sing, stars: {stars}, songs: [hello-cow] {"}"}
            """;
        change ??= text => text;
        using var folder = new TempFolder();
        folder.Write("course/T_0_0-farm.lesson.yaml", $"""
            unit: 动物
            title: 农场
            name: Farm
            words: {"{"} cow: "stock:cow", pig: "stock:pig" {"}"}
            levels:
            {level}
            {level}
            {level}
            {level}
            """);
        // The same change runs over lesson and score, so a slip's text should occur in the one it
        // is meant for.
        folder.Write("course/0_2_1-sing.lesson.yaml", change(lesson));
        folder.Write("songs/hello-cow.song", change(score));
        folder.Write("games/game.yaml", """
            { gameName: 游戏, gameType: 1, teachType: 单句, ability: 记忆力,
              games: [{ id: 1, name: plain, dataType: 1 }, { id: 2, name: sing, dataType: 4, rules: { maxItems: 1 } }] }
            """);
        var plan = new Builder(ContentFolders.OfCheckout() with { Assets = folder.Path }, TextWriter.Null).Plan();
        Assert.NotNull(plan);
        return plan;
    }
}
