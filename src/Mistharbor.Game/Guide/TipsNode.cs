using static Mistharbor.Game.ToolControler;

namespace Mistharbor.Game;

/// <summary>A tip marker that follows an object of the fight scene, and goes when the object does.</summary>
public sealed class TipsNode : Component
{
    public Node? target;
    public Label? text;

    /// <summary>The arrows before and after the words, toward an object past the screen's edge.</summary>
    public Picture? before;
    public Picture? after;

    public const string BeforeName = "Before";
    public const string AfterName = "After";
    public bool isStartCheck;
    public bool isReomve;

    /// <summary>Kept clear because older markers take every row at its place.</summary>
    public bool isCrowded;

    /// <summary>
    /// Stands just over its object's head, as a monster's "Target" does, rather than at its feet, where the monster
    /// in front of it would hide it or lend it its own marker.
    /// </summary>
    public bool overHead;

    // Where, from the hero's feet in interface units, a marker would cover the health bar over the hero's head.
    const float HeroBarHalfWidth = 110;
    const float HeroBarLow = 30;
    const float HeroBarHigh = 170;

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
        // The tips place their markers together, so that a crowd of them keeps apart.
    }

    /// <summary>
    /// Where the top of the followed object shows, in the local space of the markers' parent; null for an object that
    /// draws nothing.
    /// </summary>
    public float? TopOf(Camera camera, Node parent) => EdgeOf(camera, parent, 1);

    /// <summary>Where, in the parent's units, the followed object's model ends below.</summary>
    public float? BottomOf(Camera camera, Node parent) => EdgeOf(camera, parent, -1);

    /// <summary>
    /// The highest (<paramref name="side"/> 1) or lowest (-1) point of the model on the screen, from its vertices: its
    /// bounding sphere reaches well beyond a round fruit's top and bottom, and from a near camera so do the corners of
    /// its box, and a marker put by either hung clear below.
    /// </summary>
    float? EdgeOf(Camera camera, Node parent, float side)
    {
        if (target.OrNull()?.GetInChildren<MeshVisual>() is not { ShownMesh.Vertices.Length: > 0 } visual)
            return null;
        var (world, rect) = (visual.Node.WorldMatrix, parent.Rect());
        var edge = side > 0 ? float.MinValue : float.MaxValue;
        foreach (var vertex in visual.ShownMesh!.Vertices)
        {
            var point = Vector3.Transform(vertex.Position, world);
            var y = rect.ScreenToLocal(camera.WorldToScreen(point).XY).Y;
            edge = side > 0 ? MathF.Max(edge, y) : MathF.Min(edge, y);
        }
        return edge;
    }

    /// <summary>
    /// Whether the marker lies over the hero's health bar, as when the hero walks up to a fruit from below: it then
    /// stays clear while the hero is at the object anyway.
    /// </summary>
    public bool CoversHeroBar(Camera camera, Node parent)
    {
        if (CharacterBase.Instance is not { } hero || !hero.Node.Exists())
            return false;
        var feet = parent.Rect().ScreenToLocal(camera.WorldToScreen(hero.Node.Position).XY);
        var apart = Node.Rect().AnchoredPosition - feet;
        return MathF.Abs(apart.X) < HeroBarHalfWidth && apart.Y > HeroBarLow && apart.Y < HeroBarHigh;
    }
}
