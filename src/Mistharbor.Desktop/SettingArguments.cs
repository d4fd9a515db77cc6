using System.CommandLine.Parsing;

namespace Mistharbor.Desktop;

/// <summary>Settings given on the command line as NAME=VALUE, which override those of the start arguments.</summary>
public static class SettingArguments
{
    public static string[] Parse(ArgumentResult given)
    {
        var settings = given.Tokens.Select(token => token.Value).ToArray();
        foreach (var setting in settings.Where(setting => setting.IndexOf('=') < 1))
            given.AddError($"--set takes NAME=VALUE, not '{setting}'.");
        return settings;
    }

    /// <summary>A later setting of a name wins.</summary>
    public static Dictionary<string, string> ToSettings(string[]? given)
    {
        var settings = new Dictionary<string, string>();
        foreach (var pair in (given ?? []).Select(setting => setting.Split('=', 2)))
            settings[pair[0]] = pair[1];
        return settings;
    }
}
