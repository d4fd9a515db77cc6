using System.Globalization;
using System.Text.RegularExpressions;

namespace Mistharbor.Dev;

/// <summary>
/// Plays the game from a new save by touch as a player would: it follows the tutorial, answers each pop-up, claims
/// what is free, explores the board tile by tile and fights with <see cref="FightBot"/>. It never pays.
/// </summary>
static partial class CampaignBot
{
    const float DefaultPatience = 4 * 3600;
    const float Pause = 0.3f;
    const float HoldSeconds = 1.5f;

    [ScriptCommand(
        "campaign [CHAPTERS] [FIGHTSf] [SECONDSs] [verbose]",
        "A bot plays from a new save by touch through the chapters (3), a hunt and the tower; it prints its figures."
    )]
    static void Play(Driver driver, string arguments)
    {
        var parts = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        float? Number(string suffix) =>
            parts.FirstOrDefault(part => part.EndsWith(suffix, StringComparison.Ordinal) && char.IsDigit(part[0]))
                is { } found
                ? float.Parse(found[..^suffix.Length], CultureInfo.InvariantCulture)
                : null;
        var patience = Number("s") ?? DefaultPatience;
        var run = new Run(driver, parts.Contains("verbose"))
        {
            Goal = parts.FirstOrDefault(part => part.All(char.IsDigit)) is { } chapters
                ? int.Parse(chapters, CultureInfo.InvariantCulture)
                : 3,
            FightLimit = (int?)Number("f"),
        };
        var end = Time.RealNow + patience;
        // The hours waited for energy are not the bot's own time.
        while (Time.RealNow - run.waited < end && !run.Done)
            run.Step();
        if (!run.Done)
            driver.Output.WriteLine($"stopped after {patience} s");
        run.Report();
    }

    sealed partial class Run(Driver driver, bool verbose)
    {
        int fights;
        int lost;
        int stale;
        string lastTap = "";

        public int? FightLimit;

        /// <summary>The chapters up to the goal are beaten, and a hunt and the tower's first difficulty are done.</summary>
        public bool Done =>
            fights >= FightLimit
            || hunted
                && climbed
                && Map._save_data._select_chapter >= Goal
                && Map._now_chapter_data_list.Values.Where(slot => slot._ui_map_type == TileType.ChapterBoss)
                    .All(slot => Map.GetDataByID(slot._ui_map_id)._is_first_Explore);

        GameController? fight;
        float nextTrace;
        bool fightSettled;

        public void Step()
        {
            Tally();
            if (InFight)
            {
                Fight();
                return;
            }
            if (FollowGuide() || Trade() || Explored() || AnswerPopup(Preferred))
            {
                driver.Wait(Pause);
                return;
            }
            if (verbose && stale == 20)
                driver.Output.WriteLine("  idle over: " + string.Join(" | ", Sight.Texts().Take(12)));
            if (boardShot == Map._save_data._select_chapter && AtMenu)
            {
                driver.Shot($"campaign-board-{boardShot}");
                boardShot = 0;
            }
            if (fights != openingsAt && AtMenu)
            {
                openingsAt = fights;
                Openings();
            }
            if (ChapterLayer.IsShown && Onward())
            {
                driver.Wait(Pause);
                return;
            }
            if (Sideline() || (AtMenu ? Chores() || Explore() : AnswerPopup(Leaving)))
            {
                driver.Wait(Pause);
                return;
            }
            stale++;
            driver.Wait(Pause);
            if (stale > 200)
            {
                if (verbose)
                    driver.Shot("campaign-stuck");
                throw new DriveFailure("Nothing to do:\n" + Sight.Describe());
            }
        }

        /// <summary>Counts each fight once when it starts, and a loss once when it ends with the hero down.</summary>
        void Tally()
        {
            if (GameController.Instance is not { } now)
                return;
            if (now != fight)
            {
                (fight, fightSettled) = (now, false);
                fights++;
                if (verbose)
                    driver.Output.WriteLine($"{Time.Now:0}s fight {fights}: {MapDataManager._instance._fight_map_id}");
            }
            if (!fightSettled && now.m_IsEnd)
            {
                fightSettled = true;
                if (CharacterBase.Instance is not { } hero || hero.IsDie())
                {
                    lost++;
                    beaten[Map._fight_map_id] = (HeroLevel, fights);
                    driver.Output.WriteLine($"{Time.Now:0}s lost fight {fights}");
                }
            }
        }

        public void Report()
        {
            EndChapter(Map._save_data._select_chapter, won: Done);
            driver.Output.WriteLine(
                $"in all: fights {fights}, lost {lost}, {Played / 3600:0.00} h played, {waited / 86400:0.0} days waited"
            );
        }

        /// <summary>Game time played, without the hours that the clock was moved on.</summary>
        float Played => Time.RealNow - waited - started;

        readonly float started = Time.RealNow;
        (int Fights, int Lost, float Played, float Waited) chapterStart;
        readonly HashSet<int> reported = [];

        /// <summary>Prints a chapter's figures once, when the bot leaves it or stops.</summary>
        void EndChapter(int chapter, bool won = true)
        {
            if (!reported.Add(chapter))
                return;
            var (f, l, p, w) = chapterStart;
            driver.Output.WriteLine(
                $"chapter {chapter}: fights {fights - f}, lost {lost - l}, {(Played - p) / 3600:0.00} h played, "
                    + $"{(waited - w) / 86400:0.0} days waited, hero level {HeroLevel}, account level {AccountLevel}"
            );
            chapterStart = (fights, lost, Played, waited);
            if (won)
                driver.Shot($"campaign-chapter-{chapter}");
        }

        static int AccountLevel => UserDataManager._instance._save_data.Level;

        readonly HashSet<string> opened = [];
        int openingsAt = -1;

        /// <summary>Prints each menu button the first time it shows, as what opened when.</summary>
        void Openings()
        {
            foreach (var (control, _) in UiHitTest.UsableControls())
            {
                var path = control.Node.Path;
                if (
                    !path.Contains("主界面节点", StringComparison.Ordinal)
                    || path.Contains("Tile", StringComparison.Ordinal)
                )
                    continue;
                var name = string.Join('/', path.Split('/').TakeLast(2));
                if (opened.Add(name) && fights > 0)
                    driver.Output.WriteLine($"opened after {fights} fights, {Played / 60:0} min: {name}");
            }
        }

