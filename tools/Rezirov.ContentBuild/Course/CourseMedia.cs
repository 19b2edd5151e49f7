using System.Text.RegularExpressions;
using Rezirov.ContentBuild.Sounds;

namespace Rezirov.ContentBuild.Course;

/// <summary>
/// Plans the pictures and clips of the course's items. Each is made once, under the id that needs it first, and later ids reach
/// it through the sprite and sound maps; so a packaged lesson, which comes first, never leans on a download.
/// </summary>
internal sealed partial class CourseMedia(BuildPlan plan)
{
    private const string PackageFolder = "Assets/Course/";
    private const string PronunciationFile = "course/pronunciation.yaml";
    private const int PictureSide = 400;

    private readonly SoundPlanner m_sounds = new(plan);
    private readonly Dictionary<string, string> m_pictureFiles = [];
    private readonly Dictionary<SpokenLine, string> m_clipFiles = [];
    private readonly Dictionary<string, string> m_clipFileByName = [];
    private readonly Dictionary<CourseItem, List<string>> m_filesOfItems = [];

    private readonly Dictionary<string, string> m_spellings =
        plan.Sources.Find(PronunciationFile)?.ReadYaml<Dictionary<string, string>>() ?? [];

    public void Add(CourseItem item, Delivery delivery)
    {
        var clips = LinesOf(item).Select(clip => AddClip(clip.Name, clip.Line, delivery, item.Origin) + ".mp3");
        m_filesOfItems[item] = [.. clips, AddPicture(item, delivery) + ".png"];

        // The word book and the voice ranking fetch a word's clip by its address, outside any package.
        if (item is Word)
        {
            var line = Line(item.Wording, Speaker.Teacher);
            m_sounds.AddSpokenServedFile($"words/{item.Id}.mp3", m_clipFiles[line], line, item.Origin);
        }
    }

    /// <summary>The short names of the packages that hold an item's picture and clips.</summary>
    public IEnumerable<string> FilesOf(CourseItem item) => m_filesOfItems.GetValueOrDefault(item, []);

    /// <summary>The short name of the package that holds an item's picture, without its ".png".</summary>
    public string PictureOf(CourseItem item) => Path.GetFileNameWithoutExtension(FilesOf(item).Last());

    /// <summary>Maps the further names by which a level's game asks for its clips.</summary>
    public void AddOtherClipNames(Level level)
    {
        foreach (var item in level.Items.Where(m_filesOfItems.ContainsKey))
        {
            if (level.Game.ClipsByText && item is Word word)
                MapClip(word.Text, m_clipFileByName[word.Id], level.Origin);
            if (level.Game.ClipsById && item is Sentence { Question: null } statement)
                MapClip(statement.Id, m_clipFileByName[statement.AnswerSound], level.Origin);
        }
    }

    private IEnumerable<(string Name, SpokenLine Line)> LinesOf(CourseItem item) => item switch
    {
        Sentence { Question: { } question } sentence =>
            [(item.Id, Line(question, Speaker.Asker)), (sentence.AnswerSound, Line(sentence.Answer, Speaker.Teacher))],
        Sentence { NoForm: { } no } sentence =>
            [(sentence.AnswerSound, Line(sentence.Answer, Speaker.Teacher)), (sentence.NoSound, Line(no, Speaker.Teacher))],
        Sentence sentence => [(sentence.AnswerSound, Line(sentence.Answer, Speaker.Teacher))],
        _ => [(item.Id, Line(item.Wording, Speaker.Teacher))],
    };

    private SpokenLine Line(string text, Speaker speaker)
    {
        var spelling = Letters().Replace(text, word => m_spellings.GetValueOrDefault(word.Value.ToLowerInvariant(), word.Value));
        return new SpokenLine(text, speaker, spelling == text ? null : spelling);
    }

    private string AddClip(string name, SpokenLine line, Delivery delivery, SourceLocation origin)
    {
        if (m_clipFiles.TryAdd(line, name))
            m_sounds.AddSpokenPackage($"{PackageFolder}{name}.mp3", delivery, line, origin);
        MapClip(name, m_clipFiles[line], origin);
        return m_clipFiles[line];
    }

    private void MapClip(string name, string file, SourceLocation origin)
    {
        if (m_clipFileByName.TryAdd(name, file) && name != file)
            plan.Tables.Add("ConfigMapSoundModel", new { id = name, sound = file }, origin);
    }

    private string AddPicture(CourseItem item, Delivery delivery)
    {
        if (m_pictureFiles.TryGetValue(item.Picture, out var file))
        {
            plan.Tables.Add("ConfigMapSpriteModel", new { id = item.Id, sprite = file }, item.Origin);
            return file;
        }

        var picture = plan.Pictures.Get(item.Picture, item.Origin);
        var key = ContentKey.Of(picture.Key, PictureSide);
        plan.AddPackage($"{PackageFolder}{item.Id}.png", delivery, key, () => picture.Png(PictureSide, PictureSide), item.Origin);
        return m_pictureFiles[item.Picture] = item.Id;
    }

    [GeneratedRegex("[A-Za-z']+")]
    private static partial Regex Letters();
}
