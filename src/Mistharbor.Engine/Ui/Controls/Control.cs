namespace Mistharbor.Engine;

/// <summary>Something the player operates. It catches touches in its rectangle even without a picture.</summary>
public abstract class Control : UiComponent, IPointerDownHandler
{
    public bool Interactable = true;

    /// <summary>Multiplies the colours of the whole subtree while the control is not interactable.</summary>
    public Color DisabledTint = Color.White;

    /// <summary>Whether the control, and every group above it, is switched on.</summary>
    public bool IsUsable => IsRunning && Interactable && GroupsAllow(Node);

    /// <summary>The picture on the control's own node, if any.</summary>
    public Picture? Picture => Node.Get<Picture>();

    internal override bool CatchesPointer => true;

    /// <summary>A control keeps a press to itself, so that nothing further up reacts to it.</summary>
    public virtual void OnPointerDown(PointerEvent pointer) { }

    static bool GroupsAllow(Node? node) =>
        node is null || UiLayout.Working<UiGroup>(node)?.Interactable != false && GroupsAllow(node.Parent);
}