        static bool InFight =>
            FightUI._instence is { testAndRockerObj.Active: true } && GameController.Instance is { m_IsEnd: false };

        void Fight()
        {
            // Speech first: a pointer may wait behind it. A pause, the guide's or not, is answered by going on.
            if (FollowGuide() || StopPop.IsShown && AnswerPopup(["Continue"]))
            {
                driver.Wait(Pause);
                return;
            }
            if (
                GuideFightPointTo.instence is { InGuide: true, pointObj: { } target }
                && Sight.TapPoint(target) is { } at
                && !Ignored(target.Path)
            )
            {
                Tap(at, target.Path);
                driver.Wait(Pause);
                return;
            }
            if (verbose && Time.Now > nextTrace && CharacterBase.Instance is { } hero)
            {
                nextTrace = Time.Now + 5;
                var foes = GameController.Instance!.m_Monsters.Where(m => m.Exists() && !m.IsDie());
                driver.Output.WriteLine(
                    $"  hero {hero.Node.Position:0.0} endurance {hero.m_Endurance:0} foes {string.Join(" ", foes.Select(m => m.Node.Position.ToString("0.0", null) + (m.Node.ActiveInHierarchy ? "" : "(hidden)")))}"
                );
            }
            FightBot.Act(driver);
        }

        bool FollowGuide()
        {
            if (GuideSpeakPop.IsShown && Sight.TapPoint(GuideSpeakPop.Live!.nextButton.Node) is { } next)
            {
                Tap(next, "speech");
                return true;
            }
            if (GuieVidioPop.IsShown && Sight.TapPoint(GuieVidioPop.Live!.closeButton.Node) is { } close)
            {
                Tap(close, "video");
                return true;
            }
            if (
                GuidePointTo.Live is { InGuide: true, pointObj: { } target }
                && Sight.TapPoint(target) is { } at
                && !Covered(target, at)
                && !Ignored(target.Path)
            )
            {
                Tap(at, target.Path);
                return true;
            }
            // A pointer at a tile out of sight leaves only that tile touchable: the board scrolls to it.
            if (
                AtMenu
                && GuidePointTo.Live is { InGuide: true, pointObj: { } far }
                && far.Get<MapUnit>() is { _ui_map_id: > 0 } tile
                && !Ignored(far.Path)
                && (Sight.TapPoint(far) is not { } seen || !OnBoard(seen))
            )
                return Go(tile._ui_map_id);
            return false;
        }

        static bool AtMenu =>
            Scenes.Current == SceneNames.Main
            && Singleton<LoadingSprite>.Current is { curtain.IsOpen: true }
            && MainUIControlor.Live is { } menu
            && Sight.TapPoint(menu.shopButton.Node) is not null;

        static MapDataManager Map => MapDataManager._instance;

        /// <summary>The board's rows from the harbour up, as each tile's row.</summary>
        static Dictionary<int, int> Rows() =>
            Map
                ._data_list.Values.SelectMany((row, index) => row.Select(slot => (slot._ui_map_id, index)))
                .Where(pair => pair._ui_map_id > 0)
                .GroupBy(pair => pair._ui_map_id)
                .ToDictionary(group => group.Key, group => group.First().index);

        /// <summary>The next tile that a first exploration would open, nearest the harbour first.</summary>
        int? NextTile()
        {
            var rows = Rows();
            return Map
                ._save_data._map_list.Where(tile =>
                    tile._is_unlock
                    && !tile._is_first_Explore
                    && Map._now_chapter_data_list.TryGetValue(tile.ID, out var slot)
                    && slot._ui_map_type == TileType.Explore
                    && !given.Contains(tile.ID)
                    && !Beaten(tile.ID)
                )
                .OrderBy(tile => rows.GetValueOrDefault(tile.ID))
                .ThenBy(tile => tile.ID)
                .Select(tile => (int?)tile.ID)
                .FirstOrDefault();
        }

        readonly HashSet<int> given = [];

        /// <summary>
        /// Tiles whose fight was lost, with the hero's level and the fights played then: they wait until the hero has
        /// grown, or, for a hero who grows no more, until some fights have brought better gear and skills.
        /// </summary>
        readonly Dictionary<int, (int Level, int Fights)> beaten = [];

        const int RetryAfterFights = 12;

        bool Beaten(int tile) =>
            beaten.TryGetValue(tile, out var lost)
            && HeroLevel <= lost.Level
            && fights - lost.Fights < RetryAfterFights;

        static int HeroLevel => RoleDataManager._instance._save_data._level;

        int choresAt = -1;
        int claimsAt = -1000;

        /// <summary>
        /// What a player does between fights: levels the hero while the gold lasts and wears better gear; every few
        /// fights, claims what the menu's screens offer for free.
        /// </summary>
        bool Chores()
        {
            if (choresAt == fights)
                return false;
            choresAt = fights;
            if (fights - claimsAt >= ClaimEvery)
            {
                claimsAt = fights;
                foreach (var opener in ClaimScreens)
                    Visit(opener);
                Smith();
            }
            if (Sight.TapPoint("Menu/Bottom/Row/Hero") is not { } hero)
                return true;
            Tap(hero, "hero");
            driver.Wait(1.5f);
            var before = HeroLevel;
            for (var level = -1; level != HeroLevel && Sight.TapPoint("LevelRow/LevelUp") is { } up; )
            {
                level = HeroLevel;
                driver.Drag(up, up, 3);
                driver.Wait(1);
            }
            if (HeroLevel != before)
                driver.Output.WriteLine($"{Time.Now:0}s hero level {HeroLevel}, {Gold} gold left");
            WearBest();
            SpendTalents();
            RaiseSkills();
            Home();
            return true;
        }

        const int ClaimEvery = 4;

        static string TapToContinue => "OpenBoxTapHint".GetText();

