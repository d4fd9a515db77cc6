using DataStruct;

namespace Mistharbor.Dev;

static partial class CampaignBot
{
    sealed partial class Run
    {
        /// <summary>
        /// At the smithy, makes the piece whose worst rank beats every owned piece of its slot, when the bag holds its
        /// materials and gold (a suit from the catalogue, its recipe, the make button), and adds a star to a worn piece.
        /// </summary>
        void Smith()
        {
            var recipe = BestRecipe();
            if (
                recipe is null
                    && StarTarget() is null
                    && DeriveTarget() is null
                    && MeltTarget() is null
                    && Spares().Count < SparesToBreak
                || Slot(TileType.Blacksmith) is not { } smithy
            )
                return;
            for (var tries = 0; tries < 12 && !BlackSmithControler.IsShown; tries++)
            {
                GoSlot(smithy);
                driver.Wait(1);
                AnswerPopup(["Mask", "@PublicTipsPopSure", "OK", "@Confirm", "Confirm"]);
            }
            if (BlackSmithControler.Live is not { } screen || !BlackSmithControler.IsShown)
                return;
            if (recipe is not null)
                Make(screen, recipe.Value);
            if (BlackSmithControler.IsShown)
                RaiseStar(screen);
            if (BlackSmithControler.IsShown)
                Derive(screen);
            if (BlackSmithControler.IsShown)
                Melt(screen);
            if (BlackSmithControler.IsShown && Spares().Count >= SparesToBreak)
                BreakSpares(screen);
            Home();
        }

        void Make(BlackSmithControler screen, RoleEqStruct recipe)
        {
            TapNode(screen.equipMake.Node, "smithy: making");
            driver.Wait(1);
            if (EquipMakeCataLoge._instance is { } landing && TapNode(landing.equipMakeButton.Node, "smithy: suits"))
                driver.Wait(1);
            if (Suit(recipe.SuitID) is { } cell && Reveal(cell.pick.Node) is { } pick)
            {
                Tap(pick, $"smithy: suit {recipe.SuitID}");
                driver.Wait(1.5f);
            }
            if (
                EquipMakeLayer.Live is { } making
                && making.equipMakList.FirstOrDefault(cell =>
                    cell.Node.ActiveInHierarchy && cell.eqData.ID == recipe.ID
                )
                    is { } line
                && Reveal(line.bgButton.Node) is { } choose
            )
            {
                Tap(choose, $"smithy: recipe {recipe.ID}");
                driver.Wait(1);
                if (
                    making.makeButton.Interactable
                    && making.goldNeddNumber < 1
                    && TapNode(making.makeButton.Node, "make")
                )
                {
                    driver.Wait(3);
                    driver.Output.WriteLine($"{Time.Now:0}s made {recipe.ID}, {Gold} gold left");
                }
            }
            if (CompoGetPop.IsShown)
                TapNode(CompoGetPop.Live!.backButton.Node, "smithy: done");
            driver.Wait(0.5f);
        }

        /// <summary>
        /// On the smithy's star-up page, adds a star to a worn piece that can take one, with its star stone or a copy:
        /// the piece from the picker, the first fodder that the picker offers, the star-up button.
        /// </summary>
        void RaiseStar(BlackSmithControler screen)
        {
            if (StarTarget() is not { } item || !TapNode(screen.equipAdcance.Node, "smithy: star-up"))
                return;
            driver.Wait(1.5f);
            if (EquipAdvance.Live is not { } page || !TapNode(page.mainEquipButton.Node, "smithy: star-up piece"))
                return;
            driver.Wait(1.5f);
            if (!Pick(cell => cell.Eqdata?.once_id == item.once_id, "smithy: piece " + item.eq_id))
                return;
            if (!TapNode(page.viceEquipButton.Node, "smithy: fodder"))
                return;
            driver.Wait(1.5f);
            if (!Pick(cell => cell.Eqdata is not null, "smithy: fodder"))
                return;
            var stars = item.eq_star;
            if (page.viceEqData is not null && TapNode(page.AdvanceButton.Node, "star-up"))
            {
                driver.Wait(5);
                if (RoleEqDataManager._instance.GetEqDataByOnceID(item.once_id)?.eq_star > stars)
                    driver.Output.WriteLine($"{Time.Now:0}s gave {item.eq_id} its star {stars + 1}");
            }
            if (CompoGetPop.IsShown)
                TapNode(CompoGetPop.Live!.backButton.Node, "smithy: done");
            driver.Wait(0.5f);
        }

