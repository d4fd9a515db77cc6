namespace Vyr;

/// <summary>How a queue picks among its ready units.</summary>
public enum AdsQueueType : byte
{
    /// <summary>Switches the queue off.</summary>
    Invalid = 0,

    /// <summary>Always in list order.</summary>
    AbsolutePriority = 1,

    /// <summary>The start rotates over the whole list by one sub-queue per show.</summary>
    Turns = 2,

    /// <summary>Sub-queues keep their priority; the start rotates inside each by one unit per show.</summary>
    TurnsPriority = 3,
}
