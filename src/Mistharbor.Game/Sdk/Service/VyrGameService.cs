/*
 * Holds the game's sign-in, its achievement and score reports and its ranking requests around one
 * shared State, reached through Services. SignIn queues its callers behind one running login, and
 * OnSignedIn answers them after starting the replay in CheckToReportFailedUpload. Reports made
 * while signed out go to the kept stores through KeepFailedAchievement and KeepFailedScore, while
 * requests that show or load something sign in first and then run again. State.SetUp loads both
 * tables and hooks the channel login; until LegacyInit has set IsInit, IsSignIn is false and
 * SignIn refuses.
 */
using Mistharbor.Game;

namespace Vyr;

/// <summary>
/// The SDK's game services on top of the game login: achievements and leaderboards from two tables, score reports
/// that are kept and sent again when they fail, season rankings, and the cloud save.
/// </summary>
public static partial class VyrGameService
{
    const string AchievementTable = "table/table_achievements";
    const string LeaderboardTable = "table/table_leaderboards";
    /// <summary>
    /// Progress that counts as complete. KeepFailedAchievement only replaces lower values, so a
    /// kept 100 is not pushed down by a later partial report.
    /// </summary>
    const float FullProgress = 100;

    static State Services => State.Current;

    public static void Init() => _ = Services;

    public static void LegacyInit() => Services.IsInit = true;

    /// <summary>
    /// Both conditions are needed: a login that exists before IsInit is set still counts as signed
    /// out here.
    /// </summary>
    public static bool IsSignIn() => Services.IsInit && GameLoginManager.IsLogin;

    /// <summary>A second sign-in while one runs is answered with the first one's result.</summary>
    public static void SignIn(bool silent, Action<bool>? onSignInResult, bool waitReport)
    {
        Log.Info("VyrGameService: Start to sign in!");
        if (!Services.IsInit)
        {
            Log.Info("VyrGameService: Sign in failed by not init!");
            onSignInResult?.Invoke(false);
            return;
        }
        if (IsSignIn())
        {
            Log.Info("VyrGameService: Restore sign in success!");
            if (!silent)
                Services.IsInSignIn = false;
            onSignInResult?.Invoke(true);
            return;
        }
        // The callback joins the list before the running check, so a caller that arrives mid-login
        // is still answered by OnSignedIn. Its own silent and waitReport have no effect then; the
        // login keeps those of the call that started it.
        Services.SignInWaiters.Add(onSignInResult);
        if (Services.IsInSignIn)
            return;
        // Set before the login call, so an answer that arrives inside that call can clear it; set
        // afterwards, it would stay true and later sign-ins would only queue.
        Services.IsInSignIn = true;
        // Codes 1 and 2 both count as signed in here, whereas UploadSave takes 1 from the same
        // login call as a failed sync.
        GameLoginLogic.CheckToLogin(code => OnSignedIn(code > 0, waitReport), !silent);
    }

    public static void SignOut()
    {
        if (!Services.IsInit)
        {
            Log.Info("VyrGameService: Sign out failed by not init!");
            return;
        }
        if (IsSignIn())
            (Services.SimulateSignedInUserGraph, Services.IsSignedInSimulate) = (null, false);
    }

    public static void CheckSignInDo(Action<bool>? onSignInResult)
    {
        if (IsSignIn())
            onSignInResult?.Invoke(true);
        else
            SignIn(false, onSignInResult, false);
    }

    /// <summary>
    /// Null when signed out, and also when signed in without a LocalUser, so callers must handle
    /// null in both cases.
    /// </summary>
    public static string? GetUserID() => IsSignIn() ? GameLoginManager.LocalUser?.userID : null;

    public static string? GetUserName() => IsSignIn() ? GameLoginManager.LocalUser?.nickName : null;

    public static Texture? GetImage() => null;

    public static bool IsSimulateGameService() => false;

    /// <summary>
    /// The flag alone is not enough: without a user graph this stays false.
    /// </summary>
    public static bool IsSignedInSimulate =>
        Services.SimulateSignedInUserGraph is not null && Services.IsSignedInSimulate;

    public static UserGraph? SimulateSignedInUserGraph => Services.SimulateSignedInUserGraph;

    public static void ShowAchievements()
    {
        if (IsSignIn())
            VyrChannelManager.ShowAchievements();
        else
            SignIn(
                false,
                signedIn =>
                {
                    if (signedIn)
                        ShowAchievements();
                },
                false
            );
    }