        static long Gold => CurrencyDataManager._instance._save_data.Gold;

        /// <summary>The menu's buttons whose screens hold free claims.</summary>
        static readonly string[] ClaimScreens =
        [
            "Menu/Bottom/Row/Growth",
            "Top/Cover/Column/Tasks",
            "Top/Cover/Row/Mail",
            "Top/Cover/Column/SignIn",
            "Menu/Bottom/Row/Backpack",
        ];

        /// <summary>The words of buttons that take something free.</summary>
        static readonly string[] ClaimWords = ["Claim all", "Claim", "Sign in", "Open All", "Free", "Collect", "Open"];

        /// <summary>Opens a screen, claims what each of its tabs offers, and goes back to the menu.</summary>
        void Visit(string opener)
        {
            if (Sight.TapPoint(opener) is not { } open)
                return;
            Tap(open, opener);
            driver.Wait(1.5f);
            // A screen takes no touch while its cards fly in.
            driver.TryUntil(() => UiHitTest.UsableControls().Any(), 5);
            // The tab that a screen opens on cannot be tapped, so it is not among the tabs: it comes first.
            var tabs = Tabs().Count;
            for (var tab = -1; tab < tabs; tab++)
            {
                if (tab >= 0 && Tabs().ElementAtOrDefault(tab) is { } at)
                {
                    driver.Tap(at);
                    driver.Wait(1);
                }
                ClaimHere();
                // The monster book keeps commons, elites and bosses on tabs of its own.
                if (Monster_Identify._instance is { } book && book.Node.ActiveInHierarchy)
                {
                    foreach (var kind in book.tabButtons)
                    {
                        if (Sight.TapPoint(kind.Node) is not { } kindAt)
                            continue;
                        driver.Tap(kindAt);
                        driver.Wait(0.8f);
                        ClaimHere();
                    }
                }
            }
            Home();
        }

        static List<Vector2> Tabs() =>
            [
                .. UiHitTest
                    .UsableControls()
                    .Where(usable => usable.Control.Node.Path.Contains("Body/Footer/Tabs/", StringComparison.Ordinal))
                    .Select(usable => usable.Point)
                    .OrderBy(point => point.X),
            ];

        /// <summary>Taps what can be claimed on the screen until nothing is left, and the pop-ups that follow.</summary>
        void ClaimHere()
        {
            var opener = "";
            for (var taps = 0; taps < 30; taps++)
            {
                // Opening all chests at once asks which qualities: all of them.
                if (OpenAllBoxLayer.IsShown && OpenAllBoxLayer.Live is { } openAll)
                {
                    foreach (var (row, tick) in openAll.units.Zip(openAll.ticks))
                    {
                        if (!tick.Active && row.Node.ActiveInHierarchy && Sight.TapPoint(row.Node) is { } quality)
                        {
                            driver.Tap(quality);
                            driver.Wait(0.3f);
                        }
                    }
                    if (!TapNode(openAll.confirm.Node, "open the chests"))
                        return;
                    driver.Wait(1);
                    for (var answers = 0; answers < 5 && AnswerPopup(["Claim", "Confirm", "OK", "Continue"]); answers++)
                        driver.Wait(0.8f);
                    if (OpenAllBoxLayer.IsShown)
                        TapNode(openAll.back.Node, "leave the chests");
                    driver.Wait(0.5f);
                    // Its button stays lit with nothing left to open: once a visit is enough.
                    ignored[opener] = Time.RealNow + 60;
                    continue;
                }
                var claim = UiHitTest
                    .UsableControls()
                    .FirstOrDefault(usable =>
                        ClaimWords.Any(word => Named(usable.Control, word))
                            && !Ignored("claim " + usable.Control.Node.Path)
                        || usable.Control.Node.GetInParent<Monster_Data>()
                            is { data: { Is_Complete: true, Is_Receive: false }, button.Interactable: true }
                    );
                if (claim.Control is null)
                    return;
                opener = "claim " + claim.Control.Node.Path;
                Tap(claim.Point, opener);
                driver.Wait(1);
                for (var answers = 0; answers < 5 && AnswerPopup(["Claim", "Confirm", "OK", "Continue"]); answers++)
                    driver.Wait(0.8f);
            }
        }

        /// <summary>Goes back until the menu shows.</summary>
        void Home()
        {
            for (var steps = 0; steps < 8 && !AtMenu; steps++)
            {
                if (!AnswerPopup(Leaving))
                    driver.Wait(0.5f);
                driver.Wait(0.5f);
            }
        }

        /// <summary>On the talent page, raises the open talents, tree by tree, while the points last.</summary>
        void SpendTalents()
        {
            var hero = RoleDataManager._instance._save_data;
            if (hero._talent_number <= 0 || Tabs() is not [_, var talentTab, ..])
                return;
            driver.Tap(talentTab);
            driver.Wait(1);
            if (PlayrTalentLayer.Live is not { } page)
                return;
            var before = hero._talent_number;
            foreach (var unit in Scenes.FindAll<TalentUnit>().Where(unit => unit.bgBtton.IsUsable).ToList())
            {
                if (hero._talent_number <= 0)
                    break;
                if (Sight.TapPoint(unit.bgBtton.Node) is not { } pick)
                    continue;
                driver.Tap(pick);
                driver.Wait(0.4f);
                for (var raise = 0; raise < 3 && hero._talent_number > 0; raise++)
                {
                    var points = hero._talent_number;
                    if (Sight.TapPoint(page.addButton.Node) is not { } add)
                        break;
                    driver.Tap(add);
                    driver.Wait(0.4f);
                    if (hero._talent_number == points)
                        break;
                }
            }
            if (hero._talent_number != before)
                driver.Output.WriteLine($"{Time.Now:0}s spent {before - hero._talent_number} talent points");
        }

