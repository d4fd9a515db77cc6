namespace Vyr;

/// <summary>What follows a login; the game registers its own, which announces the outcome after its own steps.</summary>
public class BaseGameLoginLogic
{
    public event Action<bool, string>? OnLoginLogicResultEvent;

    public virtual void OnLoginLogicResult(bool result, string message) =>
        OnLoginLogicResultEvent?.Invoke(result, message);

    public virtual void OnRegister() { }

    /// <summary>Hands the subscribers of an earlier hook to this one, after its own.</summary>
    internal void TakeSubscribersOf(BaseGameLoginLogic earlier)
    {
        if (!ReferenceEquals(earlier, this))
            OnLoginLogicResultEvent += earlier.OnLoginLogicResultEvent;
    }
}
