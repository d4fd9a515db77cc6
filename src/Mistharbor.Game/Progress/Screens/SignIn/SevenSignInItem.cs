/*
 * Draws one reward of the sign-in week and opens a description of it when clicked. The owner sets
 * day, proReward, isSelect and isFinished, then calls RefreshShow, which picks picture, name and
 * scale by the reward's type and passes ranked rewards on to ShowRank for the tint and glow. Init
 * does the same from raw counters. SetClickEvent is a separate step, and its handler reads
 * proReward at the moment of the click.
 */
namespace Mistharbor.Game;

/// <summary>One day of the sign-in week: its reward, and whether it is today or claimed.</summary>
public sealed class SevenSignInItem : Component
{
    const int LastDay = 7;
    const float RewardStateDelay = 0.5f;
    const string RewardState = "Reward";
    /// <summary>
    /// Skills take this fixed rank instead of one from data. It reads colors at index 4 and lights
    /// neither glow, since those need rank 4 or 5.
    /// </summary>
    const int SkillRank = 6;

    // The quality shows as a wash behind the reward, so that the texts on it stay readable.
    const float QualityAlpha = 0.35f;
    const float CoinScale = 0.8f;
    const float ChestScale = 1.1f;
    /// <summary>
    /// The Z here is not used: RefreshShow swaps in the picture's own Z.
    /// </summary>
    static readonly Vector3 ChestOffset = new(-18, 10, 0);

    public required Label txt_title;
    public required Label txt_num;
    public required Label txt_name;
    public required Picture img_qualityBG;
    public required Picture img_item;
    public required Button btn_check;
    public required Node go_select;
    public required Node go_select_s;
    public required Node go_select_b;
    public required Node go_finish;
    public required Node go_zEff;
    public required Node go_jEff;
    public required Node go_zhanjiEff;

    /// <summary>The colours of the quality ranks from 2 up.</summary>
    public required List<string> colors;
    public Animator? anim;

    /// <summary>The day of the week, from 1.</summary>
    public int day;
    public bool isSelect;
    public bool isFinished;
    public ProReward proReward;

    public void RefreshShow()
    {
        var type = proReward.Type;
        // A day that is both today and claimed shows the finish mark without the selection frame.
        go_select.SetActive(isSelect && !isFinished);
        // Exactly one of the two frames is on: go_select_b for day 7, go_select_s for the others.
        go_select_s.SetActive(day != LastDay);
        go_select_b.SetActive(day == LastDay);
        go_finish.SetActive(isFinished);
        go_zhanjiEff.SetActive(type == 9);
        // A first guess by type. ShowRank may still hide the wash afterwards, when the rank turns
        // out to be below 2.
        img_qualityBG.Node.SetActive(type is 3 or 4 or 5 or 7 or 9);
        txt_title.Text = string.Format("SignInDayTitle".GetText(), day);
        if (isSelect && !isFinished)
            CallLater(RewardStateDelay, () => anim?.Play(RewardState));
        // Back to full size before the switch, because some cases shrink or enlarge the picture
        // and a redrawn cell would otherwise keep the scale of its last reward.
        img_item.Node.LocalScale = Vector3.One;
        var id = proReward.ID;
        switch (type)
        {
            case 1 or 2 or 6:
                // Types 1 and 2 double as picture numbers, while type 6 uses picture 3 and stays
                // at full size.
                img_item.Sprite = GetUISprite.GetPublicSp(type == 6 ? 3 : type);
                if (type != 6)
                    img_item.Node.LocalScale = new Vector3(CoinScale);
                txt_name.Text = (
                    type switch
                    {
                        1 => "ShoppingGold",
                        2 => "ShoppingDiamonds",
                        _ => "ShoppingHunting",
                    }
                ).GetText();
                // These rewards have no rank, so ShowRank is not called and its wash and glows are
                // switched off here.
                img_qualityBG.Node.SetActive(false);
                go_zEff.SetActive(false);
                go_jEff.SetActive(false);
                break;
            case 3:
                var food = RewardLook.Food(id);
                img_item.Sprite = food.Icon;
                txt_name.Text = string.Format("食物{0}名称", id).GetText("食物名称");
                ShowRank(food.Quality);
                break;
            case 4:
                var material = RewardLook.Material(id);
                img_item.Sprite = material.Icon;
                txt_name.Text = string.Format("装备素材{0}名称", id).GetText("装备素材名称");
                ShowRank(material.Quality);
                break;
            case 5:
                var equipment = RewardLook.Equipment(ReadRoleEqData._instance.GetDataByID(id));
                img_item.Sprite = equipment.Icon;
                txt_name.Text = string.Format("角色装备{0}名称", id).GetText("角色装备名称");
                ShowRank(equipment.Quality);
                break;
            case 7:
                var chest = RewardLook.Chest(id, tellEquipment: true);
                // Moves the chest to X -18 and Y 10 and keeps its present depth.
                img_item.Node.LocalPosition = ChestOffset with { Z = img_item.Node.LocalPosition.Z };
                img_item.Node.LocalScale = new Vector3(ChestScale);
                img_item.Sprite = chest.Icon;
                txt_name.Text = string.Format("宝箱{0}", id).GetText("宝箱名称");
                ShowRank(chest.Quality);
                break;
            case 9:
                img_item.Node.LocalScale = new Vector3(CoinScale);
                img_item.Sprite = GetUISprite.GetSkillIcon(id);
                txt_name.Text = $"IntroduceSkillName{id}".GetText();
                ShowRank(SkillRank);
                break;
            default:
                img_qualityBG.Node.SetActive(false);
                go_zEff.SetActive(false);
                go_jEff.SetActive(false);
                break;
        }
        txt_num.Text = Figures.Amount(proReward.Number);
    }