        /// <summary>
        /// On the battle-skill page, learns or raises each skill whose fragments suffice (diamonds earned in play pay
        /// the rest), and puts learned skills into empty slots.
        /// </summary>
        void RaiseSkills()
        {
            var skills = RoleBattleManager._instance._save_data;
            if (!skills._is_unlock || Tabs() is not [_, _, _, var skillTab, ..])
                return;
            driver.Tap(skillTab);
            driver.Wait(1);
            if (PlayerSkill.Live is not { } page)
                return;
            for (var index = 0; index < page.skillSetDatas.Count; index++)
            {
                var cell = page.skillSetDatas[index];
                if (Sight.TapPoint(cell.Node) is not { } pick)
                    continue;
                driver.Tap(pick);
                driver.Wait(0.4f);
                for (var raise = 0; raise < 8 && cell.Num >= cell.MaxNum && cell.MaxNum > 0; raise++)
                {
                    var level = skills._all_battle_data.GetValueOrDefault(cell.Key)?.Level;
                    if (Sight.TapPoint(page.increaseSkill.Node) is not { } up)
                        break;
                    driver.Tap(up);
                    driver.Wait(1);
                    for (var answers = 0; answers < 3 && AnswerPopup(["OK", "Confirm", "Close"]); answers++)
                        driver.Wait(0.5f);
                    if (skills._all_battle_data.GetValueOrDefault(cell.Key)?.Level == level)
                        break;
                    driver.Output.WriteLine($"{Time.Now:0}s battle skill {cell.Key} to level {level + 1}");
                    if (page.skillSetDatas.ElementAtOrDefault(index) is not { } again)
                        break;
                    cell = again;
                }
                var learned = skills._all_battle_data.GetValueOrDefault(cell.Key)?.Level > 0;
                if (
                    learned
                    && !skills._role_eq_battle.ContainsValue(cell.Key)
                    && skills._role_eq_battle.ContainsValue(0)
                    && Sight.TapPoint(page.equipSkill.Node) is { } equip
                )
                {
                    driver.Tap(equip);
                    driver.Wait(0.6f);
                    driver.Output.WriteLine($"{Time.Now:0}s takes battle skill {cell.Key} into a slot");
                }
            }
        }

        static readonly EqLocation[] Slots = [.. Enum.GetValues<EqLocation>().Where(slot => (int)slot > 0)];

        static int Worth(EqData? item) => item is null ? -1 : item.eq_rank * 100 + item.eq_star;

        /// <summary>On the hero's gear page, wears the best item of each slot where it beats the worn one.</summary>
        void WearBest()
        {
            var hero = RoleDataManager._instance;
            var items = RoleEqDataManager._instance._save_data._eq_list.Values;
            var better = Slots
                .Where(slot =>
                    items.Where(item => !item.Is_Eq && item._eq_location == slot).MaxBy(Worth) is { } best
                    && Worth(best) > Worth(hero.WornItem(slot))
                )
                .ToList();
            // The hero screen's tabs: hero, talents, gear, battle skills.
            if (better.Count == 0 || Tabs() is not [_, _, var gearTab, ..])
                return;
            driver.Tap(gearTab);
            driver.Wait(1);
            if (PlayerEquipLayer.Live is not { } page)
                return;
            foreach (var slot in better)
            {
                var tab = page.equipTypList.IndexOf(slot);
                if (tab < 0 || Sight.TapPoint(page.pageImageList[tab].Node) is not { } filter)
                    continue;
                driver.Tap(filter);
                driver.Wait(0.6f);
                if (page.equipWareUnitList.FirstOrDefault() is { } cell && Sight.TapPoint(cell.gb.Node) is { } pick)
                {
                    driver.Tap(pick);
                    driver.Wait(0.8f);
                    if (EquipCompPop.IsShown && Sight.TapPoint(EquipCompPop.Live!.contractEquipButton.Node) is { } wear)
                    {
                        driver.Tap(wear);
                        driver.Wait(1);
                        driver.Output.WriteLine($"{Time.Now:0}s wears {hero.WornItem(slot)?.eq_id} as {slot}");
                    }
                }
                if (Sight.TapPoint(page.pageImageList[tab].Node) is { } clear)
                    driver.Tap(clear);
                driver.Wait(0.4f);
                for (var answers = 0; answers < 3 && AnswerPopup(["OK", "Confirm", "Close"]); answers++)
                    driver.Wait(0.5f);
            }
        }

        int tries;
        int tried;

        /// <summary>Taps the next tile to explore, scrolling the board to it first.</summary>
        bool Explore()
        {
            if (starved)
            {
                WaitForEnergy();
                return true;
            }
            if (ClaimTileRewards())
                return true;
            if (NextTile() is not { } id)
                return Onward() || Grind() || ComeBackLater();
            return Go(id);
        }

        /// <summary>
        /// Once the chapter's tiles are open: challenges its gate boss, and after it sails to the next chapter through
        /// the chapter screen, claiming its rewards on the way.
        /// </summary>
        bool Onward()
        {
            var chapter = Map._save_data._select_chapter;
            var gate = Map
                ._now_chapter_data_list.Values.Where(slot => slot._ui_map_type == TileType.ChapterBoss)
                .Select(slot => Map.GetDataByID(slot._ui_map_id))
                .FirstOrDefault();
            var record = Map.GetMapChapterData(chapter);
            if (
                gate is { _is_first_Explore: false }
                && record._is_open_boss
                && !Beaten(gate.ID)
                && !given.Contains(gate.ID)
            )
                return Go(gate.ID);
            if (chapter >= Goal || Map.GetUnlockNewChapter() <= chapter)
                return false;
            // The pier is a building, not a tile with an id of its own, so it is found on the board's rows.
            if (Slot(TileType.ChapterEntrance) is not { } pier)
                return false;
            if (ChapterLayer.IsShown)
            {
                var layer = ChapterLayer.Live!;
                var claim = Scenes
                    .FindAll<ChapterReward>()
                    .FirstOrDefault(reward =>
                        reward.bgButton.IsUsable && Sight.TapPoint(reward.bgButton.Node) is not null
                    );
                if (claim is not null)
                    return TapNode(claim.bgButton.Node, "chapter reward");
                if (layer.chapterUnitList.ElementAtOrDefault(chapter) is { } next)
                {
                    EndChapter(chapter);
                    boardShot = chapter + 1;
                    return TapNode(next.MoveObjButton.Node, $"sail to chapter {chapter + 1}");
                }
                return false;
            }
            return GoSlot(pier);
        }

