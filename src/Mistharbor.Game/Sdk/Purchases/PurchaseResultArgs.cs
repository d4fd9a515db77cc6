namespace Vyr;

/// <summary>The result of one payment, for the payer and for the global result event.</summary>
public sealed class PurchaseResultArgs
{
    public PurchaseInfo? Info { get; set; }
    public bool IsSuccess { get; set; }
    public bool IsFromRestored { get; set; }
    public WeakReference? _observerWeak { get; set; }
    public string? OrderId { get; set; }
    public PurchaseErrorCode ErrorCode { get; set; }
    public Action<PurchaseResultArgs>? _onResultCallback { get; set; }

    /// <summary>The object that asked for the payment while it is alive.</summary>
    public object? Observer => _observerWeak.IsTargetAlive() ? _observerWeak!.Target : null;
}
