using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class MailScreenTests : SmallTablesTest
{
    const int FoodOnlyMail = 2;

    public MailScreenTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar(), RewardEffects.Flights(), RewardEffects.ClaimBurst()).Enter();
        Frames();
    }

    static MailDataManager Mailbox => MailDataManager._instance;
    static Email Screen => Email._instance;

    protected override void LoadTables()
    {
        base.LoadTables();
        ReadMailData.InitFrom(
            Table(
                "Mail",
                "'ID':1,'Reward':'2|0|70;7|1|3;8|0|1;5|1001|2'",
                $"'ID':{FoodOnlyMail},'Reward':'5|1001|1'",
                "'ID':1014,'Reward':'3|0|1'",
                "'ID':1015,'Reward':'3|0|1'"
            )
        );
    }

    static void Open()
    {
        Screen.OpenEmailLayer();
        Seconds(0.5f);
    }

    static void Touch(int cell)
    {
        Screen.EmailSelectList[cell].OnBgButton();
        Seconds(0.5f);
    }

    [Fact]
    public void Claiming_all_pays_every_mail_once_and_empties_the_box()
    {
        Mailbox.AddNewMail(1, 0);
        Mailbox.AddNewMail(MailSave.GoldMail, 600);
        Mailbox.AddNewMail(1014, 0);
        Open();
        Assert.Equal(3, Screen.EmailSelectList.Count);
        Assert.Contains((ExplorPopType.Gold, 0, 600L), Screen.allrewardList);

        Screen.ReceiveAllEmail();
        Seconds(1);
        Assert.Empty(Records.Of(Mailbox));
        Assert.Equal((670, 1), (Balance.Gold, Balance.Diamond));
        Assert.False(Email.IsShown);

        Restart();
        Assert.Empty(Records.Of(Mailbox));
    }

    [Fact]
    public void Claiming_all_right_after_one_claim_shows_only_what_was_left()
    {
        Mailbox.AddNewMail(MailSave.GoldMail, 600);
        Mailbox.AddNewMail(1014, 0);
        Open();
        Touch(0);
        Screen.ReceiveEmail();
        Screen.ReceiveAllEmail();
        Frames();

        var shown = ExplorGetReward._instence.unitListExplor.Where(cell => cell.Node.Active);
        Assert.Equal(["1"], shown.Select(cell => cell.numner.Text));
        Assert.Equal((600, 1), (Balance.Gold, Balance.Diamond));
    }

    [Fact]
    public void Flights_that_land_after_the_screen_has_closed_change_nothing_more()
    {
        Mailbox.AddNewMail(MailSave.GoldMail, 600);
        Mailbox.AddNewMail(1014, 0);
        Open();
        Touch(0);
        Screen.ReceiveEmail();
        Screen.CloseEmailLayer();
        Seconds(2);

        Assert.Equal(600, Balance.Gold);
        Assert.Equal([1014], Records.Of(Mailbox).Select(mail => mail._id));
        Assert.Null(Email.Live);
    }

    [Fact]
    public void A_mail_with_nothing_to_fly_still_slides_away_and_the_next_one_can_be_claimed()
    {
        Mailbox.AddNewMail(FoodOnlyMail, 0);
        Mailbox.AddNewMail(1014, 0);
        Open();
        Touch(0);
        var claimed = Screen.EmailSelectList[0];
        Screen.ReceiveEmail();
        Seconds(1);

        Assert.False(claimed.Node.Active);
        Assert.Equal(0f, Screen.Content.LocalPosition.X);
        Assert.True(Screen.Receive.Interactable);
        Touch(1);
        Screen.ReceiveEmail();
        Seconds(2);
        Assert.Equal((1, 1), (FoodDataManager._instance.GetFoodNumber(1001), Balance.Diamond));
        Assert.Empty(Records.Of(Mailbox));
    }

    [Fact]
    public void A_mail_outside_the_detail_table_shows_its_own_text_and_rewards()
    {
        Mailbox.AddNewMail(1, 0);
        Mailbox.AddNewMail(FoodOnlyMail, 0);
        Open();
        Touch(0);
        Screen.pfb.MoveBack();
        Seconds(0.5f);
        Touch(1);

        Assert.Equal(Screen.EmailSelectList[1].ContentText.Text, Screen.TextTips.Text);
        Assert.Single(Screen.EmailList);
        Assert.Equal("1", Screen.EmailList[0].numberText.Text);
    }

    /// <summary>Each attachment is named under its cell, as the claim-all box names it; a kind without a name leaves it blank.</summary>
    [Fact]
    public void A_mails_attachments_carry_their_names()
    {
        Mailbox.AddNewMail(1, 0);
        Open();
        Touch(0);

        var names = Screen.EmailList.Select(cell => cell.nameText?.Text).ToList();
        Assert.Equal(
            ["ShoppingGold".GetText(), "角色装备1名称".GetText("角色装备名称"), "", "食物1001名称".GetText("食物名称")],
            names
        );
    }
}
