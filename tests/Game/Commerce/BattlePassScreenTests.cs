/*
 * Opens the battle pass screens over a basic root with the top bar and checks what they show.
 * Tests that need rewards or a season replace the pass table before opening the layer, then let
 * frames run before reading its controls.
 */
using Mistharbor.Content;
using static Mistharbor.Content.Kit;

namespace Mistharbor.Tests;

public class BattlePassScreenTests : SmallTablesTest
{
    public BattlePassScreenTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        Frames();
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_pass_is_sold_only_in_a_season_with_levels(int seasonOfTheRows, bool sold)
    {
        // With rows for season 2 alone, the running season has no levels, and the buy button must
        // not be interactable.
        ReadBattlePassData.InitFrom(
            Table(
                "BattlePass",
                $"'ID':1,'BpLevel':{seasonOfTheRows},'Level':1,'Exp':0,'Reward':'2|0|1','HighReward1':'2|0|100'",
                $"'ID':2,'BpLevel':{seasonOfTheRows},'Level':2,'Exp':10,'Reward':'2|0|1','HighReward1':'2|0|100'"
            )
        );
        BattlePassLayer.GetInstance.OpenThisLayer();
        Frames();
        Assert.Equal(sold, BattlePassLayer.GetInstance.buyButton.Interactable);
    }

    [Theory]
    [MemberData(nameof(WrittenLanguages.Options), MemberType = typeof(WrittenLanguages))]
    public void The_rules_pop_up_is_as_tall_as_its_rules(int language)
    {
        ReadTextConfig._instance.ChangeLanguage(language);
        BattlePassTipPop.GetInstance.OpenLayer();
        Seconds(1);
        var rules = BattlePassTipPop.GetInstance.des;
        var panel = rules.Node;
        // Climbs from the text to the ancestor named Frame, whose rectangle is the one measured;
        // without such an ancestor the walk fails on a null parent.
        while (panel.Name != "Frame")
            panel = panel.Parent!;
        var (text, parchment) = (rules.Rect.ScreenRect, panel.Rect().ScreenRect);
        // The text's rectangle must match its laid-out height within half a unit, or the gap
        // measured below it would not start at the last line.
        Assert.InRange(text.Height, rules.TextBox.Height - 0.5f, rules.TextBox.Height + 0.5f);
        // Below the last line lies the panel's margin and less than a line more.
        Assert.InRange(text.Y - parchment.Y, 0, 48 + rules.FontSize * 1.25f);
    }

    [Theory]
    [InlineData("200")]
    [InlineData("12.3K")]
    public void A_rewards_padlock_and_tick_leave_its_count_clear(string count)
    {
        ReadBattlePassData.InitFrom(
            Table("BattlePass", "'ID':1,'BpLevel':1,'Level':1,'Exp':0,'Reward':'2|0|1','HighReward1':'2|0|200'")
        );
        BattlePassLayer.GetInstance.OpenThisLayer();
        Frames();
        var reward = BattlePassLayer.GetInstance.Node.GetAllInChildren<BattlePassrewardUnit>()[0];
        // Written straight into the label, so the wider 12.3K is tried although the table's
        // rewards are 1 and 200.
        reward.number.Text = count;
        foreach (var mark in new[] { reward.noCanRewardImage, reward.rewardedImage })
        {
            ShowMarkClearOfCount(mark, reward.number);
            // Hidden again once checked, so the padlock is not showing when the tick is measured.
            mark.SetActive(false);
        }
    }
}
