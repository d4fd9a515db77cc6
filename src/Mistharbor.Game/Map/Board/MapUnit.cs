/*
 * Draws a tile from its slot and its saved record. SetData is the centre: it takes over id and
 * type, fetches the record, derives is_unclock, then sets tint, sign, hive and ornament, and last
 * the markers, which need a tile id. OnUpdate repeats the marker part about once a second, so
 * changes made elsewhere appear without a full redraw. With init, SetData also rebuilds the
 * ornament, the selection ring and the monster preview, as a tile object can be bound to another
 * slot. Copied effects and ornaments are kept in lists and reused between redraws.
 */
namespace Mistharbor.Game;

/// <summary>One hex tile of the board: it binds to a board slot and that tile's saved state, and draws itself.</summary>
public sealed partial class MapUnit : Component
{
    /// <summary>
    /// The map tile whose unlocking opens the trial tower. It is tested for the tower's sign, its
    /// tap and the sign on the gate tile.
    /// </summary>
    public const int unLockTowerId = 10021;

    /// <summary>
    /// These names are how spawned nodes are found again: SetOrnament destroys by the first two,
    /// while the big ship is looked up and reused.
    /// </summary>
    const string OrnamentName = "模型";
    const string ShipName = "船";
    const string BigShipName = "大船";
    const string OrnamentFolder = "UI/Map/";
    /// <summary>
    /// Height of one level in local units: a slot with _hight_type 2 lifts its ornament and markers
    /// by 0.3.
    /// </summary>
    const float OrnamentLift = 0.15f;
    const float ColliderStep = 0.14f;
    const float RefreshSeconds = 1;
    /// <summary>
    /// This value stops the bounce on taps. PlaceOrnament skips a build of 0, not this one.
    /// </summary>
    const int NoOrnament = 3018;

    static readonly Color LockedGrey = new(0.40784314f, 0.45882353f, 0.43137255f);
    static readonly Vector3 FirstChapterShip = new(-1.28f, 0, -0.3f);
    static readonly Vector3 LaterChapterShip = new(0.27f, 0, 0.5f);

    public UIMapSave? data;
    public int _ui_map_id;
    /// <summary>
    /// Stays -1 until the tile is bound; SetData shows the node for types above 0.
    /// </summary>
    public int _mapType = -1;
    /// <summary>
    /// A copy of the lookup made by SetData and by the tap methods, so it can be older than the
    /// manager's record.
    /// </summary>
    public MapDaa? mapData;
    /// <summary>
    /// Worked out in SetData, so an unlock shows in it after the next redraw. It is false for a
    /// tile without an id.
    /// </summary>
    public bool is_unclock;

    /// <summary>The tile's board row.</summary>
    public int veIndex;

    /// <summary>The row counted from the first row with a real tile, and the place among such tiles, for analytics.</summary>
    public (int Row, int Place) IndexPos;
    public bool isClick = true;
    /// <summary>
    /// Set by ShowMonster and cleared by CloseMonter; a tap that finds it true closes the board's
    /// monster view first.
    /// </summary>
    public bool isHaveMapMonsterShow;

    /// <summary>How many rows beyond the explored ones a marker still shows.</summary>
    public int MaxDex = 2;
    public TaskDay? taskData;
    public float time;
    /// <summary>
    /// The whole rest position, not just its Y. Press returns the tile to it, so code that moves a
    /// tile after OnStart must update it.
    /// </summary>
    public Vector3 objY;
    /// <summary>
    /// Rest position of the feature sign, from which SetSholock measures where the lock sign
    /// starts.
    /// </summary>
    public Vector3 proPosSpe;

    public required MeshVisual hexMesh;
    public required BoxCollider colliderBox;
    public List<Node> OrnamentList = [];
    public required Node select_;

    /// <summary>The markers and signs, which stand on the tile's top whatever its height.</summary>
    public Node? markerGroup;

