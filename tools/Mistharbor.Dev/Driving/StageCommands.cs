using System.Globalization;

namespace Mistharbor.Dev;

/// <summary>Monsters set out in a fight for a picture, side by side, as no wave of the tables brings them.</summary>
static class StageCommands
{
    /// <summary>Turned this far from facing the camera, a monster shows its flank as well as its face.</summary>
    const float Turn = 35;

    [ScriptCommand(
        "stage ID X Z [ID X Z...]",
        "Brings monsters into the fight at points of the floor, or moves there one of that id that stands in it already, turned half to the camera, and stops every monster's mind, so that they stand side by side for a picture."
    )]
    static void Stage(Driver driver, string arguments)
    {
        var fight = GameController.Instance ?? throw new DriveFailure("No fight is under way.");
        var words = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0 || words.Length % 3 != 0)
            throw new DriveFailure("stage takes a monster id and the x and z of its place for each monster.");
        float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);
        List<MonsterBase> moved = [];
        for (var i = 0; i < words.Length; i += 3)
        {
            var id = int.Parse(words[i], CultureInfo.InvariantCulture);
            var place = new Vector3(Number(words[i + 1]), 0, Number(words[i + 2]));
            var facing = Quaternion.Euler(0, 180 + (place.X < 0 ? -Turn : Turn), 0);
            // One that the fight's wave brought already is moved there, so that the two of a pair stand apart.
            if (
                fight.m_Monsters.Find(monster => monster.m_Id == id && !monster.IsDie() && !moved.Contains(monster)) is
                { } standing
            )
            {
                (standing.Node.Position, standing.Node.Rotation) = (place, facing);
                moved.Add(standing);
            }
            else
                fight.AddMonster(id, place, facing, false, false);
        }
        driver.Until(() => fight.m_Monsters.TrueForAll(monster => monster.m_IsInit), "the monsters to enter");
        fight.CloseAI();
    }
}
