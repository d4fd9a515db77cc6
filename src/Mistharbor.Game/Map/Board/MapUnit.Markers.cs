/*
 * Works out what an explore tile holds and sets its markers to match. Until the first exploration
 * the answer comes from the tile's first-explore list; afterwards it comes from the timed event
 * planted in mapData. SetShop, SetEnemy, SetCheckpointBoss and SetTaskInMap each govern one
 * marker, and the query methods answer similar questions without touching the markers. A refresh
 * can also change the game's state: when a countdown is up, SetEnemy and ShowStandingEvent trigger
 * the tile's event.
 */
namespace Mistharbor.Game;

// What an explore tile holds, and the markers that announce it.
public sealed partial class MapUnit
{
    const float MarkerScale = 0.7f;
    const float LockedContentAlpha = 0.5f;
    const float LockedEnemyAlpha = 0.3f;
    /// <summary>
    /// This and FragmentSprite are positions in evenetSpList, behind the five event sprites at 0 to
    /// 4 that DressAsEvent picks; reordering that list means changing these numbers too.
    /// </summary>
    const int PlantedFightSprite = 5;
    const int FragmentSprite = 6;
    const string RuinState = "RuinMove";

    static readonly Color GreenPlate = new(0.16078432f, 0.5058824f, 0.31764707f);
    static readonly Color PurplePlate = new(0.5529412f, 0.15686275f, 0.64705884f);

    public required Node exchangeSp;
    public required Billboard exchangeSpBg;
    public required Billboard exchangeiconSp;
    public required Node timeObj;
    public required WorldText exchangeTime;
    public required Node bossObj;
    public required Billboard bossSp;
    public required Node bossTimeObj;
    public required WorldText timeText;
    public required Node checkpointBoss;
    public Animator? anim;
    public required Node taskObj;
    public required Billboard taskSprite;
    public List<Sprite> taskHandSpriteList = [];

    /// <summary>Mining, collection, merchant, peddler, monster corpse, planted fight, battle-skill fragments.</summary>
    public List<Sprite> evenetSpList = [];

    /// <summary>
    /// Entry 0 is the kind, entry 1 the food, material or chest it concerns, and entry 2 the
    /// monster of a fight. Entries are read with ElementAtOrDefault, so a short list gives 0
    /// instead of throwing.
    /// </summary>
    List<int> FirstExplore => ReadMapExploreData._instance.GetDataByID(_ui_map_id)._first_explore;

    int Kind => FirstExplore.ElementAtOrDefault(0);

    bool IsExplore => _ui_map_id > 0 && _mapType == TileType.Explore;

    /// <summary>
    /// A tile without mapData counts as unexplored.
    /// </summary>
    bool Explored => mapData is { _is_first_Explore: true };

    /// <summary>
    /// Without mapData or a planted event this returns a new blank object at each read, so callers
    /// need no null check, but anything written to that blank is lost.
    /// </summary>
    MapTimeLimitData Planted => mapData?._time_limit_data ?? new();

    /// <summary>Markers show only near the explored part of the board.</summary>
    bool WithinReach => veIndex - Map.GetMaxRegionByChapter() <= MaxDex;

    /// <summary>Whether the tile holds something to collect.</summary>
    public bool IsHaveShop()
    {
        if (!IsExplore)
            return false;
        if (Explored)
            return Planted is { _is_trigger: true, _struct.Type: >= EventType.挖矿 and <= EventType.怪物尸体 };
        // Kinds 2 to 8 count even on a locked tile, while 11 to 15 count once it is unlocked: on a
        // locked tile, kind 5 gives true and kind 12 false.
        return Kind is >= 2 and <= 8 || (is_unclock && Kind is >= 11 and <= 15);
    }

    /// <summary>Whether the tile holds a fight.</summary>
    public bool IsHaveEnemyType()
    {
        if (!IsExplore)
            return false;
        if (Explored)
            return Planted is { _is_trigger: true, _struct.Type: EventType.普通战斗 or EventType.限时战斗 };
        // A locked tile admits to its fight only for an elite or boss, matching SetEnemy, which
        // shows those faintly in advance.
        return Kind == FirstExploreKind.Fight && (is_unclock || IsStrongMonster());
    }

