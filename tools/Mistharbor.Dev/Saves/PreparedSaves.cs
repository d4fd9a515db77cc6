/*
 * Brings a freshly started game to a known player state and leaves it in the main menu. Prepare
 * picks a recipe by name, taps through the login until the save data is loaded, runs the recipe on
 * the game's managers, and then has EnterGame wait for the loading screen to lift. Recipes
 * therefore work on loaded records before the menu is reached. The veteran recipe builds on the
 * beginner's, then adds levels, stock, gear and explored tiles through shared helpers.
 */
namespace Mistharbor.Dev;

/// <summary>Players at known stages, for tours and journeys. Each is built through the game's own rules during start-up.</summary>
static class PreparedSaves
{
    const string LoginButton = "LoadingScreen/Login";
    const string LaterButton = "RealName/Left";

    static readonly Dictionary<string, Action> Recipes = new() { ["beginner"] = FinishTutorial, ["veteran"] = Veteran };

    [ScriptCommand(
        "save NAME",
        "Starts in the main menu as a beginner (past the tutorial) or a veteran (account and hero at level 30, rich, in a full suit, much of the first chapter explored; the tower's gate stays closed until towergate)."
    )]
    static void Prepare(Driver driver, string name)
    {
        // The name is looked up before the login, so an unknown one fails before the game is
        // driven at all.
        if (!Recipes.TryGetValue(name, out var recipe))
            throw new DriveFailure($"There is no prepared save \"{name}\".");
        // This waits for loaded data only, not for the loading screen to lift: a recipe run any
        // earlier would have no records to change.
        LogIn(driver, until: () => LoadData.IsCreated && LoadData._instance.hasLoadGame);
        driver.Step();
        recipe();
        EnterGame(driver, "");
    }

    [ScriptCommand("enter", "Logs in if asked to, and plays on until the loading screen has lifted.")]
    static void EnterGame(Driver driver, string _)
    {
        LogIn(driver, until: () => Singleton<LoadingSprite>.Current is { curtain.IsOpen: true });
        driver.Wait(1);
    }

    /// <summary>
    /// The condition also acts: each time it is checked it taps the login button or, when that has
    /// no tap point, the later button, and then asks until. With neither in sight it only waits, so
    /// a second call after the login does no harm.
    /// </summary>
    static void LogIn(Driver driver, Func<bool> until) =>
        driver.Until(
            () =>
            {
                if ((Sight.TapPoint(LoginButton) ?? Sight.TapPoint(LaterButton)) is { } button)
                    driver.Tap(button);
                return until();
            },
            "the game to start"
        );

    /// <summary>The feature lessons that a player past the tutorial has seen, each at its last stage.</summary>
    static readonly (string Lesson, int Stage)[] SeenLessons =
    [
        ("ToBackButton", 1),
        ("GetAwardGuid", 1),
        ("ToTalentButton", 4),
        ("ToEquipButton", 2),
        ("ToChangeSkill", 1),
        ("FightSkillInMainScene", 1),
        ("UnLockChapterGuide", 1),
        ("GuidFighting_FirstChapterBossPass", 1),
        ("Guide_Get_NewEquipment", 1),
        ("InBackSmithMake", 1),
        ("BlackSmithAdvance", 1),
        ("BackSmithSub", 1),
        ("BackSmithMulting", 1),
        ("SmithMakeEquip", 10),
        ("OnMiltingGuide", 1),
        ("TaskGuide", 1),
    ];

    static void FinishTutorial()
    {
        GuideControlor.OutGuide();
        foreach (var (lesson, stage) in SeenLessons)
            PlayerConfig._instance.AddChangeGuideSetp(lesson, stage);
        Records.Of(PlayerConfig._instance).IsShowVersionTips = true;
        // Today's greetings have been seen, so that they cover nothing.
        SignInDataManager._instance.OpenLayerOver();
        NoticeDataManager._instance.ChangeShowDay();
    }

    /// <summary>
    /// The order counts: the tutorial is finished first, and the skins are claimed last, once the
    /// stocked and worn pieces have been granted.
    /// </summary>
    static void Veteran()
    {
        FinishTutorial();
        ReachAccountLevel(30);
        ReachHeroLevel(30);
        StockUp();
        WearSuit(1006);
        ExploreFirstChapter();
        MeetFirstMonsters();
        // A late player saw each skin announced when its suit came together, long ago, and claimed it.
        RoleEqDataManager._instance._unlock_fashion_list.Clear();
        // The loop runs over a copy, because a claim that changed the unlock list would break the
        // enumeration.
        foreach (var fashion in Records.Of(RoleFashionManager._instance)._unlock_list.ToList())
            RoleFashionManager._instance.ReceiveFashionByID(fashion);
    }