        public int Goal = 3;

        /// <summary>The chapter whose board is shot once the bot has sailed there.</summary>
        int boardShot;

        bool hunted;

        /// <summary>A save that has cleared the tower's first difficulty already needs no run of it.</summary>
        bool climbed =
            TowerDataManager._instance._save_data._normal_data.GetValueOrDefault(1) is { _is_complete: true };
        int towerTries;

        /// <summary>
        /// Plays a hunt once the grounds open, and the tower's first difficulty once its gate is open, each once; a
        /// fallen tower run is tried again after the hero has gained levels.
        /// </summary>
        bool Sideline()
        {
            if (!AtMenu && !HuntingGroundPanel.IsShown && !TowerMainLayer.IsShown && !TowerReStart.IsShown)
                return false;
            if (
                !hunted
                && HuntingGroundsManager._instance._save_data.level >= 1
                && Slot(TileType.HuntingGrounds) is { } lodge
                && !unreachable.Contains(lodge)
            )
            {
                if (!HuntingGroundPanel.IsShown)
                    return GoSlot(lodge);
                var (f, l, p) = (fights, lost, Played);
                foreach (var step in (string[])["Class1", "HuntParent/Row/Stack/Free", "Monster", "Hunt"])
                {
                    if (!driver.TryUntil(() => Sight.TapPoint(step) is not null, 5))
                        break;
                    Tap(driver.Locate(step), "hunt: " + step);
                    driver.Wait(1.5f);
                }
                hunted = true;
                if (driver.TryUntil(() => InFight, 10))
                {
                    driver.Wait(3);
                    driver.Shot("campaign-hunt-fight");
                }
                // The grounds' panel comes back after the fight's end panel; the bot leaves it for the menu.
                for (
                    var end = Time.RealNow + 900;
                    Time.RealNow < end
                        && (InFight || Scenes.Current != SceneNames.Main || !AtMenu && !HuntingGroundPanel.IsShown);

                )
                    Step();
                if (HuntingGroundPanel.IsShown)
                    TapNode(HuntingGroundPanel.Live!.closeBtn.Node, "leave the hunting grounds");
                driver.Wait(1);
                Home();
                driver.Shot("campaign-hunt");
                driver.Output.WriteLine(
                    $"hunt: fights {fights - f}, lost {lost - l}, {(Played - p) / 60:0.0} min, hero level {HeroLevel}"
                );
                return true;
            }
            if (
                !climbed
                && (AtMenu || TowerMainLayer.IsShown || TowerReStart.IsShown)
                && Map.GetDataByID(MapUnit.unLockTowerId)._is_unlock
                && HeroLevel >= towerLevel
                && ComeBackForTheTower()
                && Slot(TileType.Tower) is { } tower
                && !unreachable.Contains(tower)
            )
            {
                if (!TowerMainLayer.IsShown && !TowerReStart.IsShown)
                    return GoSlot(tower);
                var (f, l, p) = (fights, lost, Played);
                try
                {
                    driver.Run("tower 900 shots");
                }
                catch (DriveFailure failure)
                {
                    driver.Output.WriteLine($"tower run stuck: {failure.Message}");
                    driver.Shot($"campaign-tower-stuck-{towerTries}");
                }
                climbed = TowerFightManager._instance.isVectory;
                towerTries++;
                towerLevel = HeroLevel + 3;
                towerAt = Played + waited;
                driver.Output.WriteLine(
                    $"tower run {towerTries}: {(climbed ? "cleared" : "fallen")}, {(Played - p) / 60:0.0} min, hero level {HeroLevel}"
                );
                Home();
                return true;
            }
            return false;
        }

        int towerLevel;

        /// <summary>
        /// Whether a day has passed since the last tower run, whose free climb it spent; once the hero has grown
        /// enough for another try, the bot comes back the next day rather than wait for the clock of its play.
        /// </summary>
        bool ComeBackForTheTower()
        {
            var due = towerAt + Day - (Played + waited);
            if (due <= 0)
                return true;
            if (!AtMenu)
                return false;
            driver.Step(due);
            waited += due;
            driver.Wait(2);
            driver.Output.WriteLine(
                $"{Time.Now:0}s came back the next day for the tower, {waited / Day:0.0} days waited in all"
            );
            return true;
        }

        /// <summary>When the last tower run began: the day's free climb is spent, so the next waits a day.</summary>
        float towerAt = -Day;

        static UIMapSave? Slot(int type) =>
            Map._now_chapter_data_list.Values.FirstOrDefault(slot => slot._ui_map_type == type)
            ?? Map._data_list.Values.SelectMany(row => row).FirstOrDefault(slot => slot._ui_map_type == type);

        /// <summary>Buildings that the bot could not bring into reach; they are left alone.</summary>
        readonly HashSet<UIMapSave> unreachable = [];
        UIMapSave? slotTried;
        int slotTries;

        /// <summary>Taps a building, scrolling the board to it first; it gives up after many drags.</summary>
        bool GoSlot(UIMapSave slot)
        {
            if (unreachable.Contains(slot))
                return false;
            if (slot != slotTried)
                (slotTried, slotTries, lastScreenY) = (slot, 0, null);
            var board = MapControlor._instence!;
            var unit = board.mapUnitList.FirstOrDefault(unit => unit.data == slot && unit.Node.ActiveInHierarchy);
            if (unit is not null && TileTop(unit) is { } at && OnBoard(at))
            {
                slotTries = 0;
                Tap(at, $"building {slot._ui_map_type}");
                return true;
            }
            if (++slotTries > 24)
            {
                unreachable.Add(slot);
                driver.Output.WriteLine($"{Time.Now:0}s gave up on building {slot._ui_map_type}");
                return false;
            }
            var middle = Screen.Size / 2;
            var limit = Screen.Height * 0.3f;
            float shift;
            if (unit is not null && Camera.Main is { } camera)
            {
                var y = camera.WorldToScreen(unit.Node.Position).Y;
                if (lastScreenY is { } before && Math.Abs(y - middle.Y) >= Math.Abs(before - middle.Y) - 1)
                    flip = -flip;
                lastScreenY = y;
                shift = Math.Clamp((middle.Y - y) * flip, -limit, limit);
            }
            else
            {
                // Out of sight the building's row tells the way; every few drags the other way is tried.
                var row = Map._data_list.Values.ToList().FindIndex(list => list.Contains(slot));
                var away = row > ShownRows(board).DefaultIfEmpty(0).Average() ? -1 : 1;
                shift = limit * away * (slotTries / 6 % 2 == 0 ? 1 : -1);
            }
            driver.Drag(middle, middle + new Vector2(0, shift), 0.3f);
            driver.Wait(0.5f);
            return true;
        }

