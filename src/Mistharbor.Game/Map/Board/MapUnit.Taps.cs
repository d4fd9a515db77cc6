/*
 * Turns a tap on a tile into an action. ClickThisMapUnit takes the first tap and stops at the
 * first case that fits: plain tile, unclaimed first reward, locked tile, planted shop, waiting
 * enemy, and last the switch on tile type in ActByType. CancelClick takes the second tap and tries
 * reward, shop and enemy in the same order, so a change of priority belongs in both. They work on
 * _ui_map_id, _mapType, mapData and is_unclock, which SetData fills, so the tile has to be bound
 * before it is tapped. The chosen tile goes into the board's mapId, which OpenExplorPop reads
 * later.
 */
using static Mistharbor.Game.TipPopType;

namespace Mistharbor.Game;

// What a tap on the tile does.
public sealed partial class MapUnit
{
    /// <summary>
    /// SetGuideHead marks the same tile with a literal 1081, so the two have to change together.
    /// </summary>
    const int TutorialTile = 1081;
    const int TutorialFightStep = 1780;
    const int ChristmasHeroLevel = 4;
    /// <summary>
    /// Press uses this depth. The three Bounce values make about six steps up (0.15 / 0.025) and as
    /// many down, 0.016 seconds apart, so a bounce lasts roughly 0.2 seconds.
    /// </summary>
    const float PressDepth = 0.1f;
    const float BounceStep = 0.025f;
    const float BounceTop = 0.15f;
    const float BounceTick = 0.016f;

    public required Node spMapLock;
    public required Node spMapruneLock;
    public required WorldText MapRuneLockText;

    /// <summary>
    /// While this is false, ClickThisMapUnit ignores the tap and returns false, and CancelClick
    /// returns true before doing anything.
    /// </summary>
    public bool IsClick
    {
        get => isClick;
        set => isClick = value;
    }

    /// <summary>
    /// Null while no menu is live, which is why the calls through it use ?. and the rest of the tap
    /// still runs.
    /// </summary>
    static MainUIControlor? Menu => MainUIControlor.Live;

    /// <summary>
    /// A stored step of 0 means the tutorial is still to be played; a missing key counts as not in
    /// the tutorial.
    /// </summary>
    static bool InTutorial(int id) =>
        id == TutorialTile
        && PlayerConfig._instance.GuideStep.TryGetValue("Guide_Jump_Flag", out var step)
        && step == 0;

    /// <summary>A tap; true lets the board drop the selection. <paramref name="isInit"/> marks a re-selection by the board.</summary>
    public bool ClickThisMapUnit(bool isInit)
    {
        if (!isClick)
            return false;
        // OpenExplorPop explores the tile named here, and ResetForNewSlot compares against it to
        // restore the selection ring, so it is set before any early return below.
        if (Board is { } board)
            board.mapId = _ui_map_id;
        Menu?.CloseWatiPoint();
        if (isHaveMapMonsterShow && Board is { } shown)
            LeaveMonsterView(shown);
        Map.MapRecord = (IndexPos.Row, IndexPos.Place, Map.SelectedChapter);
        // Hiding the effect is not enough: SetData shows it again for any id still in
        // _new_unlock_map, so the id is removed as well.
        SetNewMapUnit(false);
        Map._new_unlock_map.Remove(_ui_map_id);

        // Id 0 with a type up to Explore is a plain tile with nothing to claim or explore, so it
        // just bounces its ornament. Buildings with id 0 have a higher type and go on to
        // ActByType.
        if (_ui_map_id == 0 && _mapType <= TileType.Explore)
        {
            if (data?._ui_build != NoOrnament)
                ClickThisMapMode();
            return false;
        }
        // Fetched again because the record may have changed since the last SetData; ActByType
        // reads it for the chapter boss.
        mapData = Map.GetDataByID(_ui_map_id);
        // isInit bars this and the two pop-up cases below, so a re-selection by the board does not
        // open windows the player did not ask for.
        if (mapData is { _is_unlock: true, _is_first_Explore: false } && !isInit)
            return ReciveFirstReward();
        // Cannot clash with the reward case above, which needs an unlocked record. There is
        // nothing to explore here, so the selection is dropped.
        if (IsLockedExplore)
        {
            SetSholock();
            Press();
            return true;
        }
        // A shop is tested before an enemy, so it wins if a tile has both.
        if (IsHaveShop() && !isInit)
            return ReciveShop();
        if (IsHaveEnemyType() && !isInit)
            return OpenFight();
        // A board re-selection of a tile with a shop or enemy opens nothing and gives the
        // selection up; ResetForNewSlot withholds the ring from such tiles too.
        if (isInit && (IsHaveEnemyType() || IsHaveShop()))
            return true;
        ActByType();
        return false;
    }

