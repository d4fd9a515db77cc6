/*
 * Drives the battle skill page through its buttons and compares what it shows with the skill, slot
 * and wallet records behind it. The constructor opens the hero screen with two skill slots
 * unlocked. OpenPage then hands out fragments and switches to the skill page, so the page builds
 * its cells from counts that are already in place. Select and Raise stand for a player's presses,
 * and Raise waits a second so that the records and the page have settled before they are compared.
 */
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class BattleSkillPageTests : SmallTablesTest
{
    const int Spear = 1001;
    const int Totem = 1002;
    const int Whirl = 1005;
    const int UpgradePrice = 50;

    public BattleSkillPageTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        Frames();
        // The flag and the two slots are set before the layer opens. Slot 2 stays locked, and the
        // equipping test relies on that.
        Records.Of(BattleSkills)._is_unlock = true;
        BattleSkills.UnlockRoleBattle(0);
        BattleSkills.UnlockRoleBattle(1);
        PlayerMainLayer._instence.OpenLayer();
        Seconds(1);
    }

    static RoleBattleManager BattleSkills => RoleBattleManager._instance;
    static PlayerSkill Page => PlayerSkill.Live!;

    /// <summary>
    /// The live record, not a copy of what the page shows, so a test can tell a stale cell from a
    /// wrong purchase. A key without a record throws.
    /// </summary>
    static BattleData Skill(int key) => Records.Of(BattleSkills)._all_battle_data[key];

    static Dictionary<int, int> Slots => Records.Of(BattleSkills)._role_eq_battle;

    // Each skill learns for 10 fragments, then steps to level 2 for 20 fragments and 50 diamonds, its top.
    protected override void LoadTables()
    {
        // Level 0 costs 10 fragments and no diamonds, level 1 costs 20 and 50, and level 2 is the
        // top. Spear at level 1 becomes ID 1001 * 100 + 1 = 100101 with damage 1150 and duration
        // 5. The duration differs by level so that the texts for the current and the next level
        // can be told apart.
        base.LoadTables();
        ReadRoleBattleData.InitFrom(
            TableLikeShipped(
                "RoleBattle",
                new[] { Spear, Totem, Whirl }.SelectMany(key =>
                    Enumerable
                        .Range(0, 3)
                        .Select(level =>
                            $"'ID':{key * 100 + level},'Skill_ID':{key},'Rank':{level},'Rank_Max':2,"
                            + $"'Chips':{(level == 0 ? 10 : 20)},'Diamonds':{(level == 1 ? UpgradePrice : 0)},"
                            + $"'Damage':'{1000 + level * 150}','Duration':'{4 + level}','Control':3"
                        )
                )
            )
        );
    }

    static void OpenPage(params (int Key, int Fragments)[] fragments)
    {
        // Fragments come first because the opening page picks its selected skill by what can be
        // learnt.
        foreach (var (key, count) in fragments)
            BattleSkills.AddBattleFragment(key, count, AddEquipWay.None);
        PlayerMainLayer._instence.OnChangeSkillButton(true);
        Seconds(0.5f);
    }

    static void Select(int key)
    {
        // The cell is found by key, as its place in the list is not fixed here. ID is then copied
        // into id at once, so the next press acts on this cell without frames having to run in
        // between.
        Page.SkillButton(Page.skillSetDatas.FindIndex(cell => cell.Key == key));
        Page.id = Page.ID;
    }

    static void Raise()
    {
        Page.OnIncreaseButton();
        Seconds(1);
    }

    [Fact]
    public void Learning_and_upgrading_spend_exactly_their_price_and_a_shortfall_changes_nothing()
    {
        // 30 fragments cover both steps exactly: 10 to learn leaves 20, and the upgrade takes
        // those 20.
        OpenPage((Spear, 30));
        Assert.Equal(Spear, Page.Key);
        Assert.False(Page.equipSkill.Interactable);
        // A step that costs no diamonds shows no diamond price.
        Assert.False(Page.increasePrice.Active);

        Raise();
        Assert.Equal((1, 20), (Skill(Spear).Level, Skill(Spear).Fragment));
        Assert.True(Page.equipSkill.Interactable);
        Assert.Equal(($"{UpgradePrice}", true), (Page.increaseCost.Text, Page.increasePrice.Active));

        // One diamond short, at 49: the press must leave level, fragments and diamonds alike
        // untouched, with no part of the price taken.
        Wallet.AddDiamond(UpgradePrice - 1, false, default);
        Raise();
        Assert.Equal((1, 20, UpgradePrice - 1L), (Skill(Spear).Level, Skill(Spear).Fragment, Balance.Diamond));

        Wallet.AddDiamond(1, false, default);
        Raise();
        Assert.Equal((2, 0, 0L), (Skill(Spear).Level, Skill(Spear).Fragment, Balance.Diamond));
        Assert.False(Page.increaseSkill.Interactable);
        Assert.Equal("MAX", Page.increaseLearnText.Text);
        Assert.Equal("FullSkill".GetText(), Page.introduceNext.text.Text);
    }

    [Fact]
    public void A_cell_badges_only_a_learnt_level_and_counts_a_full_bar_to_its_need()
    {
        // Spear holds 30 but needs 10, so its bar reads 10/10 and not 30/10. Totem is short and
        // shows its true 4/10.
        OpenPage((Spear, 30), (Totem, 4));
        SkillSetData Cell(int key) => Page.skillSetDatas.Single(cell => cell.Key == key);
        Assert.Equal((false, "10/10"), (Cell(Spear).LevelKuang!.Node.Active, Cell(Spear).PieceNum.Text));
        Assert.Equal("4/10", Cell(Totem).PieceNum.Text);
        Select(Spear);
        Assert.Equal(("", "10/10"), (Page.selectSkill.Level.Text, Page.selectSkill.PieceNum.Text));

        Raise();
        // Learning took 10 of the 30, and the next step needs 20, so the bar is full again against
        // the new need.
        Assert.Equal(
            (true, "1", "20/20"),
            (Cell(Spear).LevelKuang!.Node.Active, Cell(Spear).Level.Text, Cell(Spear).PieceNum.Text)
        );
        Assert.Equal("1", Page.selectSkill.Level.Text);
    }

    [Fact]
    public void Learning_leaves_equip_and_upgrade_where_they_stood_though_the_learnt_skill_says_more()
    {
        OpenPage((Spear, 30));
        // Both places are measured before the learning, because the cooldown line that appears
        // afterwards could push the buttons along.
        var (equip, raise) = (Page.equipSkill.Node.Rect().ScreenRect, Page.increaseSkill.Node.Rect().ScreenRect);

        Raise();
        Assert.True(Page.introduceskill.cooldown.Node.Active);
        Assert.Equal(equip, Page.equipSkill.Node.Rect().ScreenRect);
        Assert.Equal(raise, Page.increaseSkill.Node.Rect().ScreenRect);
    }

    [Fact]
    public void A_step_is_priced_by_the_level_the_record_holds_when_the_cell_trails_it()
    {
        OpenPage((Spear, 10));
        // The skill is learnt and gains fragments while the page still shows it unlearnt.
        BattleSkills.BattleUpLevel(Spear);
        // Learning used up the 10 fragments, so these 20 pay for the step to level 2 and nothing
        // more.
        BattleSkills.AddBattleFragment(Spear, 20, AddEquipWay.None);
        Wallet.AddDiamond(UpgradePrice, false, default);

        Raise();
        // The diamonds tell which price was used: level 1 costs 50 and leaves 0, whereas the level
        // 0 price that the page still shows would have left all 50.
        Assert.Equal((2, 0L), (Skill(Spear).Level, Balance.Diamond));
    }

    [Fact]
    public void The_opening_selects_the_first_skill_ready_to_learn_and_a_double_press_learns_once()
    {
        // Whirl is the last of the three in the table, so its selection cannot come from simply
        // taking the first cell.
        OpenPage((Whirl, 10));
        Assert.Equal(Whirl, Page.Key);
        Assert.True(Page.skillSetDatas[Page.id].select!.Active);
        Assert.True(PlayerSkill.RedPoint());

        // The button is off while the trail flies.
        Page.OnIncreaseButton();
        Touch.Tap(Page.increaseSkill);
        Seconds(1);
        Assert.Equal((1, 0), (Skill(Whirl).Level, Skill(Whirl).Fragment));
        Assert.False(PlayerSkill.RedPoint());

        // The second value of this skill is its first duration, at every level.
        Assert.Contains("5", Page.introduceskill.text.Text);
        Assert.Contains("6", Page.introduceNext.text.Text);
    }

    [Fact]
    public void Equipping_fills_the_lowest_free_slot_and_taking_out_packs_the_others_down()
    {
        // Ten fragments each pay for learning, which needs no diamonds.
        OpenPage((Spear, 10), (Totem, 10), (Whirl, 10));
        foreach (var key in new[] { Spear, Totem, Whirl })
        {
            Select(key);
            Raise();
        }
        Select(Spear);
        Page.OnEquipButton();
        Select(Totem);
        Page.OnEquipButton();
        Assert.Equal([Spear, Totem], [Slots[0], Slots[1]]);

        // Both open slots are full, and the third is locked.
        Select(Whirl);
        Page.OnEquipButton();
        Assert.Equal([Spear, Totem], [Slots[0], Slots[1]]);
        Assert.False(Slots.ContainsKey(2));
        Assert.True(Page.threeSkills[2].lockMark.Active);

        // The equip button works as a switch: pressed on a worn skill it takes the skill out.
        // Totem moves from slot 1 to slot 0, and slot 1 is left at 0, which marks it empty.
        Select(Spear);
        Page.OnEquipButton();
        Assert.Equal([Totem, 0], [Slots[0], Slots[1]]);
        Assert.Same(GetUISprite.GetSkillIcon(Totem), Page.threeSkills[0].icon.Sprite);
        Assert.True(Page.threeSkills[1].empty.Active);
        Assert.Equal("equipSkill".GetText(), Page.equipSkillText.Text);

        // A filled slot selects its skill in the list.
        Page.OnSlot(0);
        Assert.Equal(Totem, Page.Key);
    }
}