        /// <summary>Taps the progress rewards of the selected tile that are due.</summary>
        bool ClaimTileRewards()
        {
            foreach (var unit in Scenes.FindAll<MapProRewardUnit>())
            {
                if (
                    unit.bgButton.Node.ActiveInHierarchy
                    && unit.bgButton.IsUsable
                    && (int)(unit._data.Progress * 100 + 0.1f) >= unit._data.Threshold
                    && !unit.isRecive
                )
                {
                    if (TapNode(unit.bgButton.Node, $"progress reward of {unit._data.Tile}"))
                        return true;
                }
            }
            return false;
        }

        /// <summary>
        /// Once every tile is open: collects what appeared on explored tiles, then explores unfinished tiles with
        /// energy, nearest the harbour first.
        /// </summary>
        bool Grind()
        {
            var rows = Rows();
            var board = MapControlor._instence!;
            var planted = Map
                ._save_data._map_list.Where(tile =>
                    tile.IsExplored()
                    && tile._time_limit_data._is_trigger
                    && rows.ContainsKey(tile.ID)
                    && !given.Contains(tile.ID)
                    && !Beaten(tile.ID)
                )
                .OrderBy(tile => rows[tile.ID])
                .FirstOrDefault();
            if (planted is not null)
                return Go(planted.ID);
            var open = Map
                ._save_data._map_list.Where(tile =>
                    tile.IsExplored()
                    && tile._find_pro < 1
                    && Map._now_chapter_data_list.TryGetValue(tile.ID, out var slot)
                    && slot._ui_map_type == TileType.Explore
                    && !given.Contains(tile.ID)
                    && !Beaten(tile.ID)
                )
                .OrderBy(tile => rows.GetValueOrDefault(tile.ID))
                .FirstOrDefault();
            if (open is null)
            {
                // Tiles given up on get another chance once nothing else is left.
                if (given.Count == 0)
                    return false;
                given.Clear();
                return true;
            }
            if (CurrencyDataManager._instance._save_data.VitalityNew < MainUIControlor.ExploreEnergy)
            {
                starved = true;
                return true;
            }
            var menu = MainUIControlor.Live!;
            if (board.mapId == open.ID && Sight.TapPoint(menu.exploreButton.Node) is { } explore)
            {
                Tap(explore, $"explore {open.ID} ({open._find_pro:P0})");
                explorations++;
                return true;
            }
            return Go(open.ID);
        }

        int explorations;
        bool retried;

        /// <summary>
        /// When every way on is a lost fight and nothing is left to explore: tries the lost fights once more, and after
        /// that comes back the next day, for the day's sign-in, tasks, chests and energy.
        /// </summary>
        bool ComeBackLater()
        {
            if (beaten.Count > 0 && !retried)
            {
                beaten.Clear();
                retried = true;
                return true;
            }
            retried = false;
            driver.Step(Day);
            waited += Day;
            driver.Wait(2);
            claimsAt = int.MinValue / 2;
            choresAt = -1;
            driver.Output.WriteLine($"{Time.Now:0}s came back the next day, {waited / Day:0.0} days waited in all");
            return true;
        }

        const float Day = 86400;

        /// <summary>Taps a tile, scrolling the board to it first.</summary>
        bool Go(int id)
        {
            if (id != tried)
                (tried, tries, lastScreenY) = (id, 0, null);
            if (verbose && tries == 6)
                driver.Shot($"stuck-{id}");
            if (++tries > 12)
            {
                var unit = MapControlor._instence?.GetMapById(id);
                driver.Output.WriteLine(
                    $"{Time.Now:0}s gave up on tile {id}, row {Rows()[id]}, at {(unit is null ? null : Sight.TapPoint(unit.Node))}, "
                        + $"touchable {unit?.isClick}, guide {GuidePointTo.Live?.InGuide} {GuidePointTo.Live?.pointObj?.Name}"
                );
                given.Add(id);
                return true;
            }
            var board = MapControlor._instence!;
            if ((Shown(board, id) is { } tile && TileTop(tile) is { } at && OnBoard(at) ? at : Seek(id)) is { } point)
            {
                Tap(point, $"tile {id}");
                return true;
            }
            // Drag the board by the way from the tile to the middle of the screen, the other way if that brought it no nearer.
            var middle = Screen.Size / 2;
            var limit = Screen.Height * 0.3f;
            var shift = limit;
            var screenY =
                Shown(board, id) is { } far && Camera.Main is { } camera
                    ? camera.WorldToScreen(far.Node.Position).Y
                    : (float?)null;
            if (screenY is { } y)
            {
                if (lastScreenY is { } before && Math.Abs(y - middle.Y) >= Math.Abs(before - middle.Y) - 1)
                    flip = -flip;
                shift = Math.Clamp((middle.Y - y) * flip, -limit, limit);
            }
            else if (Rows()[id] > ShownRows(board).DefaultIfEmpty(0).Average())
                shift = -shift;
            lastScreenY = screenY;
            driver.Drag(middle, middle + new Vector2(0, shift), 0.3f);
            driver.Wait(0.5f);
            return true;
        }

