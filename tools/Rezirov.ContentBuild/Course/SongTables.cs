using System.Globalization;
using System.Text;
using Rezirov.ContentBuild.Sounds;

namespace Rezirov.ContentBuild.Course;

/// <summary>Makes a song's row, its lyric file, its sound with the words sung, and the pictures of its key words.</summary>
internal sealed class SongTables(BuildPlan plan, CourseMedia media)
{
    private const string LyricFolder = "SongLrc";

    private readonly SoundPlanner m_sounds = new(plan);
    private readonly HashSet<string> m_pictured = [];

    public void Add(Song song)
    {
        var path = $"{LyricFolder}/{song.Id}";
        var keys = song.KeyTexts().ToList();
        plan.Tables.Add("ConfigSongLibraryModel", new { id = song.Id, path, data = string.Join('/', keys) }, song.Origin);
        plan.AddResource(path + ".lrc", Lyrics(song), song.Origin);
        m_sounds.AddScripted(song.Id, new TuneScore { Voice = SongVoice.Sing }, SoundStep.ScoreLines(song.Score), song.Origin);

        // The first song to sing a word chooses its picture, since the game takes the first row for a word.
        foreach (var (key, word) in keys.Zip(song.KeyWords).Where(pair => m_pictured.Add(pair.First)))
            plan.Tables.Add("ConfigSongSourceModel", new { word = key, sprite = media.PictureOf(word) }, song.Origin);
    }

    /// <summary>
    /// Each screen closes with "horizontal", as the first opens with it; rows after the first open with "vertical".
    /// </summary>
    internal static string Lyrics(Song song)
    {
        var text = new StringBuilder().Append(CultureInfo.InvariantCulture, $"[ti:{song.Name}]\n").Append("horizontal\n");
        foreach (var screen in song.Lyrics)
        {
            foreach (var (index, row) in screen.Index())
            {
                if (index > 0)
                    text.Append("vertical\n");
                foreach (var word in row)
                    text.Append(CultureInfo.InvariantCulture, $"[{Time(word.Start)}][{Time(word.End)}]{word.Text}\n");
            }

            text.Append("horizontal\n");
        }

        return text.ToString();
    }

    private static string Time(double seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)(seconds / 60):00}:{seconds % 60:00.00}");
}