    static void Give(RewardType type, int id, long count) => Rewards.Grant(type, id, count, RewardSource.Plain);

    /// <summary>The last level's reward is left to be claimed.</summary>
    static void ReachAccountLevel(int level)
    {
        var account = UserDataManager._instance;
        // The experience of the rows from level 1 up to and including the target is summed and
        // granted in one go; rows at level 0 or below don't count.
        account.AddUserExp(
            ReadUserData._instance.Rows.Where(row => row.Level is > 0 && row.Level <= level).Sum(row => row.Exp)
        );
        // For level 30 this claims the free rewards of levels 1 to 29.
        for (var claimed = 1; claimed < level; claimed++)
            account.ReceiveAwards(claimed, UserDataManager.FreeRewards);
    }

    /// <summary>
    /// Pays for each level-up just before buying it, so the stock isn't drawn on. From level 1 to
    /// 30 that is 29 purchases, priced by rows 1 to 29: the row is that of the level being left. A
    /// hero already at the level or above stays as it is.
    /// </summary>
    internal static void ReachHeroLevel(int level)
    {
        var hero = RoleDataManager._instance;
        for (var next = Records.Of(hero)._level; next < level; next++)
        {
            var price = ReadRoleData._instance.GetRoleDataByLevel(next);
            Give((RewardType)price.Up_Type, 0, price.Up_Number);
            hero.UpLevel();
        }
    }

    static void StockUp()
    {
        Give(RewardType.Gold, 0, 500_000);
        Give(RewardType.Diamond, 0, 20_000);
        Give(RewardType.HuntingTicket, 0, 10);
        Give(RewardType.TowerTicket, 0, 5);
        foreach (var material in ReadMaterialData._instance.Rows)
            Give(RewardType.Material, material.ID, 120);
        foreach (var food in ReadFoodData._instance.Rows)
            Give(RewardType.Food, food.ID, 3);
        // Distinct keeps a skill that has several rows from getting its 40 fragments once for each
        // row.
        foreach (var skill in ReadRoleBattleData._instance.Rows.Select(row => row.Skill_ID).Distinct())
            Give(RewardType.BattleFragment, skill, 40);
        // These pieces are only owned, not put on; WearSuit grants and equips its own suit.
        foreach (var piece in ReadRoleEqData._instance.Rows.Where(row => row.SuitID is 1001 or 1003 or 1004))
            Give(RewardType.Equipment, piece.ID, 1);
    }

    static void WearSuit(int suit)
    {
        foreach (var piece in ReadRoleEqData._instance.Rows.Where(row => row.SuitID == suit))
        {
            // Grant is called directly because Give drops the item it returns, and equipping needs
            // that item's own location and once_id.
            var item = Rewards.Grant(RewardType.Equipment, piece.ID, 1, RewardSource.Plain)!;
            RoleDataManager._instance.ChangeEqByEqLocation(item._eq_location, item.once_id);
        }
    }

    /// <summary>The handbook's first monsters of each rank have been hunted often enough to be listed.</summary>
    static void MeetFirstMonsters()
    {
        var handbook = IllustratedHandbookManager._instance;
        (int Type, int Count)[] met =
        [
            (IllustratedHandbookManager.Normal, 12),
            (IllustratedHandbookManager.Elite, 4),
            (IllustratedHandbookManager.Boss, 2),
        ];
        foreach (var (type, count) in met)
        {
            // Each entry is credited with its own needed number, so it reaches its threshold in a
            // single call.
            foreach (var entry in handbook.GetDataListByType(type).Take(count))
                handbook.AddData(entry.MonsterKey, entry.Need_Number);
        }
        handbook.SaveData();
    }

    /// <summary>Spreads out from the start as play does, leaving a ring of open tiles that are not explored yet.</summary>
    static void ExploreFirstChapter()
    {
        const int rings = 14;
        var map = MapDataManager._instance;
        for (var ring = 0; ring < rings; ring++)
        {
            // FindAll returns a new list, so tiles unlocked during a pass wait for the next one
            // and the explored area grows ring by ring. The first pass explores the tiles open at
            // the start and opens those around them, the second explores these, and what the
            // fourteenth opens stays unexplored.
            foreach (var tile in Records.Of(map)._map_list.FindAll(tile => tile is { _is_unlock: true, _chapter: 1 }))
            {
                tile._is_first_Explore = true;
                map.UnlockMapByAround(tile.ID, save: false);
            }
        }
        map._new_unlock_map.Clear();
        // The unlocks above skip saving, so the whole spread is saved once here.
        map.SaveData();
        // The chapter's key tile was fought on the way, so the board no longer hovers a hand over it.
        PlayerConfig._instance.AddChangeGuideSetp("MainStepTwo", 5);
    }
}