    /// <summary>
    /// Clears the finder's marks, keeping this tile selected when the tap selected it: leaving the marks drops the
    /// selection, and the explore buttons that the tap goes on to show would then act on no tile.
    /// </summary>
    void LeaveMonsterView(MapControlor board)
    {
        // Has to be read before CloseMonsterMap, which clears it.
        var selected = board.lastClickMap;
        board.CloseMonsterMap();
        if (selected == Node)
            board.lastClickMap = selected;
    }

    /// <summary>The second tap, or only the deselection when <paramref name="isClick"/> is false.</summary>
    public bool CancelClick(bool isClick, bool isSelectMonster)
    {
        var record = Map.GetDataByID(_ui_map_id);
        // The parameter hides the field of the same name: this.isClick says whether the tile takes
        // taps, the bare isClick whether this is a real second tap. A locked explore tile leaves
        // here too, before mapData is replaced.
        if (!this.isClick || (!record._is_unlock && _mapType == TileType.Explore && _ui_map_id != 0))
            return true;
        mapData = record;
        if (record is { _is_unlock: true, _is_first_Explore: false } && isClick)
            return ReciveFirstReward();
        if (IsHaveShop() && isClick)
            return ReciveShop();
        if (IsHaveEnemyType() && isClick)
            return OpenFight();
        // A second tap on a task giver opens its task again; on a tile without a task this does
        // nothing.
        if (isClick)
            OnTask();
        // The ring shrinks first and is switched off when the tween ends. With isSelectMonster it
        // stays as it is.
        if (!isSelectMonster && select_.Active)
            select_.TweenScale(0, 0.2f).OnComplete(() => select_.SetActive(false)).For(Node);
        // The explore buttons are opened by the Explore case of ActByType, so other types have
        // none to reset.
        if (_mapType != TileType.Explore)
            return true;
        Menu?.CloseMapPro();
        Menu?.OpenExploreButton(MainUIControlor.NoTile, true);
        // A mere deselection, or a tile with the NoOrnament build, ends without the bounce and the
        // dip.
        if (!isClick || data?._ui_build == NoOrnament)
            return true;
        ClickThisMapMode();
        if (_ui_map_id != 0)
            Press();
        return true;
    }

    /// <summary>Bounces the ornament.</summary>
    public void ClickThisMapMode()
    {
        // Bounces the first ornament alone. The pattern covers an empty list and Exists a
        // destroyed node, so a bare tile does nothing.
        if (OrnamentList is [var ornament, ..] && ornament.Exists())
            StartRoutine(Bounce(ornament.GetAllInChildren<MeshVisual>()));
    }

