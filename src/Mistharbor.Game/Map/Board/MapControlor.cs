namespace Mistharbor.Game;

/// <summary>
/// Shows the selected chapter's board behind the main menu: rows of hex tiles in a slanted strip under an
/// orthographic camera. At most <see cref="MostRows"/> row objects live, and they are recycled as the board scrolls.
/// </summary>
public sealed partial class MapControlor : Component
{
    const int MostRows = 25;
    const float BuildScrollDelay = 0.2f;
    const float FirstScrollDelay = 0.5f;
    const float NewTileDelay = 0.8f;
    const float NewTileGlowDelay = 0.5f;
    const float GateBossPointDelay = 0.2f;
    const int NewTileGuideStep = 800;
    const string TapSound = "anniu02";
    public const string TileTag = "MapUI";
    const string RowName = "地图块横排";

    static readonly Vector3 BoardPosition = new(-2.5f, -2, 100);

    /// <summary>The template of one board row, with a <see cref="MapUnitVe"/>.</summary>
    public required Node mapObjVe;

    /// <summary>The template of one tile; the rows carry their own.</summary>
    public Node? mapObjUnit;
    public required Node mapParent;
    public List<Node> mapVeList = [];
    public List<MapUnit> mapUnitList = [];
    public List<Vector3> vecList = [];

    /// <summary>The board row that the first live row object shows.</summary>
    public int listIndex;
    public required ScrollView scrollRect;
    public required UiRect scrollGame;
    public required ScrollBar scrollBar;
    public ParticleEmitter? ChangeMapParticLoop;
    public ParticleEmitter? ChangeMapSpread;

    public Vector3 MousedownPos;
    public Vector3 MousedowningPos;

    /// <summary>The current press became a drag, or began over the interface.</summary>
    public bool is_move;
    public Node? lastClickMap;

    /// <summary>The tile tapped last; the tile writes it, the exploration pop-ups read it.</summary>
    public int mapId;
    public Node? clickMap;

    /// <summary>The tile that last refreshed its content marker.</summary>
    public MapUnit? haveShopMap;
    public float topVec2;
    public float downVec2;
    public int showNumber;
    public Dictionary<int, List<UIMapSave>> _data_list = [];
    public bool is_showAllPro;
    public bool is_showMonsterGet;

    /// <summary>A chapter change is running; scrolling and glow-worms wait for it.</summary>
    public bool isChangeMap;
    public float scrollValue;

    /// <summary>The monster view as the tiles read it when they bind.</summary>
    public (bool Shown, List<int> Tiles, int Monster, MonsterType Rank) isShowMonsterInLayer = (false, [], 0, default);

    /// <summary>The first board row that holds a real tile, from which tiles count their rows.</summary>
    public bool veIndexHave;
    public int veIndex;

    /// <summary>Whether the rewards pop-up should highlight new tiles when it closes.</summary>
    public (bool, int) isNeedNewMap;

    public static MapControlor? _instence => Singleton<MapControlor>.Current;

    static MapDataManager Map => MapDataManager._instance;

    int RowCount => _data_list.Count;

    protected override void OnCreate()
    {
        Singleton<MapControlor>.Current = this;
        scrollRect.Scrolled += _ => ScrollRectChange();
        InitMap(false);
    }

    protected override void OnStart() => isShowMonsterInLayer = (false, [], 0, default);

    protected override void OnUpdate()
    {
        FitScrollToBoard();
        HandleTouch();
    }

    /// <summary>Builds the board of the selected chapter.</summary>
    public void InitMap(bool IsChangeMap)
    {
        _data_list = Map._data_list;
        showNumber = Math.Min(RowCount, MostRows);
        vecList.Clear();
        vecList.AddRange(_data_list.Keys.Select(RowPosition));
        listIndex = 0;
        for (var i = 0; i < showNumber; i++)
        {
            var row = mapObjVe.Copy(mapParent);
            row.Name = RowName + i;
            row.LocalPosition = RowPosition(i);
            row.Require<MapUnitVe>().SetData(i, false);
            mapVeList.Add(row);
        }

        mapParent.LocalPosition = BoardPosition;
        FitScrollToBoard();
        CallLater(BuildScrollDelay, ScrollRectChange);
        scrollRect.Velocity = new(0, 10);
        SetRecycleHeights();
        SetCameraSize();
        CallLater(FirstScrollDelay, () => ScrollToStart(IsChangeMap));
        CallLater(NewTileDelay, GreetNewTiles);
    }

