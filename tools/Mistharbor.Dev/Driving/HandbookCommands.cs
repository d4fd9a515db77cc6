/*
 * Shows one of two views, chosen by whether the trimmed argument is empty: the details layer for a
 * monster key, or a newly entered handbook page.
 */
using System.Globalization;
using Mistharbor.Content;

namespace Mistharbor.Dev;

/// <summary>The monster handbook for the driver, which the growth panel otherwise shows.</summary>
static class HandbookCommands
{
    [ScriptCommand(
        "handbook [KEY]",
        "Shows the handbook page over the menu, or with a monster key that monster's details."
    )]
    static void Show(Driver driver, string arguments)
    {
        if (arguments.Trim() is { Length: > 0 } key)
        {
            var entry = IllustratedHandbookManager._instance.GetBookData(int.Parse(key, CultureInfo.InvariantCulture));
            MonsterIntroduce._instance.OpenThisLayer(entry);
        }
        else
        {
            // Only the page needs this canvas as its parent, so a scene without it stops the
            // command here.
            var canvas =
                Scenes.Find(UIFrameControlor.CanvasName(1)) ?? throw new DriveFailure("The scene shows no layers.");
            // The page enters the scene and a step runs before its _instance is used to switch to
            // the monster layer.
            HandbookLayouts.HandbookPage().Named("HandbookPreview").Enter(canvas).Require<Monster_Identify>();
            driver.Step();
            Monster_Identify._instance!.OnTO_MonsterLayer();
        }
        driver.Wait(0.5f);
    }
}
