using static Mistharbor.Game.ToolControler;

namespace Mistharbor.Game;

/// <summary>A tip marker that follows an object of the fight scene, and goes when the object does.</summary>
public sealed class TipsNode : Component
{
    public Node? target;
    public Label? text;
    public bool isStartCheck;
    public bool isReomve;

    /// <summary>Kept clear because an older marker stands in its place.</summary>
    public bool isCrowded;

    public void Init(Node followed)
    {
        target = followed;
        isStartCheck = true;
    }

    /// <summary>Asks the tips to forget and destroy this marker, once.</summary>
    public void RemoveFormManager()
    {
        isReomve = true;
        if (GuideTipPop._instence is { } tips)
            tips.RemoveTipsNode(this);
        else
            Node.Destroy();
    }

    protected override void OnLateUpdate()
    {
        if (!isStartCheck || isReomve)
            return;
        if (!target.Exists())
        {
            RemoveFormManager();
            return;
        }
        if (Node.ActiveInHierarchy && Camera.Main is { } camera && Node.Parent is { } parent)
        {
            ScreenPositionToUILocalPosition(camera, target!, parent, Node);
            isCrowded = GuideTipPop._instence?.IsCrowded(this) ?? false;
            Node.GetOrAdd<UiGroup>().Alpha = isCrowded ? 0 : 1;
        }
    }
}