    /// <summary>
    /// Neither RefreshShow nor Init wires the click, so whoever fills the cell has to call this as
    /// well.
    /// </summary>
    public void SetClickEvent() => btn_check.Wire(OnClickCheck, ButtonDown.None);

    /// <summary>Sets the cell's fields as the screen does, and redraws it.</summary>
    public void Init(ProReward reward, int number, int rewardDay, int signDay)
    {
        // The given number replaces the one in the reward, so the cell can show an amount that
        // differs from the reward's own.
        proReward = reward with { Number = number };
        // Day 2 with rewardDay 2 is finished, and day 3 is not. The day field must already be set
        // on the cell.
        isFinished = rewardDay >= day;
        isSelect = day == signDay;
        RefreshShow();
    }

    /// <summary>
    /// Sets the wash's tint and the two glows from a quality rank. Ranks below 2 have no colour in
    /// the list, so wash and glows are hidden. From 2 up the wash keeps the visibility that
    /// RefreshShow gave it.
    /// </summary>
    void ShowRank(int rank)
    {
        if (rank < 2)
        {
            img_qualityBG.Node.SetActive(false);
            go_zEff.SetActive(false);
            go_jEff.SetActive(false);
            return;
        }
        // Rank 2 reads index 0 and rank 5 index 3. A rank past the list, or a text that does not
        // parse as a colour, leaves the present tint in place.
        if (colors.ElementAtOrDefault(rank - 2) is { } colour && Color.TryParse(colour, out var tint))
            img_qualityBG.Color = tint.WithAlpha(QualityAlpha);
        // At most one glow is lit, go_zEff for rank 4 or go_jEff for rank 5, and a claimed day
        // shows neither.
        go_zEff.SetActive(rank == 4 && !isFinished);
        go_jEff.SetActive(rank == 5 && !isFinished);
    }

    void OnClickCheck()
    {
        // Copied out of the field here, so a cell that was refilled after wiring describes its
        // present reward.
        var (type, id, number) = (proReward.Type, proReward.ID, proReward.Number);
        switch (type)
        {
            case 1 or 2 or 6 or 9:
                BackMatDesPop._instence.OpenThisLayer(BackMatDesPop.KindOfGoods(type), false, id);
                break;
            case 3:
                // The pop-up takes a save-data object, so one is built just for display. The cast
                // drops any fraction of the number.
                BackFoodDesPop._instence.OpenThisLayer(new FoodOneData { ID = id, Number = (int)number }, false);
                break;
            case 4:
                BackMatDesPop.Live?.OpenThisLayer(new MaterialSaveData { ID = id, Number = (int)number }, false);
                break;
            case 7:
                BackMatDesPop.Live?.OpenThisLayer(ReadTreasureChestData._instance.GetRoleDataByID(id));
                break;
        }
    }
}