    /// <summary>
    /// Compares the value with the rows of one type; a type without rows does nothing. With
    /// needValue 10 and value 10, a row unlocks for needCompare 1, 4 and the default, but not for
    /// the strict 2 and 3. Unlocks are not remembered here, so a later call that still matches
    /// reports the row again.
    /// </summary>
    public static void CheckToUnlockTypeAchievements(int type, float value)
    {
        foreach (var row in Services.AchievementsByType.GetValueOrDefault(type) ?? [])
        {
            var unlocks = row.needCompare switch
            {
                1 => value <= row.needValue,
                2 => value > row.needValue,
                3 => value < row.needValue,
                4 => value == row.needValue,
                _ => value >= row.needValue,
            };
            if (unlocks)
                UnlockAchievement(row.IdStr);
        }
    }

    public static void UnlockAchievement(string achievementScene) => ReportAchievement(achievementScene, FullProgress);

    /// <summary>
    /// An id without a table row is dropped, not kept, so a kept entry whose row has gone leaves
    /// the store at the next replay.
    /// </summary>
    public static void ReportAchievement(string achievementScene, float progress)
    {
        if (StaticGroup<StaticInfoAchievement>.GetStaticInfoById(achievementScene) is not { } row)
            return;
        if (!IsSignIn())
        {
            KeepFailedAchievement(achievementScene, progress);
            return;
        }
        // The channel gets the row's androidID, but a failure is kept under the scene id, because
        // the replay looks the row up by that id. Code 0 is success; other codes keep the report.
        VyrChannelManager.ReportAchievement(
            row.androidID,
            progress,
            (code, _) =>
            {
                if (code == 0)
                    Log.Info($"VyrGameService: Achievement {achievementScene} -> {progress} success!");
                else
                    KeepFailedAchievement(achievementScene, progress);
            }
        );
    }

    /// <summary>
    /// Opens no board itself: the answer only tells whether the player is signed in, after a
    /// sign-in attempt when one is needed.
    /// </summary>
    public static void ShowAllLeaderboards(Action<bool>? onShow)
    {
        if (IsSignIn())
        {
            onShow?.Invoke(true);
            return;
        }
        SignIn(false, signedIn => onShow?.Invoke(signedIn), false);
    }

    public static void ShowLeaderboard(string leaderboardScene, int timeSpan, Action<bool>? onShow)
    {
        if (Leaderboard(leaderboardScene) is null)
            onShow?.Invoke(false);
        else
            ShowAllLeaderboards(onShow);
    }

    /// <summary>Reports a score; one that cannot be sent now is kept and sent at the next sign-in. Always answers.</summary>
    public static void ReportScore(string leaderboardScene, long score, Action<bool>? onFinishedCallback)
    {
        // Without a row there is no board to send to, so the score is answered with false and not
        // kept.
        if (Leaderboard(leaderboardScene) is not { } row)
        {
            onFinishedCallback?.Invoke(false);
            return;
        }
        if (!IsSignIn())
        {
            onFinishedCallback?.Invoke(false);
            KeepFailedScore(leaderboardScene, score);
            return;
        }
        // IsSignIn only reads flags, so the login is checked once more before sending; a refusal
        // keeps the score, as being signed out does.
        GameLoginManager.CheckLoginDo(
            loggedIn =>
            {
                if (!loggedIn)
                {
                    KeepFailedScore(leaderboardScene, score);
                    onFinishedCallback?.Invoke(false);
                    return;
                }
                TalvaneService.UpLoadScore(
                    row.androidID,
                    score,
                    (success, isSignError) =>
                    {
                        if (success)
                            Log.Info($"VyrGameService: Leaderboard {leaderboardScene} -> {score} success!");
                        else
                            KeepFailedScore(leaderboardScene, score);
                        onFinishedCallback?.Invoke(success);
                        // With IsLogin off, IsSignIn turns false: later reports are kept, and the
                        // next SignIn goes to the login again instead of answering true at once.
                        if (isSignError)
                            GameLoginManager.IsLogin = false;
                    }
                );
            },
            -1,
            false
        );
    }

    /// <summary>Sends the kept reports again; the callback runs when every kept score has been answered.</summary>
    public static void CheckToReportFailedUpload(Action? onReportAll)
    {
        // Achievements are replayed first but not waited for; only the scores below hold back the
        // callback.
        if (Services.FailedAchievements.Value.Count > 0)
        {
            // Works on a copy, because a report that fails at once writes its entry back into the
            // dictionary while the loop runs.
            var achievements = Services.FailedAchievements.Value.ToList();
            Services.FailedAchievements.Value.Clear();
            // While the flag is off, the Keep methods change the dictionary without saving it, so
            // ten instant failures cost only the one Save after the loop. That Save also records
            // the removal of the entries taken out. Failures that answer later find the flag on
            // again and save themselves.
            Services.TempSaveFlag = false;
            achievements.ForEach(entry => ReportAchievement(entry.Key, entry.Value));
            Services.FailedAchievements.Save();
            Services.TempSaveFlag = true;
        }
        if (Services.FailedScores.Value.Count == 0)
        {
            onReportAll?.Invoke();
            return;
        }
        var scores = Services.FailedScores.Value.ToList();
        Services.FailedScores.Value.Clear();
        Services.TempSaveFlag = false;
        // Successes and failures count alike: with three kept scores, the third answer runs
        // onReportAll. This relies on one answer from ReportScore per score; a new path without an
        // answer would leave sign-in callers with waitReport waiting.
        var answered = 0;
        scores.ForEach(entry =>
            ReportScore(
                entry.Key,
                entry.Value,
                _ =>
                {
                    if (++answered == scores.Count)
                        onReportAll?.Invoke();
                }
            )
        );
        Services.FailedScores.Save();
        Services.TempSaveFlag = true;
    }

