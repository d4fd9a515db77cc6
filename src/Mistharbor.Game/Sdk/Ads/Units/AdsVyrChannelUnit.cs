namespace Vyr;

/// <summary>What the two native-ad units of the channel share. The channel answers loads and shows inside the call.</summary>
public abstract class AdsVyrChannelUnit : AdsBaseUnit
{
    const float ResumeCheckSeconds = 1.0f;
    const float QuickResumeCheckSeconds = 0.5f;
    const string NotShown = "Not Show";
    const string RestartMessage = "Show Failed by Restart Activity";

    public bool hasAddPauseListener;

    bool IsVideo => m_adsType == AdsType.Video;

    static bool HasExtraCode(int bit) => VyrChannelManager.CheckChannelExtraCodeBitwise(bit);

    bool ChannelReady() => VyrChannelManager.IsAdsReady(m_placementID, IsVideo);

    public override void StartLoad()
    {
        if (m_isInLoad)
            return;
        if (m_isBroken)
        {
            AdsVyrChannelController.OnAdsLoadError(m_placementID, false);
            return;
        }
        m_isReady = ChannelReady();
        if (m_isReady)
        {
            AdsVyrChannelController.OnAdsReady(m_placementID);
            return;
        }
        m_isInLoad = true;
        ShowLog("Load");
        VyrChannelManager.LoadAds(
            m_placementID,
            IsVideo,
            (code, message) =>
            {
                if (code == 0)
                    OnLoaded();
                else
                    OnLoadError(message ?? "");
            }
        );
    }

    public override void StartShow(int unitID)
    {
        m_isReady = ChannelReady();
        if (!m_isReady || m_isBroken)
        {
            AdsVyrChannelController.OnAdsClosed(unitID, false, AdsType.None, NotShown);
            return;
        }
        m_unitID = unitID;
        (m_isReady, m_isCompleted, m_isInShown) = (false, false, true);
        if (HasExtraCode(1) || HasExtraCode(2))
        {
            PerFrameCallbacker.OnApplicationPauseEvent += OnPause;
            hasAddPauseListener = true;
        }
        VyrChannelManager.ShowAds(
            m_placementID,
            IsVideo,
            (code, message) =>
            {
                if (code == 0)
                    OnShowSuccess();
                else
                    OnShowFail(message ?? "");
            }
        );
        base.StartShow(unitID);
        OnShow();
    }

    public void OnLoaded()
    {
        ShowLog("Ready");
        (m_isInLoad, m_isReady) = (false, true);
        AdsVyrChannelController.OnAdsReady(m_placementID);
    }

    public void OnLoadError(string error)
    {
        ShowLog("Error: {0}", error);
        (m_isInLoad, m_isReady, m_isBroken) = (false, false, true);
        AdsVyrChannelController.OnAdsLoadError(m_placementID, false);
    }

    public void OnShow()
    {
        ShowLog("Show");
        Break();
    }

    public void OnClick()
    {
        ShowLog("Click");
        AdsVyrChannelController.OnAdsClicked(m_unitID);
    }

    public void OnShowSuccess()
    {
        ShowLog("ShowSuccess");
        EndShow();
        AdsVyrChannelController.OnAdsClosed(m_unitID, true, AdsType.None, "");
    }

    public void OnShowFail(string errorMessage)
    {
        ShowLog("ShowFail: {0}", errorMessage);
        EndShow();
        AdsVyrChannelController.OnAdsClosed(m_unitID, false, AdsType.None, errorMessage);
    }

    public override void OnAdsClosed() =>
        AdsVyrChannelController.OnAdsClosed(m_unitID, m_isCompleted, AdsType.None, "");

    public override void Exit()
    {
        if (hasAddPauseListener)
            PerFrameCallbacker.OnApplicationPauseEvent -= OnPause;
        hasAddPauseListener = false;
        VyrChannelManager.DisposeAds(m_placementID, IsVideo);
    }

    void OnPause(bool pause)
    {
        if (pause)
            return;
        hasAddPauseListener = false;
        PerFrameCallbacker.OnApplicationPauseEvent -= OnPause;
        var isPlaySuccess = HasExtraCode(2);
        PerFrameCallbacker.DelayCall(
            this,
            isPlaySuccess ? QuickResumeCheckSeconds : ResumeCheckSeconds,
            () =>
            {
                if (!m_isInShown)
                    return;
                ShowLog(RestartMessage);
                EndShow();
                AdsVyrChannelController.OnAdsClosed(m_unitID, isPlaySuccess, AdsType.None, RestartMessage);
            }
        );
    }
}
