namespace Mistharbor.Dev;

static partial class CampaignBot
{
    sealed partial class Run
    {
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
                WatchAdOffers();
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
            ClaimSkins();
            WearBest();
            SpendTalents();
            RaiseSkills();
            Home();
            return true;
        }

        const int ClaimEvery = 4;

        static string TapToContinue => "OpenBoxTapHint".GetText();

        static long Gold => Records.Of(CurrencyDataManager._instance).Gold;

        /// <summary>The menu's buttons whose screens hold free claims.</summary>
        static readonly string[] ClaimScreens =
        [
            "Menu/Bottom/Row/Growth",
            "Top/Cover/Column/Tasks",
            "Top/Cover/Row/Mail",
            "Top/Cover/Column/SignIn",
            "Menu/Bottom/Row/Backpack",
        ];

        /// <summary>The buttons that take something free: text keys, each before its English caption.</summary>
        static readonly string[] ClaimWords =
        [
            "@EmailReceiveAll",
            "Claim all",
            "@Claim",
            "@EmailReceive",
            "Claim",
            "@AlreadyRecive02",
            "Sign in",
            "@OpenAllBox",
            "Open All",
            "@BoxLayerFree",
            "Free",
            "Collect",
            "Open",
        ];

        /// <summary>Opens a screen, claims what each of its tabs offers, and goes back to the menu.</summary>
        void Visit(string opener)
        {
            if (Sight.TapPoint(opener) is not { } open)
                return;
            Tap(open, opener);
            driver.Wait(1.5f);
            // A screen takes no touch while its cards fly in.
            driver.TryUntil(() => UiHitTest.UsableControls().Count > 0, 5);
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
                    for (var answers = 0; answers < 5 && AnswerPopup(AfterClaim); answers++)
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
                            && !Greyed(usable.Control)
                            && !StillShut(usable.Control)
                            && !Ignored("claim " + usable.Control.Node.Path)
                        || usable.Control.Node.GetInParent<Monster_Data>()
                            is { data: { Is_Complete: true, Is_Receive: false }, button.Interactable: true }
                    );
                if (claim.Control is null)
                    return;
                opener = "claim " + claim.Control.Node.Path;
                Tap(claim.Point, opener);
                driver.Wait(1);
                for (var answers = 0; answers < 5 && AnswerPopup(AfterClaim); answers++)
                    driver.Wait(0.8f);
            }
        }

        /// <summary>
        /// A button greyed to say that it has nothing to give, though it still takes a touch (to tell so): a player
        /// leaves it.
        /// </summary>
        static bool Greyed(Control control) => control.Node.Get<Picture>()?.IsGrey() == true;

        /// <summary>A chest of the chest page whose free opening waits for its countdown.</summary>
        static bool StillShut(Control control) =>
            control.Node.GetInParent<BoxUnitDay>() is { chestSaveData: var box }
            && box.GetSurplusTime() > TimeSpan.Zero;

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
            var hero = Records.Of(RoleDataManager._instance);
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
            var skills = Records.Of(RoleBattleManager._instance);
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
                    for (var answers = 0; answers < 3 && AnswerPopup(Acknowledge); answers++)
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

        static int Worth(EqData? item) => GearWorth.Of(item);

        /// <summary>
        /// On the hero's gear page, wears in each slot the piece that makes the outfit worth most, where that beats
        /// the worn one: a piece that completes a suit tier beats one of the same rank that does not.
        /// </summary>
        void WearBest()
        {
            var hero = RoleDataManager._instance;
            var items = Records.Of(RoleEqDataManager._instance)._eq_list.Values;
            var better = Slots.Where(slot => GearWorth.Better(items, [.. hero.WornItems], slot) is not null).ToList();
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
                // Another slot's change may have changed which piece completes a tier.
                var chosen = GearWorth.Better(items, [.. hero.WornItems], slot);
                if (
                    chosen is not null
                    && page.equipWareUnitList.FirstOrDefault(cell => cell.Eqdata?.once_id == chosen.once_id) is { } cell
                    && Sight.TapPoint(cell.gb.Node) is { } pick
                )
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
                for (var answers = 0; answers < 3 && AnswerPopup(Acknowledge); answers++)
                    driver.Wait(0.5f);
            }
        }
    }
}
