namespace Mistharbor.Dev;

/// <summary>
/// A fight's moment for a picture that does not hang on timing: the HUD at rest between the passives' announcements
/// and the hit numbers, which come and go with every blow and would be caught half faded.
/// </summary>
static class CalmCommands
{
    [ScriptCommand(
        "calm [SECONDS]",
        "Plays on until no passive's announcement shows and no hit number can still be read, for up to SECONDS (10)."
    )]
    static void Calm(Driver driver, string seconds) =>
        driver.Until(
            IsCalm,
            "the fight's announcements and hit numbers to rest",
            seconds == "" ? 10 : float.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture)
        );

    static bool IsCalm()
    {
        var announcing =
            TiggerSkill._instance is { } panel && panel.Node.ActiveInHierarchy && panel.canvasGroup.Alpha > 0;
        // A number on its way out is no longer read, as the pictures' lint passes it.
        var counting = ReduceBlood._instence is { } numbers && numbers.bloodList.Exists(number => number.IsLegible);
        return !announcing && !counting;
    }
}
