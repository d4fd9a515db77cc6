/*
 * Checks the smithy's level tips, its tab locks and the unlock presentation that opens a tab. The
 * constructor loads the content, enters a basic interface with the top bar and runs frames, so a
 * test starts with live layers and opens the one it needs. Tests then set a language or a level,
 * open the layer, let simulated time pass with Seconds and read the widgets. The shop levels come
 * from the nine rows built in LoadTables.
 */
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class BlacksmithScreenTests : SmallTablesTest
{
    public BlacksmithScreenTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        Frames();
    }

    // Levels 1 to 9; level 5 shows its base attributes in tenths, level 9 has no bonus line of its own.
    protected override void LoadTables()
    {
        // The base tables go in first, so the shop rows set afterwards are the ones that stand.
        base.LoadTables();
        ReadBlacksmithShopData.InitFrom(
            TableLikeShipped(
                "BlacksmithShop",
                Enumerable
                    .Range(1, 9)
                    .Select(level =>
                        $"'ID':{level},'Level':{level},'FunctionLevel':'1','BasicAttributes':{(level == 5 ? 55 : 50)},"
                        + "'Number':10,'Rare':20,'MakeRank':1"
                    )
            )
        );
    }

    [Fact]
    public void The_tips_list_every_level_in_order_with_its_bonus()
    {
        BlackTips.instance.OpenLayer();
        Seconds(0.5f);

        var rows = BlackTips.instance._allobj;
        Assert.Equal(Enumerable.Range(1, 9).Select(level => "LV" + level), rows.Select(row => row.grade.Text));
        // Rows count from 0, so rows[4] is level 5: its 55 tenths must read as 5.5.
        Assert.Contains("5.5", rows[4].p_properties.Text);
        Assert.True(rows[1].p_properties_1.Node.Active);
        Assert.False(rows[0].p_properties_1.Node.Active);
        Assert.False(rows[8].p_properties_1.Node.Active);
    }

    [Theory]
    [MemberData(nameof(WrittenLanguages.Options), MemberType = typeof(WrittenLanguages))]
    public void The_tips_name_what_a_level_needs_and_brings_at_their_full_size(int language)
    {
        ReadTextConfig._instance.ChangeLanguage(language);
        BlackTips.instance.OpenLayer();
        Seconds(0.5f);
        // The first row is enough here; a name passes if its natural width exceeds its box by at
        // most half a unit.
        var row = BlackTips.instance._allobj[0];
        foreach (var name in new[] { row.un_condition, row.grade_add })
            Assert.True(name.PreferredWidth <= name.Rect.Width + 0.5f, $"\"{name.Text}\" shrinks to fit");
    }

    [Theory]
    [InlineData(55, "5.5")]
    [InlineData(50, "5")]
    public void A_table_value_in_tenths_reads_as_a_plain_number(int value, string shown) =>
        Assert.Equal(shown, BlackTip_SetData.Tenths(value));

    [Fact]
    public void At_level_one_only_the_making_tab_is_open()
    {
        Records.Of(BlacksmithShopManager._instance).Level = 1;
        var smithy = BlackSmithControler._instence;
        smithy.OpenThisLayer();
        Seconds(1);

        Assert.False(smithy.equipLockImage.Active);
        Assert.True(smithy.equipAdcanceLockImage.Active);
        Assert.True(smithy.equipCateLockImage.Active);
        Assert.True(smithy.equipMeltingLockImage.Active);

        // The page is compared by reference: pressing a locked tab must leave the very same object
        // open.
        var before = smithy.lastObj;
        smithy.OnEquipAdcance();
        Assert.Same(before, smithy.lastObj);
    }

    [Fact]
    public void The_forging_presentation_leaves_the_open_making_tab_unlocked_and_a_later_feature_opens_its_tab()
    {
        GuideLayouts.KeptCanvas().Enter();
        Frames();
        Records.Of(BlacksmithShopManager._instance).Level = 1;
        var smithy = BlackSmithControler._instence;
        smithy.OpenThisLayer();
        Seconds(1);
        Assert.True(UnlockScene.IsShown);
        Assert.False(smithy.equipLockImage.Active);

        // The first presentation has to be tapped away before the guide call can show the next
        // one. The advance tab's padlock stays on while that second presentation is up and goes
        // only once it is dismissed.
        Touch.Tap(UnlockScene.instance.mask);
        Seconds(1);
        GuideControlor._instence!.InBlackSmithAdvance();
        Seconds(1);
        Assert.True(smithy.equipAdcanceLockImage.Active);
        Touch.Tap(UnlockScene.instance.mask);
        Seconds(2);
        Assert.False(UnlockScene.IsShown);
        Assert.False(smithy.equipAdcanceLockImage.Active);
    }
}
