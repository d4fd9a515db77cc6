namespace Vyr;

/// <summary>Answers of the union network to a full-screen video request: an error or the loaded ad.</summary>
public interface IFullScreenVideoAdListener
{
    void OnError(int code, string message);
    void OnFullScreenVideoAdLoad(UnionFullScreenVideoAd ad);
    void OnFullScreenVideoCached();
    void OnExpressFullScreenVideoAdLoad(UnionFullScreenVideoAd ad);
}
