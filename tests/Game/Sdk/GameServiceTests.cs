/*
 * Runs login, sessions, cloud saves, rankings and order queries against a test backend whose
 * faults, clock, settings and stored data the tests control. A typical test calls LogIn, wraps a
 * callback-style call in Answer, and compares the reply with what the backend holds afterwards.
 * GameLoginManager keeps the session and the user id a save is bound to, and a sync uploads or
 * takes a save by that binding and its version. VyrGameService replaces the local save and reports
 * scores. Login state is static, so flags set by hand must be in place before the next request.
 */
using Mistharbor.Backend;
using Vyr;
using WebTime = Vyr.WebTime;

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
        // After the restart the manager knows the user only from what was stored, and Init is what
        // reads it back.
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

        // The account already has a guest save at version 1, so the second guest sync brings that
        // one down and the bytes 9, 9 do not reach the cloud.
        Assert.Equal((SyncState.下载成功, 1L), (record!.syncState, record.version));
        Assert.Equal([1, 2, 3], record.data!);
        Assert.Equal((1L, new byte[] { 1, 2, 3 }), Backend.Game.SaveOf(userId));
    }

    [Fact]
    public void A_session_ends_when_it_expires_and_a_new_login_starts_another()
    {
        LogIn();
        Backend.Clock.Advance(TimeSpan.FromDays(31));
        // The game's clock is moved along with the service's; otherwise the request could be
        // refused for its time and not for the expired session.
        WebTime.Trust(Backend.Clock.UtcNow);

        Assert.Equal(GameLoginRequestResult.Error_Token, HeartBeat());
        Assert.False(GameLoginManager.IsLogin);
        Assert.True(Answer<bool>(done => GameLoginManager.CheckLoginDo(done, -1, strongCheck: false)));
        Assert.Equal(GameLoginRequestResult.Success, HeartBeat());
    }

    [Fact]
    public void A_request_refused_for_its_time_after_the_machine_slept_asks_the_time_again_and_goes_through()
    {
        LogIn();
        // The services' clock went on while the game's stopwatch stood still, as it does while the machine sleeps.
        Backend.Clock.Advance(TimeSpan.FromMinutes(20));

        // The first call succeeds only if the refusal makes the client fetch the time and send
        // again; the second shows that requests still pass afterwards.
        Assert.Equal(GameLoginRequestResult.Success, HeartBeat());
        Assert.Equal(GameLoginRequestResult.Success, HeartBeat());
        Assert.Equal(Backend.Clock.UtcNow.ToUnixTimeSeconds(), WebTime.NowUnixSeconds, tolerance: 5);
    }

    static GameLoginRequestResult HeartBeat() =>
        Answer<GameLoginRequestResult>(done => GameLoginManager.CheckHeartBeat((result, _) => done(result)));

    [Fact]
    public void A_forged_token_is_refused_and_ends_the_session()
    {
        LogIn();
        // The session is real and only the token is swapped, so the refusal must come from
        // checking the token, and the client has to drop its login.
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
        // Set before the failing sync, because the flag may be used up only by a sync that went
        // through.
        VyrGameService.nextSyncWillActiveSave = true;
        Backend.Faults.Set(fault, "game");

        var (result, record) = Sync(isGuest: false, [4]);

        Assert.Equal(GameLoginRequestResult.Error_Other, result);
        Assert.Null(record);
        Assert.True(VyrGameService.nextSyncWillActiveSave);
    }

    [Fact]
    public void A_save_bound_to_another_account_is_a_conflict_that_clears_it()
    {
        LogIn();
        // Logged in as one user with a save that names another, the sync uploads nothing. As the
        // account has no cloud save, the answer is a success at version 0 that marks the local
        // save for clearing.
        GameLoginManager.firstSavedUserID = "someone-else";

        var (result, record) = Sync(isGuest: false, [5]);

        Assert.Equal(GameLoginRequestResult.Success, result);
        Assert.Equal(
            (SyncState.下载成功, 0L, true, 2),
            (record!.syncState, record.localDataVersion, record.UseToClearData, record.IsDataConflict)
        );
        Assert.Null(Backend.Game.SaveOf(long.Parse(GameLoginManager.LocalUser!.userID)));
    }

    [Fact]
    public void A_save_bound_to_nobody_syncs_as_a_guest_and_a_bound_one_by_its_played_seconds()
    {
        LogIn();
        var userId = long.Parse(GameLoginManager.LocalUser!.userID);
        GameLoginManager.firstSavedUserID = "";

        // Without a binding the sync counts as a guest's even though isGuest is false, which shows
        // in the fixed version 1.
        Assert.Equal(SyncState.上传成功, Sync(isGuest: false, [1]).Record!.syncState);
        Assert.Equal(1L, Backend.Game.SaveOf(userId)!.Value.Version);

        GameLoginManager.firstSavedUserID = $"{userId}";
        // A bound save uses its played seconds as version; the boost lifts that above the 1
        // already stored, so the upload is newer.
        PerFrameCallbacker.TotalPlayedTimeBoost(500);
        Assert.Equal(SyncState.上传成功, Sync(isGuest: false, [2]).Record!.syncState);
        Assert.Equal((long)VyrUtils.TotalPlayedTime, Backend.Game.SaveOf(userId)!.Value.Version);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_binding_that_cannot_be_read_is_no_guest_save_and_the_newer_local_save_is_uploaded(bool sessionKept)
    {
        LogIn();
        var userId = long.Parse(GameLoginManager.LocalUser!.userID);
        PerFrameCallbacker.TotalPlayedTimeBoost(500);
        Assert.Equal(SyncState.上传成功, Sync(isGuest: false, [1]).Record!.syncState);
        // The local save moves ahead of the cloud: about 500 seconds were uploaded and about 1500
        // are played now, and that lead must survive the damage below.
        PerFrameCallbacker.TotalPlayedTimeBoost(1000);
        // Damages the stored binding; with sessionKept false the stored user is emptied too. In
        // the first case the binding is recovered from the user still logged in, in the second
        // only a new login restores it.
        File.WriteAllBytes(DataCoder.GetEncodeKeyPath("GLM_LSUI"), [7, 0]);
        if (!sessionKept)
            File.WriteAllBytes(DataCoder.GetEncodeKeyPath("_GLM-LU"), []);
        RestartEngine();
        VyrUtils.Init();

        Assert.False(GameLoginManager.IsGuestSave);
        Assert.Equal(sessionKept ? $"{userId}" : "", GameLoginManager.firstSavedUserID);
        if (!sessionKept)
        {
            // Without a stored user the start asks for a login, as after a logout.
            GameLoginManager.IsLogin = false;
            LogIn();
        }
        Assert.Equal($"{userId}", GameLoginManager.firstSavedUserID);
        // IsGuestSave is passed as the game computes it, because a guest sync would take the older
        // cloud save and drop the newer play.
        var (result, record) = Sync(GameLoginManager.IsGuestSave, [2]);

        Assert.Equal((GameLoginRequestResult.Success, SyncState.上传成功), (result, record!.syncState));
        var (kept, data) = Backend.Game.SaveOf(userId)!.Value;
        Assert.Equal(record.localDataVersion, kept);
        Assert.Equal(new byte[] { 2 }, data);
        Assert.True(kept >= 1500);
    }

    [Fact]
    public void A_device_that_took_the_cloud_save_cannot_upload_over_a_newer_one_that_another_device_sent_since()
    {
        LogIn();
        var userId = long.Parse(GameLoginManager.LocalUser!.userID);
        PerFrameCallbacker.TotalPlayedTimeBoost(1500);
        Assert.Equal(SyncState.上传成功, Sync(isGuest: false, [1]).Record!.syncState);
        var newer = Backend.Game.SaveOf(userId)!.Value.Version;
        // This device took an older cloud save and played a little since.
        PerFrameCallbacker.TotalPlayedTimeBoost(-1000);
        // Even with this flag set the version decides: about 500 local seconds stand against about
        // 1500 in the cloud, so the answer is to download and the cloud keeps its bytes.
        VyrGameService.nextSyncWillActiveSave = true;

        var record = Sync(isGuest: false, [2]).Record!;

        Assert.Equal((SyncState.需要下载, newer), (record.syncState, record.version));
        Assert.Equal(new byte[] { 1 }, Backend.Game.SaveOf(userId)!.Value.Data);
    }

    [Fact]
    public void A_replacement_that_cannot_be_read_keeps_the_save_and_saving_on()
    {
        VyrUtils.Init();
        DataCoder.SaveValue("kept", 42);
        var garbage = new SyncDataInfo
        {
            syncState = SyncState.下载成功,
            data = [0x16, 0x17, 0xE9, 0x19, 0x1A, 0x1B, 1, 2],
        };

        // Five unusable records: bytes that are no archive, three stray bytes, no data at all, a
        // text without the bar that ends its time, and a text whose single character after the bar
        // is no full group of three.
        var answers = new[]
        {
            Replace(garbage),
            Replace(new() { syncState = SyncState.下载成功, data = [1, 2, 3] }),
            Replace(new() { syncState = SyncState.下载成功 }),
            Replace(new() { dataString = "no bar" }),
            Replace(new() { dataString = "12|1" }),
        };

        Assert.All(answers, answer => Assert.False(answer.Key));
        Assert.Equal("Download save failed by cannot get time from save", answers[3].Value);
        Assert.Equal("Download save failed by convert to bytes failed", answers[4].Value);
        ExpectError("the archive is refused");
        // Saving must be on after a refused replacement, or the play that follows would not be
        // stored.
        Assert.True(DataCoder.enableSave);
        Assert.True(DataCoder.LoadValue<int>("kept", out var kept) && kept == 42);
    }

    [Fact]
    public void A_clear_of_the_save_that_the_disk_refuses_keeps_the_save_and_answers_a_failure()
    {
        VyrUtils.Init();
        DataCoder.SaveValue("kept", 42);
        // Where the empty save is built, a file stands in the way.
        File.WriteAllText(Path.Combine(DataFolder, SaveSwap.CopyFolderName), "");

        // A clear builds the empty save beside the current one first, so a failure there leaves
        // the current one as it was.
        var answer = Replace(new() { syncState = SyncState.下载成功, UseToClearData = true });

        ExpectError(SaveSwap.CopyFolderName);
        Assert.Equal((false, "Write file failed"), (answer.Key, answer.Value));
        Assert.True(DataCoder.enableSave);
        Assert.True(DataCoder.LoadValue<int>("kept", out var kept) && kept == 42);
    }

    [Fact]
    public void A_text_save_holds_three_characters_a_byte()
    {
        VyrUtils.Init();

        // After the bar come nine characters, read as 7, 42 and 255, with blanks filling each
        // group to three.
        var answer = Replace(new() { dataString = "12|  7 42255" });

        // Three bytes that are neither an archive nor a packed store.
        Assert.Equal("Download save failed by unknown save data", answer.Value);
    }

    [Fact]
    public void Scores_reach_the_season_ranking_and_a_failed_one_is_kept_for_the_next_sign_in()
    {
        LogIn();
        Assert.True(Answer<bool>(done => VyrGameService.ReportScore("Tower", 300, done)));
        Assert.False(Answer<bool>(done => VyrGameService.ReportScore("NoSuchBoard", 1, done)));

        var ranking = Answer<RankingInfo?>(done =>
            VyrGameService.LoadSeasonScores("Tower", 0, "1,0,5", (_, info) => done(info), checkHeartBeat: true)
        )!;
        Assert.Equal((1, 300L, 1), (ranking.rank, ranking.score, ranking.userCount));
        Assert.True(ranking.userData![0][0].isLocalUser);

        Backend.Faults.Set(Fault.Down, "game");
        Assert.False(Answer<bool>(done => VyrGameService.ReportScore("Tower", 500, done)));
        // Neither 500 nor 400 arrives. The higher one has to survive, which the ranking at the end
        // shows as 500.
        Assert.False(Answer<bool>(done => VyrGameService.ReportScore("Tower", 400, done)));
        Backend.Faults.Clear();
        GameLoginManager.IsLogin = false;
        GameLoginLogic.Init();
        var signedIn = new List<bool>();
        // SignIn waits for a login, which GameLogin then performs. With waitReport the answer
        // comes after the kept scores are sent, so the ranking can be read straight away.
        VyrGameService.SignIn(false, signedIn.Add, waitReport: true);
        GameLoginLogic.GameLogin(1, logout: false);
        Until(() => signedIn.Count > 0);

        Assert.True(signedIn.Single());
        ranking = Answer<RankingInfo?>(done =>
            VyrGameService.LoadSeasonScores("Tower", 0, "0,0,0", (_, info) => done(info), checkHeartBeat: false)
        )!;
        Assert.Equal(500L, ranking.score);
    }

    /// <summary>
    /// The services' own timetable: a festival is on whatever the day a player starts, its summary is due in the pause
    /// after it, and the next festival, numbered on, ranks anew while the last keeps its ranking. Days pass by moving
    /// the timetable back.
    /// </summary>
    [Fact]
    public void The_services_hold_a_festival_on_every_day_and_each_festival_ranks_anew()
    {
        LogIn();
        Assert.True(TowerMainLayer.ActivityWindow(Festival(0), Backend.Clock.UtcNow.ToUnixTimeSeconds()).Open);
        var timetable = Backend.Settings.Seasons["TowerActive"];
        var now = Backend.Clock.UtcNow.ToUnixTimeSeconds();
        var (hour, day) = (3600L, 86400L);

        var days = new List<(int Festival, long BeganAgo, long Score, bool Finished)>();
        for (var passed = 0; passed < 28; passed++)
        {
            // Moving Begin one day further back on each pass ages the timetable against a fixed
            // now; the three hours keep the readings clear of a day boundary.
            Backend.Settings.Seasons["TowerActive"] = timetable with { Begin = now - 3 * hour - passed * day };
            if (passed == 0)
                Assert.True(Answer<bool>(done => VyrGameService.ReportScore("TowerActive", 12, done)));
            var festival = Festival(0);
            var (open, finished) = TowerMainLayer.ActivityWindow(festival, now);
            Assert.True(open, $"day {passed}");
            // The summary may not come earlier than two hours after the season's end.
            Assert.True(!finished || now >= festival.GetSeasonEndTime(festival.season) + 2 * hour, $"day {passed}");
            days.Add((festival.season, now - festival.GetSeasonBeginTime(festival.season), festival.score, finished));
        }

        // Festivals repeat every 14 days. Day 13 still belongs to festival 1, begun 13 days and 3
        // hours ago and finished; day 14 is festival 2, begun 3 hours ago, with score 0 because
        // the 12 was reported on day 0 only.
        Assert.Equal(
            [
                .. Enumerable
                    .Range(0, 28)
                    .Select(passed =>
                        (1 + passed / 14, 3 * hour + passed % 14 * day, passed < 14 ? 12L : 0L, passed % 14 == 13)
                    ),
            ],
            days
        );
        // Season 0 asks for the current festival and 1 for the first, whose score is still there.
        Assert.Equal((1, 12L), (Festival(1).season, Festival(1).score));
    }

    static RankingInfo Festival(int season) =>
        Answer<RankingInfo?>(done =>
            VyrGameService.LoadSeasonScores(
                "TowerActive",
                season,
                "1,0,5",
                (_, info) => done(info),
                checkHeartBeat: false
            )
        )!;

    /// <summary>An edition without login has no panel to log in on, so a screen waiting for a sign-in waited for ever.</summary>
    [Fact]
    public void Where_no_login_panel_can_show_a_sign_in_is_refused_at_once()
    {
        VyrGameService.LegacyInit();
        GameLoginManager.IsLogin = false;
        // With login switched off, both calls have to answer by themselves, SignIn with false and
        // the panel with 0, as no player action could finish them.
        VersionManager.是否有登录 = false;

        Assert.False(Answer<bool>(done => VyrGameService.SignIn(false, done, waitReport: false)));
        Assert.Equal(0, Answer<int>(done => GameLoginLogic.ShowLoginPanel(done)));
    }

    [Theory]
    [InlineData(Fault.Down)]
    [InlineData(Fault.Junk)]
    [InlineData(Fault.Stall)]
    public void Without_the_service_a_login_answers_failure(Fault fault)
    {
        VyrUtils.Init();
        Backend.Faults.Set(fault, "game");

        Assert.False(Answer<bool>(done => GameLoginManager.CheckLoginDo(done, 1, strongCheck: false)));
        Assert.False(GameLoginManager.IsLogin);
    }

    [Theory]
    [InlineData(Fault.Down)]
    [InlineData(Fault.Stall)]
    [InlineData(Fault.Junk)]
    public void A_failing_service_fails_login_sync_gift_code_and_score_and_loses_nothing(Fault fault)
    {
        LogIn();
        var userId = long.Parse(GameLoginManager.LocalUser!.userID);
        Assert.Equal(SyncState.上传成功, Sync(isGuest: false, [7]).Record!.syncState);
        DataCoder.SaveValue("kept", 42);
        Backend.Faults.Set(fault, "game");

        Assert.Equal((GameLoginRequestResult.Error_Other, null), Sync(isGuest: false, [8]));
        Assert.False(Answer<bool>(done => VyrGameService.ReportScore("Tower", 900, done)));
        var gift = Answer<GiftCodeResult>(done => GiftCodeManager.SendGiftCode("MISTHARBOR", done));
        // Drops the session by hand, so the next call has to log in anew.
        GameLoginManager.IsLogin = false;
        Assert.False(Answer<bool>(done => GameLoginManager.CheckLoginDo(done, 1, strongCheck: false)));

        Assert.Equal((-1, null), (gift.resultCode, gift.giftItems));
        // A code that got no answer must not be marked as used, so that it can be sent again.
        Assert.False(GiftCodeManager.IsGiftCodeUsed("MISTHARBOR"));
        Assert.Equal([7], Backend.Game.SaveOf(userId)!.Value.Data);
        Assert.True(DataCoder.enableSave && DataCoder.LoadValue<int>("kept", out var kept) && kept == 42);

        // Once the service is back, the next login sends the kept score.
        Backend.Faults.Clear();
        Assert.True(Answer<bool>(done => GameLoginManager.CheckLoginDo(done, 1, strongCheck: false)));
        // Waits for the kept 900 to be sent before the ranking is read.
        Answer<bool>(done => VyrGameService.CheckToReportFailedUpload(() => done(true)));
        var ranking = Answer<RankingInfo?>(done =>
            VyrGameService.LoadSeasonScores("Tower", 0, "0,0,0", (_, info) => done(info), checkHeartBeat: false)
        )!;
        Assert.Equal(900L, ranking.score);
    }

    /// <summary>Replies that are nearly right: a code too large for a number, a sync without its state, an order of the wrong types.</summary>
    [Fact]
    public void A_reply_of_the_wrong_shape_answers_failure_and_clears_nothing()
    {
        LogIn();
        // 99999999999 exceeds the int limit of 2147483647, and the overflow has to end as an
        // ordinary failure.
        Backend.Faults.Set(Framed("""{"stateCode":99999999999}"""), "CheckHeart");
        Assert.Equal(GameLoginRequestResult.Error_Other, HeartBeat());

        foreach (var state in new[] { """{"version":5}""", """{"syncState":-1,"version":5}""" })
        {
            // Signed with a matching key, so the reply passes the token check and fails for its
            // missing or negative state alone.
            Backend.Faults.Set(Framed(SignedReply(state)), "handler=Sync");
            Assert.Equal((GameLoginRequestResult.Error_Other, null), Sync(isGuest: false, [8]));
        }
        // A half-read sync must leave no record behind, as a later download would act on it.
        Assert.Null(VyrGameService.NeedSyncDataInfo);

        Backend.Faults.Set(Framed(SignedReply("""{"isSuccess":"maybe"}""")), "GetExchangeKeyInfo");
        Assert.Equal(-1, Answer<ActiveCodeResult>(done => TalvaneService.SendActiveCode("X", done, 20)).resultCode);

        // Order replies are plain JSON without a length in front. The order with a textual status
        // is skipped, which leaves an empty list and not null.
        Backend.Faults.Set(
            """{"code":0,"data":[{"orderNumber":"MH1","orderStatus":"paid"}]}"""u8.ToArray(),
            "queryOrder"
        );
        var orders = Answer<List<PurchaseOrder>?>(done =>
            GameLoginManager.QueryOrder((_, _, found) => done(found), null, null)
        );
        Assert.Empty(orders!);
        const string paid = """{"orderNumber":"MH1","orderStatus":1,"goodsCode":"gems60"}""";
        // Here the order is well formed but the code is not a number, so the whole reply counts as
        // failed and gives null.
        Backend.Faults.Set(System.Text.Encoding.UTF8.GetBytes($$"""{"code":"zero","data":[{{paid}}]}"""), "queryOrder");
        Assert.Equal(
            (GameLoginRequestResult.Error_Other, null),
            Answer<(GameLoginRequestResult, List<PurchaseOrder>?)>(done =>
                GameLoginManager.QueryOrder((result, _, found) => done((result, found)), null, null)
            )
        );
    }

    [Fact]
    public void A_download_with_nothing_downloaded_answers_false_and_keeps_the_save()
    {
        LogIn();
        DataCoder.SaveValue("kept", 42);

        Assert.False(Answer<bool>(done => VyrGameService.DownloadAndReplaceSave(done, autoSignInIfNeeded: false)));
        Assert.True(DataCoder.enableSave && DataCoder.LoadValue<int>("kept", out var kept) && kept == 42);

        // A sync that found no cloud save for the account answers "clear", which a download the player asked for
        // never does.
        VyrGameService.NeedSyncDataInfo = new() { syncState = SyncState.下载成功, UseToClearData = true };
        Assert.False(Answer<bool>(done => VyrGameService.DownloadAndReplaceSave(done, autoSignInIfNeeded: false)));
        Assert.True(DataCoder.enableSave && DataCoder.LoadValue<int>("kept", out kept) && kept == 42);
    }

    [Fact]
    public void A_save_too_large_for_the_cloud_is_not_sent_and_play_goes_on()
    {
        LogIn();
        var user = long.Parse(GameLoginManager.LocalUser!.userID);
        var before = Backend.Game.SaveOf(user);
        // Values that someone planted, each small enough to travel, and together more than the services take.
        var random = new Random(3);
        // Six values of 3 MiB make 18 MiB, and random bytes hardly shrink when packed. The fixed
        // seed repeats the same data on each run.
        for (var i = 0; i < 6; i++)
        {
            var junk = new byte[3 * 1024 * 1024];
            random.NextBytes(junk);
            DataCoder.SaveValue($"planted{i}", junk);
        }

        Assert.Equal(
            SyncCloudSaveQueryResult.TooLargeToUpload,
            Answer<SyncCloudSaveQueryResult>(done => VyrGameService.UploadSave(done, autoSignInIfNeeded: false))
        );
        // The login's own sync lets the player in with this device's save, and says why it was not sent.
        Assert.Equal((GameLoginRequestResult.Success, null), Sync(isGuest: false, save: null));
        Assert.Equal([SaveNotices.NotUploadedKey], SaveNotices.Waiting);
        Assert.Equal(before, Backend.Game.SaveOf(user));
        Assert.True(GameLoginManager.IsLogin && DataCoder.enableSave);
    }

    [Fact]
    public void A_save_that_the_login_at_start_clears_is_told_at_the_menu()
    {
        LogIn();
        // The save is another account's, and this one has none in the cloud.
        GameLoginManager.firstSavedUserID = "someone-else";
        GameLoginLogic.Init();

        // The automatic login is asked for first, and GameLogin then carries it out; the notice
        // arrives only after the replies, hence the wait.
        GameLoginLogic.CheckToAutoLogin();
        GameLoginLogic.GameLogin(1, logout: false);
        Until(() => SaveNotices.Waiting.Count > 0);

        Assert.Equal([SaveNotices.ClearedKey], SaveNotices.Waiting);
    }

    [Fact]
    public void A_second_sign_in_while_one_runs_is_answered_with_its_result()
    {
        VyrUtils.Init();
        GameLoginLogic.Init();
        var answers = new List<bool>();
        VyrGameService.SignIn(false, answers.Add, waitReport: false);
        VyrGameService.SignIn(false, answers.Add, waitReport: false);
        // One login has to serve both waiting callbacks.
        GameLoginLogic.GameLogin(1, logout: false);
        Until(() => answers.Count == 2);

        Assert.Equal([true, true], answers);
    }

    /// <summary>A game-service reply: the length of its text, then the text.</summary>
    static byte[] Framed(string text)
    {
        // The length counts UTF-8 bytes, not characters, and the two differ once a text goes
        // beyond ASCII.
        var json = System.Text.Encoding.UTF8.GetBytes(text);
        return [.. BitConverter.GetBytes(json.Length), .. json];
    }

    /// <summary>A successful reply whose data is signed as the service signs it.</summary>
    static string SignedReply(string data)
    {
        const string time = "1700000123";
        // The key depends on the timestamp, so the reply must carry the same time, or the client
        // would derive another key and refuse the token. The data travels as a text claim inside
        // the token.
        var key = DataCoder.GetSecret(time, VyrUserInfo.AppIDWithPlatform)!;
        var token = DataCoder.JWTEncode([new("data", data)], key);
        return $$"""{"stateCode":0,"timestamp":"{{time}}","data":"{{token}}"}""";
    }

    /// <summary>
    /// Key tells whether the save was replaced, and Value holds the message of a failure.
    /// </summary>
    static UniPair<bool, string> Replace(SyncDataInfo record) =>
        Answer<UniPair<bool, string>>(done => VyrGameService.ReplaceSaveWithSyncDataInfo(record, done));

    static void LogIn()
    {
        // Also called after a restart that already ran Init, so a repeated Init must leave the
        // state usable.
        VyrUtils.Init();
        Assert.True(Answer<bool>(done => GameLoginManager.CheckLoginDo(done, 1, strongCheck: false)));
    }

    /// <summary>
    /// A null save makes the sync use this device's own; a null record comes back with failures and
    /// with a save too large to send.
    /// </summary>
    static (GameLoginRequestResult Result, SyncDataInfo? Record) Sync(bool isGuest, byte[]? save) =>
        Answer<(GameLoginRequestResult, SyncDataInfo?)>(done =>
            GameLoginManager.SyncSave((result, _, record) => done((result, record)), isGuest, save)
        );
}