    /// <summary>Flashes the lock sign of a locked tile.</summary>
    public void SetSholock()
    {
        var sign = spMapLock;
        // Rune and checkpoint boss tiles use a second sign that carries text; a tile that is both
        // gets the rune text.
        if (IsRune() || IsCheckpointBoss())
        {
            sign = spMapruneLock;
            MapRuneLockText.Text = (IsRune() ? "MapLockRune" : "BossScroll").GetText();
        }
        // An active sign is still playing. Starting again would read its position halfway through
        // the move as its rest position and leave the sign displaced afterwards.
        if (sign.Active)
            return;
        var rest = sign.LocalPosition;
        // Start and end point, one unit below the place that the feature sign had in OnCreate.
        var below = proPosSpe - new Vector3(0, 1, 0);
        sign.LocalPosition = below;
        sign.LocalScale = Vector3.Zero;
        sign.SetActive(true);
        // Rises and grows for 0.2 seconds, waits 0.25, then sinks and shrinks for 0.1: 0.55
        // seconds in all.
        Tween
            .Sequence()
            .Then(sign.TweenLocalPosition(rest, 0.2f))
            .With(sign.TweenScale(0.8f, 0.2f))
            .Wait(0.25f)
            .Then(sign.TweenLocalPosition(below, 0.1f))
            .With(sign.TweenScale(0, 0.1f))
            .OnComplete(() =>
            {
                // The sequence ends at the lower point, so the rest position is put back for the
                // next call to read.
                sign.LocalPosition = rest;
                sign.SetActive(false);
            })
            .For(Node);
    }

    /// <summary>The first exploration of an unlocked tile.</summary>
    public bool ReciveFirstReward()
    {
        var record = Map.GetDataByID(_ui_map_id);
        // Callers test this already, but the method is public and the test keeps a locked or
        // already explored tile from being claimed.
        if (!record._is_unlock || record._is_first_Explore)
            return false;
        var kind = Kind;
        var first = FirstExplore;
        var found = Map.GetMapFirstExplore(_ui_map_id);
        // Read again after GetMapFirstExplore, so the windows below get the record as it stands
        // after that call.
        mapData = Map.GetDataByID(_ui_map_id);
        // The list holds the subject's id at index 1 and the amount at index 2. A list such as [k,
        // 5, 20] gives subject 5 and amount 20; a missing entry reads as 0.
        var amount = first.ElementAtOrDefault(2);
        var subject = first.ElementAtOrDefault(1);
        bool answer;
        switch (kind)
        {
            // Gold, diamonds and hunting tickets have no subject, so their id is passed as 0.
            case FirstExploreKind.Gold:
                answer = ShowFound(ExplorPopType.Gold, 0, amount);
                break;
            case FirstExploreKind.Diamonds:
                answer = ShowFound(ExplorPopType.Dimond, 0, amount);
                break;
            case FirstExploreKind.Food:
                answer = ShowFound(ExplorPopType.Collection, subject, amount);
                break;
            case FirstExploreKind.Chest:
                answer = ShowFound(ExplorPopType.GetBox, subject, amount);
                break;
            case FirstExploreKind.Material:
                answer = ShowFound(ExplorPopType.MonsterCorPse, subject, amount);
                break;
            case FirstExploreKind.HuntingTickets:
                answer = ShowFound(ExplorPopType.Hunting, 0, amount);
                break;
            case FirstExploreKind.BattleFragments:
                ExplorGetReward._instence.OpenThisLayerByFightSkill([(subject, amount)]);
                answer = true;
                break;
            case FirstExploreKind.ChapterBoss:
                UnLockBoss.GetInstance.OpenThisLayer(Map.SelectedChapter);
                answer = true;
                break;
            // Kinds 13 and 14 open the same two trade windows as 商人 and 小贩 in ReciveShop, but with
            // wares from the first exploration.
            case 13:
                ExplorMystery._instence.OpenThisLayer(found._reward_list, found._price_list);
                answer = false;
                break;
            case 14:
                ExplorExchangeMat._instence.OpenThisLayer(found._reward_list, found._price_list);
                answer = false;
                break;
            // The guarded label has to stand before the plain Fight label, which takes the
            // remaining fights.
            case FirstExploreKind.Fight when IsStrongMonster():
                ExplorLimitChanllenge._instence.OpenThisLayer(mapData ?? Map.GetDataByID(_ui_map_id), false, false);
                answer = false;
                break;
            case FirstExploreKind.Fight:
                // Leaves the method at once, so the board redraw after the switch does not happen
                // on the way into the tutorial fight.
                if (InTutorial(_ui_map_id))
                    return StartTutorialFight(found);
                MapExplorNoAnim.GetInstance.OpenThisLayer(found, mapData);
                GuideControlor.Request(1749);
                GuideControlor.Request(1758);
                answer = false;
                break;
            // Kinds without a label land here. The find is granted right after the window is asked
            // to open, not when the player closes it.
            default:
                if (InTutorial(_ui_map_id))
                    return StartTutorialFight(found);
                MapExplorNoAnim.GetInstance.OpenThisLayer(found, mapData);
                ExploreFinds.Grant(found);
                answer = false;
                break;
        }
        // Branches that set answer come through here, so the board is redrawn after the claim; the
        // two tutorial returns skip it.
        Board?.SetData();
        Board?.SetNewMap();
        return answer;
    }