    /// <summary>On very tall or tablet-like screens the view widens so that every column shows.</summary>
    public void SetCameraSize()
    {
        var (width, height) = (Screen.Size.X, Screen.Size.Y);
        if (Camera.Main is { } camera && (height >= width * 2 || height / width < 1.777f))
            camera.OrthographicSize = (height / width - 2) / 0.05f * 0.1f + 5;
    }

    /// <summary>Refreshes the given tiles, or every live row when there is no list.</summary>
    public void SetData(List<int>? mapList = null)
    {
        if (mapList is null or [])
        {
            foreach (var row in LiveRows())
                row.Require<MapUnitVe>().SetData();
            return;
        }
        foreach (var id in mapList)
            mapUnitList.Find(tile => tile._ui_map_id == id)?.SetData();
    }

    public void SetDataByMapId(int mapId)
    {
        foreach (var tile in mapUnitList.Where(tile => tile._ui_map_id == mapId))
            tile.SetData();
    }

    /// <summary>Shows or hides the progress of every tile; the menu draws it.</summary>
    public void ShowAllMapPro()
    {
        DropSelection(cancel: true);
        is_showAllPro = !is_showAllPro;
        foreach (var tile in LiveRows().SelectMany(row => row.Require<MapUnitVe>().mapUnitList))
        {
            tile.SetProActive(is_showAllPro);
            tile.SetProData(is_showAllPro);
        }
    }

    public MapUnit? GetClickMap() => lastClickMap?.Get<MapUnit>();

    public MapUnit? GetMapById(int mapID) => mapUnitList.FindLast(tile => tile._ui_map_id == mapID);

    /// <summary>The first live tile of a board type: 2 smithy, 3 hunting, 4 tower, 5 chapters, 10 black market ...</summary>
    public Node? GetMapBlackHuttingByType(int type) => mapUnitList.Find(tile => tile.data?._ui_map_type == type)?.Node;

    /// <summary>Lets only the tiles of one id react, or else the first tile of that type.</summary>
    public Node? SetOnnyClick(int mapID)
    {
        MapUnit? found = null;
        foreach (var tile in mapUnitList)
        {
            tile.isClick = tile._ui_map_id == mapID;
            if (tile.isClick)
                found = tile;
        }
        if (found is null && mapUnitList.Find(tile => tile.data?._ui_map_type == mapID) is { } byType)
            (found = byType).isClick = true;
        return found?.Node;
    }

    public void SetAllClick() => mapUnitList.ForEach(tile => tile.isClick = true);

    public void SetAllNewParticClose() => mapUnitList.ForEach(tile => tile.SetNewMapUnit(false));

    /// <summary>Selects again the tile that was tapped last, as when a map pop-up closes.</summary>
    public void ClickLastMap()
    {
        if (GetMapById(mapId) is not { } tile)
            return;
        lastClickMap = tile.Node;
        tile.ClickThisMapUnit(true);
    }

    /// <summary>
    /// Brings the chapter's gate boss into view, at the board's far end, and taps over it until the next touch: the
    /// boss has just come, and nothing else says where it stands. A running lesson keeps the screen to itself.
    /// </summary>
    public void PointAtGateBoss()
    {
        if (GuideControlor._instence is { noRecordStep: not 0 })
            return;
        ScrollToTopRow();
        CallLater(
            GateBossPointDelay,
            () =>
            {
                if (GetMapBlackHuttingByType(TileType.ChapterBoss) is { } boss)
                    GuideHand._instance?.GuidHandClickNoEffectToTile(boss);
            }
        );
    }

