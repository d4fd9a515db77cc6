using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class MailTests : SmallTablesTest
{
    static MailDataManager Mailbox => MailDataManager._instance;

    [Fact]
    public void Each_mail_pays_once_and_an_amount_replaces_the_template()
    {
        Mailbox.AddNewMail(1, 0);
        Restart();
        Mailbox.AddNewMail(MailSave.GoldMail, 600);

        var ids = Records.Of(Mailbox).ConvertAll(mail => mail._once_id);
        foreach (var id in ids.Concat(ids))
            Mailbox.Receive(id);
        Mailbox.SaveData();

        Restart();
        Assert.Empty(Records.Of(Mailbox));
        Assert.Equal((670, 0, 2), (Balance.Gold, Balance.Diamond, FoodDataManager._instance.GetFoodNumber(1001)));
        Assert.Single(Records.Of(Wardrobe)._eq_list);
    }

    [Fact]
    public void A_mail_sent_during_start_up_joins_the_stored_ones()
    {
        Mailbox.AddNewMail(1, 0);
        ReachLevel(5);
        Records.Of(PlayerConfig._instance)._is_old_user_025_three = false;
        PlayerConfig._instance.SaveData();

        Restart();
        Restart();
        Assert.Equal([1, 1014], Records.Of(Mailbox).Select(mail => mail._id));
    }
}