    /// <summary>Collects the event that a hive planted on the tile.</summary>
    public bool ReciveShop()
    {
        var record = Map.GetDataByID(_ui_map_id);
        if (!record._is_unlock)
            return false;
        var planted = record._time_limit_data._struct;
        switch (planted.Type)
        {
            // The two traders return before TriggerHoneyBeeEvent, so opening their window does not
            // by itself trigger the planted event. Other types are triggered and granted at once.
            case EventType.小贩:
                ExplorExchangeMat._instence.OpenThisLayer(planted._reward_list, planted._price_list);
                return false;
            case EventType.商人:
                ExplorMystery._instence.OpenThisLayer(planted._reward_list, planted._price_list);
                return false;
        }
        MapExplorNoAnim.GetInstance.OpenThisLayer(planted, record);
        Map.TriggerHoneyBeeEvent(_ui_map_id, true);
        ExploreFinds.Grant(planted);
        // A chest needs GrantChests on top of the common Grant.
        if (planted.Type == EventType.宝箱)
            ExploreFinds.GrantChests(planted, everyReward: false, AddEquipWay.探索怪物尸体);
        // Comes after the trigger, so the tile is redrawn from the changed state.
        SetData();
        Map.AFExploreRecord();
        return true;
    }

    /// <summary>Offers the fight waiting on the tile.</summary>
    public bool OpenFight()
    {
        // Type 2 is a limited challenge, type 1 a normal fight, and other values do nothing. The
        // two flags tell the sources apart: true, false here; false, false from a first
        // exploration; false, true for the chapter boss.
        if (EnemyType() == 2)
            ExplorLimitChanllenge._instence.OpenThisLayer(mapData ?? Map.GetDataByID(_ui_map_id), true, false);
        else if (EnemyType() == 1)
            OnFight();
        return false;
    }

    public void OnFight() => MapExplorNoAnim.GetInstance.OpenThisLayer(Planted._struct, Map.GetDataByID(_ui_map_id));

    /// <summary>
    /// Opens the window if a task lies on the tile and taskData is filled. The result is false
    /// either way, and CancelClick and ActByType ignore it.
    /// </summary>
    public bool OnTask()
    {
        if (IsTaskInMap() && taskData is { } task)
            TaskGetSubPop.GetInstance.OpenThisLayer(TaskGetSubPop.AcceptMode, task);
        return false;
    }

    /// <summary>A tap on a hive.</summary>
    public void OnGlowwormButton()
    {
        if (!HasHive)
        {
            // Not reached yet: the nest wakes when a tile beside it is explored.
            SetSholock();
            PublicTipsPop.Tip("BeeNestAsleep".GetText(), slowDown: true);
            return;
        }
        var steps = PlayerConfig._instance.GuideStep;
        // A boss hive belongs to the second tree's guide and is not green; other hives use the
        // first tree's.
        var (guideKey, guideStep, isGreen) =
            _mapType == TileType.BossHive ? ("Guide_SecoundTree", 1779, false) : ("Guide_FirstTree", 1778, true);
        // A guide step still at 0 takes the tap for itself, and the hive window does not open. A
        // missing key counts as done.
        if (steps.TryGetValue(guideKey, out var step) && step == 0)
        {
            GuideControlor.Request(guideStep);
            return;
        }
        BeeEat._instance.OpenThisLayer(_ui_map_id, isGreen);
        Map.AFInGameRecord();
    }

