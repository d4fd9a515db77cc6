namespace Mistharbor.Game;

/// <summary>Plays the part-break overlay over a monster's broken part and keeps it there while it plays.</summary>
public sealed class DestroyFight : Component
{
    /// <summary>The layout of the burst that marks a broken part.</summary>
    public const string OverlayPath = "Prefabs/UI/破坏动画";
    const string PoolName = "破坏动画";
    const float OverlaySeconds = 2;
    const float DistanceScale = 0.008f;

    /// <summary>The overlay's canvas; found by the name "NotDesCavas" when not set.</summary>
    public Node? canveobj;

    /// <summary>Moved to the converted point every frame.</summary>
    public required Node _prefabobj;

    /// <summary>The part being followed.</summary>
    public Node? obj;
    public Camera? _camera;
    public Node? desobj;
    public bool isPlayerAnim;

    /// <summary>Scaled with the camera's distance.</summary>
    public Node? _allfa;
    public float _dis;

    /// <summary>While any of these is hidden, no overlay is made.</summary>
    public List<Node> _fabList = [];

    /// <summary>Null outside a fight.</summary>
    public static DestroyFight? _instance => Singleton<DestroyFight>.Current;

    /// <summary>Starts the overlay over a broken part.</summary>
    public void Anim(Node gameObject, Camera? camera)
    {
        SoundManager.Instance.Play("shengxing");
        (isPlayerAnim, obj, _camera) = (true, gameObject, camera);
        if (_fabList.Exists(node => !node.ActiveInHierarchy) || camera is null)
            return;
        canveobj ??= Scenes.Find("NotDesCavas");
        if (canveobj is null || Resources.Load<Node>(OverlayPath) is not { } template)
            return;
        var position = ToolControler.ScreenPositionToUILocalPosition(camera, gameObject, canveobj, _prefabobj);
        desobj = GameObjectPool.Instance.Instantiate(
            PoolName,
            template,
            canveobj,
            position,
            Quaternion.Identity,
            true,
            OverlaySeconds
        );
        _dis = Vector3.Distance(gameObject.Position, camera.Node.Position);
        desobj.LocalPosition = position;
        desobj.SetActive(true);
        desobj.Get<Animator>()?.Play("destroyAnim", normalizedTime: 0);
    }

    /// <summary>The overlay's closing event.</summary>
    public void EventAnimationClose()
    {
        SoundManager.Instance.Play("jiangpinfaguang");
        isPlayerAnim = false;
    }

    protected override void OnCreate() => Singleton<DestroyFight>.Current = this;

    protected override void OnDestroy()
    {
        if (Singleton<DestroyFight>.Current == this)
            Singleton<DestroyFight>.Current = null;
    }

    protected override void OnUpdate()
    {
        if (!isPlayerAnim || _camera is null || Scenes.Current == SceneNames.Main)
            return;
        // The part may be gone by now; then the overlay stays where it was.
        if (!obj.Exists() || !desobj.Exists() || !canveobj.Exists())
            return;
        desobj!.LocalPosition = ToolControler.ScreenPositionToUILocalPosition(_camera, obj!, canveobj!, _prefabobj);
        _dis = Vector3.Distance(Node.Position, _camera.Node.Position);
        _allfa?.LocalScale = new(MathF.Abs(_dis) * DistanceScale);
    }
}