    /// <summary>0 none, 1 a fight, 2 a time-limited boss.</summary>
    public int EnemyType()
    {
        if (!IsExplore)
            return 0;
        if (Explored)
            return Planted._struct.Type switch
            {
                EventType.普通战斗 => 1,
                EventType.限时战斗 => 2,
                _ => 0,
            };
        return IsStrongMonster() ? 2 : 1;
    }

    public bool IsRune() => !Explored && IsExplore && Kind == FirstExploreKind.BattleFragments;

    /// <summary>
    /// IsExplore is tested before Kind, so the first-explore list is looked up just for explore
    /// tiles with a positive id. Being locked makes no difference here.
    /// </summary>
    public bool IsCheckpointBoss() => !Explored && IsExplore && Kind == FirstExploreKind.ChapterBoss;

    /// <summary>Finds the first timed task of this giver that has not been started.</summary>
    public bool IsTaskInMap()
    {
        // The number is compared with the task's NPC_KEY; 0 marks a tile that gives no tasks.
        var giver = _mapType switch
        {
            TileType.FirstTaskGiver => 1,
            TileType.ThirdTaskGiver => 3,
            TileType.SecondTaskGiver => 2,
            _ => 0,
        };
        if (giver == 0)
            return false;
        foreach (var task in TaskDataManager._instance.TimedTasks)
        {
            if (task._is_start || ReadTaskData._instance.GetDataByID(task.Task_ID).NPC_KEY != giver)
                continue;
            // The match is kept in taskData as a side effect; when nothing matches, taskData holds
            // whatever it had before.
            taskData = task;
            return true;
        }
        return false;
    }

    /// <summary>The content marker.</summary>
    public void SetShop()
    {
        // Hiding first means that every path below that shows nothing leaves the marker off,
        // whatever the tile displayed before.
        exchangeSp.SetActive(false);
        if (!IsExplore)
            return;
        DressForKind(Kind);
        // An explored tile looks only at its planted event, which replaces the dressing just
        // applied. Otherwise kinds 2 to 8 show at half alpha while locked and fully once unlocked,
        // and 11, 12 and 15 stay hidden until the unlock.
        if (Explored)
            ShowPlantedContent();
        else if (!is_unclock && Kind is >= 2 and <= 8)
            ShowContent(LockedContentAlpha, countdown: false);
        else if (is_unclock && Kind is >= 2 and <= 8 or 11 or 12 or 15)
            ShowContent(1, countdown: false);
        else if (is_unclock && FirstExploreKind.IsStandingEvent(Kind))
            ShowStandingEvent();
        Board?.haveShopMap = this;
    }

    /// <summary>The enemy marker.</summary>
    public void SetEnemy()
    {
        bossObj.SetActive(false);
        if (!IsExplore)
            return;
        if (Explored)
        {
            if (Planted is not { _is_trigger: true, _struct.Type: EventType.普通战斗 or EventType.限时战斗 } planted)
                return;
            ShowEnemy(1, countdown: true);
            var left = WebTime.Until(planted._end_time).TotalSeconds;
            // Less than a second left counts as over, so a refresh of this tile is what sets off
            // the expired event; the text then reads zero.
            if (left < 1)
                Map.TriggerHoneyBeeEvent(_ui_map_id, true);
            timeText.Text = Countdown(left);
            // A time-limited fight shows its boss's portrait and an ordinary one the shared fight
            // sprite. Explored has already established that mapData is not null.
            bossSp.Sprite =
                planted._struct.Type == EventType.限时战斗
                    ? GetUISprite.GetMonsterIll($"{mapData!._boss_id}")
                    : evenetSpList.ElementAtOrDefault(PlantedFightSprite);
            return;
        }
        if (Kind != FirstExploreKind.Fight)
            return;
        var isStrong = IsStrongMonster();
        // An ordinary fight stays hidden until the tile is unlocked; a strong one passes and is
        // drawn at 0.3 alpha.
        if (!is_unclock && !isStrong)
            return;
        ShowEnemy(is_unclock ? 1 : LockedEnemyAlpha, countdown: false);
        bossSp.Sprite = isStrong
            ? GetUISprite.GetMonsterIll($"{FirstExplore.ElementAtOrDefault(2)}")
            : evenetSpList.ElementAtOrDefault(PlantedFightSprite);
    }