    /// <summary>Explores the selected tile; the menu's explore button has checked the energy.</summary>
    public void OpenExplorPop()
    {
        // The board's selected tile comes before this unit's own id, which serves when there is no
        // board.
        var tile = Board?.mapId ?? _ui_map_id;
        var outcome = Map.GetEventByID(tile, RollKind.Anything);
        // Progress moves at once for peaceful outcomes; for the two fight types it is left alone
        // here. The task counter below counts both.
        if (outcome.Type is not (EventType.普通战斗 or EventType.限时战斗))
            Map.UpdateMapPro(tile, 0);
        Board?.SetData();
        MapExplorPop._instence.OpenThisLayer(outcome);
        TaskDataManager._instance.CompleteTask(TaskType.Explorations, 1, true);
    }

    bool StartTutorialFight(MapEventStruct found)
    {
        // Copied to a local so that the callback starts the fight for the tile that was tapped,
        // even if this unit is bound to another slot before it runs.
        var tile = _ui_map_id;
        GuideControlor.Request(
            TutorialFightStep,
            null,
            () => Map.StartFightBehindCurtain((int)found.Type, found.ID, tile)
        );
        return false;
    }

    /// <summary>
    /// Returns true so that a reward case can show its window and set its answer in one statement.
    /// </summary>
    static bool ShowFound(ExplorPopType type, int id, long amount)
    {
        ExplorGetReward.Show((type, id, amount));
        return true;
    }

    void ActByType()
    {
        switch (_mapType)
        {
            case TileType.Explore:
                if (!IsHaveShop() && !IsHaveEnemyType())
                {
                    select_.LocalScale = Vector3.Zero;
                    select_.SetActive(true);
                    select_.TweenScale(0.8f, 0.2f).For(Node);
                }
                // CancelClick takes this back by passing NoTile.
                Menu?.OpenExploreButton(MainUIControlor.UnfinishedTile, true);
                ClickThisMapMode();
                Press();
                SetData();
                break;
            case TileType.Blacksmith:
                ClickThisMapMode();
                // An empty list of unlocked levels means the smithy is locked. ShowFeatureSign
                // uses the same test for the sign, so the two have to stay in step.
                if (BlacksmithShopManager._instance.GetUnlockLevel() is [])
                    ShowLocked(3, BlackSmithLockTip, UnLockTipType.铁匠铺解锁);
                else
                    Menu?.OnBlackSmithLayerButton();
                break;
            case TileType.HuntingGrounds:
                ClickThisMapMode();
                if (HuntingGroundsManager._instance.Level < 1)
                    ShowLocked(1, HunterLockTip, UnLockTipType.狩猎场解锁);
                else
                    Menu?.OnHuttingLayerButton();
                break;
            case TileType.Tower:
                ClickThisMapMode();
                Menu?.SetHuntingTowerSmithButton(2);
                // The tower opens with the tile unLockTowerId, not with a record of its own.
                if (!Map.GetDataByID(unLockTowerId)._is_unlock)
                {
                    PublicTipsPop.Tip(NoOpenTower);
                    UnLockTipButton._instance?.OpenThisTip(null, UnLockTipType.试炼之塔解锁);
                }
                else if (TowerFightManager._instance.IsComplete)
                    TowerMainLayer._instance.OpenThisLayer();
                else
                    TowerReStart.GetInstence.OpenThisLayer();
                Press();
                SetData();
                break;
            case TileType.ChapterEntrance:
                ClickThisMapMode();
                if (Map.IsChapterSystemOpen)
                {
                    // The pointing guide and the hand are closed first, so that neither stays over
                    // the chapter window.
                    GuideControlor._instence?.ClosePointGuide();
                    GuideHand._instance?.CloseThisHand();
                    ChapterLayer.GetInstence.OpenThisLayer();
                }
                else
                    SetSholock();
                break;
            case TileType.ChapterBoss:
                var chapter = Map.GetMapChapterData(Map.SelectedChapter);
                // An explored boss tile is a beaten one and gives just a tip; PlaceOrnament shows
                // its statue by the same test. An unlocked, unexplored one gets here on a
                // re-selection, as a real tap goes to ReciveFirstReward.
                if (mapData is { _is_first_Explore: true })
                    PublicTipsPop.Tip(CharactorPass);
                else if (chapter._is_open_boss)
                    ExplorLimitChanllenge._instence.OpenThisLayer(mapData ?? Map.GetDataByID(_ui_map_id), false, true);
                else
                {
                    PublicTipsPop.Tip(CharactorUnLock);
                    Board?.PointAtBossScroll();
                }
                break;
            case TileType.BlackMarket:
                ClickThisMapMode();
                if (BlackMarketDataManager._instance.IsOpen)
                    BlackSupMakt._instance.openThisLayer();
                else
                {
                    PublicTipsPop.Tip(BlackShopLockTip);
                    SetSholock();
                    UnLockTipButton._instance?.OpenThisTip(null, UnLockTipType.黑市解锁);
                }
                break;
            case TileType.EventHive or TileType.BossHive:
                OnGlowwormButton();
                break;
            case TileType.Festival:
                // The activity has to be open, and the level must exceed the constant: level 4
                // still gets the tip, level 5 opens the window.
                if (!ChristmasDataManager._instance._is_open_activity)
                    PublicTipsPop.Tip(NoOpenChristmas);
                else if (RoleDataManager._instance.Level > ChristmasHeroLevel)
                    ChristmasMain.GetInstance.OpenThisLayer();
                else
                    PublicTipsPop.Tip(NoOpenChristmasTenLeve);
                break;
            case TileType.FirstTaskGiver or TileType.SecondTaskGiver or TileType.ThirdTaskGiver:
                ClickThisMapMode();
                OnTask();
                break;
            default:
                Press();
                SetData();
                break;
        }
    }

