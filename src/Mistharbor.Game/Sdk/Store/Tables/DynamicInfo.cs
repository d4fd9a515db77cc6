using Newtonsoft.Json;

namespace Vyr;

/// <summary>The player's state for a row of a table. Its public fields are saved through the group that holds it.</summary>
public abstract class DynamicInfo : ICloneable
{
    public StaticInfo? BaseStaticInfo { get; protected set; }

    /// <summary>The row's id, a number or a text.</summary>
    public object? id => BaseStaticInfo?.id;

    [JsonProperty("__intId")]
    public int Id => id as int? ?? 0;

    [JsonProperty("__stringId")]
    public string? IdStr => id as string;

    /// <summary>The record's number in a multi group, else 0.</summary>
    public int uuid { get; internal set; }

    public DynamicGroup? DynamicInfoGroup { get; internal set; }

    string? SaveKey => id is null ? null : DynamicInfoGroup?.GetSaveFullKey(this);

    /// <summary>Binds the record to a row, given itself or by its id.</summary>
    public virtual bool Init(object? staticInfoOrId) => Init();

    /// <summary>Where a derived record sets itself up.</summary>
    public virtual bool Init() => true;

    public virtual void Refresh() { }

    public bool Save()
    {
        if (SaveKey is not { } key || !MethodForSave(out var text))
            return false;
        DataCoder.SaveValue(key, text);
        return true;
    }

    public bool Load() => SaveKey is { } key && DataCoder.LoadValue<string>(key) is { } text && MethodForLoad(text);

    public void RemoveSaveFile()
    {
        if (SaveKey is { } key)
            DataCoder.RemoveKey(key);
    }

    public virtual bool MethodForSave(out string? stringForSave)
    {
        stringForSave = Attempt(() => FieldJson.Write(this));
        return stringForSave is not null;
    }

    public virtual bool MethodForLoad(string jsonString) =>
        Attempt(() => FieldJson.Populate(jsonString, this)) is not null;

    /// <summary>A shallow copy that is in no group.</summary>
    public virtual object Clone()
    {
        var copy = (DynamicInfo)MemberwiseClone();
        (copy.uuid, copy.DynamicInfoGroup) = (0, null);
        return copy;
    }

    static T? Attempt<T>(Func<T> convert)
        where T : class
    {
        try
        {
            return convert();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

public abstract class DynamicInfo<T> : DynamicInfo
    where T : StaticInfo
{
    public T? StaticInfo => BaseStaticInfo as T;

    public override bool Init(object? staticInfoOrId)
    {
        BaseStaticInfo = staticInfoOrId switch
        {
            int number => StaticGroup<T>.GetStaticInfoById(number),
            string text => StaticGroup<T>.GetStaticInfoById(text),
            _ => staticInfoOrId as T,
        };
        if (BaseStaticInfo is not null)
            return base.Init(staticInfoOrId);
        Log.Error($"Can not create DynamicInfo from {staticInfoOrId ?? "null"}");
        return false;
    }
}
