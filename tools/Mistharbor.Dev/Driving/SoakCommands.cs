using System.Globalization;
using System.Text.RegularExpressions;

namespace Mistharbor.Dev;

/// <summary>Checks that a long random run needs: the way back to the menu, and balances that never go below zero.</summary>
static partial class SoakCommands
{
    /// <summary>
    /// How many touches the way back to the menu may take by default: a boss played out on the way takes several
    /// hundred of the fight bot's.
    /// </summary>
    const int DefaultPatience = 3000;
    const float Pause = 0.4f;

    /// <summary>Of the controls that lead back, this share of taps picks one; the rest try anything else.</summary>
    const float BackOdds = 0.75f;

    const int WalletCounts = 7;
    const float HoldOdds = 0.3f;
    const float HoldSeconds = 1.5f;
    const string MenuButton = "Menu/Bottom/Row/Shop";

    [GeneratedRegex(
        "^(Close|Back|Return|Exit|Cancel|Confirm|Continue|Claim|OK|Later|Skip|Next|Mask|Give Up|Got it|Leave)",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex LeadsBackWord();

    /// <summary>A control that closes, confirms or leaves, by its name or by its text.</summary>
    static bool LeadsBack(Control control) =>
        LeadsBackWord().IsMatch(control.Node.Name)
        || control
            .Node.SelfAndDescendants()
            .Any(node => node.Get<Label>() is { } label && LeadsBackWord().IsMatch(label.Text));

    [ScriptCommand(
        "home [TOUCHES]",
        "Touches its way back to the main menu: goes back, closes, confirms, plays a fight out; fails when it cannot."
    )]
    static void Home(Driver driver, string touches)
    {
        var made = GoHome(driver, touches == "" ? DefaultPatience : int.Parse(touches, CultureInfo.InvariantCulture));
        driver.Output.WriteLine($"back at the menu after {made} touches");
    }

    /// <summary>
    /// Touches its way back to the main menu, and answers how many touches that took. Each pass counts as a touch, a
    /// blow of a fight played out on the way as well as a pass that found nothing to touch, so that a screen that
    /// takes no touch at all fails too.
    /// </summary>
    /// <param name="patience">How many touches the way may take before the game counts as stuck.</param>
    /// <param name="check">Runs after each touch on the way, as a random run checks the balances.</param>
    internal static int GoHome(Driver driver, int patience, Action? check = null)
    {
        var random = new SeededRandom(driver.Options.Seed + Time.Frame);
        var touches = 0;
        for (; !AtMenu(); touches++)
        {
            if (touches >= patience)
                throw new DriveFailure($"The way back to the main menu took {patience} touches in vain.");
            TowardsMenu(driver, random);
            check?.Invoke();
        }
        return touches;
    }

    /// <summary>The main menu, free: a lesson that points at a tile of the board leaves every other tile deaf.</summary>
    static bool AtMenu() =>
        Scenes.Current == SceneNames.Main
        && Singleton<LoadingSprite>.Current is { curtain.IsOpen: true }
        && Sight.TapPoint(MenuButton) is not null
        && PointedTile() is null;

    static MapUnit? PointedTile() =>
        GuidePointTo.Live is { InGuide: true, pointObj: { } pointed } ? pointed.Get<MapUnit>() : null;

    static void TowardsMenu(Driver driver, SeededRandom random)
    {
        if (GameLoop.QuitRequested)
        {
            driver.Restart();
            driver.Run("enter");
        }
        else
        {
            // A page that ends a fight takes no tap that follows the last too closely; a player looks at it first.
            if (FightHud.ResultShows)
                driver.Wait(TapGuard.RestSeconds);
            var controls = UiHitTest.UsableControls();
            var back = controls.Where(usable => LeadsBack(usable.Control)).ToList();
            // A paused fight shows "Continue" over a fight that the bot could only play blind.
            if (back.Count > 0 && random.Value < BackOdds)
                driver.Tap(random.Pick(back).Point);
            // A fight lesson's hand, as the one on the pause button after a first battle skill, lets nothing else take
            // a touch, the fight's own walk to the exit included; a player follows it.
            else if (
                GuideFightPointTo.instence is { InGuide: true, pointObj: { } pointed }
                && Sight.TapPoint(pointed) is { } pointer
            )
                driver.Tap(pointer);
            // The fight bot goes for foes or an open door; a room with neither, as the tower's first with its fruits,
            // is left through the pause panel instead. While the fight stands still, as under the editor of the
            // buttons' layout, its blows do nothing, and the controls in front are touched instead.
            else if (
                Time.Scale > 0
                && FightUI._instence is { testAndRockerObj.Active: true }
                && GameController.Instance is { m_IsEnd: false } fight
                && (
                    fight.m_Monsters.Any(monster =>
                        monster.Exists() && monster.Node.ActiveInHierarchy && !monster.IsDie()
                    ) || TransferGameController.Instance is { m_IsTransfer: true }
                )
            )
                FightBot.Act(driver);
            // A lesson that points at a tile of the board lets nothing else take a touch.
            else if (
                PointedTile() is { } tile
                && Camera.Main is { } camera
                && MonkeyCommands.TileTop(tile, camera) is { } point
            )
                driver.Tap(point);
            else if (controls.Count > 0)
            {
                // Some buttons act only when held, as the hero's level-up does.
                var held = random.Pick(controls).Point;
                driver.Drag(held, held, random.Value < HoldOdds ? HoldSeconds : 0.05f);
            }
            driver.Wait(Pause);
        }
    }

    [ScriptCommand("balances", "Prints the wallet, the materials and the food, and fails when any is below zero.")]
    static void Balances(Driver driver, string _) => driver.Output.WriteLine(CheckBalances());

    /// <summary>The wallet's counts as a line; it fails when any count of the wallet, materials or food is below zero.</summary>
    internal static string CheckBalances()
    {
        var wallet = Records.Of(CurrencyDataManager._instance);
        var counts = new List<(string Name, long Count)>
        {
            ("gold", wallet.Gold),
            ("diamonds", wallet.Diamond),
            ("energy", wallet.VitalityNew),
            ("hunting tickets", wallet.Normal_Hunter),
            ("tower tickets", wallet._tower_ticket),
            ("tower coins", wallet._tower_money),
            ("tower event coins", wallet._tower_money_active),
        };
        counts.AddRange(
            Records.Of(MaterialDataManager._instance).Select(stack => ($"material {stack.ID}", (long)stack.Number))
        );
        counts.AddRange(
            Records
                .Of(FoodDataManager._instance)
                ._food_list.Values.Select(food => ($"food {food.ID}", (long)food.Number))
        );
        if (counts.Where(count => count.Count < 0).ToList() is { Count: > 0 } negative)
            throw new DriveFailure(
                $"Below zero: {string.Join(", ", negative.Select(count => $"{count.Name} {count.Count}"))}."
            );
        return string.Join(", ", counts.Take(WalletCounts).Select(count => $"{count.Name} {count.Count}"))
            + $"; {counts.Count - WalletCounts} kinds of materials and food";
    }
}
