namespace Mistharbor.Game;

/// <summary>A buff that stacks. Each application adds a layer and restarts the time; all layers end together.</summary>
public class LayerBuff : BuffBase
{
    public const int NoLimit = -1;

    public int m_BuffLayer;

    public virtual void SetDuration(float duration, int maxBuffLayer)
    {
        if (HasRoom(maxBuffLayer))
            m_BuffLayer++;
        Run(duration);
    }

    /// <summary>A stacking buff must be given its limit.</summary>
    public sealed override void SetDuration(float duration) => Log.Error("调用错误");

    public override void StopBuff()
    {
        m_BuffLayer = 0;
        base.StopBuff();
    }

    protected bool HasRoom(int maxBuffLayer) => maxBuffLayer == NoLimit || m_BuffLayer < maxBuffLayer;
}

/// <summary>The maps in which actors keep one stacking buff for each kind.</summary>
public static class BuffMaps
{
    extension<TKey>(IDictionary<TKey, LayerBuff> buffs)
    {
        /// <summary>The buff of a kind, running or not.</summary>
        public LayerBuff? Held(TKey kind) => buffs.TryGetValue(kind, out var buff) ? buff.OrNull() : null;

        public LayerBuff? Running(TKey kind) => buffs.Held(kind) is { Enabled: true } buff ? buff : null;
    }
}
