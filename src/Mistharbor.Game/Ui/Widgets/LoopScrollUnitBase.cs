namespace Mistharbor.Game;

/// <summary>A cell of a <see cref="LoopScrollRect"/>.</summary>
public abstract class LoopScrollUnitBase : Component
{
    /// <summary>Shows the item of this index.</summary>
    public virtual void SetData(int index) { }

    /// <summary>Refreshes the item that the cell shows.</summary>
    public virtual void SetData() { }
}
