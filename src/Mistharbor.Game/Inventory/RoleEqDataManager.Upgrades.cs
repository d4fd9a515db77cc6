namespace Mistharbor.Game;

// What changes an item after it was made: star-up, inheritance into a higher template, and melting of a skill.
public partial class RoleEqDataManager
{
    const int StarMaterialBaseId = 200000;
    const int HighestInheritingRank = 4;
    const int FirstInheritanceMilestone = 152;

    /// <summary>The most stars that an item of any rank can have.</summary>
    public const int MostStars = 5;

    /// <summary>The most stars that an item can have; it follows the template, not the rank that was drawn.</summary>
    public static int StarCap(EqData item) => TemplateRank(Template(item)) is >= 2 and <= 5 and var rank ? rank : 1;

    /// <summary>The material that can stand in for a second copy of the item in a star-up.</summary>
    public static int StarMaterialId(EqData item) => StarMaterialBaseId + TemplateRank(Template(item));

    /// <summary>What inheriting into a template costs: its recipe, with half of each material.</summary>
    public static List<MaterialData> InheritanceCost(int id) =>
        ReadDecomposeData
            ._instance.GetDataByID(id)
            ._make_list.ConvertAll(line =>
                line.ID == CraftingCost.GoldId ? line : line with { Number = line.Number / 2 }
            );

    /// <summary>The items below their star cap, of one slot or of all.</summary>
    public List<EqData> GetUpStarEqDataListByEqLocation(EqLocation slot, bool isAll)
    {
        UpdateEqOrder();
        return [.. OrdinaryItems.Where(item => (isAll || item._eq_location == slot) && item.eq_star < StarCap(item))];
    }

    /// <summary>The items below their star cap for which the player holds fodder.</summary>
    public List<EqData> GetUpStarEqDataListByUnlock(EqLocation slot, bool isAll) =>
        GetUpStarEqDataListByEqLocation(slot, isAll)
            .FindAll(item => GetBelikeEqByID(item.eq_id, item.once_id).Count > 0);

    /// <summary>The star-up fodder for an item: its star material when held, then the other items of its template.</summary>
    public List<EqData> GetBelikeEqByID(int id, string onceId)
    {
        var fodder = _save_data._eq_list.Values.Where(item => item.eq_id == id && item.once_id != onceId).ToList();
        var rank = TemplateRank(ReadRoleEqData._instance.RoleEqDataList[id]);
        var material = StarMaterialBaseId + rank;
        if (MaterialDataManager._instance.GetMaterialNumber(material) > 0)
            fodder.Insert(
                0,
                new EqData
                {
                    eq_id = material,
                    _eq_location = EqLocation.Material,
                    eq_rank = rank,
                }
            );
        return fodder;
    }

    /// <summary>Adds a star and scales the attributes. The caller has tested the cap and paid.</summary>
    public void RoleEqUpStar(string onceId)
    {
        var item = _save_data._eq_list[onceId];
        item.eq_star++;
        foreach (var attributes in new[] { item._fixed_attribute, item._base_attribute })
        foreach (var attribute in attributes.Keys.ToList())
            attributes[attribute] *= StarFactor(attribute, item.eq_rank);
        foreach (var line in item._show_attribute)
            line._number *= StarFactor(line._type, item.eq_rank);

        if (item.eq_star >= item.eq_rank)
            RankTasks.FullStars.Report(item.eq_rank);
        RankTasks.StarUp.Report(item.eq_rank);
        SaveData();
    }

    /// <summary>The ids of the items that can be inherited: all stars gained, and not of the highest rank.</summary>
    public List<string> GetMaxStarEqByLocation(EqLocation slot) =>
        [
            .. from item in OrdinaryItems
            where slot == EqLocation.All || item._eq_location == slot
            where item.eq_rank <= HighestInheritingRank && item.eq_star >= StarCap(item)
            select item.once_id,
        ];

    /// <summary>The templates of a slot and rank that an item can be inherited into.</summary>
    public List<int> GetUpRankByLocation(EqLocation slot, int rank) =>
        [
            .. from template in ReadRoleEqData._instance.RoleEqDataList.Values
            where template.Part == slot && TemplateRank(template) == rank
            where
                ReadDecomposeData._instance.DecomposeDataList.TryGetValue(template.ID, out var recipe) && recipe.IsMake
            select template.ID,
        ];

