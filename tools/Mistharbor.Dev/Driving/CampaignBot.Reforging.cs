namespace Mistharbor.Dev;

static partial class CampaignBot
{
    sealed partial class Run
    {
        /// <summary>
        /// A worn or spare piece whose stars are full and whose slot owns nothing of the rank above, with a target whose
        /// materials and gold are held.
        /// </summary>
        static EqData? DeriveTarget()
        {
            var smithy = BlacksmithShopManager._instance;
            if (!smithy.GetUnlockLevel().Contains(BlackSmithControler.DeriveFeature))
                return null;
            var wardrobe = RoleEqDataManager._instance;
            var items = Records.Of(wardrobe)._eq_list.Values;
            return wardrobe
                .GetMaxStarEqByLocation(EqLocation.All)
                .Select(wardrobe.GetEqDataByOnceID)
                .Where(item =>
                    items.Where(other => other._eq_location == item._eq_location).Max(other => other.eq_rank)
                        <= item.eq_rank
                    && wardrobe
                        .GetUpRankByLocation(item._eq_location, item.eq_rank + 1)
                        .Any(id =>
                            ReadDecomposeData._instance.GetDataByID(id).ShowLevel <= Records.Of(smithy).Level
                            && CraftingCost.IsCovered(RoleEqDataManager.InheritanceCost(id))
                        )
                )
                .OrderByDescending(item => item.Is_Eq)
                .ThenByDescending(Worth)
                .FirstOrDefault();
        }

        /// <summary>
        /// On the derivation page, turns a piece with full stars into one of the rank above: the piece from the
        /// picker, then each target in turn until one whose materials are held and whose gold is in the purse.
        /// </summary>
        void Derive(BlackSmithControler screen)
        {
            if (DeriveTarget() is not { } item || !TapNode(screen.equipCatePos.Node, "smithy: derivation"))
                return;
            driver.Wait(1.5f);
            if (EquipCataLoge.Live is not { } page || !TapNode(page.useEquip.Node, "smithy: derivation piece"))
                return;
            driver.Wait(1);
            if (CellOf(page.wareEquipList, item) is not { } cell || Reveal(cell.gb.Node) is not { } at)
                return;
            Tap(at, "smithy: derive " + item.eq_id);
            driver.Wait(1.5f);
            for (var target = 0; target < page.inheritanceEqUnits.Count; target++)
            {
                if (!TapNode(page.inheritanceEqUnits[target].targetEquip.Node, $"smithy: derivation target {target}"))
                    continue;
                // The chosen card's bar fills before the others take touches again.
                driver.Wait(1.5f);
                if (!page.deriveButton.Interactable || page.goldNumber > Gold)
                    continue;
                var into = page.cateLogId.TargetId;
                if (!TapNode(page.deriveButton.Node, "derive"))
                    break;
                driver.Wait(5);
                driver.Output.WriteLine($"{Time.Now:0}s derived {item.eq_id} into {into}, {Gold} gold left");
                if (CompoGetPop.IsShown)
                    TapNode(CompoGetPop.Live!.backButton.Node, "smithy: done");
                driver.Wait(0.5f);
                break;
            }
        }

        /// <summary>
        /// While the smithy's next level asks for melts: the piece with a skill whose melt the bag covers, of the rank
        /// asked, spare pieces before worn ones.
        /// </summary>
        static EqData? MeltTarget()
        {
            var smithy = BlacksmithShopManager._instance;
            if (!smithy.GetUnlockLevel().Contains(BlackSmithControler.MeltingFeature) || MeltAsked() is not { } rank)
                return null;
            return smithy
                .GetMeltingDataByAll()
                .Where(item => (rank == 0 || item.eq_rank == rank) && Held(smithy.GetMeltingMaterial(item.eq_id)))
                .OrderBy(item => item.Is_Eq)
                .ThenBy(Worth)
                .FirstOrDefault();
        }

        /// <summary>The rank of the pieces that the smithy's building task asks to melt (0 for any), while it is open.</summary>
        static int? MeltAsked() =>
            SmithyAsks() switch
            {
                TaskType.SmeltEquipment => 0,
                TaskType.SmeltGreenCount => 2,
                TaskType.SmeltBlueCount => 3,
                TaskType.SmeltPurpleCount => 4,
                _ => null,
            };

        /// <summary>What the task for the smithy's next level asks, while it is open.</summary>
        static TaskType? SmithyAsks() =>
            TaskDataManager._instance.building_list.FirstOrDefault(task =>
                task.Task_Key == TaskDataManager.BlacksmithKey
            )
                is { Is_Complete: false } task
                ? ReadTaskData._instance.GetDataByID(task.Task_ID).Type
                : null;

