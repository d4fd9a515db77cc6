namespace Mistharbor.Game;

/// <summary>How a layer opens and closes.</summary>
public enum LayerType
{
    None = 0,

    /// <summary>Springs open, and is destroyed when its close ends.</summary>
    Scale = 1,
    Fade = 2,
    Move = 3,

    /// <summary>Like <see cref="Scale"/>, but kept.</summary>
    NoDesScale = 4,
}

/// <summary>What every screen and pop-up shares: opening, closing and its texts. Derive from <see cref="Layer{TSelf}"/>.</summary>
public abstract partial class UIBase : Component
{
    const string LocalizedPrefix = "I18n_";

    /// <summary>Whether the game is paused while the layer is open.</summary>
    public bool isTimeScale;

    /// <summary>The veil behind the layer.</summary>
    public Picture? Layermask;

    /// <summary>The body that is shown and hidden; the layer's own node stays active.</summary>
    public Node thisLayer = null!;

    /// <summary>Where the body of a <see cref="LayerType.Move"/> layer rests while closed.</summary>
    public Vector2 moveOrigePos;
    public Vector2 moveTargetPos;
    public LayerType layerType;

    /// <summary>True from an open until the end of the close.</summary>
    public bool isOpen;

    /// <summary>Whether opening brings the layer in front of its siblings.</summary>
    public bool isSetSibling = true;

    Action? afterClose;
    bool isClosing;

    /// <summary>From a close until the layer is gone; it no longer takes touches.</summary>
    public bool IsClosing => isClosing;

    public void SetMovePositon(Vector2 origePos, Vector2 tartgetPos) =>
        (moveOrigePos, moveTargetPos) = (origePos, tartgetPos);

    public virtual void OpenLayer<T>(T t) => OpenLayer();

    public virtual void OpenLayer() => OpenLayer(action: null);

    public virtual void OpenLayer(bool isIndex)
    {
        isSetSibling = isIndex;
        OpenLayer(action: null);
    }

    /// <summary>Opens the layer, also out of an unfinished close, and runs the action when it stands.</summary>
    public virtual void OpenLayer(Action? action)
    {
        if (isTimeScale)
            Time.Scale = 0;
        isOpen = true;
        afterClose = null;
        SetClosing(false);
        UIFrameControlor.OpenLayer(Node.Name, Node, isSetSibling);
        AnimateOpen(action);
    }

    /// <summary>Closes an open layer and runs the action once it is gone.</summary>
    public virtual void CloseLayer(Action? action)
    {
        if (!isOpen)
            return;
        afterClose = action ?? afterClose;
        if (isClosing)
            return;
        if (isTimeScale)
            Time.Scale = 1;
        SetClosing(true);
        UIFrameControlor.CloseLayer(Node.Name, isDes: layerType == LayerType.Scale);
        FinishOpeningClips();
        AnimateClose(FinishClose);
    }

    public virtual void CloseLayer<T>(T t) => CloseLayer();

    public virtual void CloseLayer() => CloseLayer(action: null);

    /// <summary>Fills the layer's texts; it runs again after a change of language.</summary>
    public virtual void GetText() => FillNamedTexts(Node);

    /// <summary>Adjusts font sizes.</summary>
    public virtual void ContFontSize() { }

    /// <summary>The layer exists and its accessor answers it: the place to wire buttons.</summary>
    protected virtual void OnLayerCreate() { }

    /// <summary>The layer's first frame, which may come after its first open.</summary>
    protected virtual void OnLayerStart() { }

    protected sealed override void OnCreate()
    {
        Register(isLive: true);
        thisLayer ??= Node;
        OnLayerCreate();
    }

    protected sealed override void OnStart()
    {
        FillNamedTexts(Node);
        OnLayerStart();
    }

    /// <summary>Makes this the instance that the class's accessor answers, or stops it being that.</summary>
    private protected virtual void Register(bool isLive) { }

    /// <summary>Fills every label below a node that is named for a key of the sheet "UI".</summary>
    public static void FillNamedTexts(Node root)
    {
        foreach (var label in root.GetAllInChildren<Label>(includeInactive: true))
        {
            if (label.Node.Name.StartsWith(LocalizedPrefix, StringComparison.Ordinal))
                label.Text = label.Node.Name[LocalizedPrefix.Length..].GetText();
        }
    }

    // A screen's opening clip shows its body while it runs: a close that comes first would be undone by it.
    void FinishOpeningClips()
    {
        foreach (var animator in Node.GetAllInChildren<Animator>())
        {
            animator.FinishClipsShowing(thisLayer);
            if (Layermask is { } mask)
                animator.FinishClipsShowing(mask.Node);
        }
    }

    // A closing layer is deaf, so that a double tap cannot act twice: its own parts still take the second touch, which
    // would otherwise press what lies under them. Its veil lets touches through to what it uncovers, so that a tap on
    // the screen beside it while it fades is not lost.
    void SetClosing(bool closing)
    {
        isClosing = closing;
        Node.GetOrAdd<UiGroup>().Interactable = !closing;
        if (Layermask is { } veil && veil.Node != Node)
            veil.Node.GetOrAdd<UiGroup>().BlocksPointer = !closing;
    }

    void FinishClose()
    {
        var action = afterClose;
        afterClose = null;
        isOpen = false;
        SetClosing(false);
        if (action is not null)
            Log.Guard(action, ToString());
        // The action may have opened the layer again.
        if (layerType != LayerType.Scale || isOpen)
            return;
        Register(isLive: false);
        Node.Destroy();
    }
}
