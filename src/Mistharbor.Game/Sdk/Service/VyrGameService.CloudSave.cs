using Mistharbor.Game;

namespace Vyr;

// The cloud save: upload, download, and the replacement of the local save. A replacement that fails keeps the save.
public static partial class VyrGameService
{
    const string SyncDataError = "SyncDataError";
    const string NoSaveBytes = "Upload save failed by can not create save data bytes";
    const string UploadFailed = "Upload save failed";
    const string TooLarge = "Upload save failed by a save too large for the cloud";
    const string SignInFailed = "Download save failed by sign in failed";
    const string NoTime = "Download save failed by cannot get time from save";
    const string NotBytes = "Download save failed by convert to bytes failed";
    const string NothingDownloaded = "Download save failed by nothing to replace";
    const string UnknownData = "Download save failed by unknown save data";
    const string WriteFailed = "Write file failed";
    const string ClearedAll = "Clear all save";
    const int CharactersPerByte = 3;

    /// <summary>The next sync sends the active flag; set after every replacement of the local save.</summary>
    public static bool nextSyncWillActiveSave
    {
        get => Services.NextSyncWillActiveSave.Value;
        set => Services.NextSyncWillActiveSave.Value = value;
    }

    /// <summary>The next sync binds the guest save to the account.</summary>
    public static bool nextSyncWillBindSave
    {
        get => Services.NextSyncWillBindSave.Value;
        set => Services.NextSyncWillBindSave.Value = value;
    }

    /// <summary>The last sync result that asks for a download.</summary>
    public static SyncDataInfo? NeedSyncDataInfo
    {
        get => Services.NeedSyncDataInfo;
        set => Services.NeedSyncDataInfo = value;
    }

    public static void UploadSave(Action<SyncCloudSaveQueryResult>? onFinished, bool autoSignInIfNeeded)
    {
        VyrSave.PackSaveFile(
            OnPacked,
            () => onFinished?.Invoke(SyncCloudSaveQueryResult.SyncFailed),
            () => Fail(SyncCloudSaveQueryResult.TooLargeToUpload, TooLarge)
        );

        void OnPacked(byte[] bytes)
        {
            if (bytes.Length == 0)
            {
                Log.Info($"VyrGameService: {NoSaveBytes}.");
                Fail(SyncCloudSaveQueryResult.SyncFailed, NoSaveBytes);
                return;
            }
            if (autoSignInIfNeeded)
                GameLoginLogic.CheckToLogin(OnChecked, true);
            else
                GameLoginManager.SyncSave(OnSynced, false, bytes);
        }

        void OnChecked(int code)
        {
            if (code == 2)
            {
                onFinished?.Invoke(SyncCloudSaveQueryResult.UploadSuccess);
                return;
            }
            Log.Info("VyrGameService: Upload save failed.");
            Fail(
                code == 1 ? SyncCloudSaveQueryResult.SyncFailed : SyncCloudSaveQueryResult.SyncFailedByNotSignIn,
                UploadFailed
            );
        }

        void OnSynced(GameLoginRequestResult result, string message, SyncDataInfo? record)
        {
            switch (result)
            {
                case GameLoginRequestResult.Success when record?.syncState == SyncState.上传成功:
                    onFinished?.Invoke(SyncCloudSaveQueryResult.UploadSuccess);
                    break;
                case GameLoginRequestResult.Success:
                    NeedSyncDataInfo = record;
                    onFinished?.Invoke(SyncCloudSaveQueryResult.NeedDownload);
                    break;
                case GameLoginRequestResult.Error_NotLogin or GameLoginRequestResult.Error_Token:
                    onFinished?.Invoke(SyncCloudSaveQueryResult.SyncFailedByNotSignIn);
                    break;
                default:
                    onFinished?.Invoke(SyncCloudSaveQueryResult.SyncFailed);
                    break;
            }
        }

        void Fail(SyncCloudSaveQueryResult result, string reason)
        {
            if (onFinished is null)
                return;
            EventTracker.TrackEvent(SyncDataError, reason);
            onFinished(result);
        }
    }

    /// <summary>
    /// Replaces the save by the channel's last downloaded one, else by the one that the last sync was sent; with
    /// nothing downloaded, or a sync that found no cloud save, nothing changes.
    /// </summary>
    public static void DownloadAndReplaceSave(Action<bool>? onFinished, bool autoSignInIfNeeded)
    {
        if (IsSignIn())
        {
            var downloaded = VyrChannelManager.ReadLastDownloadedSaveThenDelete();
            // The player asked to take in a cloud save: a record that says there is none clears nothing here.
            if (downloaded is null && NeedSyncDataInfo is { UseToClearData: false } record)
                ReplaceSaveWithSyncDataInfo(record, Finish);
            else
                ReplaceSaveWithBytes(downloaded, Finish);
            return;

            void Finish(UniPair<bool, string> answer)
            {
                if (!answer.Key && onFinished is not null)
                    EventTracker.TrackEvent(SyncDataError, answer.Value);
                onFinished?.Invoke(answer.Key);
            }
        }
        if (!autoSignInIfNeeded)
        {
            Log.Info("VyrGameService: Download save failed by not sign in.");
            onFinished?.Invoke(false);
            return;
        }
        SignIn(
            false,
            signedIn =>
            {
                if (signedIn)
                {
                    DownloadAndReplaceSave(onFinished, false);
                    return;
                }
                Log.Info($"VyrGameService: {SignInFailed}.");
                if (onFinished is not null)
                    EventTracker.TrackEvent(SyncDataError, SignInFailed);
                onFinished?.Invoke(false);
            },
            false
        );
    }

