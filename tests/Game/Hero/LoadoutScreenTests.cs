/*
 * Drives the hero's loadout screen through taps and layer calls, then checks what the screen shows
 * against what the preset manager has recorded. The constructor brings up the content and the top
 * bar before it opens the screen, so a test starts with the screen open and a second of game time
 * run. Units and detail pages count presets from 0, while the saved records and SaveRoleConfig
 * count from 1: Unit(2) is record 3.
 */
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class LoadoutScreenTests : SmallTablesTest
{
    public LoadoutScreenTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        Frames();
        Screen.OpenThisLayer();
        Seconds(1);
    }

    /// <summary>
    /// Reads the static field at each use, so after Restart the tests reach the current instance
    /// and not one kept from before.
    /// </summary>
    static PrepareForFight Screen => PrepareForFight._instance;
    static RoleConfigDataManager Presets => RoleConfigDataManager._instance;

    static PrepareForFightUnits Unit(int index) => Screen.PrepareForFightUnits[index];

    /// <summary>
    /// Acts on the preset whose detail page is open, so call OpenDetailLayer first.
    /// </summary>
    static void Rename(string name)
    {
        Screen.OpenChangeNameLayer();
        Screen.InputField.Text = name;
        Screen.ConfirmChangeBtn();
    }

    [Fact]
    public void A_saved_preset_keeps_its_default_name_and_wearing_it_puts_the_hero_back()
    {
        // Saving is barred until a preset is selected, which the tap on Unit(2) below does.
        Assert.False(Screen.SaveSuit.Interactable);
        Assert.Equal("PrepareForFightUnitsName".GetText() + "3", Unit(2).SuitName.Text);
        var spear = Wear(GreenSpear);
        Touch.Tap(Unit(2).Btn);
        Touch.Tap(Screen.SaveSuit);

        // With the slot proved empty after the save, only the tap on WareSuit can have brought the
        // spear back. Comparing once_id then shows it is the same piece and not merely the same
        // kind.
        Hero.UninstallRoleEq(EqLocation.Weapon, isSave: true);
        Assert.Null(Hero.WornItem(EqLocation.Weapon));
        Touch.Tap(Screen.WareSuit);
        Seconds(1);
        Assert.Equal(spear.once_id, Hero.WornItem(EqLocation.Weapon)?.once_id);

        // The setup is repeated in the constructor's order, so the name is read from a freshly
        // opened screen.
        Restart();
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        Frames();
        Screen.OpenThisLayer();
        Frames();
        Assert.Equal("PrepareForFightUnitsName".GetText() + "3", Records.Of(Presets)._config_list[3]._config_name);
        Assert.Equal(Records.Of(Presets)._config_list[3]._config_name, Unit(2).SuitName.Text);
    }

    [Fact]
    public void Renaming_another_preset_leaves_the_name_that_the_selected_one_saves_with()
    {
        // Selects preset 0 but opens the page of preset 1, so that the selected preset and the
        // renamed one differ.
        Touch.Tap(Unit(0).Btn);
        Screen.OpenDetailLayer(1);
        Seconds(1);
        Rename("Boss gear");
        Assert.Equal("Boss gear", Unit(1).SuitName.Text);
        Assert.Equal("Boss gear", Records.Of(Presets)._config_list[2]._config_name);

        Screen.OnLastLayerBack();
        Seconds(1);
        Touch.Tap(Screen.SaveSuit);
        // This would read "Boss gear" if the rename had leaked into the preset being saved.
        Assert.Equal("PrepareForFightUnitsName".GetText() + "1", Records.Of(Presets)._config_list[1]._config_name);

        // Renaming the selected preset does change it, and an empty name is refused.
        Screen.OpenDetailLayer(0);
        Seconds(1);
        Rename("Fast");
        Rename("");
        Touch.Tap(Screen.SaveSuit);
        Assert.Equal("Fast", Records.Of(Presets)._config_list[1]._config_name);
    }

    [Fact]
    public void Paging_wraps_over_the_five_presets_and_an_empty_page_shows_nothing_worn()
    {
        Screen.OpenDetailLayer(0);
        Seconds(1);
        // Left from index 0 wraps to 4, shown as "5", and right from 4 returns to 0.
        Screen.OnLeftBtn();
        Seconds(1);
        Assert.Equal(4, Screen.NameNum);
        var page = Screen.LastLayer!.Require<PrepareForFightDetail>();
        Assert.Equal(("5", "PrepareForFightUnits".GetText()), (page.num.Text, page.Name.Text));
        Assert.Equal(["0", "0", "0"], [page.one.Text, page.two.Text, page.three.Text]);
        Assert.True(page.NoneSuitTip.Node.Active);
        Assert.All(page.Skills, icon => Assert.False(icon.Enabled));
        // Turning a page must not leave the previous one behind under the same parent.
        Assert.Single(Screen.UnitsParent.Children, child => child.Get<PrepareForFightDetail>() is not null);

        Screen.OnRightBtn();
        Seconds(1);
        Assert.Equal(0, Screen.NameNum);
    }

    [Fact]
    public void A_page_leaves_out_an_item_that_is_gone_and_shows_a_battle_skill_at_its_level_of_today()
    {
        var spear = Wear(GreenSpear);
        Wear(Coat);
        var skills = RoleBattleManager._instance;
        skills.UnlockRoleBattle(0);
        var key = Records.Of(skills)._all_battle_data.Keys.First();
        skills.AddBattleFragment(key, 500, AddEquipWay.None);
        Assert.True(skills.BattleUpLevel(key));
        skills.ChangeRoleBattle(0, key);
        // Saved between two upgrades, so the recorded level is behind the current one, LV2, that
        // the page must show.
        Presets.SaveRoleConfig(1, "Kit");
        Assert.True(skills.BattleUpLevel(key));
        // The spear is taken off and then removed from the wardrobe, leaving the preset pointing
        // at a once_id that no longer exists.
        Hero.UninstallRoleEq(EqLocation.Weapon, isSave: true);
        Wardrobe.RemoveRoleEqByOnceID(spear.once_id, true);

        Screen.OpenDetailLayer(0);
        Seconds(1);
        var page = Screen.LastLayer!.Require<PrepareForFightDetail>();
        Assert.Equal("Kit", page.Name.Text);
        Assert.Equal("LV2", page.LVs[0].Text);
        Assert.False(page.Suits[0].StarPar.Active);
        Assert.True(page.Suits[1].StarPar.Active);

        // What is worn is drawn larger than the silhouette of an empty slot or fashion.
        Assert.Equal(
            (60f, 79f, 80f, 47f, 35f),
            (
                Side(page.Suits[0].icon),
                Side(page.Suits[1].icon),
                Side(page.Fashion.icon),
                Side(page.Skills[0]),
                Side(page.Skills[1])
            )
        );
    }

    /// <summary>
    /// Measures the width only. The removed spear's slot gives 60, the same slot kind with the coat
    /// in it 79.
    /// </summary>
    static float Side(Picture icon) => icon.Node.Rect().SizeDelta.X;
}
