using Mistharbor.Game;

namespace Vyr;

/// <summary>
/// One ad of one network for one placement: it loads once and shows at most once. Once the show was confirmed, or the
/// load or show failed, or the ad closed, it is spent, and its controller makes a fresh one for the next load.
/// </summary>
public abstract class AdsBaseUnit
{
    const float ShowCheckSeconds = 2.0f;

    public bool m_isInLoad;
    public bool m_isReady;

    /// <summary>Spent. The delayed show check reads it as the sign that the show was confirmed.</summary>
    public bool m_isBroken;
    public bool m_isInShown;
    public int m_unitID;
    public string m_placementID = "";
    public string m_logTag = "";
    public AdsType m_adsType = AdsType.Video;

    /// <summary>The ad was watched to the end, or its reward verified.</summary>
    public bool m_isCompleted;

    public bool IsInLoad => m_isInLoad;
    public bool IsInShown => m_isInShown;

    public virtual void Init(string placementID)
    {
        m_adsType = AdsType.Video;
        (m_isInLoad, m_isReady, m_isBroken, m_isInShown, m_isCompleted) = (false, false, false, false, false);
        m_unitID = 0;
        m_placementID = placementID;
    }

    /// <summary>Releases the network's ad.</summary>
    public virtual void Exit() { }

    public virtual void Destroy() { }

    public virtual void SetVisible(bool value) { }

    public virtual void StartLoad() { }

    /// <summary>Closes the show by force when the network neither confirmed nor ended it in time.</summary>
    public virtual void StartShow(int unitID) => PerFrameCallbacker.DelayCall(this, ShowCheckSeconds, DelayCheckShow);

    public virtual bool IsReady() => m_isReady;

    public virtual int GetUnitID() => m_unitID;

    public virtual void OnAdsClosed() { }

    public virtual void OnAdsReadyCommon() { }

    public virtual void OnAdsLoadErrorCommon(string errorMessage) { }

    public virtual void OnAdsCompletedCommon() { }

    public virtual void OnAdsClickCommon() { }

    public virtual void OnAdsShowCommon() { }

    public virtual void OnAdsShowFailCommon() { }

    public void Break() => m_isBroken = true;

    public bool IsBroken() => m_isBroken;

    public string GetPlacementID() => m_placementID;

    public void ShowLog(string format, params object?[] args) =>
        Log.Info(string.Format("{0}: {1} {2}", m_logTag, m_placementID, string.Format(format, args)));

    /// <summary>Marks the show over and the unit spent.</summary>
    protected void EndShow() => (m_isInShown, m_isReady, m_isBroken) = (false, false, true);

    void DelayCheckShow()
    {
        if (m_isBroken)
        {
            EventTracker.TrackEvent("Ads_Debug", $"{m_logTag} Show Success");
            ShowLog("Delay check show success!");
            return;
        }
        EventTracker.TrackEvent("Ads_Debug", $"{m_logTag} Show Fail");
        ShowLog("Delay check show fail! Forced Close!");
        EndShow();
        OnAdsClosed();
    }
}
