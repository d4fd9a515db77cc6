namespace DataStruct;

/// <summary>One hunting difficulty. Each clear multiplies a strength factor by its <c>Add_</c> growth.</summary>
public struct HuntingDifficultyStruct() : IPackedRow
{
    public int ID;
    public int Difficulty;

    /// <summary>The HuntingMonster row.</summary>
    public int Monster;

    /// <summary>The clears after which the growth stops.</summary>
    public int Number;

    [Cell]
    public string Reward = "";
    public List<HuntingDifficultyReward> _reward_list = [];
    public float Attack_Multiple;
    public float Add_Attack;
    public float StateAttack_Multiple;
    public float Add_StateAttack;
    public float HP_Multiple;
    public float Add_HP;
    public float Defense_Multiple;
    public float Add_Defense;

    public void ParseCells() =>
        _reward_list = Cell.Entries(Reward, v => new HuntingDifficultyReward(v[0], v[1], v[2], v[3]));
}

/// <summary>A gift for <c>level</c> clears.</summary>
public record struct HuntingDifficultyReward(int level, int type, int id, int number);

public sealed record HuntingDifficultyClass(List<HuntingDifficultyStruct> HuntingDifficulty);