    /// <summary>
    /// Pays for inheritance and turns an item into one of the template <paramref name="id"/>. Answers null, with
    /// nothing changed, when the item is not owned or the cost is not covered.
    /// </summary>
    public EqData? UpRankByOnceID(string onceId, int id)
    {
        var template = ReadRoleEqData._instance.GetDataByID(id);
        var goldLabel = new FlowLabel("装备继承", "装备继承需要消耗的金币");
        if (Find(onceId) is not { } old || !CraftingCost.TryPay(InheritanceCost(id), goldLabel, ConsumeMatWay.装备继承))
            return null;

        var heir = EquipmentRoll.Make(template, NextOnceId(), old);
        Store(heir);
        UnlockFashionOfFullSuit(template.SuitID);
        RankTasks.Inherited.Report(heir.eq_rank);
        RankTasks.GainedByInheritance.Report(heir.eq_rank);
        if (old.Is_Eq)
        {
            RoleDataManager._instance.UninstallRoleEq(old._eq_location, true);
            RoleDataManager._instance.ChangeEqByEqLocation(heir._eq_location, heir.once_id);
        }
        RemoveRoleEqByOnceID(onceId, true);
        TrackInheritance(old, template);
        return heir;
    }

    /// <summary>The template's skills that an item does not carry: what melting draws from.</summary>
    public List<RoleEqSkill> GetMeltingCandidates(string onceId) =>
        Find(onceId) is { } item
            ? Template(item)._random_skill.FindAll(skill => !item._skill_attribute.Exists(own => own.ID == skill.ID))
            : [];

    /// <summary>Draws a melting candidate without changing the item; a row of zeros when there is none.</summary>
    public RoleEqSkill GetNewSkillAttribute(string onceId)
    {
        var candidates = GetMeltingCandidates(onceId);
        var index = WeightedPick.IndexNotAbove(candidates, skill => skill.Weight);
        return index < 0 ? new RoleEqSkill() : candidates[index];
    }

    /// <summary>Draws a melting candidate and inserts it among the item's skills.</summary>
    public void AddNewAttribute(string onceId, int index)
    {
        if (GetMeltingCandidates(onceId).Count > 0)
            AddNewAttribute(onceId, index, GetNewSkillAttribute(onceId));
        else if (Find(onceId) is not null)
            SaveData();
    }

    /// <summary>
    /// Takes a skill off an item, for a melt that puts another in its place, and saves. Answers the place that the
    /// skill had; 0 when the item lacks it.
    /// </summary>
    public int RemoveSkill(string onceId, int skillId)
    {
        if (Find(onceId) is not { } item)
            return 0;
        var place = item._skill_attribute.FindIndex(skill => skill.ID == skillId);
        if (place < 0)
            return 0;
        item._skill_attribute.RemoveAt(place);
        SaveData();
        return place;
    }

    public void AddNewAttribute(string onceId, int index, RoleEqSkill skill)
    {
        if (Find(onceId) is not { } item)
            return;
        item._skill_attribute.Insert(index, skill);
        SaveData();
    }

    /// <summary>What one more star multiplies an attribute by.</summary>
    public static float StarFactor(EqAttribute attribute, int rank) =>
        (attribute, rank) switch
        {
            (EqAttribute.HP or EqAttribute.Attack, _) => 1.2f,
            (_, 2) => 1.165f,
            (_, 3) => 1.13f,
            (_, 4) => 1.095f,
            (_, 5) => 1.06f,
            _ => 1.2f,
        };

    static int TemplateRank(RoleEqStruct template) => template._rank_list is [var first, ..] ? first.Rank : 0;

    static void TrackInheritance(EqData old, RoleEqStruct target)
    {
        Milestones.SendFirstTen(ConfigCount.InheritEqNumber, FirstInheritanceMilestone);
        var cost = CraftingCost.Describe(ReadDecomposeData._instance.GetDataByID(target.ID)._make_list, goldId: 0);
        // A looked-up copy drops its cell texts, and the line wants the rank cell as the table writes it.
        var rankCell = ReadRoleEqData._instance.RoleEqDataList[target.ID].Rank;
        PelMoraBuryingPointManager.GetInstance.ZbbhInherit($"{old.eq_id}", cost, $"{target.ID}", rankCell);
        SDKManager.LogEvent(SDKEVENT.Eq_Inherit);
    }
}