    /// <summary>The haze over a locked tile.</summary>
    public required Node mist;
    public required Node speMapSprite;
    public required Billboard speMapPicture;
    public required WorldText speMapText;
    public required Node speMapMark;
    public Sprite? smithSprite;
    public Sprite? huntingSprite;
    public Sprite? towerSprite;
    public Sprite? chapterSprite;
    public Sprite? darkShopSprite;
    public Sprite? christmasSprite;
    public required Node unlockTowerSprite;
    public required WorldText unlockTowerText;
    public required Node showMonster;
    public required Billboard showMonsterSp;
    public required Billboard showMonsterFrame;
    public Sprite? littleShowSp;
    public Sprite? elitShowSp;
    public Sprite? bossShowSp;
    public required Node redPoint;
    /// <summary>
    /// The effect nodes are templates. The list beside each holds the copy made from it, at most
    /// one.
    /// </summary>
    public Node? recivePartic;
    public List<Node> reciveParticList = [];
    public Node? newMapPartic;
    public List<Node> newMapPariticList = [];
    public required Node glowwormObj;
    public required Billboard glowwormImage;
    public required WorldText golwwormNumber;
    public Sprite? glowwormBlue;
    public Sprite? glowwormRed;
    public required Node glowwormBlueObj;
    public required Node glowwormRedObj;
    public required Node guideSprite;
    public WorldText? testText;

    public static MapControlor? Board => MapControlor._instence;

    static MapDataManager Map => MapDataManager._instance;

    bool IsHive => TileType.IsHive(_mapType);

    /// <summary>
    /// A hive record with _map_id 0 means that no hive is awake here; such a tile is drawn grey and
    /// under mist.
    /// </summary>
    bool HasHive => MapHoneybeeDataManager.instance.GetHoneybeeDataByID(_ui_map_id)._map_id != 0;

    bool IsLockedExplore => !is_unclock && _mapType == TileType.Explore && _ui_map_id != 0;

    protected override void OnCreate() => proPosSpe = speMapSprite.LocalPosition;

    protected override void OnStart() => objY = Node.LocalPosition;

    protected override void OnUpdate()
    {
        // The time is added before the test for data, so an unbound tile keeps counting and
        // refreshes on its first update after binding if a second has passed.
        if ((time += Time.Delta) <= RefreshSeconds || data is null)
            return;
        time = 0;
        SetShop();
        SetEnemy();
        SetTaskInMap();
        SetGuideHead();
        if (IsHive && HasHive)
            golwwormNumber.Text = $"{MapHoneybeeDataManager.instance.GetHoneybeeDataByID(_ui_map_id)._number}";
    }

    /// <summary>Redraws the tile from its current slot.</summary>
    public void SetData()
    {
        // Row 0 keeps the stored veIndex, and init false keeps ornament and selection.
        if (data is not null)
            SetData(data, 0, false);
    }

    /// <summary>Binds the tile to a board slot of a row and draws it.</summary>
    public void SetData(UIMapSave data, int VeDex, bool init)
    {
        // Id and type come first, then the record, then the unlock state: IsHive, HasHive and
        // IsLockedExplore, used throughout the drawing below, depend on them.
        this.data = data;
        (_ui_map_id, _mapType) = (data._ui_map_id, data._ui_map_type);
        mapData = Map.GetDataByID(_ui_map_id);
        GetIsUnlock(out is_unclock);
        Node.Name =
            _ui_map_id > 0 ? $"Tile{_ui_map_id}"
            : _mapType > TileType.Explore ? $"Building{_mapType}"
            : "Tile";
        // Cleared for whatever slot was here before; the test of _new_unlock_map further down
        // turns it on again.
        SetNewMapUnit(false);
        bossObj.SetActive(false);
        exchangeSp.SetActive(false);
        if (init)
            ResetForNewSlot();
        // 0 stands for no row given, so a plain redraw does not lose the row.
        if (VeDex != 0)
            veIndex = VeDex;
        Node.SetActive(_mapType > 0);

        TintHex();
        speMapSprite.SetActive(false);
        speMapMark.SetActive(false);
        colliderBox.Enabled = true;
        // Buildings may have no id and so cannot count as unlocked; the second half lets them show
        // their sign.
        if (is_unclock || (_ui_map_id == 0 && _mapType > 0))
            ShowFeatureSign();
        ShowGlowworms();
        SetOrnament(init);

        // Without an id there is no saved record for enemies, shops, tasks or a guide to refer to,
        // so the markers are skipped.
        if (_ui_map_id == 0)
        {
            bossObj.SetActive(false);
            unlockTowerSprite.SetActive(false);
            return;
        }
        SetEnemy();
        SetShop();
        SetEnemy();
        SetTaskInMap();
        SetCheckpointBoss();
        SetGuideHead();
        if (Map._new_unlock_map.Contains(_ui_map_id))
            SetNewMapUnit(true);
        // The gate tile carries its sign until it is unlocked.
        var isTowerGate = _ui_map_id == unLockTowerId && !is_unclock;
        unlockTowerSprite.SetActive(isTowerGate);
        if (isTowerGate)
            unlockTowerText.Text = "试炼之塔_入口_地图块".GetText();
    }

