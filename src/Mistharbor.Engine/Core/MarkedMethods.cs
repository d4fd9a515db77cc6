using System.Reflection;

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

    static (MethodInfo, Attribute)[] Search(Assembly assembly) =>
        [
            .. from type in assembly.GetTypes()
            from method in type.GetMethods(Static)
            from mark in method.GetCustomAttributes()
            select (method, mark),
        ];
}
