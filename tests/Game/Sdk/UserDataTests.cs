/*
 * Checks how an account is reported to the user data server: IsNewUserLogin turns true once
 * SendNewUser has been answered, and counters are sent only from then on. RestartEngine shows
 * which part of that state comes from the store.
 */
using Vyr;

namespace Mistharbor.Tests;

public sealed class UserDataTests : ServiceTest
{
    [Fact]
    public void Counters_are_sent_only_after_the_new_user_report_and_then_carry_the_account()
    {
        VyrUtils.Init();
        // Too early, as no account is registered yet; the count of 1 at the end shows that only
        // the second call reached the server for this account.
        TalvaneLogin.SendClickAdsCount();
        Seconds(1);
        Assert.False(TalvaneLogin.IsNewUserLogin());

        TalvaneLogin.SendNewUser(
            new("hunter@example.com", TalvaneLoginChannelType.Google, TalvaneLoginAccountType.Email)
        );
        Until(TalvaneLogin.IsNewUserLogin);
        TalvaneLogin.SendClickAdsCount();
        Seconds(1);

        Assert.Equal(1, Backend.UserData.CountOf("hunter@example.com", "login.json"));
        Assert.Equal(1, Backend.UserData.CountOf("hunter@example.com", "updateClickNum.json"));
        Assert.Equal("hunter@example.com", TalvaneLogin.GetFullArgsMap(null)["account"]);
        RestartEngine();
        Assert.True(TalvaneLogin.IsNewUserLogin());
    }

    [Fact]
    public void An_account_that_another_device_reported_registers_all_the_same()
    {
        VyrUtils.Init();
        TalvaneLogin.SendNewUser(
            new("same@example.com", TalvaneLoginChannelType.Google, TalvaneLoginAccountType.Email)
        );
        Until(TalvaneLogin.IsNewUserLogin);
        // Without its stored login the device counts as new again, while the server still knows
        // the account.
        DataCoder.RemoveKey("DC_KEY_LOGIN");
        RestartEngine();
        Assert.False(TalvaneLogin.IsNewUserLogin());

        TalvaneLogin.SendNewUser(
            new("same@example.com", TalvaneLoginChannelType.Google, TalvaneLoginAccountType.Email)
        );

        Until(TalvaneLogin.IsNewUserLogin);
        // The daily login is sent once the registration is answered, so it may still be on its way.
        Until(() => Backend.UserData.CountOf("same@example.com", "login.json") >= 2);
        // Gives a surplus third login time to arrive, so that the exact count of 2 means
        // something.
        Seconds(1);
        Assert.Equal(2, Backend.UserData.CountOf("same@example.com", "login.json"));
    }
}
