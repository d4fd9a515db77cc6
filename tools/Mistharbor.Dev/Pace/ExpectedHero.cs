namespace Mistharbor.Dev;

/// <summary>
/// Dresses the hero as a player who bought nothing is dressed at a point of the game, from the curves of
/// docs/content.md: a tile's health multiple names the point, the point a hero level and the attack that gear adds.
/// The gear is the suit and stars whose attack comes nearest; the battle skills fill the slots that the level opens.
/// </summary>
sealed class ExpectedHero
{
    /// <summary>A tile's health multiple, hero level and gear attack at the points of the curve.</summary>
    static readonly (float Health, int Level, int GearAttack)[] Curve =
    [
        (1.0f, 1, 0),
        (3.4f, 9, 38),
        (5.85f, 14, 94),
        (8.15f, 20, 160),
        (22.58f, 37, 460),
        (48.25f, 54, 1050),
    ];

    /// <summary>The health multiples of the curve's points.</summary>
    public static IEnumerable<float> Points => Curve.Select(point => point.Health);

    /// <summary>Battle skill levels: a skill rises a level or so a chapter from the fragments that play brings.</summary>
    static readonly (float Health, int Level)[] SkillLevels = [(1, 1), (8.15f, 2), (22.58f, 3)];

    static readonly int[] BattleSkills = [1001, 1004, 1005];

    readonly List<(int Suit, int Stars, long Attack)> outfits = [];
    (int Suit, int Stars) worn = (0, -1);

    public static int Level => Records.Of(RoleDataManager._instance)._level;

    /// <summary>What gear adds to the hero's attack now.</summary>
    public static long GearAttack
    {
        get
        {
            var hero = RoleDataManager._instance;
            return hero.GetRoleData().Attack
                - ReadRoleData._instance.GetRoleDataByLevel(Records.Of(hero)._level).Attack;
        }
    }

    /// <summary>The level and gear attack that the curve expects at a health multiple.</summary>
    public static (int Level, int GearAttack) At(float health)
    {
        if (health <= Curve[0].Health)
            return (Curve[0].Level, Curve[0].GearAttack);
        for (var i = 1; i < Curve.Length; i++)
        {
            if (health > Curve[i].Health && i < Curve.Length - 1)
                continue;
            var (low, high) = (Curve[i - 1], Curve[i]);
            var share = Math.Clamp((health - low.Health) / (high.Health - low.Health), 0, 1);
            return (
                (int)MathF.Round(low.Level + share * (high.Level - low.Level)),
                (int)MathF.Round(low.GearAttack + share * (high.GearAttack - low.GearAttack))
            );
        }
        return (Curve[^1].Level, Curve[^1].GearAttack);
    }

    /// <summary>
    /// Raises the hero to the level expected there and dresses it; bare leaves gear off. Only with lower does a hero
    /// above that level come down to it, its talent points with it.
    /// </summary>
    public void Become(float health, bool bare, bool lower = false)
    {
        var (level, gearAttack) = At(health);
        if (lower && Records.Of(RoleDataManager._instance)._level > level)
            LowerTo(level);
        PreparedSaves.ReachHeroLevel(level);
        if (bare)
            Undress();
        else
            Dress(gearAttack);
        FillSkillSlots(SkillLevels.LastOrDefault(point => health >= point.Health, SkillLevels[0]).Level);
    }

    /// <summary>Takes the hero down to a level, with the talent points that the levels above it brought.</summary>
    static void LowerTo(int level)
    {
        var hero = RoleDataManager._instance;
        hero.ResetTalent();
        Records.Of(hero)._level = level;
        hero.UpdateTalentNumber();
        hero.SaveData();
    }

    void Dress(int gearAttack)
    {
        if (outfits.Count == 0)
            MeasureOutfits();
        var (suit, stars, _) = outfits.MinBy(outfit => Math.Abs(outfit.Attack - gearAttack));
        if ((suit, stars) != worn)
            Wear(suit, stars);
    }

    /// <summary>The attack that each suit adds at each number of stars.</summary>
    void MeasureOutfits()
    {
        var suits = ReadRoleEqData._instance.RoleEqDataList.Values.Select(row => row.SuitID).Distinct().Order();
        foreach (var suit in suits.ToList())
        {
            var pieces = Wear(suit, stars: 0);
            var cap = pieces.Min(RoleEqDataManager.StarCap);
            for (var stars = 0; ; stars++)
            {
                outfits.Add((suit, stars, GearAttack));
                if (stars == cap)
                    break;
                foreach (var piece in pieces)
                    RoleEqDataManager._instance.RoleEqUpStar(piece.once_id);
            }
        }
        Undress();
    }

    /// <summary>
    /// Wears a suit at a number of stars. Its pieces' rolls come from a stream of the suit's own, so that the outfit
    /// worn adds what was measured for it, whatever the fights drew before; the fights' stream goes on from a draw of
    /// its own.
    /// </summary>
    List<EqData> Wear(int suit, int stars)
    {
        Undress();
        var resume = Chance.Range(0, int.MaxValue);
        Chance.Reseed(suit);
        var pieces = new List<EqData>();
        foreach (var row in ReadRoleEqData._instance.RoleEqDataList.Values.Where(row => row.SuitID == suit))
        {
            var item = RoleEqDataManager._instance.GetEqByID(row.ID, AddEquipWay.None);
            for (var star = 0; star < stars; star++)
                RoleEqDataManager._instance.RoleEqUpStar(item.once_id);
            RoleDataManager._instance.ChangeEqByEqLocation(item._eq_location, item.once_id);
            pieces.Add(item);
        }
        Chance.Reseed(resume);
        worn = (suit, stars);
        return pieces;
    }

    /// <summary>Takes off and throws away what the hero wears.</summary>
    void Undress()
    {
        foreach (var item in RoleDataManager._instance.WornItems.ToList())
        {
            RoleDataManager._instance.UninstallRoleEq(item._eq_location, false);
            RoleEqDataManager._instance.RemoveRoleEqByOnceID(item.once_id, false);
        }
        worn = (0, -1);
    }

    static void FillSkillSlots(int level)
    {
        var skills = RoleBattleManager._instance;
        var open = RoleBattleManager.SlotLevels.Count(opensAt =>
            Records.Of(RoleDataManager._instance)._level >= opensAt
        );
        for (var slot = 0; slot < open; slot++)
        {
            skills.UnlockRoleBattle(slot);
            var key = BattleSkills[slot];
            Records.Of(skills)._all_battle_data[key].Level = level;
            skills.ChangeRoleBattle(slot, key);
        }
    }
}
