namespace Rezirov.Engine.Assets;

/// <summary>One object or component of a template. <paramref name="Owner"/> is the index of the object that holds it.</summary>
internal sealed record TemplatePart(Type Type, int Owner)
{
    /// <summary>The items of each field that the template sets. A reference's item is the index of its target.</summary>
    public List<(TemplateField Field, object?[] Items)> Values { get; } = [];

    public void Fill(SceneObject target, SceneObject[] made)
    {
        foreach (var (field, stored) in Values)
        {
            object?[] items = field.Kind == TemplateFieldKind.Reference
                ? [.. stored.OfType<int>().Select(index => made[index])]
                : stored;
            field.Set(target, field.IsList ? field.MakeList(items) : items.FirstOrDefault());
        }
    }
}
