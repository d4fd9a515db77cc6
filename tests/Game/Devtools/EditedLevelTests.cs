using Mistharbor.Content;
using static Mistharbor.Tests.MapEditorTests;

namespace Mistharbor.Tests;

/// <summary>A level laid out and saved in the editor, played by the fight's loader as the board starts a fight.</summary>
public class EditedLevelTests : FightSceneTest
{
    [Fact]
    public void TheFightPlaysALevelSavedInTheEditorForARowThatNamesItsMarkers()
    {
        Scenes.Load(EditorScene.Name);
        Frames(2);
        Editor.InitNewMap(1);
        Frames(2);
        PlaceAt("role_csd", 6, 3);
        PlaceAt("monster_common_csd", 4, 8);
        PlaceAt("monster_common_csd", 8, 8);
        PlaceAt("树A", 2, 2);
        var folder = Path.Combine(Resources.Folder, "Map", "EditorTest");
        Directory.CreateDirectory(folder);
        try
        {
            Editor.SaveMapData();
            Choose(Path.Combine(folder, "Edited.json"));
            Assert.Equal([0xEF, 0xBB, 0xBF], File.ReadAllBytes(Path.Combine(folder, "Edited.json"))[..3]);

            ReadMapFightData.InitFrom(
                """{"MapFight":[{"ID":101010,"Map_Mode":"Fight_Meadow","Map_Name":"EditorTest/Edited","Wati_Time":"1|18","Common_Point":"monster_common_csd(X:4Y:8)&monster_common_csd(X:8Y:8)*monster_common_csd(X:4Y:8)","Common_Type":"31010|100&31010|100*31020|100","Elite_Point":"0","Elite_Type":"0","BOSS_Point":"0","BOSS_Type":"0","Attack_Multiple":1,"StateAttack_Multiple":1,"HP_Multiple":1,"Defense_Multiple":1,"Resistance_Multiple":1,"Monster_Nest":0}]}"""
            );
            Enter();
            var (waves, _, hero, _) = Loader.startTuple;
            Assert.Equal([2, 1], waves.Select(wave => wave.Count));
            var start = Assert.Single(Loader._role_point_list);
            Assert.Equal(("role_csd(X:6Y:3)", 6, 3), (start.Name, start._point_x, start._point_y));
            Assert.Equal(LevelGrid.Corner(Loader.Node.Position, start), hero.Point with { Y = 0 });
            Assert.Equal(2, Loader._common_point_list.Count);
            Assert.Single(Loader._show_building_obj);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AShippedBoardChangedAndSavedInTheEditorIsReadByTheBoard()
    {
        Scenes.Load(EditorScene.Name);
        Frames(2);
        Editor.ChangeMapMode();
        Editor.LoadMapData();
        Choose(Path.Combine(Resources.Folder, "Map", "chapter_1.json"));
        Frames(3);
        var tile = Map._unit_list.Single(node => node.Name == "2005").Require<UIMapUnitData>();
        Editor._selected_ui_unit = tile.Node;
        (Editor._map_ui_type.Text, Editor._map_ui_color.Text, Editor._map_ui_h.Text) = ("1", "#E2574C", "2");
        (Editor._map_ui_build.Text, Editor._map_ui_map_id.Text, Editor._map_ui_rotate.Text) = ("105", "1051", "60");
        Editor.RefreshUIMapUnit();
        var path = Path.Combine(Resources.Folder, "Map", "chapter_99.json");
        try
        {
            Editor.SaveMapData();
            Choose(path);
            var rows = UIMapSaveData.ReadRows(99);
            Assert.Equal(UIMapSaveData.ReadRows(1).Keys, rows.Keys);
            var changed = rows[5].Single(slot => slot._point_x == 2);
            Assert.Equal(
                (1051, 105, 2, 60),
                (changed._ui_map_id, changed._ui_build, changed._hight_type, changed._rotate)
            );
            Assert.Equal("#E2574C", MapUIManager.ColorText(changed._new_color));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
