namespace Mistharbor.Game;

/// <summary>A cell of the carousel <see cref="ScrollLoopLearn"/>.</summary>
public abstract class ScrollLoopLearnUnit : Component
{
    public virtual void SetData(int dex) { }

    /// <summary>Told how near the centre the cell is: 1 there, 0 a cell's width or more away.</summary>
    public virtual void SetEffect(float value) { }
}
