namespace Mistharbor.Game;

/// <summary>One stack of a material; screens also use it as a plain id and count.</summary>
public class MaterialSaveData
{
    public int ID;

    [SavedRange(0, SavedRangeAttribute.MostOfACount)]
    public int Number;
}

/// <summary>The player's materials, one stack per id, kept in display order.</summary>
public class MaterialDataManager : SavedManager<MaterialDataManager, List<MaterialSaveData>>
{
    /// <summary>The stacks of materials, at most one an id.</summary>
    public IReadOnlyList<MaterialSaveData> Stacks => _save_data;

    static ReadMaterialData Table => ReadMaterialData._instance;

    protected override void OnStart()
    {
        _save_data.RemoveAll(stack => !Table.MaterialDataList.ContainsKey(stack.ID));
        UpdateMaterialByOrder();
    }

    /// <summary>Adds to a stack. An id that the table lacks stores nothing.</summary>
    public void AddMaterial(int id, int count, bool isSave, AddEquipWay way)
    {
        if (FindStack(id) is { } stack)
            stack.Number += count;
        else if (Table.MaterialDataList.ContainsKey(id))
            _save_data.Add(new MaterialSaveData { ID = id, Number = count });
        UpdateMaterialByOrder();
        if (isSave)
            SaveData();
        FlowLog.GoodsGained(FlowLabel.OfMaterial(way), GoodsId(id), count, GetMaterialNumber(id));
    }

    public bool ConsumeMaterial(int id, int count, ConsumeMatWay way)
    {
        if (count < 0 || FindStack(id) is not { } stack || stack.Number < count)
            return false;
        stack.Number -= count;
        if (stack.Number < 1)
            _save_data.Remove(stack);
        SaveData();
        FlowLog.GoodsSpent(FlowLabel.Of(way), GoodsId(id), count, stack.Number);
        return true;
    }

    public int GetMaterialNumber(int id) => FindStack(id)?.Number ?? 0;

    /// <summary>The stacks of one rank, in display order.</summary>
    public List<(int ID, int Number)> GetMaterialRank(int rank) =>
        [
            .. _save_data
                .Where(stack => Table.GetDataByID(stack.ID).Rank == rank)
                .Select(stack => (stack.ID, stack.Number)),
        ];

    /// <summary>The monsters that can drop a material, when killed or when a part of them is broken.</summary>
    public List<int> GetMonsterList(int id) =>
        [
            .. from monster in ReadMonsterBaseClassData._instance.Rows
            from drop in monster._drop_list.Concat(monster._wreckdrop_list)
            where CanYield(drop._drop_id, id)
            group monster by monster.Key into sameKey
            select sameKey.Key,
        ];

    public void UpdateMaterialByOrder() =>
        _save_data = [
            .. _save_data
                .OrderBy(stack => Table.GetDataByID(stack.ID).Rank)
                .ThenByDescending(stack => Table.GetDataByID(stack.ID).Attribute)
                .ThenBy(stack => stack.ID),
        ];

    MaterialSaveData? FindStack(int id) => _save_data.Find(stack => stack.ID == id);

    static bool CanYield(int dropId, int materialId) =>
        ReadDropData._instance.DropDataList.TryGetValue(dropId, out var drop)
        && drop._reward_list.Exists(reward => reward.Type == (int)DropType.Material && reward.ID == materialId);

    static string GoodsId(int id) => $"4|{id}";
}