        /// <summary>A point of the screen whose touch the board gives to the tile, found by looking all over.</summary>
        static Vector2? Seek(int id)
        {
            if (Camera.Main is not { } camera)
                return null;
            for (var y = Screen.Height * 0.08f + 4; y < Screen.Height * 0.95f; y += 16)
            for (var x = 8f; x < Screen.Width; x += 16)
            {
                var point = new Vector2(x, y);
                if (
                    Physics.Raycast(camera.ScreenToRay(point), out var hit)
                    && hit.Node.GetInParent<MapUnit>() is { } struck
                    && struck._ui_map_id == id
                    && OnBoard(point)
                )
                    return point;
            }
            return null;
        }

        /// <summary>The board's shown unit of a tile: the board keeps units of rows that it no longer shows.</summary>
        static MapUnit? Shown(MapControlor board, int id) =>
            board.mapUnitList.LastOrDefault(unit => unit._ui_map_id == id && unit.Node.ActiveInHierarchy)
            ?? board.GetMapById(id);

        float? lastScreenY;
        float flip = 1;

        /// <summary>
        /// A point whose touch the board gives to this tile, as its own ray test does: the tile's foot may lie behind a
        /// higher tile in front of it, which would take the touch.
        /// </summary>
        static Vector2? TileTop(MapUnit tile)
        {
            if (!tile.Node.ActiveInHierarchy || Camera.Main is not { } camera)
                return null;
            var box = tile.colliderBox;
            var centre = camera.WorldToScreen(tile.Node.ToWorld(box.Center)).XY;
            var top = camera.WorldToScreen(tile.Node.ToWorld(box.Center + new Vector3(0, box.Size.Y / 2, 0))).XY;
            var bottom = camera.WorldToScreen(tile.Node.ToWorld(box.Center - new Vector3(0, box.Size.Y / 2, 0))).XY;
            Vector2[] tries =
            [
                top,
                centre,
                top + new Vector2(0, 12),
                top + new Vector2(-16, 6),
                top + new Vector2(16, 6),
                centre - new Vector2(0, 20),
                centre + new Vector2(30, -10),
                centre - new Vector2(30, 10),
                // A tile of the board's top row has its top under the top bar: its lower half is left.
                (centre + bottom) / 2,
                bottom + (centre - bottom) / 4,
                (centre + bottom) / 2 + new Vector2(-24, 0),
                (centre + bottom) / 2 + new Vector2(24, 0),
            ];
            // Then a grid over the tile's face, for a tile mostly under the interface.
            var across = camera.WorldToScreen(tile.Node.ToWorld(box.Center + new Vector3(box.Size.X / 2, 0, 0))).XY;
            var half = MathF.Max(8, MathF.Abs(across.X - centre.X));
            var (low, high) = (MathF.Min(bottom.Y, top.Y) - 10, MathF.Max(bottom.Y, top.Y) + 10);
            var grid = Enumerable
                .Range(0, 9)
                .SelectMany(i =>
                    Enumerable
                        .Range(0, 9)
                        .Select(j => new Vector2(centre.X - half + half * 2 * i / 8, low + (high - low) * j / 8))
                );
            foreach (var point in tries.Concat(grid))
            {
                if (
                    new Rect(Vector2.Zero, Screen.Size).Contains(point)
                    && OnBoard(point)
                    && Physics.Raycast(camera.ScreenToRay(point), out var hit)
                    && hit.Node.GetInParent<MapUnit>() is { } struck
                    && (struck == tile || struck._ui_map_id == tile._ui_map_id && tile._ui_map_id > 0)
                )
                    return point;
            }
            return null;
        }

        static IEnumerable<int> ShownRows(MapControlor board) =>
            board
                .mapUnitList.Where(unit =>
                    unit.Node.ActiveInHierarchy && Sight.TapPoint(unit.Node) is { } point && OnBoard(point)
                )
                .Select(unit => unit.veIndex);

        /// <summary>Between the top bar and the bottom row, and under nothing that the board counts as the interface.</summary>
        static bool OnBoard(Vector2 point) =>
            point.Y > Screen.Height * 0.08f
            && point.Y < Screen.Height * 0.95f
            && (
                UiHitTest.At(point) is not { } over
                || MapControlor._instence is { } board && over.IsWithin(board.scrollRect.Node)
                || GuidePointTo.Live is { } guide && over.IsWithin(guide.Node)
            );

        /// <summary>
        /// Trades what the peddler asks for when the bag holds it, then sends the peddler or the merchant away; gold
        /// goes to the hero's levels.
        /// </summary>
        bool Trade()
        {
            if (ExplorExchangeMat.IsShown)
            {
                var peddler = ExplorExchangeMat.Live!;
                foreach (var offer in peddler._exchangeUnit.Where(offer => offer.Node.ActiveInHierarchy))
                {
                    var owned = offer.buttonNedNumber.Text.Split('/');
                    if (
                        owned is [var have, var need]
                        && int.TryParse(have, out var a)
                        && int.TryParse(need, out var b)
                        && a >= b
                        && !peddler.reciveList.GetValueOrDefault(offer.dex)
                        && Sight.TapPoint(offer.exchangeButton.Node) is { } buy
                    )
                    {
                        Tap(buy, $"trade {offer.getWard}");
                        return true;
                    }
                }
                return TapNode(peddler.cancelButton.Node, "send the peddler away");
            }
            if (ExplorDevilAngel.IsShown)
            {
                // A god's blessing is free; the devil's bargain costs health, so the bot refuses it.
                var blessing = ExplorDevilAngel.Live!;
                return TapNode(blessing.reiciveButton.Node, "take the blessing")
                    || TapNode(blessing.giveUpButton.Node, "refuse the bargain");
            }
            if (ExplorMystery.IsShown)
                return TapNode(ExplorMystery.Live!.cancelButton.Node, "send the merchant away");
            return false;
        }

        /// <summary>Answers a tile's pop-up: takes what it found, starts its fight, or waits for the energy first.</summary>
        bool Explored()
        {
            if (SupplementEnergy.IsShown)
            {
                starved = true;
                return AnswerPopup(Leaving);
            }
            if (MapExplorNoAnim.IsShown)
            {
                var found = MapExplorNoAnim.Live!;
                if (found.exploreButton.Node.ActiveInHierarchy)
                    return TapNode(found.exploreButton.Node, "take the find");
                if (CurrencyDataManager._instance._save_data.VitalityNew < found.Cost)
                {
                    starved = true;
                    return TapNode(found.cancelButton.Node, "leave the fight for later");
                }
                return TapNode(found.comfrimButton.Node, "fight");
            }
            if (ExplorLimitChanllenge.IsShown)
            {
                var challenge = ExplorLimitChanllenge.Live!;
                if (starved || Beaten(tried))
                    return TapNode(challenge.closeButton.Node, "leave the challenge for later");
                return TapNode(challenge.begainButton.Node, "challenge");
            }
            return false;
        }

