namespace Mistharbor.Dev;

static partial class CampaignBot
{
    sealed partial class Run
    {
        /// <summary>Hunts played, lost and their minutes, by the grounds' class (the chapter whose beasts it holds).</summary>
        readonly SortedDictionary<int, (int Played, int Lost, float Minutes)> hunts = [];

        bool Hunted => hunts.Count > 0;

        /// <summary>The fights played when the last hunt began.</summary>
        int huntedAt = int.MinValue / 2;

        /// <summary>Difficulty keys whose hunt was lost, with the hero's level then: the next hunt steps down.</summary>
        readonly Dictionary<int, int> huntsLost = [];

        /// <summary>Fights on the board between hunts paid with tickets; the day's free hunt is played at once.</summary>
        const int HuntEvery = 5;

        static HuntingGroundsManager Grounds => HuntingGroundsManager._instance;

        /// <summary>
        /// The grounds are open and offer a free hunt, or tickets are held and a few fights have passed; a visit that
        /// started no hunt waits for the next fight, and none begins while the guide points somewhere.
        /// </summary>
        bool HuntDue =>
            (AtMenu && GuidePointTo.Live is not { InGuide: true } || HuntingGroundPanel.IsShown)
            && Records.Of(Grounds).level >= 1
            && (
                Records.Of(Grounds)._free_number > 0 && fights != huntedAt
                || Records.Of(CurrencyDataManager._instance).Normal_Hunter >= HuntingGroundsManager.COMON_COST
                    && fights - huntedAt >= HuntEvery
            );

        /// <summary>The newest class that the map has opened, up to the chapter being played.</summary>
        static int HuntClass() =>
            Enumerable
                .Range(1, HuntingGroundsManager.ArenaClasses)
                .Where(arena => arena <= Records.Of(Map)._select_chapter && Map.GetMapChapterData(arena)._is_open)
                .DefaultIfEmpty(1)
                .Max();

        /// <summary>
        /// The difficulty that suits the hero: the n-th of six is pitched at n sixths of the chapter's tiles explored;
        /// it is capped by the grounds' level, and steps down below one that was lost until the hero has grown.
        /// </summary>
        int HuntDifficulty(int arena)
        {
            var tiles = Map
                ._now_chapter_data_list.Values.Where(slot => slot._ui_map_type == TileType.Explore)
                .Select(slot => Map.GetDataByID(slot._ui_map_id))
                .ToList();
            var share =
                arena < Records.Of(Map)._select_chapter
                    ? 1
                    : tiles.Count(tile => tile._is_first_Explore) / (float)Math.Max(1, tiles.Count);
            var difficulty = Math.Clamp(
                (int)MathF.Ceiling(share * HuntingGroundsManager.MAX_DIFFICULTY_ITEM_COUNT),
                1,
                Math.Min(Records.Of(Grounds).level, HuntingGroundsManager.MAX_DIFFICULTY_ITEM_COUNT)
            );
            while (
                difficulty > 1
                && huntsLost.TryGetValue(HuntingGroundsManager.DifficultyKey(arena, difficulty), out var level)
                && HeroLevel < level + 2
            )
                difficulty--;
            return difficulty;
        }

