namespace Vyr;

/// <summary>A player's class: undecided, free-riding, or a small to huge ad watcher (A) or payer (R).</summary>
public enum VyrUserType
{
    未定义 = 0,
    白嫖 = 1,
    小A = 10,
    中A = 11,
    大A = 12,
    巨A = 13,
    小R = 20,
    中R = 21,
    大R = 22,
    巨R = 23,
}

/// <summary>A player's class by the ads watched.</summary>
public enum VyrAdsUserType
{
    未定义 = 0,
    小A = 10,
    中A = 11,
    大A = 12,
    巨A = 13,
}

/// <summary>A player's class by the money paid.</summary>
public enum VyrPayUserType
{
    未定义 = 0,
    小R = 20,
    中R = 21,
    大R = 22,
    巨R = 23,
}