    /// <summary>The boss-scroll marker, which sways.</summary>
    public void SetCheckpointBoss()
    {
        var shown = _ui_map_id > 0 && IsCheckpointBoss();
        checkpointBoss.SetActive(shown);
        if (shown)
            anim?.Play(RuinState, 1, 0);
    }

    public void SetTaskInMap()
    {
        if (!IsTaskInMap())
        {
            taskObj.SetActive(false);
            return;
        }
        // The sprite order differs from the giver numbers: the second giver takes 0, the third 1,
        // and the first falls to 2, as IsTaskInMap has ruled out other tiles.
        taskSprite.Sprite = taskHandSpriteList.ElementAtOrDefault(
            _mapType switch
            {
                TileType.SecondTaskGiver => 0,
                TileType.ThirdTaskGiver => 1,
                _ => 2,
            }
        );
        taskObj.SetActive(true);
    }

    /// <summary>Shows or hides the enemy marker; the tutorial's first fight keeps it hidden.</summary>
    public void SetMonsterImage(bool active)
    {
        // ShowEnemy comes through here too, so this exception holds at each refresh. If the flag
        // is missing, the caller's choice stands.
        var steps = PlayerConfig._instance.GuideStep;
        if (steps.TryGetValue("Guide_Jump_Flag", out var step) && step == 0 && _ui_map_id == 1081)
            active = false;
        bossObj.SetActive(active);
    }

    /// <summary>Sets the alpha of a marker and of everything drawn below it, keeping their colours.</summary>
    public static void SetShopAlfa(Node typeSp, float alfa)
    {
        // Inactive children are included because ShowContent and ShowEnemy may set the alpha while
        // the marker or its timer is still switched off.
        foreach (var picture in typeSp.GetAllInChildren<Billboard>(includeInactive: true))
            picture.Color = picture.Color.WithAlpha(alfa);
        foreach (var text in typeSp.GetAllInChildren<WorldText>(includeInactive: true))
            text.Color = text.Color.WithAlpha(alfa);
    }

    /// <summary>Counts down in minutes and seconds; a time that is up reads "00:00".</summary>
    static string Countdown(double seconds) => ToolControler.SecondToTimeStrNoHour(Math.Max(0, (long)seconds));

    bool IsStrongMonster()
    {
        // A monster id that the table lacks counts as not strong.
        var monster = FirstExplore.ElementAtOrDefault(2);
        return ReadMonsterBaseClassData._instance.MosterBaseDataList.TryGetValue(monster, out var row)
            && row.Type is MonsterType.Elite or MonsterType.BOSS;
    }

    void ShowPlantedContent()
    {
        if (Planted is not { _is_trigger: true } planted)
            return;
        if (planted._struct.Type is not (>= EventType.挖矿 and <= EventType.怪物尸体))
            return;
        // This must precede the Active test: SetShop has just hidden the marker, so testing first
        // would find it inactive even within reach and restart the growth at each refresh.
        ShowContent(1, countdown: true);
        DressForEvent(planted._struct.Type);
        // Only a marker beyond reach grows in, out of sight; one in view keeps its size at each refresh.
        if (!exchangeSp.Active)
        {
            exchangeSp.LocalScale = Vector3.Zero;
            exchangeSp.TweenScale(MarkerScale, 0.3f).For(Node);
        }
        ShowContent(1, countdown: true);
        exchangeTime.Text = Countdown(WebTime.Until(planted._end_time).TotalSeconds);
    }

