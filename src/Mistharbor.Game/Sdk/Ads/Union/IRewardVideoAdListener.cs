namespace Vyr;

/// <summary>Answers of the union network to a rewarded video request: an error or the loaded ad.</summary>
public interface IRewardVideoAdListener
{
    void OnError(int code, string message);
    void OnRewardVideoAdLoad(UnionRewardVideoAd ad);
    void OnRewardVideoCached();
    void OnExpressRewardVideoAdLoad(UnionRewardVideoAd ad);
}
