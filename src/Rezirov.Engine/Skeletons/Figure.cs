using System.Text.Json;

namespace Rezirov.Engine.Skeletons;

/// <summary>A cut-out character with its animations, shared by every <see cref="Skeleton"/> that shows it.</summary>
/// <param name="Cutouts">Back to front.</param>
public sealed record Figure(string Name, Bone[] Bones, Cutout[] Cutouts, FigureAnimation[] Animations) : IAsset<Figure>
{
    /// <summary>The folder of the packaged resources that holds every figure.</summary>
    public const string Folder = "Figures";

    public static IReadOnlyList<string> Extensions { get; } = [".figure"];

    public static Figure? Load(string name) => Resources.Load<Figure>($"{Folder}/{name}");

    public static Figure Decode(AssetSource source)
    {
        try
        {
            return JsonSerializer.Deserialize(source.ReadAllBytes(), FigureJson.Default.Figure) is { Bones.Length: > 0 } figure
                ? figure
                : throw new InvalidDataException("It has no bones.");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    public byte[] Encode() => JsonSerializer.SerializeToUtf8Bytes(this, FigureJson.Default.Figure);

    /// <summary>The pictures of its cut-outs.</summary>
    internal IEnumerable<Sprite> Pictures => Cutouts.Select(cutout => cutout.Sprite).OfType<Sprite>();

    public FigureAnimation? FindAnimation(string name) => Array.Find(Animations, animation => animation.Name == name);

    /// <summary>The number of a bone's alternative of that name.</summary>
    internal int AttachmentOf(string bone, string name)
    {
        int index = Array.FindIndex(Bones, each => each.IsAttachment && each.Name == name && Bones[each.Parent].Name == bone);
        return index >= 0 ? index : throw new ArgumentException($"The figure {Name} has no attachment {name} on {bone}.");
    }

    /// <summary>The number of the alternative that a bone shows in the set-up pose, or −1.</summary>
    internal int FirstAttachmentOf(int bone) => Array.FindIndex(Bones, each => each.IsAttachment && each.Parent == bone);

    /// <summary>A copy in which one alternative has the pictures of another figure's, pivot on pivot.</summary>
    internal Figure Borrow(int attachment, Figure lender, int lent)
    {
        var shift = Bones[attachment].Pivot - lender.Bones[lent].Pivot;
        var cutouts = Cutouts.ToList();
        int place = cutouts.FindIndex(cutout => cutout.Bone >= attachment);
        cutouts.RemoveAll(cutout => cutout.Bone == attachment);
        cutouts.InsertRange(place < 0 ? cutouts.Count : place, lender.Cutouts.Where(cutout => cutout.Bone == lent)
            .Select(cutout => cutout with { Bone = attachment, Corner = cutout.Corner + shift }));
        return this with { Cutouts = [.. cutouts] };
    }
}
