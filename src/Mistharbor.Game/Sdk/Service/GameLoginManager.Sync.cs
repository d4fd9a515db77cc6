using Mistharbor.Game;

namespace Vyr;

// The cloud-save sync: which version the save is sent with, and what the service's answer asks of this device.
public static partial class GameLoginManager
{
    const string SyncMessage = "Byte";
    const string NoSaveBytes = "Upload save failed by can not create save data bytes";

    /// <summary>The version of a save that is not bound to the logged-in user.</summary>
    const long ConflictVersion = 0;

    /// <summary>The version of a guest save, or of one that is being bound to the account.</summary>
    const long GuestVersion = 1;

    /// <summary>The least version of a bound save; above it a save's version is its played seconds.</summary>
    const long LeastPlayedVersion = 2;

    /// <summary>
    /// Sends the save (the one given, or a fresh pack of the local save) and settles the answer. A failed sync
    /// restores the flags that it used, so that the next one is sent alike.
    /// </summary>
    public static void SyncSave(
        Action<GameLoginRequestResult, string, SyncDataInfo?>? onResult,
        bool isGuest,
        byte[]? specifiedData = null
    )
    {
        if (!IsLogin)
        {
            onResult?.Invoke(GameLoginRequestResult.Error_NotLogin, "Not Login", null);
            return;
        }
        if (!SDKManager.IsNetworkAvailable())
        {
            onResult?.Invoke(GameLoginRequestResult.Error_Network, "No Net", null);
            return;
        }
        if (specifiedData is not null)
            Send(specifiedData);
        else
            VyrSave.PackSaveFile(Send, () => Send(null), TooLarge);

        // A save too large for the cloud is kept on this device, and the login goes on without the sync.
        void TooLarge()
        {
            SaveNotices.Add(SaveNotices.NotUploadedKey);
            onResult?.Invoke(GameLoginRequestResult.Success, "Save too large, not sent", null);
        }

        void Send(byte[]? bytes)
        {
            if (bytes is not { Length: > 0 })
            {
                Log.Info($"GameLoginManager: {NoSaveBytes}.");
                onResult?.Invoke(GameLoginRequestResult.Error_Other, NoSaveBytes, null);
                return;
            }
            var (version, isConflict) = LocalVersion(isGuest);
            var (bindFlag, activeFlag) = (VyrGameService.nextSyncWillBindSave, VyrGameService.nextSyncWillActiveSave);
            var active = bindFlag || activeFlag || version == GuestVersion;
            if (bindFlag)
                VyrGameService.nextSyncWillBindSave = false;
            else if (activeFlag)
                VyrGameService.nextSyncWillActiveSave = false;
            TalvaneService.Sync(active ? 1 : 0, version, bytes, OnReply);
            if (isGuest)
                firstSavedUserID = "";

            void OnReply(bool isSignError, SyncDataInfo? record)
            {
                if (record is null || record.syncState is not (>= SyncState.存档未激活 and <= SyncState.需要下载))
                {
                    (VyrGameService.nextSyncWillBindSave, VyrGameService.nextSyncWillActiveSave) = (
                        bindFlag,
                        activeFlag
                    );
                    var failure =
                        record is null && (isSignError || TalvaneService.LocalUser is null)
                            ? GameLoginRequestResult.Error_Token
                            : GameLoginRequestResult.Error_Other;
                    onResult?.Invoke(failure, SyncMessage, null);
                    return;
                }
                Settle(record, version, isConflict, isGuest);
                onResult?.Invoke(GameLoginRequestResult.Success, SyncMessage, record);
            }
        }
    }

    /// <summary>
    /// The version to send, and whether the save belongs to someone else. A save bound to nobody is a guest save, so it
    /// never counts as a conflict.
    /// </summary>
    static (long Version, bool IsConflict) LocalVersion(bool isGuest)
    {
        var version = GuestVersion;
        if (!IsGuestSave)
            version = Math.Max((long)VyrUtils.TotalPlayedTime, LeastPlayedVersion);
        if (isGuest || VyrGameService.nextSyncWillBindSave)
            version = GuestVersion;
        var isConflict = LocalUser is not { } user || (!IsGuestSave && firstSavedUserID != user.userID);
        return isConflict ? (ConflictVersion, true) : (version, false);
    }

    static void Settle(SyncDataInfo record, long version, bool isConflict, bool isGuest)
    {
        record.localDataVersion = version;
        record.IsDataConflict = isConflict ? 1 : 0;
        if (record.syncState == SyncState.存档未激活)
        {
            record.syncState = SyncState.下载成功;
            if (record.HasNoData)
            {
                record.IsDataConflict = 2;
                record.UseToClearData = true;
            }
            VyrGameService.NeedSyncDataInfo = record;
            return;
        }
        if (version == ConflictVersion && record.version == ConflictVersion)
            record.UseToClearData = true;
        else if (version == GuestVersion && record.version == GuestVersion)
            IsLastCloudSyncBindGuestSave = true;
        else if (record.syncState == SyncState.下载成功 && record.HasNoData)
            record.UseToClearData = true;
        if (record.UseToClearData && record.IsDataConflict == 0)
            record.IsDataConflict = 1;
        if (record.syncState == SyncState.上传成功 && isGuest && LocalUser is { } user)
            firstSavedUserID = user.userID;
        if (record.syncState == SyncState.下载成功)
            VyrGameService.NeedSyncDataInfo = record;
    }
}
