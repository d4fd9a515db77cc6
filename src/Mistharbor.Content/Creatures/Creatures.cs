using System.Reflection;

namespace Mistharbor.Content;

/// <summary>Every species, by its key in the monster table. The files in Species/ sculpt them.</summary>
public static partial class Creatures
{
    const int Boar = 31010;

    static readonly Dictionary<int, Creature> ByKey = (
        from method in typeof(Creatures).GetMethods(BindingFlags.Static | BindingFlags.NonPublic)
        from species in method.GetCustomAttributes<SpeciesAttribute>()
        select (species.Key, new Creature(ScaleOf(species.Key), method.CreateDelegate<Action<Sculptor>>()))
    ).ToDictionary();

    public static IEnumerable<int> Keys => ByKey.Keys.Order();

    public static Creature Of(int key) => ByKey[KeyOrFallback(key)];

    /// <summary>Like the monster table, an unknown key falls back on the boar.</summary>
    public static int KeyOrFallback(int key) => ByKey.ContainsKey(key) ? key : Boar;

    /// <summary>A key's second digit is its rank.</summary>
    static float ScaleOf(int key) =>
        (key / 1000) switch
        {
            32 => 2.05f,
            33 or 34 => 2.9f,
            _ => 1.12f,
        };

    [AttributeUsage(AttributeTargets.Method)]
    sealed class SpeciesAttribute(int key) : Attribute
    {
        public int Key => key;
    }
}
