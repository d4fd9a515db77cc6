namespace Mistharbor.Engine;

/// <summary>Cuts off, for drawing and for touches, whatever lies below this node and outside its rectangle.</summary>
public sealed class ClipMask : UiComponent;