    /// <summary>
    /// The shared answer of the smithy and the hunting grounds while locked; buttons goes to the
    /// menu unchanged, 3 for the smithy and 1 for the hunting grounds.
    /// </summary>
    void ShowLocked(int buttons, TipPopType tip, UnLockTipType unlock)
    {
        Menu?.SetHuntingTowerSmithButton(buttons);
        PublicTipsPop.Tip(tip);
        SetSholock();
        UnLockTipButton._instance?.OpenThisTip(null, unlock);
    }

    /// <summary>The tile dips and comes back.</summary>
    void Press()
    {
        Node.LocalScale = new(1.03f, 1.03f, 1);
        // Starts from the stored rest position, not the current one, so quick repeated taps cannot
        // sink the tile further. Down and up take 0.1 seconds each.
        var rest = objY;
        Tween
            .Sequence()
            .Then(Node.TweenLocalPosition(rest - new Vector3(0, PressDepth, 0), 0.1f))
            .Then(Node.TweenLocalPosition(rest, 0.1f))
            .OnComplete(() => Node.LocalScale = Vector3.One)
            .For(Node);
    }

    static IEnumerator Bounce(List<MeshVisual> meshes)
    {
        // Raises the shader height of the ornament's meshes step by step and lowers it again,
        // without moving any node.
        float lift = 0;
        while (lift < BounceTop)
        {
            lift += BounceStep;
            meshes.ForEach(mesh => mesh.Values.Set("_HexHight", lift));
            yield return Wait.Seconds(BounceTick);
        }
        while (lift > 0)
        {
            lift -= BounceStep;
            meshes.ForEach(mesh => mesh.Values.Set("_HexHight", lift));
            yield return Wait.Seconds(BounceTick);
        }
        // Repeated float steps may stop slightly off zero, so the height is set to exactly 0 at
        // the end.
        meshes.ForEach(mesh => mesh.Values.Set("_HexHight", 0f));
    }
}
