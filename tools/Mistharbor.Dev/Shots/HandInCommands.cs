/*
 * Puts one task straight into the saved timed list, opens it, then adds the materials its row asks
 * for and has the task manager update and save.
 */
using System.Globalization;

namespace Mistharbor.Dev;

/// <summary>A giver's timed hand-in task that waits to be handed in, set up for a tour's picture of the hand-in.</summary>
static class HandInCommands
{
    [ScriptCommand(
        "hand-in TASK",
        "Takes a timed hand-in task of the Task table as its giver offers it, and gives the materials that it asks for."
    )]
    static void Ready(Driver driver, string arguments)
    {
        var id = int.Parse(arguments, CultureInfo.InvariantCulture);
        var row = ReadTaskData._instance.GetDataByID(id);
        // Checked before the list or the materials change, so a wrong id leaves both as they were.
        if (row.Type != TaskType.HandInMaterials)
            throw new DriveFailure($"The task {id} is not a hand-in of materials.");
        var tasks = TaskDataManager._instance;
        var timed = Records.Of(tasks)._time_list;
        // Drops earlier entries with this id, so a second run still leaves one.
        timed.RemoveAll(task => task.Task_ID == id);
        timed.Add(TaskDay.Of(row));
        tasks.OpenTaskByTime(id);
        MaterialDataManager._instance.AddMaterial(row.Task_Goal, (int)row.Number, isSave: true, AddEquipWay.None);
        tasks.UpdateByGetMaterial();
        tasks.SaveData();
        driver.Wait(0.2f);
    }
}
