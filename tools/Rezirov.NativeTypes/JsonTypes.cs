using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Rezirov.NativeTypes;

/// <summary>
/// The JSON library builds its readers and writers of a type from generic types over that type and its members' types.
/// Native code has those only for the instantiations it was compiled with, and over value types none are shared, so
/// this works every type of the game out with each set of options that the game keeps, as the game would, and collects
/// the generic types over value types that the library made for it.
/// </summary>
internal static class JsonTypes
{
    /// <summary>Deep enough for the library's converters, member descriptions and the delegates they hold.</summary>
    private const int DeepestLook = 6;

    private const BindingFlags AllInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private const BindingFlags AllStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static IReadOnlyCollection<Type> Needed(IReadOnlyList<Assembly> assemblies)
    {
        var finder = new Finder();
        var declared = assemblies.SelectMany(Loadable).ToList();
        var types = declared.Concat(declared.SelectMany(CalledWith).Distinct()).Where(CanBeDescribed).ToList();
        foreach (var options in OptionsOf(declared).Append(JsonSerializerOptions.Default))
        {
            foreach (var type in types)
                finder.Describe(options, type);
        }

        return finder.Found;
    }

    /// <summary>Every set of options that the game keeps in a static field.</summary>
    private static IEnumerable<JsonSerializerOptions> OptionsOf(IEnumerable<Type> types) => types
        .Where(type => !type.IsGenericType)
        .SelectMany(type => type.GetFields(AllStatic | BindingFlags.DeclaredOnly))
        .Where(field => field.FieldType == typeof(JsonSerializerOptions))
        .Select(field => (JsonSerializerOptions)field.GetValue(null)!);

    private static IEnumerable<Type> Loadable(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    /// <summary>
    /// The type arguments of the generic methods that the type's code calls, such as the record type of a
    /// <c>Json.Read&lt;Dictionary&lt;string, int&gt;&gt;</c>, which no declaration names.
    /// </summary>
    private static IEnumerable<Type> CalledWith(Type type)
    {
        const byte Call = 0x28, CallVirtual = 0x6F, TokenBytes = 4;
        var methods = type.GetMethods(AllInstance | AllStatic | BindingFlags.DeclaredOnly).Cast<MethodBase>()
            .Concat(type.GetConstructors(AllInstance | AllStatic | BindingFlags.DeclaredOnly));
        foreach (var method in methods)
        {
            var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
            for (int i = 0; i + TokenBytes < code.Length; i++)
            {
                if (code[i] is not (Call or CallVirtual) || Resolve(method, BitConverter.ToInt32(code, i + 1)) is not { } called)
                    continue;

                foreach (var argument in called.GetGenericArguments().Where(argument => argument.IsConstructedGenericType))
                    yield return argument;
            }
        }
    }

    /// <summary>The method that a token names, or null where the bytes at hand were no call's token.</summary>
    private static MethodInfo? Resolve(MethodBase caller, int token)
    {
        try
        {
            var typeArguments = caller.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
            return caller.Module.ResolveMethod(token, typeArguments, caller.IsGenericMethod ? caller.GetGenericArguments() : null)
                as MethodInfo is { IsGenericMethod: true } generic ? generic : null;
        }
        catch (Exception notAMethod) when (notAMethod is ArgumentException or BadImageFormatException or TypeLoadException
            or FileNotFoundException)
        {
            return null;
        }
    }

    private static bool CanBeDescribed(Type type) =>
        !type.ContainsGenericParameters && !type.IsAbstract && !type.IsByRefLike && !type.IsPointer
        && !type.IsAssignableTo(typeof(Delegate)) && !type.IsDefined(typeof(CompilerGeneratedAttribute));

    private sealed class Finder
    {
        private readonly HashSet<Type> m_found = [];
        private readonly HashSet<(JsonSerializerOptions, Type)> m_described = [];
        private readonly HashSet<object> m_looked = new(ReferenceEqualityComparer.Instance);

        public IReadOnlyCollection<Type> Found => m_found;

        public void Describe(JsonSerializerOptions options, Type type)
        {
            if (!m_described.Add((options, type)))
                return;

            JsonTypeInfo info;
            try
            {
                info = options.GetTypeInfo(type);
            }
            catch (Exception refused) when (refused is InvalidOperationException or NotSupportedException or ArgumentException)
            {
                // A type that the game never reads or writes, such as one that holds a pointer.
                return;
            }

            LookInto(info, 0);
            foreach (var property in info.Properties)
                Describe(options, property.PropertyType);
            if (info.ElementType is { } element)
                Describe(options, element);
            if (info.KeyType is { } key)
                Describe(options, key);
        }

        private void Note(Type type)
        {
            if (!type.IsConstructedGenericType || type.ContainsGenericParameters)
                return;

            var arguments = type.GetGenericArguments();
            if (arguments.Any(argument => argument.IsValueType) && !arguments.Any(IsUnlisted))
                m_found.Add(type);
            foreach (var argument in arguments)
                Note(argument);
        }

        private static bool IsCollection(Type type) =>
            type.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) == true;

        private static bool IsUnlisted(Type type) => type.IsPointer || type.IsByRefLike;

        /// <summary>Notes the generic types of the library's objects under a description, and of what they hold.</summary>
        private void LookInto(object? value, int depth)
        {
            if (value is null || depth > DeepestLook || value is string or Type or MemberInfo or ParameterInfo)
                return;

            var type = value.GetType();
            if (type.IsPrimitive || type.IsEnum || !m_looked.Add(value))
                return;

            Note(type);
            if (value is Delegate action)
            {
                LookInto(action.Target, depth + 1);
                return;
            }

            if (value is IEnumerable items && (type.IsArray || IsCollection(type)))
            {
                foreach (var item in items)
                    LookInto(item, depth + 1);
                return;
            }

            if (type.Assembly != typeof(JsonSerializer).Assembly && type.Assembly != typeof(object).Assembly)
                return;

            for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
            {
                foreach (var field in level.GetFields(AllInstance | BindingFlags.DeclaredOnly))
                {
                    if (!field.FieldType.IsPrimitive)
                        LookInto(field.GetValue(value), depth + 1);
                }
            }
        }
    }
}
