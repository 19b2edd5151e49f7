using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Rezirov.Engine.Assets;

/// <summary>A public settable property or field of an object or component that a template can give a value.</summary>
[UnconditionalSuppressMessage("Trimming", "IL2070", Justification = NativeBuild.KeptWhole)]
[UnconditionalSuppressMessage("Trimming", "IL2077", Justification = NativeBuild.KeptWhole)]
public sealed class TemplateField
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, TemplateField>> s_byType = new();

    private readonly MemberInfo m_member;
    private readonly Type m_type;

    private TemplateField(MemberInfo member, Type type, Type itemType, TemplateFieldKind kind)
    {
        m_member = member;
        m_type = type;
        ItemType = itemType;
        Kind = kind;
    }

    /// <summary>The member's name without an "m_" prefix. Templates may write it in any case.</summary>
    public string Name => WithoutPrefix(m_member.Name);

    public TemplateFieldKind Kind { get; }

    /// <summary>The member's type, or that of its items if it is an array or a list.</summary>
    public Type ItemType { get; }

    public bool IsList => ItemType != m_type;

    public static IEnumerable<TemplateField> AllOf(Type owner) => s_byType.GetOrAdd(owner, Describe).Values;

    public static TemplateField? Find(Type owner, string name) =>
        s_byType.GetOrAdd(owner, Describe).GetValueOrDefault(WithoutPrefix(name));

    /// <summary>
    /// The items of an attribute's text. Texts and compound values are separated by "|", all others by blanks or "|".
    /// An empty text is an empty list, or no asset or reference.
    /// </summary>
    public string[] SplitItems(string text)
    {
        if (!IsList)
            return text.Length == 0 && Kind != TemplateFieldKind.Value ? [] : [text];

        bool itemsHoldBlanks = text.Contains('|') || ItemType == typeof(string) || TemplateValue.IsCompound(ItemType);
        return text.Split(itemsHoldBlanks ? '|' : ' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    public object? Get(object owner) =>
        m_member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)m_member).GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (m_member is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)m_member).SetValue(owner, value);
    }

    /// <summary>A new array or list of the member's type.</summary>
    internal object MakeList(IReadOnlyList<object?> items)
    {
        var array = Array.CreateInstance(ItemType, items.Count);
        for (int i = 0; i < items.Count; i++)
            array.SetValue(items[i], i);
        return m_type.IsInstanceOfType(array) ? array : (IList)Activator.CreateInstance(m_type, (object)array)!;
    }

    private static string WithoutPrefix(string name) => name.StartsWith("m_", StringComparison.Ordinal) ? name[2..] : name;

    private static Dictionary<string, TemplateField> Describe(Type owner)
    {
        var fields = new Dictionary<string, TemplateField>(StringComparer.OrdinalIgnoreCase);
        foreach (var member in owner.GetMembers(BindingFlags.Public | BindingFlags.Instance))
        {
            if (SettableType(member) is not { } type || member.IsDefined(typeof(NotInTemplateAttribute)))
                continue;

            var itemType = ItemTypeOf(type);
            if (KindOf(itemType) is { } kind)
                fields.TryAdd(WithoutPrefix(member.Name), new TemplateField(member, type, itemType, kind));
        }

        return fields;
    }

    private static Type? SettableType(MemberInfo member) => member switch
    {
        FieldInfo { IsInitOnly: false } field => field.FieldType,
        PropertyInfo { SetMethod.IsPublic: true, CanRead: true } property when property.GetIndexParameters() is [] =>
            property.PropertyType,
        _ => null,
    };

    private static Type ItemTypeOf(Type type)
    {
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        return generic == typeof(List<>) || generic == typeof(IReadOnlyList<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType() ?? type;
    }

    private static TemplateFieldKind? KindOf(Type type)
    {
        if (TemplateValue.IsSupported(type))
            return TemplateFieldKind.Value;
        if (type.IsAssignableTo(typeof(SceneObject)))
            return TemplateFieldKind.Reference;
        bool isAsset =
            type.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IAsset<>));
        return isAsset ? TemplateFieldKind.Asset : null;
    }
}