        /// <summary>The shown cell of a picker that holds the piece.</summary>
        static EquipUnit? CellOf(IEnumerable<EquipUnit> cells, EqData item) =>
            cells.FirstOrDefault(cell => cell.Node.ActiveInHierarchy && cell.Eqdata?.once_id == item.once_id);

        /// <summary>Whether the bag and the purse hold every line of a cost.</summary>
        static bool Held(IEnumerable<BlacksmithMaterialData> cost) =>
            cost.All(line => line.IsGold ? Gold >= line._need_number : line._have_number >= line._need_number);

        /// <summary>
        /// On the melting page, melts the first skill of the piece from the picker, and takes the new skill when its
        /// level is higher, else keeps the old one.
        /// </summary>
        void Melt(BlackSmithControler screen)
        {
            if (MeltTarget() is not { } item || !TapNode(screen.equipMelting.Node, "smithy: melting"))
                return;
            driver.Wait(1.5f);
            if (
                EquipMailting.Live is not { } page
                || CellOf(page.equipList, item) is not { } cell
                || Reveal(cell.gb.Node) is not { } at
            )
                return;
            Tap(at, "smithy: melt " + item.eq_id);
            driver.Wait(1);
            if (
                page.blackMaltingUnitList.FirstOrDefault() is not { } skill
                || !TapNode(skill.bgImage.Node, "smithy: skill to melt")
            )
                return;
            driver.Wait(0.5f);
            if (page.goldNeddNumber >= 1 || !TapNode(page.mailtingButton.Node, "melt"))
                return;
            driver.Wait(4);
            if (!driver.TryUntil(() => MaltingPop.IsShown, 5) || MaltingPop.Live is not { } choice)
                return;
            driver.Wait(1);
            static int Level(Label level) =>
                int.TryParse(new string([.. level.Text.Where(char.IsDigit)]), out var n) ? n : 0;
            var take = Level(choice.newLevel) > Level(choice.origeLevel);
            if (
                !TapNode(
                    (take ? choice.exchangeButton : choice.retainButton).Node,
                    take ? "smithy: take the new skill" : "smithy: keep the old skill"
                )
            )
                return;
            driver.Wait(1);
            TapNode(choice.comfirmButton.Node, "smithy: confirm the skill");
            driver.Wait(2);
            driver.Output.WriteLine(
                $"{Time.Now:0}s melted {item.eq_id}, {(take ? "took the new skill" : "kept its skill")}, {Gold} gold left"
            );
        }

        /// <summary>A bag holding this many spare pieces is worth a visit to the decompose screen.</summary>
        const int SparesToBreak = 4;

        /// <summary>
        /// Unworn pieces that are worth less than the worn piece of their slot and are no copy of it (copies give it
        /// stars), nor the best of the unworn pieces of their slot.
        /// </summary>
        static List<EqData> Spares()
        {
            var hero = RoleDataManager._instance;
            var items = Records.Of(RoleEqDataManager._instance)._eq_list.Values.ToList();
            return
            [
                .. items.Where(item =>
                    !item.Is_Eq
                    && hero.WornItem(item._eq_location) is { } worn
                    && item.eq_id != worn.eq_id
                    && Worth(item) < Worth(worn)
                    && items
                        .Where(other => !other.Is_Eq && other._eq_location == item._eq_location)
                        .MaxBy(Worth)
                        ?.once_id != item.once_id
                ),
            ];
        }

        /// <summary>Breaks the spare pieces down into materials on the decompose screen, cell by cell.</summary>
        void BreakSpares(BlackSmithControler screen)
        {
            if (!TapNode(screen.equipMake.Node, "smithy: making"))
                return;
            driver.Wait(1);
            if (
                EquipMakeCataLoge._instance is not { } landing
                || !TapNode(landing.equipDeriveButton.Node, "smithy: decompose")
            )
                return;
            driver.Wait(1.5f);
            if (EquipDeCompose.Live is not { } page)
                return;
            var spares = Spares().Select(item => item.once_id).ToHashSet();
            var picked = 0;
            foreach (var cell in page.equipUnitList.Where(cell => cell.Node.ActiveInHierarchy).ToList())
            {
                if (cell.Eqdata is not { } item || !spares.Contains(item.once_id) || page.equipDataList.Contains(item))
                    continue;
                if (Reveal(cell.gb.Node) is not { } at)
                    continue;
                driver.Tap(at);
                driver.Wait(0.3f);
                picked++;
            }
            if (page.equipDataList.Count == 0 || !TapNode(page.decomposeButton.Node, "decompose"))
                return;
            driver.Wait(4);
            driver.Output.WriteLine($"{Time.Now:0}s broke {picked} spare pieces down");
            for (var answers = 0; answers < 3 && AnswerPopup(RewardShown); answers++)
                driver.Wait(0.8f);
            if (page.backButton is { } back)
                TapNode(back.Node, "smithy: leave the decompose screen");
            driver.Wait(1);
        }
    }
}
