using Rezirov.ContentBuild.Markup;
using Rezirov.Engine.Skeletons;
using Rezirov.Engine.Tweening;

namespace Rezirov.ContentBuild.Figures;

/// <summary>Reads one line of an animation, such as "arm ear: turn 0 20 0, y 0 -4 0 linear", for one figure's bones.</summary>
/// <param name="isShared">Whether the line is from a shared file, which may name bones that this figure lacks.</param>
internal sealed class CurveReader(IReadOnlyList<Bone> bones, SourceLocation origin, bool isShared)
{
    private static readonly Dictionary<string, Channel[]> s_channels = new()
    {
        ["x"] = [Channel.X],
        ["y"] = [Channel.Y],
        ["turn"] = [Channel.Turn],
        ["scale"] = [Channel.ScaleX, Channel.ScaleY],
        ["scaleX"] = [Channel.ScaleX],
        ["scaleY"] = [Channel.ScaleY],
        ["alpha"] = [Channel.Alpha],
        ["show"] = [Channel.Attachment],
    };

    public IEnumerable<Curve> Read(string boneNames, string clauses) =>
        from target in Words.Of(boneNames).SelectMany(Targets)
        from clause in clauses.Split(',')
        from curve in ReadClause([.. Words.Of(clause)], target.Bone, target.IsMirrored)
        select curve;

    private static Ease TakeEase(List<string> words)
    {
        if (words is not [_, .., [>= 'A', ..] last] || !Enum.TryParse(last, ignoreCase: true, out Ease ease))
            return Ease.InOutSine;

        words.RemoveAt(words.Count - 1);
        return ease;
    }

    /// <summary>The bone of that name, or else the pair "-left" and "-right", the second as a mirror image.</summary>
    private (int Bone, bool IsMirrored)[] Targets(string name)
    {
        (int Bone, bool IsMirrored)[] named = IndexOf(name) >= 0
            ? [(IndexOf(name), false)]
            : [(IndexOf($"{name}-left"), false), (IndexOf($"{name}-right"), true)];
        var found = Array.FindAll(named, target => target.Bone >= 0);
        return found.Length > 0 || isShared
            ? found
            : throw origin.Error($"The figure has no bone '{name}'.{Spelling.Suggest(name, bones.Select(bone => bone.Name))}");
    }

    private int IndexOf(string name) => bones.ToList().FindIndex(bone => bone.Name == name && !bone.IsAttachment);

    private IEnumerable<Curve> ReadClause(List<string> words, int bone, bool isMirrored)
    {
        if (words is not [var name, ..] || !s_channels.TryGetValue(name, out var channels))
            throw origin.Error($"Begin '{string.Join(' ', words)}' with one of: {string.Join(", ", s_channels.Keys)}.");

        var ease = TakeEase(words);
        var keys = KeyFrames.Parse(words[1..], origin);
        var sign = isMirrored && channels[0] is Channel.X or Channel.Turn ? -1 : 1;
        var values = Array.ConvertAll(keys.Values,
            value => channels[0] == Channel.Attachment ? AttachmentOf(bone, value) : sign * KeyFrames.Number(value, origin));
        return channels.Select(channel => new Curve(bone, channel, ease, keys.Times, values));
    }

    /// <summary>Where a shared file asks for an alternative that the figure lacks, its first one shows.</summary>
    private int AttachmentOf(int bone, string name)
    {
        var choices = bones.Index().Where(each => each.Item.IsAttachment && each.Item.Parent == bone).ToList();
        var chosen = choices.FindIndex(choice => choice.Item.Name == name);
        if (chosen < 0 && !isShared)
        {
            var known = choices.Select(choice => choice.Item.Name);
            throw origin.Error($"The bone '{bones[bone].Name}' has no attachment '{name}'.{Spelling.Suggest(name, known)}");
        }

        return choices.ElementAtOrDefault(Math.Max(chosen, 0)).Index;
    }
}
