using Mistharbor.Content;

namespace Mistharbor.Tests;

/// <summary>The level and board editor in its own scene, driven through its operations and the pointer.</summary>
public class MapEditorTests : GameTest
{
    public MapEditorTests()
    {
        UseContent();
        Scenes.Load(EditorScene.Name);
        Frames(2);
    }

    internal static MapManager Map => MapManager._instance!;
    internal static MapUIManager Editor => MapUIManager._instance!;

    static IEnumerable<string> Shipped(string pattern) =>
        Directory
            .GetFiles(Path.Combine(Resources.Folder, "Map"), pattern)
            .Select(Path.GetFileName)
            .OfType<string>()
            .Order();

    public static TheoryData<string> ShippedLevels() =>
        [.. Shipped("*.json").Where(name => !name.StartsWith("chapter_"))];

    public static TheoryData<string> ShippedBoards() => [.. Shipped("chapter_*.json")];

    static string ShippedText(string name) => File.ReadAllText(Path.Combine(Resources.Folder, "Map", name));

    /// <summary>Moves the pointer over a cell, lets the following building snap to it, and clicks there.</summary>
    internal static Node PlaceAt(string template, int x, int y, bool click = true)
    {
        Editor.InitNewBuilding(template);
        Frames();
        var point = Map._camera_obj.WorldToScreen(Map.GetPointByXY(x, y) + new Vector3(1, 1, 0)).AsVector2();
        InputFeed.PointerMove(point);
        Frames(2);
        if (click)
        {
            InputFeed.PointerDown(point);
            Frames();
            InputFeed.PointerUp(point);
            Frames();
        }
        return Map._building_list[^1];
    }

    [Theory]
    [InlineData(false, "EditorHint")]
    [InlineData(true, "EditorBoardHint")]
    public void TheHintUnderTheGridBreaksOnlyBetweenItsParts(bool board, string key)
    {
        if (board)
            Editor.ChangeMapMode();
        Frames(2);
        var hint = Editor._map_hint!;
        Assert.Equal(key.GetText(), hint.Text);
        var parts = RichText.Strip(hint.Text).Split(" · ").Select(part => part.Replace(" ", ""));
        var lines = hint
            .DrawnCharacters.GroupBy(character => character.Pen.Y)
            .Select(line => string.Concat(line.Select(character => char.ConvertFromUtf32(character.Code))));
        Assert.All(lines, line => Assert.Contains(parts, part => line.StartsWith(part)));
    }

    [Theory]
    [InlineData(1, 13, 19)]
    [InlineData(2, 17, 23)]
    [InlineData(3, 10, 13)]
    [InlineData(0, 10, 10)]
    [InlineData(7, 10, 10)]
    public void ANewLevelHasTheGridOfItsSizeKind(int kind, int width, int height)
    {
        Editor.InitNewMap(kind);
        Assert.Equal(width * height, Map._unit_list.Count);
        Assert.Equal(kind, Map.MapSizeKind);
        var last = Map._unit_list.Single(cell => cell.Name == $"{(width - 1) * 1000 + height - 1}");
        Assert.Equal(new Vector3(2 * (width - 1), 2 * (height - 1), 0), last.Position);
        Assert.Equal($"Map size:\n  W:{width} H:{height}", Editor._map_size_text.Text);
        Assert.False(Map._camera_obj.Orthographic);
    }

    [Fact]
    public void ABuildingFollowsThePointerUntilAClickPlacesIt()
    {
        Editor.InitNewMap(1);
        var dragon = PlaceAt("龙", 3, 4, click: false);
        Assert.True(dragon.Require<BuildingData>()._is_follow_muouse);
        Assert.Equal(new Vector3(6 + 2, 8 + 2, -1), dragon.Position);

        // A building that still follows writes the cell it last snapped to, under the name that the copy received.
        var following = Assert.Single(SaveJson.Read<MapSaveData>(Map.GetBuildingSaveData())!._data_list);
        Assert.Equal(
            (BuildingType.龙, BuildingSize.size_2x2, 3, 4, "龙"),
            (following._type, following._Size, following._point_x, following._point_y, following.Name)
        );

        Map.RemoveBuilding(dragon);
        var tree = PlaceAt("树A", 3, 4);
        Assert.Equal("树A(X:3Y:4)", tree.Name);
        Assert.Equal(new Vector3(7, 9, -1), tree.Position);
        Assert.False(tree.Require<BuildingData>()._is_follow_muouse);
        Assert.Equal(EditState.Normal, Editor._edit_state);
    }

