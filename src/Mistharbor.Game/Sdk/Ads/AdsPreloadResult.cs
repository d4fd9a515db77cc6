namespace Vyr;

/// <summary>What the pre-check of a rewarded video found.</summary>
public enum AdsPreloadResult
{
    NowReady = 0,
    NeedLoading = 1,
    ErrorByNoNet = 2,
    ErrorByNoSuchScene = 3,
}
