namespace Mistharbor.Game;

/// <summary>Pops a miss marker over an actor whose hit was dodged or blocked, drifting up and to one side.</summary>
public sealed class MissProtect : Component
{
    const float FadeInSeconds = 0.5f;
    const float MoveSeconds = 0.75f;
    const float Rise = 200;
    const float EndRise = 50;

    /// <summary>The markers' parent.</summary>
    public required Node _missT;

    /// <summary>The canvas in which converted points are measured.</summary>
    public required Node canveobj;

    /// <summary>Moved to a converted point to read its local position.</summary>
    public required Node TextM;

    /// <summary>The marker's template, also the first marker of the pool.</summary>
    public required Picture clonText;
    public List<Picture> missList = [];

    /// <summary>Null outside a fight.</summary>
    public static MissProtect? _instance => Singleton<MissProtect>.Current;

    /// <summary>Pops one marker over the node as the camera sees it.</summary>
    public void TextPool(Node gameObject, Camera? camera)
    {
        if (camera is null)
            return;
        var marker = missList.FirstOrDefault(miss => miss.Exists() && !miss.Node.Active);
        if (marker is null)
        {
            marker = clonText.Node.Copy(_missT).Require<Picture>();
            missList.Add(marker);
        }
        Pop(marker, ToolControler.ScreenPositionToUILocalPosition(camera, gameObject, canveobj, TextM).XY);
    }

    /// <summary>The sideways drift of a marker: 120 to 139 units to the right, or as far to the left.</summary>
    public static int DrawSide() => Chance.Range(0, 2) == 1 ? Chance.Range(120, 140) : Chance.Range(-140, -120);

    public void CloseAllMissObj()
    {
        foreach (var child in _missT.Children)
            child.SetActive(false);
    }

    protected override void OnCreate() => Singleton<MissProtect>.Current = this;

    protected override void OnStart() => missList.Add(clonText);

    protected override void OnDestroy()
    {
        if (Singleton<MissProtect>.Current == this)
            Singleton<MissProtect>.Current = null;
    }

    static void Pop(Picture marker, Vector2 start)
    {
        var node = marker.Node;
        Tweens.Kill(node);
        Tweens.Kill(marker);
        node.SetActive(true);
        marker.Color = Color.White with { A = 0 };
        node.LocalScale = Vector3.Zero;
        var side = DrawSide();
        var control = start + new Vector2(side / 2, Rise);
        var end = start + new Vector2(side, EndRise);
        marker.TweenAlpha(1, FadeInSeconds);
        node.TweenScale(1, MoveSeconds);
        QuadraticMove(node, start, control, end).OnComplete(() => node.SetActive(false));
    }

    /// <summary>Along the curve from start through control to end, whatever the game's time scale.</summary>
    static Tween QuadraticMove(Node node, Vector2 start, Vector2 control, Vector2 end) =>
        Tween
            .Value(
                0,
                1,
                MoveSeconds,
                t => node.LocalPosition = ((1 - t) * (1 - t) * start + 2 * t * (1 - t) * control + t * t * end).WithZ()
            )
            .InRealTime()
            .For(node);
}
