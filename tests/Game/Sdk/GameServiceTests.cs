using Mistharbor.Backend;
using Vyr;

namespace Mistharbor.Tests;

public sealed class GameServiceTests : ServiceTest
{
    [Fact]
    public void A_new_player_logs_in_with_one_call_and_the_session_survives_a_restart()
    {
        LogIn();

        Assert.True(GameLoginManager.IsLogin);
        var user = GameLoginManager.LocalUser!.userID;
        Assert.True(long.Parse(user) > 10_000_000);
        Assert.Equal(user, GameLoginManager.firstSavedUserID);
        RestartEngine();
        VyrUtils.Init();

        Assert.Equal((true, user), (GameLoginManager.IsLogin, TalvaneService.LocalUser?.userID));
        Assert.Equal(
            GameLoginRequestResult.Success,
            Answer<GameLoginRequestResult>(done => GameLoginManager.CheckHeartBeat((result, _) => done(result)))
        );
    }

    [Fact]
    public void A_guest_save_is_uploaded_once_and_a_second_device_takes_it()
    {
        LogIn();
        var (result, record) = Sync(isGuest: true, [1, 2, 3]);
        Assert.Equal((GameLoginRequestResult.Success, SyncState.上传成功), (result, record!.syncState));
        var userId = long.Parse(GameLoginManager.LocalUser!.userID);

        (result, record) = Sync(isGuest: true, [9, 9]);

        Assert.Equal((SyncState.下载成功, 1L), (record!.syncState, record.version));
        Assert.Equal([1, 2, 3], record.data!);
        Assert.Equal((1L, new byte[] { 1, 2, 3 }), Backend.Game.SaveOf(userId));
    }

    [Fact]
    public void A_forged_token_is_refused_and_ends_the_session()
    {
        LogIn();
        TalvaneService.UserToken = "not-the-token";

        var result = Answer<GameLoginRequestResult>(done => GameLoginManager.CheckHeartBeat((r, _) => done(r)));

        Assert.Equal(GameLoginRequestResult.Error_Token, result);
        Assert.False(GameLoginManager.IsLogin);
    }

    [Theory]
    [InlineData(Fault.Down)]
    [InlineData(Fault.Error)]
    [InlineData(Fault.Junk)]
    public void A_failing_service_answers_failure_and_keeps_the_flags(Fault fault)
    {
        LogIn();
        VyrGameService.nextSyncWillActiveSave = true;
        Backend.Faults.Set(fault, "game");

        var (result, record) = Sync(isGuest: false, [4]);

        Assert.Equal(GameLoginRequestResult.Error_Other, result);
        Assert.Null(record);
        Assert.True(VyrGameService.nextSyncWillActiveSave);
    }

    void LogIn()
    {
        VyrUtils.Init();
        Assert.True(Answer<bool>(done => GameLoginManager.CheckLoginDo(done, 1, strongCheck: false)));
    }

    static (GameLoginRequestResult, SyncDataInfo?) Sync(bool isGuest, byte[] save) =>
        Answer<(GameLoginRequestResult, SyncDataInfo?)>(done =>
            GameLoginManager.SyncSave((result, _, record) => done((result, record)), isGuest, save)
        );
}
