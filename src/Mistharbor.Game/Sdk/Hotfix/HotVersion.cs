namespace Vyr;

/// <summary>A version of the tables, such as "1.005". The operators compare numbers; Equals compares names.</summary>
public sealed class HotVersion(string name = "0.000")
{
    public string VersionName { get; set; } = name;

    /// <summary>The major number. A name without a dot counts as no version.</summary>
    public int LeftVersionNumber => Numbers.Major;

    public int RightVersionNumber => Numbers.Minor;

    /// <summary>On the local version: the live tables are the hot-updated copies.</summary>
    public bool IsLocalVersionFromPersistentDataPath { get; set; }

    public bool IsAvailable => Numbers != (0, 0);

    (int Major, int Minor) Numbers =>
        VersionName.Split('.') is [var major, var minor, ..]
            ? (major.TryParseTo<int>(), minor.TryParseTo<int>())
            : (0, 0);

    public static bool operator ==(HotVersion? a, HotVersion? b) => a?.Numbers == b?.Numbers;

    public static bool operator !=(HotVersion? a, HotVersion? b) => !(a == b);

    public static bool operator <(HotVersion a, HotVersion b) => a.Numbers.CompareTo(b.Numbers) < 0;

    public static bool operator >(HotVersion a, HotVersion b) => b < a;

    public static bool operator <=(HotVersion a, HotVersion b) => !(b < a);

    public static bool operator >=(HotVersion a, HotVersion b) => !(a < b);

    public override bool Equals(object? obj) => obj is HotVersion other && other.VersionName == VersionName;

    public override int GetHashCode() => VyrUtils.GetStableHash(VersionName);

    public override string ToString() => VersionName;
}
