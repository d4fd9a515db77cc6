namespace Mistharbor.Content;

/// <summary>How strong a species is; the value is the second digit of its key, which the tables keep to.</summary>
public enum Rank
{
    /// <summary>A training dummy, which nothing draws at random.</summary>
    Dummy = 0,
    Common = 1,
    Elite = 2,
    Boss = 3,

    /// <summary>A boss that guards a chapter's gate.</summary>
    GateBoss = 4,
}

/// <summary>
/// One species as it is declared on its sculpt in Creatures/Species: the monster templates, clips, skills, spawn pages
/// and the content checks all read it from here.
/// </summary>
public sealed class Species
{
    const int Boar = 31010;

    internal Species(Creatures.SpeciesAttribute declared, string name, Action<Sculptor> sculpt)
    {
        Key = declared.Key;
        Rank = declared.Rank;
        Element = declared.Element;
        Moves = [.. declared.Moves.Distinct().Order()];
        Lesson = declared.Lesson;
        CyclesSkills = declared.CyclesSkills;
        StandsCentred = declared.StandsCentred;
        Name = name;
        Creature = new Creature(
            declared.Size > 0 ? declared.Size : ScaleOf(declared.Rank),
            ShownHeightOf(Rank),
            BodyHeightOf(Rank),
            sculpt
        );
    }

    /// <summary>Its key in the monster table; Key + 1 and Key + 2 are its fierce and ancient variants.</summary>
    public int Key { get; }

    public Rank Rank { get; }

    /// <summary>What its projectiles, beams and areas look like.</summary>
    public Element Element { get; }

    /// <summary>Every move in its action rows, in number order.</summary>
    public IReadOnlyList<Move> Moves { get; }

    /// <summary>The scale of its model over the sculpt.</summary>
    public float Size => Creature.Scale;

    /// <summary>For a dummy: the kind of blow that hurts it.</summary>
    public LimitMonster.LimitType Lesson { get; }

    /// <summary>It uses one skill at a time, in turn, and shows which.</summary>
    public bool CyclesSkills { get; }

    /// <summary>A hunt places it in the middle of the arena.</summary>
    public bool StandsCentred { get; }

    /// <summary>The name of its sculpt, which checks use to name it.</summary>
    public string Name { get; }

    /// <summary>Its art: model, loops and poses.</summary>
    public Creature Creature { get; }

    /// <summary>Its body plan, which the sculpt chooses.</summary>
    public BodyPlan Plan => Creature.Plan;

    /// <summary>Elites and bosses have hit zones, flinch less and are stunned.</summary>
    public bool IsStrong => Rank is Rank.Elite or Rank.Boss or Rank.GateBoss;

    /// <summary>The rank's value in the monster table's <c>Type</c> column.</summary>
    public int TableType => Rank == Rank.GateBoss ? (int)Rank.Boss : (int)Rank;

    public override string ToString() => $"{Key} {Name}";

    public static IReadOnlyList<Species> All => Creatures.Declared;

    /// <summary>Like the monster table, an unknown key falls back on the boar.</summary>
    public static Species Of(int key) => ByKey.GetValueOrDefault(key) ?? ByKey[Boar];

    public static bool IsDeclared(int key) => ByKey.ContainsKey(key);

    /// <summary>
    /// Which of its species' rows a monster row is: key + 1 and its hunting copy key + 6 are the fierce variant, key + 2
    /// and key + 7 the ancient one; any other row looks like the species.
    /// </summary>
    public static Variant VariantOf(int id) =>
        ReadMonsterBaseClassData._instance.MosterBaseDataList.TryGetValue(id, out var row)
            ? (id - row.Key) switch
            {
                1 or 6 => Variant.Fierce,
                2 or 7 => Variant.Ancient,
                _ => Variant.Plain,
            }
            : Variant.Plain;

    static readonly Dictionary<int, Species> ByKey = Index();

    static Dictionary<int, Species> Index()
    {
        if (All.GroupBy(species => species.Key).FirstOrDefault(same => same.Count() > 1) is { } twice)
            throw new InvalidOperationException(
                $"Two species are declared with the key {twice.Key}: {string.Join(" and ", twice.Select(species => species.Name))}; each takes a free key of its rank."
            );
        return All.ToDictionary(species => species.Key);
    }

    /// <summary>
    /// How tall a monster of the rank must at least look from the fight's camera, in units of the arena, so that one
    /// that has just come at the far side of the view still reads: a common as tall as the hero, an elite half again.
    /// </summary>
    static float ShownHeightOf(Rank rank) =>
        rank switch
        {
            Rank.Common => 1.9f,
            Rank.Elite => 2.8f,
            _ => 0,
        };

    /// <summary>
    /// How tall a monster's body alone must at least look from there, tail, wings and horns left out, so that none of a
    /// rank is a small body under a tall tail; an elite's rank scale already stands it far over its floor.
    /// </summary>
    static float BodyHeightOf(Rank rank) => rank == Rank.Common ? CommonBody : 0;

    const float CommonBody = 1.9f;

    static float ScaleOf(Rank rank) =>
        rank switch
        {
            Rank.Elite => 2.05f,
            Rank.Boss or Rank.GateBoss => 2.9f,
            Rank.Dummy or Rank.Common => 1.12f,
        };
}