    public bool GetIsUnlock(out bool is_unclock)
    {
        // The out parameter hides the field, which SetData passes in to be filled. Id 0 counts as
        // locked whatever the lookup returned.
        is_unclock = _ui_map_id != 0 && mapData is { _is_unlock: true };
        return is_unclock;
    }

    public void SetNewMapUnit(bool show) => SetLineParticActive(newMapPartic, newMapPariticList, Node, show, 1);

    public void SetRecivePartic(bool show) => SetLineParticActive(recivePartic, reciveParticList, Node, show, 1.1f);

    /// <summary>Shows an effect, made under <paramref name="parent"/> the first time, or hides it.</summary>
    public void SetLineParticActive(Node? pariticleLocal, List<Node> particleList, Node parent, bool show, float scale)
    {
        // Reuses the copy if it still exists and restarts its particles when shown. Hiding an
        // effect that was never made creates nothing.
        if (particleList is [var live, ..] && live.Exists())
        {
            live.SetActive(show);
            if (show)
                live.GetInChildren<ParticleEmitter>()?.Play();
            return;
        }
        if (!show || pariticleLocal is null)
            return;
        var effect = pariticleLocal.Copy(parent);
        effect.LocalScale = new(scale);
        effect.LocalPosition = Vector3.Zero;
        effect.SetActive(true);
        effect.GetInChildren<ParticleEmitter>()?.Play();
        // A destroyed copy may still be in the list; clearing it keeps the live one at index 0,
        // where the check above looks.
        particleList.Clear();
        particleList.Add(effect);
    }

    /// <summary>Hides the markers while the monster view is up.</summary>
    public void SetShowMonster(bool show)
    {
        // Hides by scale, while SetData switches the same markers by Active, so neither setting
        // overwrites the other.
        var scale = new Vector3(show ? 0 : 0.7f);
        bossObj.LocalScale = exchangeSp.LocalScale = scale;
    }

    /// <summary>Dresses the monster preview from the board's monster view.</summary>
    public void SetShowMonster()
    {
        if (Board is not { } board)
            return;
        DressPreview(board.isShowMonsterInLayer.Monster, (int)board.isShowMonsterInLayer.Rank);
        showMonster.LocalScale = new(0.7f);
    }

    public void ShowMonster(int monsterID, int monsterType)
    {
        isHaveMapMonsterShow = true;
        DressPreview(monsterID, monsterType);
        // Grows from nothing to 0.65 and settles at 0.62, which takes 0.3 seconds.
        showMonster.LocalScale = Vector3.Zero;
        showMonster.SetActive(true);
        Tween.Sequence().Then(showMonster.TweenScale(0.65f, 0.2f)).Then(showMonster.TweenScale(0.62f, 0.1f)).For(Node);
    }

    public void CloseMonter()
    {
        // A preview that is already hidden skips the animation, but the markers get their size
        // back in both cases.
        isHaveMapMonsterShow = false;
        if (showMonster.Active)
            Tween
                .Sequence()
                .Then(showMonster.TweenScale(0.65f, 0.1f))
                .Then(showMonster.TweenScale(0, 0.2f))
                .OnComplete(() => showMonster.SetActive(false))
                .For(Node);
        SetShowMonster(false);
    }

