namespace Vyr;

/// <summary>Why a rewarded video was not watched.</summary>
public enum AdsLoadAndShowError
{
    ShowFail = 0,
    LoadFail = 1,
    NoNet = 2,
    AdsSceneError = 3,
}
