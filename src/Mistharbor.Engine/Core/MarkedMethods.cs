using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Mistharbor.Engine;

/// <summary>Finds the static methods of an assembly that carry an attribute. Each assembly is searched once.</summary>
public static class MarkedMethods
{
    const BindingFlags Static =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Assembly, (MethodInfo Method, Attribute Mark)[]> Found = [];

    public static IEnumerable<(MethodInfo Method, T Mark)> In<T>(Assembly assembly)
        where T : Attribute
    {
        if (!Found.TryGetValue(assembly, out var marked))
            Found[assembly] = marked = Search(assembly);
        return marked.Where(entry => entry.Mark is T).Select(entry => (entry.Method, (T)entry.Mark));
    }

    /// <summary>
    /// Reads the assembly's table of attributes rather than asking every method of every type, which took most of a
    /// start's first tenth of a second. Methods come in the order of their definitions, as the types list them.
    /// </summary>
    static unsafe (MethodInfo, Attribute)[] Search(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out byte* blob, out int length))
            return SearchEveryType(assembly);
        var reader = new MetadataReader(blob, length);
        var module = assembly.ManifestModule;
        var tokens = reader
            .CustomAttributes.Select(reader.GetCustomAttribute)
            .Where(attribute =>
                attribute.Parent.Kind == HandleKind.MethodDefinition && !IsFromFramework(reader, attribute)
            )
            .Select(attribute => MetadataTokens.GetToken(attribute.Parent))
            .Distinct()
            .Order();
        return
        [
            .. from token in tokens
            let method = module.ResolveMethod(token) as MethodInfo
            where method is { IsStatic: true }
            from mark in method.GetCustomAttributes()
            select (method, mark),
        ];
    }

    static (MethodInfo, Attribute)[] SearchEveryType(Assembly assembly) =>
        [
            .. from type in assembly.GetTypes()
            from method in type.GetMethods(Static)
            from mark in method.GetCustomAttributes()
            select (method, mark),
        ];

    /// <summary>What the compiler and the base library put on methods marks nothing of ours.</summary>
    static bool IsFromFramework(MetadataReader reader, CustomAttribute attribute)
    {
        var space = attribute.Constructor.Kind switch
        {
            HandleKind.MemberReference => reader.GetMemberReference((MemberReferenceHandle)attribute.Constructor).Parent
                is { Kind: HandleKind.TypeReference } parent
                ? reader.GetTypeReference((TypeReferenceHandle)parent).Namespace
                : default,
            HandleKind.MethodDefinition => reader
                .GetTypeDefinition(
                    reader.GetMethodDefinition((MethodDefinitionHandle)attribute.Constructor).GetDeclaringType()
                )
                .Namespace,
            _ => default,
        };
        if (space.IsNil)
            return false;
        var name = reader.GetString(space);
        return name == "System" || name.StartsWith("System.", StringComparison.Ordinal);
    }
}