    /// <summary>Places and tints the ornament; <paramref name="init"/> rebuilds it.</summary>
    public void SetOrnament(bool init)
    {
        if (data is null)
            return;
        if (init)
        {
            // ToList takes a copy, because destroying a child changes the collection being walked.
            foreach (var child in Node.Children.Where(c => c.Name is OrnamentName or ShipName).ToList())
                child.DestroyNow();
            // The list has to be empty, or the next test would take the destroyed ornament for a
            // live one and place none.
            OrnamentList.Clear();
        }
        // Places an ornament if there is none yet. False means that the tile has none or its model
        // did not load, so there is nothing to tint.
        if (OrnamentList is [] && !PlaceOrnament())
            return;
        // A tile that unlocks keeps its ornament, so the tint is applied at every redraw.
        var (gray, color) =
            IsHive ? (HasHive ? (0f, Color.White) : (1f, LockedGrey))
            : IsLockedExplore ? (1f, LockedGrey)
            : (0f, Color.White);
        // Inactive meshes are included, so parts that are switched on later already have the right
        // tint.
        foreach (var ornament in OrnamentList.Where(o => o.Exists()))
        foreach (var mesh in ornament.GetAllInChildren<MeshVisual>(includeInactive: true))
            mesh.Values.Set("_Gray", gray).Set("_MainCol", color).Set("_ShadowHight", data._hight_type * OrnamentLift);
    }

    /// <summary>Moves the red point to its corner, and shows or hides it.</summary>
    public void SetRedPoint(bool isActive, bool isChristmas)
    {
        redPoint.LocalPosition = new(isChristmas ? 0.23f : 0.58f, 0.159f, -0.114f);
        redPoint.SetActive(isActive);
    }

    /// <summary>Grows the feature sign in, for the menu's unlock prompt.</summary>
    public void SetSpeShow(bool ishow)
    {
        if (!ishow)
        {
            speMapSprite.SetActive(false);
            return;
        }
        // Grows from 0.2 to 0.75, the size at which ShowSign draws it.
        speMapSprite.LocalScale = new(0.2f);
        speMapSprite.SetActive(true);
        speMapSprite.TweenScale(0.75f, 0.2f).For(Node);
    }

    public void SetIndexPos(int x, int y)
    {
        IndexPos = (x, y);
        testText?.Text = $"x{x}y{y}";
    }

    /// <summary>The map area of the tile, 1 to 3, which the unlock presentation shows.</summary>
    public int GetMapType() => ReadMapExploreData._instance.GetDataByID(_ui_map_id).Area % 10;

    // The menu draws the progress itself.
    public void SetProActive(bool isShow) { }

    public void SetProData(bool is_showAll) { }

    public void SetReciveParticData() { }

    /// <summary>Shows the guide's head over the tile that the tutorial leads to.</summary>
    public void SetGuideHead()
    {
        var steps = PlayerConfig._instance.GuideStep;
        // A missing key matches no value, so a player without the guide entry sees no head.
        bool At(string key, int value) => steps.TryGetValue(key, out var step) && step == value;
        // Three places can carry the head: the tutorial tile until explored, the first tree, and
        // the second tree once the first guide stands at 1.
        guideSprite.SetActive(
            (At("Guide_Jump_Flag", 0) && _ui_map_id == 1081 && mapData is { _is_first_Explore: false })
                || (At("Guide_FirstTree", 0) && _ui_map_id == 9001)
                || (At("Guide_SecoundTree", 0) && _ui_map_id == 9002 && At("Guide_FirstTree", 1))
        );
    }

    void ResetForNewSlot()
    {
        // Restores the ring when this slot is the board's selected tile. Tiles with a shop or
        // enemy and the chapter boss are left out, as a tap on them opens a window instead of the
        // ring.
        var isSelected =
            Board is { } board
            && board.mapId == _ui_map_id
            && board.lastClickMap is not null
            && !IsHaveShop()
            && !IsHaveEnemyType()
            && _ui_map_id != 0
            && _mapType != TileType.ChapterBoss;
        select_.SetActive(isSelected);
        if (isSelected)
            select_.LocalScale = new(0.8f);

        // Without a board the default view is not shown, and the && below keeps its unset Tiles
        // from being read.
        var view = Board?.isShowMonsterInLayer ?? default;
        SetShowMonster(view.Shown);
        var previewed = view.Shown && view.Tiles.Contains(_ui_map_id);
        showMonster.SetActive(previewed);
        if (previewed)
        {
            SetShowMonster();
            Log.Info($"怪物预览的地图块 {_ui_map_id}");
        }
        // SetOrnament does not destroy the big ship, so it is hidden here in case the new slot is
        // not the chapter entrance; ShowChapterSign turns it on again.
        Node.Find(BigShipName)?.SetActive(false);
        SetCheckpointBoss();
    }

