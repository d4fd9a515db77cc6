namespace Vyr;

/// <summary>What the two units of the union network share: the loaded ad, the show and the return from the background.</summary>
public abstract class AdsUnionUnit<TAd> : AdsBaseUnit
    where TAd : class
{
    const float ResumeCheckSeconds = 1.0f;

    public TAd? m_ad;
    public bool hasAddPauseListener;

    public override void StartLoad()
    {
        if (m_isInLoad)
            return;
        if (m_isBroken)
        {
            AdsUnionController.OnAdsLoadError(m_placementID, false);
            return;
        }
        m_isReady = m_ad is not null;
        if (m_isReady)
        {
            AdsUnionController.OnAdsReady(m_placementID);
            return;
        }
        m_isInLoad = true;
        ShowLog("Load");
        RequestAd(AdsUnionController.NewAdSlot(m_placementID, m_adsType == AdsType.Video));
    }

    public override void StartShow(int unitID)
    {
        m_isReady = m_ad is not null;
        if (!m_isReady || m_isBroken)
        {
            AdsUnionController.OnAdsClosed(unitID, false, AdsType.None);
            return;
        }
        m_unitID = unitID;
        (m_isReady, m_isCompleted, m_isInShown) = (false, false, true);
        PerFrameCallbacker.OnApplicationPauseEvent += OnPause;
        hasAddPauseListener = true;
        ShowAd(m_ad!);
        base.StartShow(unitID);
    }

    protected abstract void RequestAd(UnionAdSlot slot);

    protected abstract void ShowAd(TAd ad);

    /// <summary>Whether a close by the player counts as success.</summary>
    protected abstract bool ClosedSuccessfully { get; }

    public void OnLoaded(TAd ad)
    {
        ShowLog("Ready");
        m_ad = ad;
        (m_isInLoad, m_isReady) = (false, true);
        AdsUnionController.OnAdsReady(m_placementID);
    }

    public void OnLoadError(string error)
    {
        ShowLog("Error: {0}", error);
        (m_isInLoad, m_isReady, m_isBroken) = (false, false, true);
        AdsUnionController.OnAdsLoadError(m_placementID, false);
    }

    public void OnShow()
    {
        ShowLog("Show");
        Break();
    }

    public void OnClick()
    {
        ShowLog("Click");
        AdsUnionController.OnAdsClicked(m_unitID);
    }

    public void OnCompleted()
    {
        ShowLog("Completed");
        m_isCompleted = true;
    }

    public void OnClose()
    {
        ShowLog("Close");
        EndShow();
        AdsUnionController.OnAdsClosed(m_unitID, ClosedSuccessfully, AdsType.None);
    }

    public void OnShowFailed()
    {
        ShowLog("Show Failed");
        EndShow();
        AdsUnionController.OnAdsClosed(m_unitID, false, AdsType.None);
    }

    public override void OnAdsClosed() => AdsUnionController.OnAdsClosed(m_unitID, m_isCompleted, AdsType.None);

    public override void Exit()
    {
        if (hasAddPauseListener)
            PerFrameCallbacker.OnApplicationPauseEvent -= OnPause;
        hasAddPauseListener = false;
        ReleaseAd();
        m_ad = null;
    }

    protected virtual void ReleaseAd() { }

    void OnPause(bool pause)
    {
        if (pause)
            return;
        hasAddPauseListener = false;
        PerFrameCallbacker.OnApplicationPauseEvent -= OnPause;
        PerFrameCallbacker.DelayCall(
            this,
            ResumeCheckSeconds,
            () =>
            {
                if (!m_isInShown)
                    return;
                ShowLog("Show Failed by Restart Activity");
                EndShow();
                AdsUnionController.OnAdsClosed(m_unitID, false, AdsType.None);
            }
        );
    }
}