        bool starved;
        public float waited;

        /// <summary>Moves the clock on an hour at a time until the energy is back.</summary>
        void WaitForEnergy()
        {
            var wallet = CurrencyDataManager._instance._save_data;
            var from = wallet.VitalityNew;
            if (EatForEnergy())
            {
                starved = false;
                driver.Output.WriteLine($"{Time.Now:0}s ate for energy {from} -> {wallet.VitalityNew}");
                return;
            }
            while (wallet.VitalityNew < Math.Min(wallet.Max_Vitality, 60))
            {
                driver.Step(3600);
                waited += 3600;
                driver.Wait(1);
            }
            starved = false;
            driver.Output.WriteLine(
                $"{Time.Now:0}s waited for energy {from} -> {wallet.VitalityNew}, {waited / 86400:0.0} days in all"
            );
        }

        /// <summary>
        /// Eats the energy foods in the bag, smallest first, through the energy pop-up that the top bar's energy
        /// opens, until the energy is back.
        /// </summary>
        bool EatForEnergy()
        {
            var wallet = CurrencyDataManager._instance._save_data;
            var stock = FoodDataManager._instance._save_data._food_list;
            var before = wallet.VitalityNew;
            for (var bites = 0; bites < 8 && wallet.VitalityNew < Math.Min(wallet.Max_Vitality, 60); bites++)
            {
                var slot = SupplementEnergy
                    .EnergyFoods.Index()
                    .FirstOrDefault(
                        entry => stock.GetValueOrDefault(entry.Item.Food) is { Number: > 0 },
                        (-1, default)
                    );
                if (slot.Index < 0)
                    break;
                if (!SupplementEnergy.IsShown && Sight.TapPoint("PublicTop/Bar/Row/Energy") is { } energy)
                {
                    Tap(energy, "energy");
                    driver.Wait(1.5f);
                }
                if (SupplementEnergy.Live is not { } pop || !SupplementEnergy.IsShown)
                    break;
                PakeFoodUnit[] cells = [pop.Reply, pop.Infinite, pop.Ceiling, pop.GanodermaLucidum];
                var eaten = wallet.VitalityNew;
                if (!TapNode(cells[slot.Index].bgButton.Node, $"food {slot.Item.Food}"))
                    break;
                driver.Wait(0.5f);
                if (!TapNode(pop.EatImmediatelyBtn.Node, "eat"))
                    break;
                driver.Wait(1);
                if (wallet.VitalityNew == eaten)
                    break;
            }
            if (SupplementEnergy.IsShown)
                TapNode(SupplementEnergy.Live!.Back.Node, "leave the energy");
            driver.Wait(0.5f);
            Home();
            return wallet.VitalityNew > before && wallet.VitalityNew >= MainUIControlor.ExploreEnergy * 2;
        }

        bool TapNode(Node node, string what)
        {
            if (Sight.TapPoint(node) is not { } point)
                return false;
            Tap(point, what);
            return true;
        }

        /// <summary>Whether a pop-up lies over a node of the board, besides the guide's own dark.</summary>
        static bool Covered(Node target, Vector2 point) =>
            target.Get<UiRect>() is null
            && UiHitTest.At(point) is { } over
            && !(GuidePointTo.Live is { } guide && over.IsWithin(guide.Node));

        bool AnswerPopup(string[] words)
        {
            // A reward show that any touch ends.
            if (Sight.Texts().Contains(TapToContinue) && Sight.TapPoint(TapToContinue) is { } anywhere)
            {
                Tap(anywhere, "continue");
                return true;
            }
            var controls = UiHitTest.UsableControls();
            foreach (var word in words)
            {
                foreach (var (control, point) in controls)
                {
                    if (Named(control, word) && !Ignored(control.Node.Path))
                    {
                        Tap(point, control.Node.Path);
                        return true;
                    }
                }
            }
            return false;
        }

        readonly Dictionary<string, float> ignored = [];
        int repeats;

        /// <summary>A control that was tapped many times in a row to no effect is left alone for a minute.</summary>
        bool Ignored(string path) => ignored.TryGetValue(path, out var until) && Time.RealNow < until;

        void Tap(Vector2 point, string what)
        {
            stale = 0;
            repeats = what == lastTap ? repeats + 1 : 0;
            if (repeats > 6)
            {
                ignored[what] = Time.RealNow + 20;
                if (verbose)
                    driver.Output.WriteLine($"{Time.Now:0}s leaves {what} alone");
            }
            if (verbose && what != lastTap)
                driver.Output.WriteLine($"{Time.Now:0}s tap {what}");
            lastTap = what;
            // Some buttons act only when held, as the hero's level-up does.
            if (what.EndsWith("LevelUp", StringComparison.Ordinal))
                driver.Drag(point, point, HoldSeconds);
            else
                driver.Tap(point);
        }
    }

    static readonly string[] Preferred =
    [
        "TapArea",
        "Claim",
        "Continue",
        "Confirm",
        "OK",
        "Next",
        "Skip",
        "Fight",
        "Close",
    ];

    /// <summary>What leads from a screen back to the menu.</summary>
    static readonly string[] Leaving = ["Back", "Close", "Return", "Mask"];

    /// <summary>A control named by the word, or captioned with it in the language being played.</summary>
    static bool Named(Control control, string word)
    {
        if (control.Node.Name.Equals(word, StringComparison.OrdinalIgnoreCase))
            return true;
        var captions = Captions.Of(word);
        return control
            .Node.SelfAndDescendants()
            .Any(node => node.Get<Label>() is { } label && captions.Contains(label.Text));
    }
}
