using System.Globalization;
using Mistharbor.Content;

namespace Mistharbor.Dev;

/// <summary>
/// Plays the game from a new save by touch as a player would: it follows the tutorial, answers each pop-up, claims
/// what is free, explores the board tile by tile and fights with <see cref="FightBot"/>. It never pays.
/// </summary>
static partial class CampaignBot
{
    // The three chapters, their hunts and the tower take about five and a half hours of play.
    const float DefaultPatience = 8 * 3600;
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
        ByCaption.Clear();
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
        if (parts.Contains("verbose"))
            foreach (var (control, label) in ByCaption)
                driver.Output.WriteLine($"found by its caption only: {control}, label {label}");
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
            || Hunted
                && climbed
                && Records.Of(Map)._select_chapter >= Goal
                && Map._now_chapter_data_list.Values.Where(slot => slot._ui_map_type == TileType.ChapterBoss)
                    .All(slot => Map.GetDataByID(slot._ui_map_id)._is_first_Explore);

        GameController? fight;
        float fightBegun;
        float nextTrace;

        /// <summary>
        /// How long a board fight or a hunt may go on before the run fails with what stands in it: one that nothing ends
        /// would otherwise play on silently until the run's own limit. A tower run's floors may rightly take longer.
        /// </summary>
        const float FightPatience = 900;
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
            if (boardShot == Records.Of(Map)._select_chapter && AtMenu)
            {
                milestones.Enqueue($"campaign-board-{boardShot}");
                boardShot = 0;
            }
            if (AtMenu && milestones.TryDequeue(out var shot))
                Milestone(shot);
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
                (fight, fightSettled, fightBegun) = (now, false, Time.Now);
                fights++;
                if (verbose)
                    driver.Output.WriteLine(
                        $"{Time.Now:0}s fight {fights}: {Map._fight_id} on {Map._fight_map_id}, hero level {HeroLevel}"
                    );
            }
            if (!fightSettled && now.m_IsEnd)
            {
                fightSettled = true;
                var hunt = Map._fight_type == FightKind.Hunt;
                if (hunt)
                    huntFights++;
                if (CharacterBase.Instance is not { } hero || hero.IsDie())
                {
                    lost++;
                    if (hunt)
                        huntLosses++;
                    else
                        beaten[Map._fight_map_id] = (HeroLevel, fights);
                    driver.Output.WriteLine(
                        $"{Time.Now:0}s lost fight {fights}: {Map._fight_id} on {Map._fight_map_id}"
                    );
                }
                else if (
                    Map._now_chapter_data_list.TryGetValue(Map._fight_map_id, out var slot)
                    && slot._ui_map_type == TileType.ChapterBoss
                    && FightKind.IsOnMap(Map._fight_type)
                )
                    milestones.Enqueue($"campaign-gate-{Records.Of(Map)._select_chapter}");
            }
        }

        int huntFights;
        int huntLosses;

        /// <summary>Shots to take once the menu shows with no pop-up over it.</summary>
        readonly Queue<string> milestones = [];

        /// <summary>The menu shows, and no reward show or pop-up lies over it.</summary>
        static bool Settled =>
            AtMenu
            && MapControlor._instence is { isChangeMap: false }
            && !ExplorGetReward.IsShown
            && !Sight.Texts().Contains(TapToContinue);

        /// <summary>The puff of cloud that brings a new chapter's board in lasts a few seconds after it is built.</summary>
        const float ArrivalSeconds = 5;

        /// <summary>Plays on, answering what shows, until the menu is clear (for two minutes at most), and shoots it.</summary>
        void Milestone(string name)
        {
            for (var end = Time.RealNow + 120; Time.RealNow < end && !Settled; )
            {
                if (!(FollowGuide() || Trade() || AnswerPopup(Preferred) || AnswerPopup(Leaving)))
                    driver.Wait(Pause);
                driver.Wait(Pause);
            }
            if (name.StartsWith("campaign-board", StringComparison.Ordinal))
                driver.Wait(ArrivalSeconds);
            driver.Shot(name);
        }

        public void Report()
        {
            // The last gate's fight may have settled the chapter before its end was counted.
            Tally();
            while (milestones.TryDequeue(out var shot))
                Milestone(shot);
            EndChapter(Records.Of(Map)._select_chapter);
            driver.Output.WriteLine(
                $"in all: fights {fights}, lost {lost}, {Played / 3600:0.00} h played, {waited / 86400:0.0} days waited, "
                    + $"{adsWatched} ads watched"
            );
            foreach (var (arena, (played, fallen, minutes)) in hunts)
                driver.Output.WriteLine(
                    $"hunts of class {arena}: {played} played, {fallen} lost, {minutes / Math.Max(1, played):0.0} min each"
                );
        }

        /// <summary>Game time played, without the hours that the clock was moved on.</summary>
        float Played => Time.RealNow - waited - started;

        readonly float started = Time.RealNow;
        (int Fights, int Lost, int Hunts, int HuntLosses, float Played, float Waited) chapterStart;
        readonly HashSet<int> reported = [];

        /// <summary>Prints a chapter's figures once, when the bot leaves it or stops.</summary>
        void EndChapter(int chapter)
        {
            if (!reported.Add(chapter))
                return;
            var (f, l, h, hl, p, w) = chapterStart;
            var (hunted, huntsLost) = (huntFights - h, huntLosses - hl);
            var stats = RoleDataManager._instance.GetRoleData();
            driver.Output.WriteLine(
                $"chapter {chapter}: fights {fights - f - hunted}, lost {lost - l - huntsLost}, "
                    + $"hunts {hunted} ({huntsLost} lost), {(Played - p) / 3600:0.00} h played, "
                    + $"{(waited - w) / 86400:0.0} days waited, hero level {HeroLevel} (attack {stats.Attack}, "
                    + $"health {stats.HP}), account level {AccountLevel}"
            );
            chapterStart = (fights, lost, huntFights, huntLosses, Played, waited);
        }

        static int AccountLevel => Records.Of(UserDataManager._instance).Level;

        readonly HashSet<string> opened = [];
        int openingsAt = -1;

        void Opened(string name)
        {
            if (opened.Add(name) && fights > 0)
                driver.Output.WriteLine($"opened after {fights} fights, {Played / 60:0} min: {name}");
        }

        /// <summary>
        /// Prints each menu button, building and area of the board the first time it shows or opens, as what opened
        /// when.
        /// </summary>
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
                Opened(string.Join('/', path.Split('/').TakeLast(2)));
            }
            (string Name, bool Open)[] buildings =
            [
                ("the smithy", Records.Of(BlacksmithShopManager._instance).Level >= 1),
                ("the hunting grounds", Records.Of(Grounds).level >= 1),
                ("the tower", Map.GetDataByID(MapUnit.unLockTowerId)._is_unlock),
                ("battle skills", Records.Of(RoleBattleManager._instance)._is_unlock),
            ];
            foreach (var (name, open) in buildings)
            {
                if (open)
                    Opened(name);
            }
            // A building's next level makes more of it, the account's levels open more buildings and trees open talents.
            for (var level = 2; level <= Records.Of(BlacksmithShopManager._instance).Level; level++)
                Opened($"the smithy's level {level}");
            for (var level = 2; level <= Records.Of(Grounds).level; level++)
                Opened($"the hunting grounds' level {level}");
            foreach (var row in ReadUserData._instance.UserDataList.Values)
            {
                var feature = row._reward_list.FirstOrDefault()._reward_type switch
                {
                    LevelReward.BlackMarketUnlock => "the black market",
                    LevelReward.SacrificeUnlock => "sacrifice",
                    _ => null,
                };
                if (
                    feature is not null
                    && UserDataManager._instance.IsReceiveReward(row.Level, UserDataManager.FreeRewards)
                )
                    Opened(feature);
            }
            foreach (var tree in Records.Of(RoleDataManager._instance)._talent_data.Where(tree => tree._is_unlock))
                Opened($"talent tree {tree._talent_type}");
            // The areas past a chapter's first, as their first tile unlocks; the gate bosses' areas are not areas.
            var rows = ReadMapExploreData._instance.MapExploreDataList;
            var areas = Records
                .Of(Map)
                ._map_list.Where(tile => tile._is_unlock && rows.ContainsKey(tile.ID))
                .Select(tile => rows[tile.ID].Area)
                .Where(area => area % 10 > 1 && area < 90)
                .Distinct()
                .Order();
            foreach (var area in areas)
                Opened($"area {area}");
        }

        static bool InFight =>
            FightUI._instence is { testAndRockerObj.Active: true } && GameController.Instance is { m_IsEnd: false };

        void Fight()
        {
            // Speech first: a pointer may wait behind it. A pause, the guide's or not, is answered by going on.
            if (FollowGuide() || StopPop.IsShown && TapNode(StopPop.Live!.continueButton.Node, "go on"))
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
            if (Time.Now - fightBegun > FightPatience && Map._fight_type != FightKind.Tower)
            {
                var standing = GameController.Instance!.m_Monsters.Where(m => m.Exists() && !m.IsDie());
                throw new DriveFailure(
                    $"Fight {fights} ({Map._fight_id} on {Map._fight_map_id}) went on for {FightPatience} s, the hero at "
                        + $"{CharacterBase.Instance?.Node.Position:0.0}, its foes at "
                        + string.Join(" ", standing.Select(m => $"{m.m_Id} {m.Node.Position:0.0}"))
                        + ":\n"
                        + Sight.Describe()
                );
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

        static int HeroLevel => Records.Of(RoleDataManager._instance)._level;

        public int Goal = 3;

        /// <summary>The chapter whose board is shot once the bot has sailed there.</summary>
        int boardShot;
    }

    /// <summary>
    /// What answers a pop-up, best first: node names and text keys ("@Key"), each before the English caption that it
    /// shows, which is the fallback.
    /// </summary>
    static readonly string[] Preferred =
    [
        "TapArea",
        "@Claim",
        "@GameOverRecive",
        "@ExplorAngleRecive",
        "@EmailReceive",
        "Claim",
        "Continue",
        "@OverPopContinue",
        "Confirm",
        "@Confirm",
        "@ExplorTipComfirm",
        "@PublicTipsPopSure",
        "OK",
        "Next",
        "@NextPage",
        "Skip",
        "@GuideComic_Skip",
        "Fight",
        "Close",
    ];

    /// <summary>What follows a claim.</summary>
    static readonly string[] AfterClaim =
    [
        "@Claim",
        "Claim",
        "@Confirm",
        "Confirm",
        "@PublicTipsPopSure",
        "OK",
        "Continue",
    ];

    /// <summary>What a notice or a question after a change is answered with.</summary>
    static readonly string[] Acknowledge = ["@PublicTipsPopSure", "OK", "@Confirm", "Confirm", "Close"];

    /// <summary>What ends the show of something received.</summary>
    static readonly string[] RewardShown = ["TapArea", "@Claim", "Claim", "@PublicTipsPopSure", "OK", "Close"];

    /// <summary>What leads from a screen back to the menu.</summary>
    static readonly string[] Leaving = ["Back", "Close", "Return", "Mask"];

    /// <summary>
    /// A control named by the entry: "@Key" names the text row that one of its labels shows, in whatever words the row
    /// reads in the language played; anything else names the node, or, as the fallback, its English caption, which is
    /// found in the language played.
    /// </summary>
    static bool Named(Control control, string word)
    {
        if (word.StartsWith('@'))
        {
            var key = word[1..];
            var text = ReadTextConfig.GetText("UI", key);
            return control
                .Node.SelfAndDescendants()
                .Any(node =>
                    node.Get<LocalizedLabel>()?.Key == key || node.Get<Label>() is { Text: var shown } && shown == text
                );
        }
        if (control.Node.Name.Equals(word, StringComparison.OrdinalIgnoreCase))
            return true;
        var captions = Captions.Of(word);
        var hit = control
            .Node.SelfAndDescendants()
            .FirstOrDefault(node => node.Get<Label>() is { } label && captions.Contains(label.Text));
        if (hit is not null)
            ByCaption[$"\"{word}\" {control.Node.Path}"] = hit.Get<LocalizedLabel>()?.Key is { } key
                ? "@" + key
                : "set by the game " + hit.Name;
        return hit is not null;
    }

    /// <summary>The controls that only their caption named, with their label's text key: a changed text breaks them.</summary>
    static readonly SortedDictionary<string, string> ByCaption = [];
}