    /// <summary>
    /// Taps over the tile whose first exploration opens the chapter's boss, when it stands on the screen: a tap on the
    /// closed boss says to explore it, and this shows which one it is. A running lesson keeps the screen to itself.
    /// </summary>
    public void PointAtBossScroll()
    {
        if (GuideControlor._instence is { noRecordStep: not 0 } || Camera.Main is not { } camera)
            return;
        var scroll = mapUnitList.Find(tile =>
        {
            if (!tile.Node.ActiveInHierarchy || !tile.IsCheckpointBoss())
                return false;
            var seen = camera.WorldToViewport(tile.Node.Position);
            return seen is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 };
        });
        if (scroll is not null)
            GuideHand._instance?.GuidHandClickNoEffectToTile(scroll.Node);
    }

    /// <summary>Selects the tile of the current fight and scrolls to it.</summary>
    public void LockSelectMap()
    {
        if (mapUnitList.Find(tile => tile._ui_map_id == Map._fight_map_id) is not { } tile)
            return;
        GetClickMap()?.CancelClick(false, false);
        tile.ClickThisMapUnit(true);
        lastClickMap = tile.Node;
        SetValueBarIndex(tile.veIndex);
    }

    /// <summary>Highlights the tiles unlocked since they were last seen.</summary>
    public void SetNewMap()
    {
        foreach (var tile in mapUnitList)
        {
            var isNew = Map._new_unlock_map.Contains(tile._ui_map_id);
            if (isNew)
                tile.SetData();
            tile.SetNewMapUnit(isNew);
        }
    }

    /// <summary>Shows a glow-worm that a hive's refill sent out.</summary>
    public void LetGoOneGrowwom(int startMap, int endMap)
    {
        if (!isChangeMap)
            GetMapById(startMap)?.OneGlowwormbLetGo([endMap]);
    }

    /// <summary>Forgets the selection, telling the tile when <paramref name="cancel"/> is set.</summary>
    public void DropSelection(bool cancel)
    {
        if (cancel)
            GetClickMap()?.CancelClick(false, false);
        lastClickMap = null;
    }

    IEnumerable<Node> LiveRows() => mapParent.Children.Where(row => row.Get<MapUnitVe>() is not null);

    static Vector3 RowPosition(int row) => new(row % 2 == 1 ? 0.5f : 0, row * 0.66f + 1, row * 0.559f);

    void SetRecycleHeights()
    {
        if (mapVeList.Count > 20)
        {
            downVec2 = (mapVeList[0].Position.Y - mapVeList[1].Position.Y) * 10;
            topVec2 = mapVeList[20].Position.Y;
            return;
        }
        Log.Error("地图块的生成，滑动列表出现问题使用默认值，不影响流程");
        downVec2 = -6.6000009f;
        topVec2 = 12.2f;
    }

    /// <summary>Opens the board on the row of the last fight's tile, or on the village when that tile lies on another
    /// chapter's board (the gate boss's, after sailing on), where the view would otherwise hold no tile at all.</summary>
    public void ScrollToStart(bool isChangeMap) => SetValueBarIndex(isChangeMap ? 0 : RowOf(Map._fight_map_id) ?? 0);

    /// <summary>Scrolls so that a tile's row is in view; a tile that this board lacks leaves the board where it is.</summary>
    public void ScrollToTile(int tile)
    {
        if (RowOf(tile) is { } row)
            SetValueBarIndex(row);
    }

    /// <summary>The board row that holds a tile, the last if several do.</summary>
    int? RowOf(int tile)
    {
        int? found = null;
        foreach (var (row, slots) in _data_list)
            if (slots.Exists(slot => slot._ui_map_id == tile))
                found = row;
        return found;
    }

    void GreetNewTiles()
    {
        foreach (var tile in mapUnitList.ToList())
        {
            if (tile._ui_map_id == Map.NewlyUnlockedTile)
                GuidePointMap.GetInstence.OpenThisHand(tile, tile._ui_map_id);
            if (!Map._new_unlock_map.Contains(tile._ui_map_id))
            {
                tile.SetNewMapUnit(false);
                continue;
            }
            CallLater(
                NewTileGlowDelay,
                () =>
                {
                    if (!tile.Exists())
                        return;
                    tile.SetNewMapUnit(true);
                    if (
                        GuideControlor.IsFinishMainGuide()
                        && RoleBattleManager._instance.IsUnlocked
                        && UIFrameControlor.usingLayerDic.Count <= 1
                    )
                        GuideControlor.Request(NewTileGuideStep);
                }
            );
        }
    }
}