    void TintHex()
    {
        if (data is null)
            return;
        var color = new Color(data._new_color.X, data._new_color.Y, data._new_color.Z);
        // A hive is grey until it wakes, an explore tile until it is unlocked. The mist below
        // follows the same two conditions.
        if (IsHive ? !HasHive : IsLockedExplore)
            color = LockedGrey;
        // The shader takes the raw level while nodes take local units: level 2 is passed as 2
        // here, and the markers rise by 0.3.
        hexMesh.Values.Set("_HexHight", data._hight_type).Set("_MainCol", color);
        // Across, the board keeps the markers clear of the menu's side buttons.
        markerGroup?.LocalPosition = new(markerGroup.LocalPosition.X, data._hight_type * OrnamentLift, 0);
        select_.LocalPosition = new(0, data._hight_type * OrnamentLift, 0);
        mist.SetActive(IsLockedExplore || (IsHive && !HasHive));
    }

    void ShowFeatureSign()
    {
        if (data is null)
            return;
        // Moves the tap box up with the column: level 0 centres it at 0.14, level 2 at 0.42. Tiles
        // that do not get here keep their centre.
        colliderBox.Center = new(0, (data._hight_type + 1) * ColliderStep, 0);
        // A building whose condition fails matches no case and keeps its sign hidden, as SetData
        // switched it off just before.
        switch (_mapType)
        {
            case TileType.Blacksmith when BlacksmithShopManager._instance.GetUnlockLevel() is not []:
                ShowSign(smithSprite, $"LV{BlacksmithShopManager._instance.Level}");
                break;
            case TileType.HuntingGrounds when HuntingGroundsManager._instance.Level >= 1:
                ShowSign(huntingSprite, $"LV{HuntingGroundsManager._instance.Level}");
                break;
            case TileType.Tower when Map.GetDataByID(unLockTowerId)._is_unlock:
                ShowSign(towerSprite, "");
                // The mark stands beside the sign while the tower run is not complete.
                speMapMark.SetActive(!TowerFightManager._instance.IsComplete);
                break;
            case TileType.ChapterEntrance:
                ShowChapterSign();
                break;
            case TileType.BlackMarket when BlackMarketDataManager._instance.IsOpen:
                ShowSign(darkShopSprite, "heishiHs".GetText());
                // Has to follow ShowSign, which shows the plate for any text that is not empty.
                ShowSignText(false);
                break;
            case TileType.Festival when ChristmasDataManager._instance._is_open_activity:
                ShowSign(christmasSprite, "");
                if (OrnamentList is [var ornament, ..] && ornament.Exists() && ornament.Children is [var first, ..])
                    foreach (var mesh in first.GetAllInChildren<MeshVisual>())
                        mesh.Values.Set("_AnimTime", 1f);
                break;
        }
    }

    void ShowChapterSign()
    {
        var isOpen = Map.IsChapterSystemOpen;
        // Null on the first draw, because SetData calls this before SetOrnament makes the ship.
        // PlaceOrnament then sets its berth and visibility itself.
        var bigShip = Node.Children.LastOrDefault(child => child.Name == BigShipName);
        if (!isOpen)
        {
            bigShip?.SetActive(false);
            return;
        }
        ShowSign(chapterSprite, $"{Map.SelectedChapter}/{ReadMapChapterData._instance.MapChapterList.Count}");
        if (bigShip is null)
            return;
        // Set again on each redraw, since the berth depends on the selected chapter.
        bigShip.LocalPosition = ShipBerth();
        bigShip.SetActive(true);
    }

    static Vector3 ShipBerth() => Map.SelectedChapter == 1 ? FirstChapterShip : LaterChapterShip;

    void ShowSign(Sprite? sprite, string text)
    {
        speMapPicture.Sprite = sprite;
        speMapText.Text = text;
        ShowSignText(text.Length > 0);
        speMapSprite.LocalScale = new(0.75f);
        speMapSprite.SetActive(true);
    }

