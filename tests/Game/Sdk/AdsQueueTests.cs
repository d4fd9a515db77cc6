using Vyr;

namespace Mistharbor.Tests;

public sealed class AdsQueueTests
{
    static AdsQueue Queue(AdsQueueType type, int size, int showCount, params int[] ready)
    {
        var queue = new AdsQueue
        {
            type = type,
            subQueueMembersCountInPriority = size,
            showCount = showCount,
        };
        for (var position = 1; position <= 6; position++)
            queue.adsUnitsInfos.Add(new AdsUnit { id = position, _isReady = ready.Contains(position) });
        return queue;
    }

    [Theory]
    // Sub-queues keep their priority and rotate inside by one unit a show.
    [InlineData(AdsQueueType.TurnsPriority, 2, 1, new[] { 1, 2, 3, 4, 5, 6 }, 2)]
    [InlineData(AdsQueueType.TurnsPriority, 2, 2, new[] { 1, 2, 3, 4, 5, 6 }, 1)]
    // The start rotates over the whole list by a sub-queue a show: 3, 4, 5, 6, 1, 2.
    [InlineData(AdsQueueType.Turns, 2, 1, new[] { 1, 5 }, 5)]
    [InlineData(AdsQueueType.Turns, 2, 1, new[] { 1, 2 }, 1)]
    [InlineData(AdsQueueType.AbsolutePriority, 2, 5, new[] { 4, 6 }, 4)]
    // A size below 1 is read as 1 rather than never leaving the first window.
    [InlineData(AdsQueueType.AbsolutePriority, 0, 0, new[] { 6 }, 6)]
    [InlineData(AdsQueueType.Invalid, 2, 0, new[] { 1 }, 0)]
    public void A_queue_picks_by_its_rule(AdsQueueType type, int size, int showCount, int[] ready, int picked) =>
        Assert.Equal(picked, Queue(type, size, showCount, ready).GetReadyUnit(0, false)?.id ?? 0);

    [Fact]
    public void An_invisible_unit_waits_until_the_loader_reaches_its_sub_queue()
    {
        var queue = Queue(AdsQueueType.AbsolutePriority, 2, 0, 3);
        queue.adsUnitsInfos[2].invisibleMode = true;

        Assert.False(queue.IsReady(1, false));
        Assert.True(queue.IsReady(2, false));
        Assert.True(queue.IsReady(0, false));
        Assert.Equal(3, queue.GetSubQueueCount());
    }
}
