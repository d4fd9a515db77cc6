using System.Globalization;
using DataStruct;

namespace Mistharbor.Dev;

/// <summary>Takes the hero into a tower room, as a door of a run would.</summary>
static class TowerRoomCommands
{
    [ScriptCommand(
        "room TYPE [INDEX] [festival]",
        "Starts a tower run of difficulty 1, or with festival one of the Festival Mode, and enters an event room of a type: 1 merchant, 2 spring, 3 chest, 4 riddle, 5 trial, 6 thorns, 7 fruit; 0 stays in the starting room."
    )]
    static void Enter(Driver driver, string arguments)
    {
        var parts = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var festival = parts.Contains("festival");
        parts = [.. parts.Where(part => part != "festival")];
        var type = int.Parse(parts[0], CultureInfo.InvariantCulture);
        var index = parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : 0;
        var run = TowerFightManager._instance;
        var before = MapDataRead._instance;
        if (festival)
            run.BeginFight(TowerMode.ActivityDifficulty, TowerMode.Activity, []);
        else
            run.BeginFight(1, TowerMode.Normal, []);
        WaitForRoom(driver, before);
        if (type == 0)
            return;
        var rows = ReadTowerEventData._instance.TowerEventDataList.Values.Where(row => row.Type == type).ToList();
        if (rows.Count == 0)
            throw new DriveFailure($"No tower event has the type {type}.");
        var first = MapDataRead._instance;
        run.PasslocalLeve(MapType.事件, rows[Math.Clamp(index, 0, rows.Count - 1)].ID);
        run.ReconnectionFight();
        WaitForRoom(driver, first);
    }

    static void WaitForRoom(Driver driver, MapDataRead? previous)
    {
        driver.Until(
            () =>
                MapDataRead._instance is { IsRunning: true } room
                && room != previous
                && TransferGameController.Instance is not null,
            "the tower room"
        );
        driver.Wait(1.5f);
    }
}

/// <summary>Puts the hero where something of the fight stands, as walking there would.</summary>
static class StepCommands
{
    /// <summary>How far short of an object's body the hero stops, as a walk up to it ends.</summary>
    const float Gap = 0.05f;

    [ScriptCommand(
        "step NAME [DEGREES]",
        "Moves the hero up to the first object of the fight with that name, from where he stands, as a walk there "
            + "would end (onto it when it has no body), and plays on a moment; with DEGREES, from that bearing instead, "
            + "0 from the camera's side and 90 from the right, as a walk that comes at it from aside."
    )]
    static void Step(Driver driver, string arguments)
    {
        var words = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var name = words.Length > 0 ? words[0] : throw new DriveFailure("step needs the name of an object.");
        var hero = CharacterBase.Instance ?? throw new DriveFailure("No hero is in the fight.");
        var target =
            Scenes.ActiveNodes().FirstOrDefault(node => node.Name == name)
            ?? throw new DriveFailure($"Nothing named {name} stands in the fight.");
        if (words is [_, var degrees])
            hero.Node.Position =
                target.Position
                + FromBearing(float.Parse(degrees, CultureInfo.InvariantCulture), target.Position) * Far;
        hero.Node.Position = WalkedUpTo(target, hero.Node);
        driver.Wait(0.5f);
    }

    /// <summary>Further from an object than the reach of any, so that a walk from there ends at its body.</summary>
    const float Far = 6;

    /// <summary>The way over the ground from the object, turned by the bearing from the way towards the camera.</summary>
    static Vector3 FromBearing(float degrees, Vector3 at)
    {
        var toCamera = ClearGround.TowardCamera(at);
        var turn = Quaternion.Euler(0, -degrees, 0);
        return (turn * (toCamera == Vector3.Zero ? Vector3.Back : toCamera)).Flat.Normalized;
    }

    /// <summary>Where a hero who walks straight to the object from where he stands comes to its body.</summary>
    static Vector3 WalkedUpTo(Node target, Node hero)
    {
        // A chest's body lies in its model, which is drawn smaller than it is modelled, so the body's size is read
        // as it stands in the fight.
        if (target.FindDeep("Block")?.Get<CapsuleCollider>() is not { } body)
            return target.Position;
        var heroRadius = hero.GetInChildren<CapsuleCollider>()?.Radius ?? 0;
        var away = (hero.Position - target.Position) with { Y = 0 };
        var direction = away.Length() > 0.01f ? away.Normalized : Vector3.Back;
        return target.Position + direction * (body.Bounds.Size.X / 2 + heroRadius + Gap);
    }
}

/// <summary>Abilities of a tower run, given or offered as the run's fruits would.</summary>
static class AbilityCommands
{
    [ScriptCommand("ability KIND ID LEVEL", "Gives the run an ability: kind 0 basic, 1 passive, 2 battle skill.")]
    static void Give(Driver driver, string arguments)
    {
        TowerFightManager._instance.GetAbilityFruit(Parse(arguments));
        driver.Wait(0.1f);
    }

    [ScriptCommand("offer KIND ID LEVEL[, KIND ID LEVEL...]", "Opens the ability choice with these offers.")]
    static void Offer(Driver driver, string arguments)
    {
        TalentPop._instence.OpenThisLayer([.. arguments.Split(',').Select(Parse)]);
        driver.Wait(0.5f);
    }

    static (AbilityType Kind, int Id, int Level) Parse(string text)
    {
        var numbers = text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(part => int.Parse(part, CultureInfo.InvariantCulture))
            .ToArray();
        if (numbers.Length != 3)
            throw new DriveFailure($"An ability is a kind, an id and a level, not \"{text.Trim()}\".");
        return ((AbilityType)numbers[0], numbers[1], numbers[2]);
    }
}