    [Fact]
    public void TreesTurnAboutTheirUpAxisAndMarkersInTheViewsPlane()
    {
        Editor.InitNewMap(1);
        var tree = PlaceAt("树A", 2, 2).Require<BuildingData>();
        var start = PlaceAt("role_csd", 5, 5).Require<BuildingData>();
        var (treeUp, startForward) = (tree._show_obj.Up, start._show_obj.Forward);
        for (var i = 0; i < 4; i++)
        {
            tree.RotateBuilding();
            start.RotateBuilding();
        }
        Assert.Equal(180, tree.TurnDegrees);
        Assert.Equal(treeUp, tree._show_obj.Up, new VectorComparer());
        Assert.Equal(startForward, start._show_obj.Forward, new VectorComparer());
        Assert.NotEqual(start._show_obj.Up, Vector3.UnitY, new VectorComparer());
    }

    [Fact]
    public void EditingSelectsTurnsAndRemovesTheBuildingUnderThePointer()
    {
        Editor.InitNewMap(1);
        var tree = PlaceAt("树A", 4, 6);
        Editor.RotateBuilding();
        Editor.ChangeEditState();
        Assert.Equal(EditState.Edit, Editor._edit_state);
        Assert.False(Editor._map_new_scene.Active);

        var point = Map._camera_obj.WorldToScreen(tree.Position).AsVector2();
        InputFeed.PointerDown(point);
        Frames();
        InputFeed.PointerUp(point);
        Frames();
        Assert.True(tree.Require<BuildingData>()._is_selecte_state);
        Assert.Equal("Tree A (X:4 Y:6)", Editor._map_edit_building_name.Text);

        Editor.RotateBuilding();
        Assert.Equal(45, tree.Require<BuildingData>().TurnDegrees);
        Editor.RemoveBuilding();
        Frames();
        Assert.False(tree.Exists());
        Assert.Empty(Map._building_list);
        Editor.RemoveBuilding();
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void AShippedLevelSavesAsItCame(string file)
    {
        Editor.InitNewMap(1);
        var shipped = SaveJson.Read<MapSaveData>(ShippedText(file))!;
        Map.LoadBuildingData(ShippedText(file));
        var saved = SaveJson.Read<MapSaveData>(Map.GetBuildingSaveData())!;
        static object Entry(BuildingSaveData e) => (e._type, e._Size, e._point_x, e._point_y, e.Name, e._rotate_scenes);
        Assert.Equal(shipped._data_list.Select(Entry), saved._data_list.Select(Entry));
        Assert.Equal((shipped._map_type, shipped._map_size), (saved._map_type, saved._map_size));
    }

    [Fact]
    public void AnEntryWithoutATemplateIsKeptAndAnUnreadableLevelChangesNothing()
    {
        Editor.InitNewMap(1);
        Map.LoadBuildingData(
            """{"_map_type":1,"_map_size":2,"_data_list":[{"_type":99999,"_point_x":1,"Name":"x"},{"_type":15,"_point_x":2,"_point_y":3,"Name":"t"}]}"""
        );
        var tree = Assert.Single(Map._building_list);
        Assert.Equal(new Vector3(4 + 1, 6 + 1, -1), tree.Position);

        Map.LoadBuildingData("{ not a level");
        ExpectError("关卡文件读取失败");
        Map.LoadBuildingData("""{"MapFight":[{"ID":101010}]}""");
        ExpectError("关卡文件没有_data_list");
        Assert.Same(tree, Assert.Single(Map._building_list));
        var saved = SaveJson.Read<MapSaveData>(Map.GetBuildingSaveData())!;
        Assert.Equal([BuildingType.树A, (BuildingType)99999], saved._data_list.Select(e => e._type).Order());
        Assert.Equal(2, saved._map_size);
    }

    [Theory]
    [MemberData(nameof(ShippedBoards))]
    public void AShippedBoardSavesAsItCame(string file)
    {
        Editor.ChangeMapMode();
        Map.LoadUIMapData(ShippedText(file));
        Assert.Equal(6 * 70, Map._unit_list.Count);
        var saved = Map.GetUIMapDataStr();
        Assert.Equal(Normalised(ShippedText(file)), Normalised(saved));
    }

    /// <summary>The board as the game reads it, compared entry by entry.</summary>
    static string Normalised(string board) => SaveJson.Write(SaveJson.Read<UIMapSaveData>(board));

    [Fact]
    public void ABoardSavesOnlyItsRowsWithSomethingOnThem()
    {
        Editor.ChangeMapMode();
        Assert.Equal("""{"_data_list":{}}""", Map.GetUIMapDataStr());

        Map.LoadUIMapData(
            """{"_data_list":{"3":[{"_ui_map_type":1,"_point_x":2,"_point_y":3,"_new_color":{"x":1,"y":0.5,"z":0}}]}}"""
        );
        var rows = SaveJson.Read<UIMapSaveData>(Map.GetUIMapDataStr())!._data_list;
        Assert.Equal([3], rows.Keys);
        Assert.Equal([0, 1, 2, 3, 4, 5], rows[3].Select(tile => tile._point_x));

        // A new board starts from a clean record.
        Editor.ChangeMapMode();
        Assert.All(Map._save_ui_data._data_list.Values, row => Assert.Equal(6, row.Count));
        Assert.Equal("""{"_data_list":{}}""", Map.GetUIMapDataStr());
    }

    [Fact]
    public void AnUnreadableBoardLeavesTheTilesShown()
    {
        Editor.ChangeMapMode();
        var tiles = Map._unit_list.ToList();
        Map.LoadUIMapData("[1, 2");
        ExpectError("地图文件读取失败");
        Map.LoadUIMapData("""{"Role":[]}""");
        ExpectError("地图文件没有_data_list");
        Frames();
        Assert.Equal(tiles, Map._unit_list);
        Assert.All(tiles, tile => Assert.True(tile.Exists()));
    }

    [Fact]
    public void TheTileFieldsShowAndChangeTheSelectedTile()
    {
        Editor.ChangeMapMode();
        Editor.RefreshUIMapUnit();
        Frames(3);
        var tile = Map._unit_list.First(node => node.Name == "2003");
        Map.ReplyCamera();
        Map.MoveCamera(2 - Map._camera_obj.Node.Position.X, 2 - Map._camera_obj.Node.Position.Y);
        var point = Map._camera_obj.WorldToScreen(tile.Position).AsVector2();
        InputFeed.PointerMove(point);
        InputFeed.KeyDown(Key.MouseRight);
        Frames();
        InputFeed.KeyUp(Key.MouseRight);
        Frames();
        Assert.Same(tile, Editor._selected_ui_unit);
        Assert.Equal("#FFFFFF", Editor._map_ui_color.Text);

        (Editor._map_ui_color.Text, Editor._map_ui_build.Text, Editor._map_ui_h.Text) = ("#FF8000", "3018", "2");
        Editor.RefreshUIMapUnit();
        var record = tile.Require<UIMapUnitData>()._save;
        Assert.Equal(
            (3018, 2, "#FF8000"),
            (record._ui_build, record._hight_type, MapUIManager.ColorText(record._new_color))
        );
        Assert.Equal("-18", Editor._map_effective_number.Text);

        Editor._map_ui_h.Text = "high";
        Editor._map_ui_build.Text = "5";
        Editor.RefreshUIMapUnit();
        ExpectError("_hight_type");
        Assert.Equal(3018, record._ui_build);
    }

    [Fact]
    public void TheEffectiveCountLeavesOutOrnament3018AndStartsAt18Below()
    {
        Editor.ChangeMapMode();
        foreach (var (index, node) in Map._unit_list.Take(20).Index())
            node.Require<UIMapUnitData>()._save._ui_build = index < 2 ? 3018 : 101;
        Assert.Equal(0, Editor.EffectiveCount());
    }

    [Theory]
    [InlineData("#FF8000", 1, 0.5f, 0)]
    [InlineData("#f80", 1, 0.533f, 0)]
    [InlineData("#00FF0080", 0, 1, 0)]
    [InlineData("orange", 0, 0, 0)]
    [InlineData("#12345", 0, 0, 0)]
    public void TheColourFieldReadsHtmlColours(string text, float red, float green, float blue) =>
        Assert.Equal(new Vector3(red, green, blue), MapUIManager.ParseColor(text), new VectorComparer(0.01f));

    [Theory]
    [InlineData(5, 10001, 10006)]
    [InlineData(1, 2001, 2018)]
    [InlineData(0, 0, 49)]
    public void APickerGroupListsTheKindsOfItsThousand(int group, int first, int last)
    {
        Editor.SeletNewBuilding();
        Assert.Equal((EditState.SeletMapMode, true), (Editor._edit_state, Map._camera_obj.Orthographic));
        Editor.SelectedMap(group);
        var kinds = Editor._selected_building_map.Select(t => (int)t.Require<BuildingData>().Kind).ToList();
        Assert.Equal((first, last), (kinds[0], kinds[^1]));
        Frames();
        var cells = Editor._selelcte_map_obj!.GetAllInChildren<ImageData>();
        Assert.Equal(Math.Min(25, kinds.Count), cells.Count);
        Assert.Equal(
            ReadTextConfig.GetText(MapUIManager.KindSheet, ((BuildingType)first).ToString()),
            cells[0]._text_obj.Text
        );

        cells[0].SeletButton();
        Assert.Equal(((BuildingType)first).ToString(), Map._building_list[^1].Name);
        Editor.SeletNewBuilding();
        Assert.Equal(0, Editor._selected_map);
        Editor.SeletNewBuilding();
        Assert.Equal((EditState.Normal, false), (Editor._edit_state, Map._camera_obj.Orthographic));
    }

    [Fact]
    public void EveryKindHasANameForThePicker() =>
        Assert.All(
            Enum.GetValues<BuildingType>(),
            kind =>
                Assert.DoesNotContain(
                    ReadTextConfig.MissingPrefix,
                    ReadTextConfig.GetText(MapUIManager.KindSheet, kind.ToString())
                )
        );

    [Fact]
    public void TheMiddleButtonBringsTheCameraHomeEvenWithThePickerOpen()
    {
        Editor.SeletNewBuilding();
        Map.MoveCamera(5, 3);
        Map.RotateCamera(1, 0);
        InputFeed.KeyDown(Key.MouseMiddle);
        Frames();
        InputFeed.KeyUp(Key.MouseMiddle);
        Frames();
        Assert.Equal(
            (Map.CameraHome, Quaternion.Identity),
            (Map._camera_obj.Node.Position, Map._camera_obj.Node.Rotation)
        );
    }

    [Fact]
    public void TheWheelBringsTheLevelNearerAndLeavesABoardWhereItIs()
    {
        Editor.InitNewMap(1);
        var home = Map._camera_obj.Node.Position;
        InputFeed.Wheel(1);
        Frames();
        Assert.Equal(home.Z + 1, Map._camera_obj.Node.Position.Z, 0.01);

        Editor.ChangeMapMode();
        var board = Map._camera_obj.Node.Position;
        InputFeed.Wheel(1);
        Frames();
        Assert.Equal(board, Map._camera_obj.Node.Position);
    }

    [Fact]
    public void SavingWritesTheBoardWhileBoardsAreEditedAndTheLevelOtherwise()
    {
        var folder = Path.Combine(DataFolder, "layouts");
        Directory.CreateDirectory(folder);
        Editor.ChangeMapMode();
        Save(folder, "board.json");
        Editor.ChangeEditState();
        Save(folder, "level.json");

        var board = File.ReadAllBytes(Path.Combine(folder, "board.json"));
        Assert.Equal([0xEF, 0xBB, 0xBF], board[..3]);
        Assert.Equal((byte)'\n', board[^1]);
        Assert.Equal("""{"_data_list":{}}""" + "\n", WinFileData.ReadString(Path.Combine(folder, "board.json")));
        Assert.NotNull(SaveJson.Read<MapSaveData>(WinFileData.ReadString(Path.Combine(folder, "level.json"))));
    }

    static void Save(string folder, string name)
    {
        Editor.SaveMapData();
        Choose(Path.Combine(folder, name));
    }

    /// <summary>Types a full path into the open file picker and confirms it.</summary>
    internal static void Choose(string path)
    {
        Assert.True(EditorFileDialog.IsOpen);
        EditorFileDialog.Current!.fileName.Text = path;
        EditorFileDialog.Current.Confirm();
        Assert.False(EditorFileDialog.IsOpen);
    }

    [Fact]
    public void OpeningAFileLoadsItAndACancelChangesNothing()
    {
        Editor.InitNewMap(1);
        Editor.LoadMapData();
        EditorFileDialog.Current!.Cancel();
        Assert.Empty(Map._building_list);

        Editor.LoadMapData();
        Assert.Contains("Meadow_1.json", EditorFileDialog.EntriesOf(EditorFileDialog.Current.Folder));
        Choose(Path.Combine(Resources.Folder, "Map", "Meadow_1.json"));
        Assert.Equal(
            SaveJson.Read<MapSaveData>(ShippedText("Meadow_1.json"))!._data_list.Count,
            Map._building_list.Count
        );
    }

    sealed class VectorComparer(float tolerance = 0.001f) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