        /// <summary>
        /// On the hunting grounds: chooses the class and the difficulty, takes the clear gifts that are due, pays with
        /// the free hunt or a ticket, picks the book's first beast and hunts it, then leaves for the menu.
        /// </summary>
        bool Hunt()
        {
            var hub = HuntingGroundPanel.Live!;
            huntedAt = fights;
            // The rows and buttons take no touch while they slide in.
            driver.TryUntil(() => UiHitTest.UsableControls().Count > 0, 5);
            driver.Wait(1);
            var arena = HuntClass();
            if (hub.HuntParent.ActiveInHierarchy && Records.Of(Grounds).ClassLevel != arena)
            {
                TapNode(hub.BackToClass.Node, "hunt: classes");
                driver.Wait(1);
            }
            if (hub.ClassParent.ActiveInHierarchy)
            {
                TapNode(((Button[])[hub.Class1, hub.Class2, hub.Class3])[arena - 1].Node, $"hunt: class {arena}");
                driver.Wait(1.5f);
            }
            var difficulty = HuntDifficulty(arena);
            var key = HuntingGroundsManager.DifficultyKey(arena, difficulty);
            if (hub.difficuletList.ElementAtOrDefault(difficulty - 1) is { } row && Reveal(row.itemBtn.Node) is { } at)
            {
                Tap(at, $"hunt: difficulty {difficulty}");
                driver.Wait(1);
            }
            ClaimHuntGifts(hub, key);
            var paid = Records.Of(Grounds)._free_number > 0 ? hub.freeBtn : hub.commonHuntingBtn;
            if (HuntingGroundPanel.SelectedNumber != difficulty || !TapNode(paid.Node, "hunt: " + paid.Node.Name))
                return LeaveHunt("could not choose difficulty " + difficulty);
            driver.Wait(1.5f);
            if (
                HuntingBank.Live is not { } book
                || !driver.TryUntil(() => book.MonsterBank.Any(beast => Sight.TapPoint(beast) is not null), 5)
                || !TapNode(book.MonsterBank.First(beast => Sight.TapPoint(beast) is not null), "hunt: beast")
            )
                return LeaveHunt("found no beast in the book");
            driver.Wait(1.5f);
            if (
                HuntingChooseM.Live is not { } confirm
                || !driver.TryUntil(() => Sight.TapPoint(confirm.HuntingBut.Node) is not null, 5)
                || !TapNode(confirm.HuntingBut.Node, "hunt")
            )
                return LeaveHunt("could not start the hunt");
            var (f, l, p) = (fights, lost, Played);
            if (driver.TryUntil(() => InFight, 10) && hunts.Count == 0)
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
            var first = hunts.Count == 0;
            var (played, fallen, minutes) = hunts.GetValueOrDefault(arena);
            hunts[arena] = (played + fights - f, fallen + lost - l, minutes + (Played - p) / 60);
            if (lost > l)
                huntsLost[key] = HeroLevel;
            driver.Output.WriteLine(
                $"{Time.Now:0}s hunt {arena}-{difficulty}: {(lost > l ? "lost" : "won")}, {(Played - p) / 60:0.0} min, "
                    + $"hero level {HeroLevel}, {Records.Of(CurrencyDataManager._instance).Normal_Hunter} tickets left"
            );
            LeaveHunt();
            if (first)
                Milestone("campaign-hunt");
            return true;
        }

        /// <summary>Takes the selected difficulty's clear gifts whose number of wins is reached.</summary>
        void ClaimHuntGifts(HuntingGroundPanel hub, int key)
        {
            var claimed = Records.Of(Grounds)._hunting_reward.GetValueOrDefault(key) ?? [];
            foreach (var gift in hub.GiftList.Select(cell => cell.Get<HGSetGift>()).OfType<HGSetGift>().ToList())
            {
                if (!gift.enableRev || claimed.Contains(gift.ID) || !TapNode(gift.Gift.Node, $"hunt: gift {gift.ID}"))
                    continue;
                driver.Wait(1);
                for (var answers = 0; answers < 3 && AnswerPopup(RewardShown); answers++)
                    driver.Wait(0.8f);
            }
        }

        bool LeaveHunt(string? why = null)
        {
            if (why is not null)
                driver.Output.WriteLine($"{Time.Now:0}s left the hunting grounds: {why}");
            if (HuntingChooseM.IsShown)
                TapNode(HuntingChooseM.Live!.retrueBut.Node, "hunt: back");
            if (HuntingBank.IsShown)
                TapNode(HuntingBank.Live!.CloseBtn.Node, "hunt: close the book");
            if (HuntingGroundPanel.IsShown)
                TapNode(HuntingGroundPanel.Live!.closeBtn.Node, "leave the hunting grounds");
            driver.Wait(1);
            Home();
            return true;
        }
    }
}
