/*
 * Draws the contracts offered before a tower run and keeps the list to be saved. InitBuffListByDif
 * takes the counts and weighted libraries from ContractSource, then fills _Buff_List with contract
 * ids by picking a library and then a contract within it. GetTowerUpBuffList reads that list, so
 * the draw has to come first. The drawn offer stays in memory; SaveTowerBuffList saves whichever
 * list it is handed.
 */
namespace Mistharbor.Game;

public sealed partial class TowerDataManager
{
    const int Hindrance = 0;
    const int Support = 1;

    /// <summary>The contracts on offer for the run being prepared.</summary>
    public readonly List<int> _Buff_List = [];

    /// <summary>Draws the contracts on offer for a difficulty, each of a different effect.</summary>
    public void InitBuffListByDif(int dif)
    {
        var (supports, hindrances, libraries) = ContractSource(dif);
        var wanted = new Dictionary<int, int> { [Support] = supports, [Hindrance] = hindrances };
        var effects = new HashSet<int>();
        _Buff_List.Clear();
        Redraw.Fill(_Buff_List, supports + hindrances, DrawContract, $"the contracts of difficulty {dif}");

        int? DrawContract()
        {
            var library = ReadTowerBuffLibraryData._instance.GetDataByID(GetRandomByWeight(libraries));
            var contract = ContractRow(GetRandomByWeight(library._buff_list));
            // The count is tested first, so a contract refused because its kind is full does not
            // use up its effect. With 2 supports and 1 hindrance wanted, a second hindrance is
            // refused, yet a support of the same effect can still be drawn.
            if (wanted.GetValueOrDefault(contract.BuffType) < 1 || !effects.Add((int)contract.Type))
                return null;
            wanted[contract.BuffType]--;
            return contract.ID;
        }
    }

    /// <summary>The contracts on offer that hinder (0) or support (1) the hero.</summary>
    public List<TowerBuffStruct> GetTowerUpBuffList(int buffType) =>
        [.. _Buff_List.Order().Select(ContractRow).Where(contract => contract.BuffType == buffType)];

    public int GetRandomByWeight(IReadOnlyList<(int Id, int Weight)> entries) =>
        entries[WeightedPick.IndexNotAbove(entries, entry => entry.Weight)].Id;

    public void SaveTowerBuffList(List<int> list)
    {
        // Copied, because the next draw clears _Buff_List in place and would empty a saved list
        // that shared it.
        _save_data._Buff_List = [.. list];
        SaveData();
    }

    /// <summary>
    /// Does not call SaveData, unlike SetContractScore.
    /// </summary>
    public void SetDifScore(int score) => _save_data.difScore = score;

    static TowerBuffStruct ContractRow(int id) => ReadTowerBuffData._instance.GetDataByID(id);

    // The ranked towers take their contracts from the season.
    static (int Supports, int Hindrances, List<(int, int)> Libraries) ContractSource(int difficulty)
    {
        if (difficulty < TowerMode.EndlessDifficulty)
        {
            var tower = TowerRow(difficulty);
            return (tower._advantage_buff_number, tower._disadvantage_buff_number, tower._contract_list);
        }
        // LocalSeason is -1 until a season has been seen, so the endless tower then uses season 1.
        var season =
            difficulty == TowerMode.ActivityDifficulty
                ? ReadTowerSeasonData._instance.GetDataByType(TowerMode.Activity)
                : ReadTowerSeasonData._instance.GetDataBySeason(Math.Max(1, TowerSeasonManager._instance.LocalSeason));
        return (season._advantage_buff_number, season._disadvantage_buff_number, season._contract_list);
    }
}
