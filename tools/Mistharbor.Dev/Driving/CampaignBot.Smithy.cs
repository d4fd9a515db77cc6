using DataStruct;

namespace Mistharbor.Dev;

static partial class CampaignBot
{
    sealed partial class Run
    {
        /// <summary>
        /// At the smithy, makes the piece whose worst rank beats every owned piece of its slot, when the bag holds its
        /// materials and gold: a suit from the catalogue, its recipe, the make button.
        /// </summary>
        void Smith()
        {
            if (BestRecipe() is not { } recipe || Slot(TileType.Blacksmith) is not { } smithy)
                return;
            if (verbose)
                driver.Output.WriteLine($"{Time.Now:0}s goes to make {recipe.ID}");
            for (var tries = 0; tries < 12 && !BlackSmithControler.IsShown; tries++)
            {
                GoSlot(smithy);
                driver.Wait(1);
                AnswerPopup(["Mask", "OK", "Confirm"]);
            }
            if (BlackSmithControler.Live is not { } screen || !BlackSmithControler.IsShown)
                return;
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
                EquipMakeLayer.instance is { } making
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
            Home();
        }

        /// <summary>
        /// The most valuable piece that can be made now and that would be the best of its slot; else, while the
        /// smithy's next level asks for pieces of a rank to be made, the cheapest piece of that rank.
        /// </summary>
        static RoleEqStruct? BestRecipe()
        {
            var smithy = BlacksmithShopManager._instance;
            if (smithy._save_data.Level < 1)
                return null;
            var items = RoleEqDataManager._instance._save_data._eq_list.Values;
            var affordable = smithy
                .GetShowEqList()
                .Select(ReadRoleEqData._instance.GetDataByID)
                .Where(row =>
                    row._rank_list.Count > 0
                    && smithy
                        .GetMakeMaterial(row.ID)
                        .All(line => line.IsGold ? Gold >= line._need_number : line._have_number >= line._need_number)
                )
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
            if (
                TaskDataManager._instance.building_list.Find(task => task.Task_Key == TaskDataManager.BlacksmithKey)
                is not { Is_Complete: false } task
            )
                return null;
            TaskType[] forges =
            [
                TaskType.ForgeWhiteCount,
                TaskType.ForgeGreenCount,
                TaskType.ForgeBlueCount,
                TaskType.ForgePurpleCount,
                TaskType.ForgeOrangeCount,
            ];
            var index = Array.IndexOf(forges, ReadTaskData._instance.GetDataByID(task.Task_ID).Type);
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
