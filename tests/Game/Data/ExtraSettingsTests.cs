/*
 * Checks the ad cool-down and day flags of the extra settings, in memory, in their JSON file and
 * across a restart; each step builds on the state before it.
 */
namespace Mistharbor.Tests;

public class ExtraSettingsTests : SmallTablesTest
{
    const string File = "PlayerCofigAdd.json";

    static PlayerCofigAdd Extra => PlayerCofigAdd._instance;

    [Fact]
    public void The_ad_cool_down_restarts_on_each_setting_and_an_unchanged_flag_writes_nothing()
    {
        Assert.True(Extra.AdCoolingTime <= 0);
        Assert.True(Extra.AprileDayRed);

        // A marker in the file shows whether it was written again.
        WriteReadDJsonData.ForceSaveObject(new PlayerCofigAddSave { adCoolingTime = 7 }, File);
        Extra.AprileDayRed = true;
        Assert.Equal(7, WriteReadDJsonData.Load<PlayerCofigAddSave>(File)?.adCoolingTime);

        // The assigned number does not matter: 0 and 999 both start 60 seconds, so 40 seconds
        // later about 20 remain.
        Extra.AdCoolingTime = 0;
        Skip(TimeSpan.FromSeconds(40));
        Assert.InRange(Extra.AdCoolingTime, 19, 20);
        Extra.AdCoolingTime = 999;
        Assert.InRange(Extra.AdCoolingTime, 59, 60);

        Extra.AprileDayRed = false;
        Restart();
        Assert.False(Extra.AprileDayRed);
        Assert.True(Extra.AprileDayRewardClear);
        Assert.InRange(Extra.AdCoolingTime, 59, 60);
    }
}
