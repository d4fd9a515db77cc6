namespace Vyr;

/// <summary>One request for an ad: its scene, a note on where it was asked for, and whether it waits for better units.</summary>
public sealed class AdsPlacementInfo
{
    public AdsScene? adsScene;
    public AdsQueue? adsQueue;

    public AdsPlacementInfo(string adsSceneID, string extraMessage, bool isInvisibleMode) =>
        Set(adsSceneID, extraMessage, isInvisibleMode);

    public string AdsSceneID { get; private set; } = "";
    public string ExtraMessage { get; private set; } = "";
    public bool IsInvisibleMode { get; private set; }

    public void Set(string adsSceneID, string extraMessage, bool isInvisibleMode)
    {
        (AdsSceneID, ExtraMessage, IsInvisibleMode) = (adsSceneID, extraMessage, isInvisibleMode);
        adsScene = AdsManager.GetAdsScene(adsSceneID);
        adsQueue = adsScene is { queueID: > 0 } ? AdsManager.GetQueue(adsScene.queueID) : null;
    }
}