    public static void ReplaceSaveWithSyncDataInfo(SyncDataInfo record, Action<UniPair<bool, string>>? finish)
    {
        if (record.UseToClearData)
        {
            try
            {
                VyrSave.RemoveAllSave(createEmptyDirAfterDelete: true);
            }
            catch (Exception exception) when (VyrUtils.IsFileError(exception))
            {
                // The save stays whole and in use, and the login goes on with it.
                Log.Exception(exception, nameof(VyrGameService));
                finish?.Invoke(new(false, WriteFailed));
                return;
            }
            DataCoder.enableSave = false;
            SaveSyncFlag();
            finish?.Invoke(new(true, ClearedAll));
        }
        else if (record.IsDataString)
            ReplaceSaveWithString(record.dataString, finish);
        else
            ReplaceSaveWithBytes(record.data, finish);
    }

    /// <summary>Swaps in a packed save, or a packed value store; anything else leaves the save as it is.</summary>
    public static void ReplaceSaveWithBytes(byte[]? data, Action<UniPair<bool, string>>? finish)
    {
        if (data is not { Length: > 0 })
        {
            finish?.Invoke(new(false, NothingDownloaded));
            return;
        }
        if (!VyrSave.IsVyrSave(data))
        {
            if (!DataCoder.ReplaceSavesFromSavedDataBytes(data))
            {
                finish?.Invoke(new(false, UnknownData));
                return;
            }
            SaveSyncFlag();
            finish?.Invoke(new(true, ""));
            return;
        }
        var saving = DataCoder.enableSave;
        DataCoder.enableSave = false;
        VyrSave.WriteFileByBytes(
            data,
            replaced =>
            {
                if (!replaced)
                {
                    // A swap that stopped half-way is finished by the next start; till then nothing may save.
                    DataCoder.enableSave = saving && !SaveSwap.IsUnfinished;
                    finish?.Invoke(new(false, WriteFailed));
                    return;
                }
                SaveSyncFlag();
                finish?.Invoke(new(true, ""));
            }
        );
    }

    /// <summary>Reads a save in text form: a number, a bar, then three characters for each byte.</summary>
    public static void ReplaceSaveWithString(string? text, Action<UniPair<bool, string>>? finish)
    {
        GetTimeFromSaveStr(text, out var start);
        if (start < 0)
        {
            Log.Info($"VyrGameService: {NoTime}");
            finish?.Invoke(new(false, NoTime));
            return;
        }
        if (BytesOf(text!, start) is not { } bytes)
        {
            Log.Info($"VyrGameService: {NotBytes}");
            finish?.Invoke(new(false, NotBytes));
            return;
        }
        ReplaceSaveWithBytes(bytes, finish);
    }

    /// <summary>The number before the first bar; the content starts after the bar, or at -1 without one.</summary>
    public static long GetTimeFromSaveStr(string? text, out int contentStartIndex)
    {
        var bar = text?.IndexOf('|') ?? -1;
        contentStartIndex = bar < 0 ? -1 : bar + 1;
        return bar > 0 && long.TryParse(text![..bar], out var time) ? time : 0;
    }

    /// <summary>Runs after every replacement; saving then stays off until the SDK reloads the save.</summary>
    public static void SaveSyncFlag()
    {
        // Saving is on only for these writes into the new save: whatever fails, the records of the old one in memory
        // must not follow them.
        DataCoder.enableSave = true;
        try
        {
            DataCoder.ReloadInternalKeys();
            nextSyncWillActiveSave = true;
            if (NeedSyncDataInfo is { UseToClearData: false, version: > 0 } record)
            {
                PerFrameCallbacker.TotalPlayedTimeBoost(-VyrUtils.TotalPlayedTime);
                PerFrameCallbacker.TotalPlayedTimeBoost(record.version);
            }
            DataCoder.CheckDirtyToSaveKeys();
        }
        finally
        {
            DataCoder.enableSave = false;
        }
    }

    static byte[]? BytesOf(string text, int start)
    {
        var length = text.Length - start;
        if (length % CharactersPerByte != 0)
            return null;
        var bytes = new byte[length / CharactersPerByte];
        for (var i = 0; i < bytes.Length; i++)
        {
            var cell = text.AsSpan(start + i * CharactersPerByte, CharactersPerByte);
            var digits = cell.TrimStart(' ');
            if (digits.Length == 0 || !byte.TryParse(digits, out bytes[i]))
                return null;
        }
        return bytes;
    }
}
