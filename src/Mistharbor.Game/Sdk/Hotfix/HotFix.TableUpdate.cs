/*
 * Brings the local tables up to the newest version on the server, as a chain of callbacks in which
 * each step starts the next. Start checks the preconditions and fetches the version list, Decide
 * picks the versions to fetch, and the archives are then downloaded one by one into memory,
 * unzipped in the same order and installed. Every path that gives up goes through Skip and success
 * goes through End, so the handler receives one final status. Cancelling is noticed only while the
 * list or an archive is being fetched; once the last archive has arrived, the run goes on to the
 * end.
 */
using Mistharbor.Game;

namespace Vyr;

public static partial class HotFix
{
    /// <summary>One run: download every newer archive, unzip each, lay them over a copy of the live tables, swap.</summary>
    sealed class TableUpdate(HotFixStatusHandler handler)
    {
        /// <summary>
        /// The two shares add up to 0.99; the last 0.01 is reported by Swap when the new tables are
        /// in place.
        /// </summary>
        const float DownloadShare = 0.97f;
        const float UnzipShare = 0.02f;

        /// <summary>Lets the player see the full bar.</summary>
        const float PassDelaySeconds = 0.5f;

        /// <summary>
        /// Filled in the order of versions and emptied in that order, so the archive taken at unzip
        /// index i belongs to versions[i].
        /// </summary>
        readonly Queue<byte[]> archives = new();
        List<HotVersion> versions = [];

        /// <summary>
        /// Shares its parent folder with the live tables, which lets Swap put it in place by a
        /// rename.
        /// </summary>
        static string StagingPath => CloudSavePath + "table_back/";

        public void Start()
        {
            // Report never lowers the progress, so a handler that has been used before must start
            // from zero.
            handler.nowProgress = default;
            if (!LocalVersion.IsAvailable)
            {
                Skip(HotFixResult.Skip_LocalVersionUnavailable);
            }
            else if (!SDKManager.IsNetworkAvailable())
            {
                Skip(HotFixResult.Skip_NetworkTrouble);
            }
            else
            {
                handler.ChangeStatus(HotFixResult.CheckUpdate);
                RequireCloudVersions(Decide);
            }
        }

        static void Track(string outcome) => EventTracker.TrackEvent("HotFix", outcome);

        static void ReloadChangedTables()
        {
            if (Changed("table_purchase") || Changed("table_支付表"))
            {
                PurchaseManager.ReloadPurchaseInfos();
                PurchaseManager.SetDirtyToReInit();
            }
            if (Changed("table_leaderboards"))
                VyrGameService.ReloadLeaderboardInfos();
            if (Changed("table_achievements"))
                VyrGameService.ReloadAchievementInfos();
            if (Changed("text_"))
                StaticText.Reload();

            // Matches any part of the path, so "text_" also finds a file in a subfolder.
            static bool Changed(string name) => LastUpdatedFiles.Any(file => file.Contains(name));
        }

        void Decide(List<HotVersion>? listed)
        {
            if (listed is null)
            {
                // Null covers a cancelled fetch as well as a missing server, a failed request and
                // a list without the local major number; only the flag tells the first from the
                // rest.
                Skip(Tables.IsCancelled ? HotFixResult.Skip_UserCanceled : HotFixResult.Skip_CannotGetCloudVersion);
                return;
            }
            // A list that is not null has at least one entry and runs from oldest to newest, so
            // the last one is the newest.
            Tables.Cloud = listed[^1];
            // With 1.003 installed and 1.002 to 1.005 listed, 1.004 and 1.005 remain, and both are
            // downloaded.
            versions = [.. listed.SkipWhile(version => version <= LocalVersion)];
            if (versions.Count == 0)
            {
                Skip(
                    CloudVersion < LocalVersion
                        ? HotFixResult.Skip_CloudVersionLessThanLocal
                        : HotFixResult.Skip_CloudVersionEqualLocal
                );
                return;
            }
            handler.ChangeStatus(HotFixResult.StartUpdate);
            PerFrameCallbacker.WaitUntil(
                "Wait HotFix Update",
                () => !handler.isWaitWhenStatusIsStartUpdate,
                StartDownloads
            );
        }

        void StartDownloads()
        {
            // Said again for a listener that was not attending while the update waited.
            handler.ChangeStatus(HotFixResult.StartUpdate);
            handler.nowProgress.totalFileCount = versions.Count;
            Report(0);
            ActionQueue.RunActionQueue(versions.Count, Download);
        }

        void Download(ActionQueue queue)
        {
            var index = queue.GetNowActionIndex();
            DownloadCloudFix(
                response => OnDownloaded(queue, response),
                OnProgress,
                versions[index],
                handler.downloadTimeout
            );

            void OnProgress(DownloadProgress archive)
            {
                handler.nowProgress.downloadedBytes = archive.downloadedBytes;
                handler.nowProgress.totalBytes = archive.totalBytes;
                // Each archive counts the same whatever its size: halfway through the second of
                // four gives 0.97 * 1.5 / 4, about 0.364.
                Report(DownloadShare * (index + archive.progress) / versions.Count);
            }
        }