        /// <summary>Taps a cell of the star-up picker, then the card's choose button.</summary>
        bool Pick(Func<EquipUnit, bool> wanted, string what)
        {
            if (
                AdvancePop.instence is not { } picker
                || picker.equipUnitList.FirstOrDefault(cell => cell.Node.ActiveInHierarchy && wanted(cell))
                    is not { } cell
                || Reveal(cell.gb.Node) is not { } at
            )
            {
                Home();
                return false;
            }
            Tap(at, what);
            driver.Wait(1.5f);
            if (
                picker.EquipComOne.AdvanceSelectButton is { } choose
                && choose.Node.ActiveInHierarchy
                && TapNode(choose.Node, what + ": choose")
            )
            {
                driver.Wait(1.5f);
                return true;
            }
            if (picker.MatDePub.Node.ActiveInHierarchy && TapNode(picker.MatDePub.selectButton.Node, what + ": choose"))
            {
                driver.Wait(1.5f);
                return true;
            }
            return false;
        }

        /// <summary>A worn piece below its star cap for which a star stone or a copy is held.</summary>
        static EqData? StarTarget()
        {
            if (!BlacksmithShopManager._instance.GetUnlockLevel().Contains(BlackSmithControler.AdvanceFeature))
                return null;
            var wardrobe = RoleEqDataManager._instance;
            return Slots
                .Select(slot => RoleDataManager._instance.WornItem(slot))
                .OfType<EqData>()
                .Where(item =>
                    item.eq_star < Math.Min(item.eq_rank, RoleEqDataManager.StarCap(item))
                    && wardrobe.GetBelikeEqByID(item.eq_id, item.once_id).Count > 0
                )
                .OrderByDescending(Worth)
                .FirstOrDefault();
        }

        /// <summary>
        /// The most valuable piece that can be made now and that would be the best of its slot; else, while the
        /// smithy's next level asks for pieces of a rank to be made, the cheapest piece of that rank.
        /// </summary>
        static RoleEqStruct? BestRecipe()
        {
            var smithy = BlacksmithShopManager._instance;
            if (Records.Of(smithy).Level < 1)
                return null;
            var items = Records.Of(RoleEqDataManager._instance)._eq_list.Values;
            var affordable = smithy
                .GetShowEqList()
                .Select(ReadRoleEqData._instance.GetDataByID)
                .Where(row => row._rank_list.Count > 0 && Held(smithy.GetMakeMaterial(row.ID)))
                .ToList();
            int Lowest(RoleEqStruct row) => row._rank_list.Min(rank => rank.Rank);
            int BestOwned(EqLocation slot) =>
                items.Where(item => item._eq_location == slot).Select(item => item.eq_rank).DefaultIfEmpty().Max();
            if (
                affordable
                    .Where(row => Lowest(row) > BestOwned(row.Part))
                    .OrderByDescending(Lowest)
                    .Select(row => (RoleEqStruct?)row)
                    .FirstOrDefault() is
                { } better
            )
                return better;
            if (ForgeAsked() is not { } asked)
                return null;
            return affordable
                .Where(row => Lowest(row) >= asked)
                .OrderBy(row =>
                    smithy.GetMakeMaterial(row.ID).Where(line => line.IsGold).Sum(line => line._need_number)
                )
                .Select(row => (RoleEqStruct?)row)
                .FirstOrDefault();
        }

        /// <summary>The rank of the pieces that the smithy's building task asks to be made, while it is open.</summary>
        static int? ForgeAsked()
        {
            if (SmithyAsks() is not { } asked)
                return null;
            TaskType[] forges =
            [
                TaskType.ForgeWhiteCount,
                TaskType.ForgeGreenCount,
                TaskType.ForgeBlueCount,
                TaskType.ForgePurpleCount,
                TaskType.ForgeOrangeCount,
            ];
            var index = Array.IndexOf(forges, asked);
            return index < 0 ? null : index + 1;
        }

        /// <summary>The catalogue's cell of a suit: the cells follow the suit table, less the hidden suit.</summary>
        static SuitUnit? Suit(int suitId)
        {
            if (SuitMap._instance is not { } catalogue)
                return null;
            var index = ReadSuitData
                ._instance.RoleSuitDataList.Values.Where(row => row.ID != SuitMap.HiddenSuit)
                .Select(row => row.ID)
                .ToList()
                .IndexOf(suitId);
            return catalogue.SuitUnits.ElementAtOrDefault(index);
        }

        /// <summary>Scrolls the list that holds a node until the node can be touched.</summary>
        Vector2? Reveal(Node node)
        {
            for (var drags = 0; drags < 8; drags++)
            {
                if (Sight.TapPoint(node) is { } at)
                    return at;
                if (node.GetInParent<ScrollView>() is not { } list || node.Get<UiRect>() is not { } rect)
                    return null;
                var view = list.Node.Get<UiRect>()!.ScreenRect;
                var shift = Math.Clamp(
                    view.Center.Y - rect.ScreenRect.Center.Y,
                    -view.Size.Y * 0.4f,
                    view.Size.Y * 0.4f
                );
                driver.Drag(view.Center, view.Center + new Vector2(0, shift), 0.4f);
                driver.Wait(0.6f);
            }
            return Sight.TapPoint(node);
        }
    }
}
