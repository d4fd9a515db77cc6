using System.Reflection;

namespace Vyr;

/// <summary>A row of one of the SDK's tables. Its public fields are filled from the cells of the same names.</summary>
public class StaticInfo
{
    /// <summary>A number or a text, as the table is keyed.</summary>
    public object? id;

    public int Id
    {
        get => id as int? ?? 0;
        set => id = value;
    }

    public string IdStr
    {
        get => id as string ?? "";
        set => id = value;
    }

    /// <summary>Answers true for a field that the row has filled itself. The last call of a row is marked finished.</summary>
    public virtual bool OnFieldLoadProgress(FieldLoadProgressInfo progressInfo) => false;
}

/// <summary>One cell on its way into a field, or the end of a row.</summary>
public sealed record FieldLoadProgressInfo(object ObjectInstance, FieldInfo? NowFieldInfo, string TableValue)
{
    public bool IsFinished => NowFieldInfo is null;
    public string TableKey => NowFieldInfo?.Name ?? "";

    public void AutoSetTableValueToFieldInfo(bool isStrId) =>
        NowFieldInfo?.SetValue(
            ObjectInstance,
            TableKey != nameof(StaticInfo.id)
                    ? DataCoder.ConvertStringToUniversalValue(TableValue, NowFieldInfo.FieldType)
                : isStrId ? TableValue
                : int.Parse(TableValue)
        );
}

/// <summary>A row that stands for something which each platform knows by an id of its own.</summary>
public abstract class PlatformStaticInfo : StaticInfo
{
    public int type;
    public string androidID = "";
    public string iosID = "";

    public string CurrentPlatformID => androidID;
}

/// <summary>A row of "table/table_leaderboards".</summary>
public sealed class StaticInfoLeaderboard : PlatformStaticInfo
{
    public bool sort;
}

/// <summary>A row of "table/table_achievements".</summary>
public sealed class StaticInfoAchievement : PlatformStaticInfo
{
    public float needValue;
    public int needCompare;
}