        void OnDownloaded(ActionQueue queue, HttpResponse? response)
        {
            // Fetch turns the answer into null after a cancel, so null means the player's choice
            // and an empty body a failed download. Returning without RunNext ends the queue.
            if (response?.Data is not { Length: > 0 } archive)
            {
                Skip(response is null ? HotFixResult.Skip_UserCanceled : HotFixResult.Skip_DownloadError);
                return;
            }
            archives.Enqueue(archive);
            handler.nowProgress.downloadedFileCount = archives.Count;
            // The byte count starts again for the next archive, but stays full after the last.
            handler.nowProgress.downloadedBytes = queue.IsNowLastAction() ? handler.nowProgress.totalBytes : 0;
            if (queue.IsNowLastAction())
                ActionQueue.RunActionQueue(versions.Count, Unzip);
            else
                queue.RunNext();
        }

        void Unzip(ActionQueue queue) =>
            UnzipIndexCloudFix(
                queue.GetNowActionIndex(),
                archives.Dequeue(),
                succeeded => OnUnzipped(queue, succeeded)
            );

        void OnUnzipped(ActionQueue queue, bool succeeded)
        {
            if (!succeeded)
            {
                Skip(HotFixResult.Skip_UnzipFailed);
                return;
            }
            // After the second of four archives this gives 0.97 + 0.02 * 2 / 4 = 0.98.
            Report(DownloadShare + UnzipShare * (queue.GetNowActionIndex() + 1) / versions.Count);
            if (queue.IsNowLastAction())
                PerFrameCallbacker.DelayCall(null, 0, Install);
            else
                queue.RunNext();
        }

        void Install()
        {
            // Built before the swap, which overwrites the name inside LocalVersion; afterwards
            // both versions would read the same.
            var outcome = $"Update success from {LocalVersion} to {CloudVersion}";
            try
            {
                Swap();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, nameof(HotFix));
                Log.Guard(() => VyrUtils.DeleteDirectory(StagingPath), nameof(HotFix));
                Skip(HotFixResult.Skip_CopyUnzipedFilesFailed);
                return;
            }
            PerFrameCallbacker.DelayCall(null, PassDelaySeconds, () => End(HotFixResult.Pass, outcome));
        }

        void Swap()
        {
            // Staging comes first: if it throws, the live tables have not been touched.
            var updatedFiles = Stage();
            // The live tables leave in one rename, so that a kill leaves them, the shipped ones or the new ones, never
            // some of each as a deletion cut short does.
            VyrUtils.DeleteDirectory(RetiredPath);
            // There is no live folder before the first update. Directory.Move refuses an existing
            // target, hence the deletion above and the move of the live folder before the staged
            // one takes its name.
            if (Directory.Exists(CloudUsePath))
                Directory.Move(CloudUsePath, RetiredPath);
            Directory.Move(StagingPath, CloudUsePath);
            VyrUtils.DeleteDirectory(RetiredPath);
            LocalVersion.VersionName = CloudVersion.VersionName;
            // From here on GetTextFromSmartPath prefers the updated copies, so this must precede
            // the reloads below.
            LocalVersion.IsLocalVersionFromPersistentDataPath = true;
            CountryControl.ReloadCountrySets();
            LastUpdatedFiles.UnionWith(updatedFiles);
            Report(1);
            ReloadChangedTables();
        }

        /// <summary>Builds the new tables beside the live ones and answers the names of the files that changed.</summary>
        List<string> Stage()
        {
            // An interrupted run may have left files here that would otherwise mix with the new
            // ones.
            VyrUtils.DeleteDirectory(StagingPath);
            var updatedFiles = new List<string>();
            var succeeded = VyrUtils.CopyDirectory(CloudUsePath, StagingPath, overwriteExisting: true);
            // Goes from oldest to newest, so where two archives hold the same file the newer one
            // wins.
            foreach (var folder in Enumerable.Range(0, versions.Count).Select(GetCloudUnzipPath))
            {
                var copied = new List<string>();
                // After one failure nothing more is copied, yet the loop goes on to delete the
                // remaining unzip folders before the throw.
                succeeded = succeeded && VyrUtils.CopyDirectory(folder, StagingPath, overwriteExisting: true, copied);
                // Turns "…/unzip0/Json/Food.json" into "Json/Food.json", with forward slashes on
                // every platform.
                updatedFiles.AddRange(copied.Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/')));
                VyrUtils.DeleteDirectory(folder);
            }
            return succeeded ? updatedFiles : throw new IOException("The tables could not be copied.");
        }

        void Report(float progress)
        {
            // Keeps the bar from moving backwards when a step reports less than an earlier one.
            handler.nowProgress.progress = Math.Max(handler.nowProgress.progress, progress);
            handler.ChangeStatus(HotFixResult.InProgress);
        }

        void Skip(HotFixResult result) =>
            End(
                result,
                $"Skip by {result} | Local {LocalVersion} | Persistent {LocalVersion.IsLocalVersionFromPersistentDataPath}"
            );

        void End(HotFixResult result, string outcome)
        {
            Track(outcome);
            handler.ChangeStatus(result);
        }
    }
}
