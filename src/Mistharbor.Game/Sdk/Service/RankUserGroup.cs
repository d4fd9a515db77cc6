namespace Vyr;

/// <summary>Where a group of a season ranking's rows starts.</summary>
public enum RankUserGroupStartPoint
{
    /// <summary>The player.</summary>
    用户自身 = 0,

    /// <summary>The top of the ranking.</summary>
    头部 = 1,

    /// <summary>The bottom of the ranking.</summary>
    尾部 = -1,
}

/// <summary>A group of rows to ask for: counted forward and back from its start.</summary>
public readonly record struct RankUserGroup(
    RankUserGroupStartPoint groupStartPoint,
    uint offsetForward,
    uint offsetBack
)
{
    public override string ToString() => $"{(int)groupStartPoint},{offsetForward},{offsetBack}";
}