    void ShowStandingEvent()
    {
        exchangeSp.SetActive(WithinReach);
        timeObj.SetActive(true);
        // This counts to the tile's own unlock time, not to a planted event's end, and relies on
        // an unlocked tile having mapData.
        var left = WebTime.Until(mapData!._unlock_time).TotalSeconds;
        // Countdown drops fractions, so the event fires just when the text reaches zero: 0.6
        // seconds left reads as 0 and triggers, 1.4 reads as 1 and waits.
        if (left < 1)
        {
            Map.TriggerHoneyBeeEvent(_ui_map_id, true);
            Map.UnlockMapByAround(_ui_map_id, true);
        }
        exchangeTime.Text = Countdown(left);
    }

    void ShowContent(float alpha, bool countdown)
    {
        exchangeSp.SetActive(WithinReach);
        SetShopAlfa(exchangeSp, alpha);
        timeObj.SetActive(countdown);
    }

    void ShowEnemy(float alpha, bool countdown)
    {
        // Returning here leaves the marker hidden, since SetEnemy switched it off beforehand.
        if (!WithinReach)
            return;
        SetMonsterImage(true);
        bossTimeObj.SetActive(countdown);
        SetShopAlfa(bossObj, alpha);
    }

    void DressForKind(int kind)
    {
        // Only food, material and chest use the subject. A kind without a case below keeps the
        // previous dressing.
        var subject = FirstExplore.ElementAtOrDefault(1);
        switch (kind)
        {
            case FirstExploreKind.Gold:
                Dress(GetUISprite.GetPublicSp(1), 0.6f, new(-0.01f, 0.08f, -0.085f), GreenPlate);
                break;
            case FirstExploreKind.Diamonds:
                Dress(GetUISprite.GetPublicSp(2), 0.6f, new(-0.01f, 0.08f, -0.085f), GreenPlate);
                break;
            case FirstExploreKind.HuntingTickets:
                Dress(GetUISprite.GetPublicSp(3), 0.6f, new(-0.01f, 0.08f, -0.085f), GreenPlate);
                break;
            case FirstExploreKind.Food:
                Dress(RewardLook.Food(subject).Icon, 0.4f, new(-0.01f, 0.1f, -0.085f), GreenPlate);
                break;
            case FirstExploreKind.Material:
                Dress(RewardLook.Material(subject).Icon, 0.4f, new(-0.01f, 0.1f, -0.085f), GreenPlate);
                break;
            case FirstExploreKind.Chest:
                DressAsChest(subject);
                break;
            case FirstExploreKind.BattleFragments:
                Dress(evenetSpList.ElementAtOrDefault(FragmentSprite), 0.7f, new(0, 0.08f, -0.085f), GreenPlate);
                break;
            case >= 11 and <= 15:
                // Kinds 11 to 15 become sprites 0 to 4, so kind 14 takes sprite 3, the peddler.
                DressAsEvent(kind - 11);
                break;
        }
    }

    void DressForEvent(EventType type)
    {
        switch (type)
        {
            case EventType.宝箱:
                DressAsChest(Planted._struct._reward_list.FirstOrDefault().ID);
                break;
            case EventType.怪物尸体:
                DressAsEvent(4);
                break;
            case >= EventType.挖矿 and <= EventType.小贩:
                // The enum value less one is the sprite's position, so these event types and the
                // start of evenetSpList must keep the same order.
                DressAsEvent((int)type - 1);
                break;
        }
    }

    // A chest's icon fills its plate as the other finds' icons do, rather than a speck in a corner of it.
    void DressAsChest(int chest) =>
        Dress(RewardLook.Chest(chest, tellEquipment: true).Icon, 0.7f, new(-0.01f, 0.12f, -0.085f), GreenPlate);

    void DressAsEvent(int sprite) =>
        Dress(evenetSpList.ElementAtOrDefault(sprite), 1, new(-0.01f, 0.16f, -0.085f), PurplePlate);

    void Dress(Sprite? icon, float scale, Vector3 position, Color plate)
    {
        exchangeiconSp.Sprite = icon;
        exchangeiconSp.Node.LocalScale = new(scale);
        exchangeiconSp.Node.LocalPosition = position;
        // The plate takes the new colour but keeps its present alpha, because DressForEvent runs
        // after ShowContent has set it.
        exchangeSpBg.Color = plate.WithAlpha(exchangeSpBg.Color.A);
    }
}
