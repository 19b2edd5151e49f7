using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Rezirov.ContentBuild.Course;

/// <summary>
/// Ties a scene's template to its lesson. In any attribute, "@clip(find-toys/ball)" becomes the answer clip of that game's
/// sentence about that word, "@id(…)" the sentence's id and "@wordId(…)" the word's.
/// </summary>
internal static partial class SceneLinks
{
    /// <summary>Fills in the links of an expanded template, which must leave out nothing of a scene that it links to.</summary>
    public static void Fill(XElement template, Syllabus course)
    {
        var unlinked = new Dictionary<string, List<CourseItem>>();
        foreach (var attribute in template.DescendantsAndSelf().Attributes())
            attribute.Value = Link().Replace(attribute.Value, link => Follow(link, attribute.Location()));

        if (unlinked.FirstOrDefault(scene => scene.Value.Count > 0) is { Value: [var missing, ..] } incomplete)
            throw template.Error($"The scene of '{incomplete.Key}' has nothing for \"{missing.Wording}\" ({missing.Origin}).");

        string Follow(Match link, SourceLocation from)
        {
            var (game, word) = (link.Groups["game"].Value, link.Groups["word"].Value);
            var scene = course.SceneOf(game, from);
            var item = scene.FirstOrDefault(each => each.Subject.Key == word) ?? throw from.Error(
                $"'{game}' has no '{word}'. Use one of: {string.Join(", ", scene.Select(each => each.Subject.Key))}.");
            unlinked.TryAdd(game, [.. scene]);
            unlinked[game].Remove(item);
            return link.Groups["what"].Value switch
            {
                "clip" when item is Sentence sentence => sentence.AnswerSound,
                "wordId" => item.Subject.Id,
                _ => item.Id,
            };
        }
    }

    [GeneratedRegex(@"@(?<what>clip|id|wordId)\((?<game>[^/()]+)/(?<word>[^()]+)\)")]
    private static partial Regex Link();
}
