namespace Vyr;

/// <summary>The version of the ad tables and their free-form extra arguments.</summary>
public sealed class AdsSetting
{
    public int versionNeed;
    public int version;
    public int controlVersion;

    /// <summary>Scenes, queues and units come from the copies that the server sent.</summary>
    public bool _fromServerInfo;

    public Dictionary<string, string> extraArgs = [];

    /// <summary>Reads lines of "key:value"; a repeated key keeps its first value.</summary>
    public void RefreshAdsSettingWithExtraArgsStr(string? extraArgsStr)
    {
        extraArgs.Clear();
        if (extraArgsStr is null || !extraArgsStr.Contains(':'))
            return;
        foreach (var line in extraArgsStr.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = line.IndexOf(':');
            if (colon >= 0)
                extraArgs.TryAdd(line[..colon], line[(colon + 1)..]);
        }
    }
}
