namespace Mistharbor.Game;

/// <summary>The locked feature that a go-unlock tip leads to.</summary>
public enum UnLockTipType
{
    铁匠铺解锁 = 0,
    狩猎场解锁 = 1,
    黑市解锁 = 2,
    试炼之塔解锁 = 3,
    铁匠铺二级 = 4,
    铁匠铺三级 = 5,
    铁匠铺四级 = 6,
}
