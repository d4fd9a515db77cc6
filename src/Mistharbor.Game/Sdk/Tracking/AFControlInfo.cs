namespace Vyr;

/// <summary>The percentage of a country's installations on which attribution tracking may run.</summary>
public sealed class AFControlInfo : StaticInfo
{
    const string SaveKey = "_AFCanTrack";
    const int Everyone = 100;

    public int Android;
    public int iOS;

    /// <summary>Decided once for each save.</summary>
    public static bool CanTrackAF => DataCoder.LoadValue<bool>(SaveKey);

    public static void Init()
    {
        if (DataCoder.HasKey(SaveKey))
            return;
        StaticGroup<AFControlInfo>.ReloadFromJsonFile("table/table_af_control", asStrId: true);
        var rows = StaticGroup<AFControlInfo>.StrIdInfos;
        var row = rows.GetValueOrDefault(SDKManager.countryShortName) ?? rows.GetValueOrDefault("ALL");
        DataCoder.SaveValue(SaveKey, Chance.Range(0, Everyone) < (row?.Android ?? Everyone));
    }
}
