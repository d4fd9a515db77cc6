namespace DataStruct;

/// <summary>The monsters' strength on one floor; the <c>Add_</c> factors compound on floors beyond the table.</summary>
public struct TowerDifficultyStruct() : ITableRow
{
    public int ID;
    public int Difficulty;

    /// <summary>The floor.</summary>
    public int Level;
    public double Attack_Multiple;
    public double HP_Multiple;
    public double Defense_Multiple;
    public double StateAttack_Multiple;
    public double Resistance_Multiple;
    public double Add_Attack;
    public double Add_HP;
    public double Add_Defense;
    public double Add_StateAttack;
    public double Add_Resistance;
}

public sealed record TowerDifficultyClass(List<TowerDifficultyStruct> TowerDifficulty);