    /// <summary>
    /// Callers get false and a null array on each path. An unknown board is refused before any
    /// sign-in; a signed-out caller passes through the sign-in and then this method again.
    /// </summary>
    public static void LoadScores(
        string leaderboardScene,
        Action<bool, UserScoreInfo[]?>? onFinishedCallback,
        bool loadUserDetails
    )
    {
        if (Leaderboard(leaderboardScene) is null)
        {
            onFinishedCallback?.Invoke(false, null);
            return;
        }
        if (!IsSignIn())
        {
            SignIn(
                false,
                signedIn =>
                {
                    if (signedIn)
                        LoadScores(leaderboardScene, onFinishedCallback, false);
                    else
                        onFinishedCallback?.Invoke(false, null);
                },
                false
            );
            return;
        }
        // The channel's leaderboards answer nothing on the desktop, so there are no scores to show.
        Log.Info("VyrGameService: 加载了0个分数");
        onFinishedCallback?.Invoke(false, null);
    }

    /// <summary>
    /// Joins the groups with semicolons, so two groups A and B become "A;B" and an empty array
    /// becomes an empty string.
    /// </summary>
    public static void LoadSeasonScores(
        string leaderboardScene,
        int season,
        RankUserGroup[] userGroup,
        Action<bool, RankingInfo?>? onFinishedCallback,
        bool checkHeartBeat
    ) =>
        LoadSeasonScores(
            leaderboardScene,
            season,
            string.Join(';', userGroup.Select(group => group.ToString())),
            onFinishedCallback,
            checkHeartBeat
        );

    public static void LoadSeasonScores(
        string leaderboardScene,
        int season,
        string userGroup,
        Action<bool, RankingInfo?>? onFinishedCallback,
        bool checkHeartBeat
    )
    {
        if (Leaderboard(leaderboardScene) is not { } row)
        {
            onFinishedCallback?.Invoke(false, null);
            return;
        }
        // The heartbeat's result is ignored: Ask runs once it has answered, whether or not it
        // succeeded.
        if (checkHeartBeat)
            TalvaneService.CheckHeartBeat((bool _, string? _) => Ask());
        else
            Ask();

        void Ask()
        {
            if (!IsSignIn())
            {
                // waitReport is true so that, when this call starts the login, the kept scores are
                // answered before the ranking is requested. The retry passes false for
                // checkHeartBeat, so the heartbeat is not asked twice.
                SignIn(
                    false,
                    signedIn =>
                    {
                        if (signedIn)
                            LoadSeasonScores(leaderboardScene, season, userGroup, onFinishedCallback, false);
                        else
                            onFinishedCallback?.Invoke(false, null);
                    },
                    true
                );
                return;
            }
            GameLoginManager.CheckLoginDo(
                loggedIn =>
                {
                    if (!loggedIn)
                        onFinishedCallback?.Invoke(false, null);
                    else
                        TalvaneService.GetScore(
                            row.androidID,
                            userGroup,
                            season,
                            (_, ranking) => onFinishedCallback?.Invoke(ranking is not null, ranking)
                        );
                },
                -1,
                false
            );
        }
    }

    public static void ReloadAchievementInfos()
    {
        StaticGroup<StaticInfoAchievement>.ReloadFromJsonFile(AchievementTable, asStrId: true);
        // Cleared first because rows are appended below; otherwise a second reload would list each
        // achievement twice and report it twice.
        Services.AchievementsByType.Clear();
        foreach (var row in StaticGroup<StaticInfoAchievement>.StrIdInfos.Values)
        {
            if (!Services.AchievementsByType.TryGetValue(row.type, out var rows))
                Services.AchievementsByType[row.type] = rows = [];
            rows.Add(row);
        }
    }

    public static void ReloadLeaderboardInfos() =>
        StaticGroup<StaticInfoLeaderboard>.ReloadFromJsonFile(LeaderboardTable, asStrId: true);

    public static void ReloadNeededSave()
    {
        Services.IsFirstGame.Reload(true);
        Services.FailedAchievements.Reload();
        Services.FailedScores.Reload();
        Services.NextSyncWillBindSave.Reload(false);
        // A plain field with no saved copy to reload, so it is dropped instead.
        Services.LastLocalUserScore = null;
    }

