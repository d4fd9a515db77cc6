namespace Mistharbor.Game;

/// <summary>The rail of the throwing lesson: touching it moves the lesson on.</summary>
public sealed class SpLanGan : Component, ICollisionListener
{
    const int RailStep = 1789;

    public void OnCollisionEnter(Collider other) => GuideControlor.Request(RailStep);
}
