using System.Globalization;

namespace Mistharbor.Dev;

/// <summary>Where the hero of a fight stands, for a picture of what lies round him.</summary>
static class HeroPlaceCommands
{
    [ScriptCommand(
        "place X Z",
        "Puts the hero at a point of the fight's floor, facing ahead, and lets the camera settle over him there."
    )]
    static void Place(Driver driver, string arguments)
    {
        var hero = CharacterBase.Instance ?? throw new DriveFailure("No hero is in the fight.");
        if (arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var x, var z])
            throw new DriveFailure("place takes the x and z of a point of the floor.");
        hero.Node.Position = new Vector3(Number(x), hero.Node.Position.Y, Number(z));
        hero.Node.Rotation = Quaternion.Identity;
        driver.Wait(SettleSeconds);
    }

    /// <summary>The camera trails the hero, and has nearly caught up with him after this long.</summary>
    const float SettleSeconds = 2;

    static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);
}