    static StaticInfoLeaderboard? Leaderboard(string id) => StaticGroup<StaticInfoLeaderboard>.GetStaticInfoById(id);

    static void OnSignedIn(bool success, bool waitReport)
    {
        // The flag and the list are reset before any callback runs, since a callback may call
        // SignIn again and must be able to start a new login without changing the list being
        // answered.
        Services.IsInSignIn = false;
        var waiters = Services.SignInWaiters.ToList();
        Services.SignInWaiters.Clear();
        if (!success)
        {
            Log.Info("VyrGameService: Sign in failed!");
            waiters.ForEach(waiter => waiter?.Invoke(false));
            return;
        }
        Services.IsSignedInSimulate = true;
        Services.SimulateSignedInUserGraph = ChannelLoginManager.GetSimulateUserGraph();
        Log.Info("VyrGameService: Sign in success!");
        // With waitReport, callers hear true only after the kept scores are answered, even if some
        // failed again; otherwise they are answered as soon as the replay has been started.
        if (waitReport)
            CheckToReportFailedUpload(() => waiters.ForEach(waiter => waiter?.Invoke(true)));
        else
        {
            CheckToReportFailedUpload(null);
            waiters.ForEach(waiter => waiter?.Invoke(true));
        }
    }

    /// <summary>
    /// Keeps the highest progress per id: with 60 stored, 40 is ignored and 100 replaces it. An
    /// equal value changes nothing and saves nothing.
    /// </summary>
    static void KeepFailedAchievement(string id, float progress)
    {
        Log.Info($"VyrGameService: Achievement {id} -> {progress} failed!");
        var kept = Services.FailedAchievements.Value;
        if (kept.TryGetValue(id, out var stored) && stored >= progress)
            return;
        kept[id] = progress;
        if (Services.TempSaveFlag)
            Services.FailedAchievements.Save();
    }

    /// <summary>
    /// Keeps one best score per board, and row.sort decides what is better. With 90 stored and sort
    /// true, 95 is ignored and 80 replaces it; with sort false it is the other way round.
    /// </summary>
    static void KeepFailedScore(string id, long score)
    {
        Log.Info($"VyrGameService: Leaderboard {id} -> {score} failed!");
        if (Leaderboard(id) is not { } row)
            return;
        var kept = Services.FailedScores.Value;
        if (kept.TryGetValue(id, out var stored) && (row.sort ? score >= stored : score <= stored))
            return;
        kept[id] = score;
        if (Services.TempSaveFlag)
            Services.FailedScores.Save();
    }

    sealed class State : SdkState<State>
    {
        public readonly AutoSaveDict<string, float> FailedAchievements = new("VGS_FRA");
        public readonly AutoSaveDict<string, long> FailedScores = new("VGS_FRS");
        public readonly AutoSaveValue<bool> IsFirstGame = new("VGS_IFG", true);
        public readonly AutoSaveValue<bool> NextSyncWillActiveSave = new("VGS_NSWAS");
        public readonly AutoSaveValue<bool> NextSyncWillBindSave = new("VGS_NSWBS");
        public readonly SortedDictionary<int, List<StaticInfoAchievement>> AchievementsByType = [];
        /// <summary>
        /// Entries may be null, since the sign-in callback is optional; OnSignedIn skips those.
        /// </summary>
        public readonly List<Action<bool>?> SignInWaiters = [];
        public bool IsInit;
        public bool IsInSignIn;
        /// <summary>
        /// False only during the loops of CheckToReportFailedUpload; if it stayed false, later
        /// failures would be kept in memory without being saved.
        /// </summary>
        public bool TempSaveFlag = true;
        public UserGraph? SimulateSignedInUserGraph;
        public bool IsSignedInSimulate;
        public VyrUserScore? LastLocalUserScore;
        /// <summary>
        /// Held in memory only, unlike the two sync flags, so a restart forgets which record asked
        /// for a download.
        /// </summary>
        public SyncDataInfo? NeedSyncDataInfo;

        protected override void SetUp()
        {
            // Both reloads are static, and this one reads Services again, so State.Current must
            // already return this instance while SetUp runs.
            ReloadAchievementInfos();
            ReloadLeaderboardInfos();
            _ = FailedAchievements.Value;
            _ = FailedScores.Value;
            if (ChannelLoginManager.IsInit)
                LegacyInit();
            else
            {
                // Subscribed before Init is called, so a result raised during that call is not
                // missed. A failed result leaves IsInit false, and sign-ins stay refused until a
                // success arrives.
                ChannelLoginManager.OnInitResultEvent += result =>
                {
                    if (result)
                        LegacyInit();
                };
                ChannelLoginManager.Init();
            }
        }
    }
}
