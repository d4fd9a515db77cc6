namespace Mistharbor.Engine;

/// <summary>Hears of colliders that overlap one on the same node, when either of the two is a trigger.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>Once every fixed step while the overlap lasts.</summary>
    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}

/// <summary>Hears of solid colliders that touch one on the same node, when either of the two is a moving body.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collider other) { }

    /// <summary>Once every fixed step while the touch lasts.</summary>
    void OnCollisionStay(Collider other) { }

    void OnCollisionExit(Collider other) { }
}
