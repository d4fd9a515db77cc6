namespace Mistharbor.Game;

/// <summary>A scrolling beam from its node to a target, with an effect at each end.</summary>
public sealed class FXLine : LineRenderAnim
{
    public Node? targetObj;
    public Node? emissionFX;
    public Node? hitFX;

    protected override void OnStart()
    {
        base.OnStart();
        Line.Points = [Node.Position, Node.Position];
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!targetObj.Exists())
            return;
        if (emissionFX.Exists() && hitFX.Exists())
            (emissionFX.Position, hitFX.Position) = (Node.Position, targetObj.Position);
        Line.SetPoint(0, Node.Position);
        Line.SetPoint(1, targetObj.Position);
    }
}