    /// <summary>The sign's text, with the plate that carries it.</summary>
    void ShowSignText(bool shown)
    {
        speMapText.Node.SetActive(shown);
        // The plate is the text's parent. If that parent is the sign itself, hiding it would take
        // the picture away too, so it is left alone.
        if (speMapText.Node.Parent is { } plate && plate != speMapSprite)
            plate.SetActive(shown);
    }

    void ShowGlowworms()
    {
        // All three go off first, so a tile bound to a new slot does not keep the other colour's
        // glow.
        glowwormRedObj.SetActive(false);
        glowwormBlueObj.SetActive(false);
        glowwormObj.SetActive(false);
        if (!IsHive || !HasHive)
            return;
        var isRed = _mapType == TileType.BossHive;
        glowwormObj.SetActive(true);
        glowwormImage.Sprite = isRed ? glowwormRed : glowwormBlue;
        golwwormNumber.Text = $"{MapHoneybeeDataManager.instance.GetHoneybeeDataByID(_ui_map_id)._number}";
        (isRed ? glowwormRedObj : glowwormBlueObj).SetActive(true);
    }

    bool PlaceOrnament()
    {
        if (data is null)
            return false;
        // An explored chapter boss tile shows a statue in place of its build, even if the build is
        // 0.
        var statue = _mapType == TileType.ChapterBoss && mapData is { _is_first_Explore: true };
        // 0 is a tile without an ornament.
        if (!statue && data._ui_build == 0)
            return false;
        var path = statue ? OrnamentFolder + "雕像" : OrnamentFolder + data._ui_build;
        var place = new Vector3(0, data._hight_type * OrnamentLift, 0);
        var turn = Quaternion.Euler(0, data._rotate, 0);
        var ornament = Spawn(path, OrnamentName, place, turn);
        if (ornament is null)
            return false;
        // The ships are not added to this list, so tint and bounce leave them alone.
        OrnamentList.Add(ornament);
        if (_mapType >= TileType.Blacksmith)
            TakeTapsOnBuilding(ornament);
        if (_mapType != TileType.ChapterEntrance)
            return true;
        Spawn(OrnamentFolder + "船1", ShipName, place, turn);
        // The big ship outlives a rebuild, so it is looked up first; otherwise each rebuild would
        // add another.
        if (Node.Find(BigShipName) is null)
            Spawn(OrnamentFolder + "船2", BigShipName, ShipBerth(), Quaternion.Identity)
                ?.SetActive(Map.IsChapterSystemOpen);
        return true;
    }

    /// <summary>
    /// A building takes taps on all of itself, as its tile does: its top stands on the screen over the tile behind,
    /// which a tap on the tower's spire would otherwise select.
    /// </summary>
    static void TakeTapsOnBuilding(Node ornament)
    {
        foreach (var model in ornament.GetAllInChildren<MeshVisual>())
        {
            // Skips parts without a mesh, which have no bounds to fit a box to, and parts that
            // already have a box, so none gets a second.
            if (model.Mesh is not { Bounds: var bounds } || model.Node.Get<BoxCollider>() is not null)
                continue;
            // The board's tile tag goes on the model's node, since that node, not the tile, now
            // holds the collider.
            model.Node.Tag = MapControlor.TileTag;
            model.Node.Add(new BoxCollider { Center = bounds.Center, Size = bounds.Size });
        }
    }

    Node? Spawn(string path, string name, Vector3 place, Quaternion turn)
    {
        // Null if nothing loads from the path; callers treat that as no ornament.
        if (Resources.Load<Node>(path)?.Copy(Node) is not { } made)
            return null;
        made.Name = name;
        // Set after the copy is under the tile, so scale, place and turn are relative to it and
        // replace the model's own.
        made.LocalScale = Vector3.One;
        made.LocalPosition = place;
        made.LocalRotation = turn;
        return made;
    }

    void DressPreview(int monsterId, int monsterType)
    {
        showMonsterSp.Sprite = GetUISprite.GetMonsterIll($"{monsterId}");
        // An unlisted type falls back to the frame for small monsters.
        showMonsterFrame.Sprite = (MonsterType)monsterType switch
        {
            MonsterType.Elite => elitShowSp,
            MonsterType.BOSS => bossShowSp,
            _ => littleShowSp,
        };
    }
}
