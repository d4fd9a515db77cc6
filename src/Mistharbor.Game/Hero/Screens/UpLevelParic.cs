/*
 * Moves particObj between two nodes in 0.4 seconds, hides it, then runs the callback.
 */
namespace Mistharbor.Game;

/// <summary>One flying spark of <see cref="UpLevelParticControlor"/>.</summary>
public sealed class UpLevelParic : Component
{
    const float FlightSeconds = 0.4f;

    public required Node particObj;

    public void ShowThisParticMove(Node beginPos, Node endPos, Action? ac)
    {
        // Both ends are converted into the parent's space.
        var home = Node.Parent ?? Node;
        particObj.LocalPosition = ToolControler.LocalPositonToLocalPosition(beginPos, home);
        particObj.SetActive(true);
        particObj
            .TweenLocalPosition(ToolControler.LocalPositonToLocalPosition(endPos, home), FlightSeconds)
            .OnComplete(() =>
            {
                // Hidden first, because the controller's callback checks for sparks still active.
                particObj.SetActive(false);
                ac?.Invoke();
            });
    }
}
