namespace DataStruct;

/// <summary>The three talent trees.</summary>
public enum TalentType
{
    /// <summary>Body.</summary>
    身体天赋 = 1,

    /// <summary>Technique.</summary>
    技巧天赋 = 2,

    /// <summary>Profession.</summary>
    职业天赋 = 3,
}
