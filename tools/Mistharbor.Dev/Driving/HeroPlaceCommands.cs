using System.Globalization;

namespace Mistharbor.Dev;

/// <summary>Where the hero of a fight stands, for a picture of what lies round him.</summary>
static class HeroPlaceCommands
{
    [ScriptCommand(
        "place X Z [HEIGHT]",
        "Puts the hero at a point of the fight's floor, facing ahead, and lets the camera settle over him there; with a height, at that height, as on a rock that a blow or a leap left him on."
    )]
    static void Place(Driver driver, string arguments)
    {
        var hero = CharacterBase.Instance ?? throw new DriveFailure("No hero is in the fight.");
        var words = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words is not ([_, _] or [_, _, _]))
            throw new DriveFailure("place takes the x and z of a point of the floor, and a height if need be.");
        var height = words.Length == 3 ? Number(words[2]) : hero.Node.Position.Y;
        hero.Node.Position = new Vector3(Number(words[0]), height, Number(words[1]));
        hero.Node.Rotation = Quaternion.Identity;
        driver.Wait(SettleSeconds);
    }

    /// <summary>The camera trails the hero, and has nearly caught up with him after this long.</summary>
    const float SettleSeconds = 2;

    static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);
}
