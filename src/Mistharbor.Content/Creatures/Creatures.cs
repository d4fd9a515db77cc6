using System.Reflection;

namespace Mistharbor.Content;

/// <summary>
/// The sculpts of every species. Each method in Species/ is marked with its declaration, <see cref="SpeciesAttribute"/>,
/// from which <see cref="Species"/> reads the rest.
/// </summary>
public static partial class Creatures
{
    internal static readonly IReadOnlyList<Species> Declared =
    [
        .. (
            from method in typeof(Creatures).GetMethods(BindingFlags.Static | BindingFlags.NonPublic)
            from declared in method.GetCustomAttributes<SpeciesAttribute>()
            select new Species(declared, method.Name, method.CreateDelegate<Action<Sculptor>>())
        ).OrderBy(species => species.Key),
    ];

    public static IEnumerable<int> Keys => Declared.Select(species => species.Key);

    public static Creature Of(int key) => Species.Of(key).Creature;

    /// <summary>Like the monster table, an unknown key falls back on the boar.</summary>
    public static int KeyOrFallback(int key) => Species.Of(key).Key;

    /// <summary>
    /// A species, declared once on its sculpt: its key in the monster table, its rank, the element of its projectiles
    /// and areas, and every move in its action rows. <c>Size</c> overrides its rank's scale; a dummy's <c>Lesson</c> is
    /// the blow that hurts it, <c>CyclesSkills</c> has a monster use one skill at a time, and <c>StandsCentred</c> has a hunt place it in
    /// the arena's middle.
    /// </summary>
    [AttributeUsage(AttributeTargets.Method)]
    internal sealed class SpeciesAttribute(int key, Rank rank, Element element, params Move[] moves) : Attribute
    {
        public int Key => key;
        public Rank Rank => rank;
        public Element Element => element;
        public Move[] Moves => moves;

        /// <summary>0 for its rank's scale.</summary>
        public float Size { get; init; }

        /// <summary>For a dummy: the kind of blow that hurts it, which the lesson that it stands in teaches.</summary>
        public LimitMonster.LimitType Lesson { get; init; } = LimitMonster.LimitType.全关;

        /// <summary>It uses one skill at a time, in turn, and shows which.</summary>
        public bool CyclesSkills { get; init; }

        /// <summary>A hunt places it in the middle of the arena rather than near the far corner.</summary>
        public bool StandsCentred { get; init; }
    }
}
