namespace DataStruct;

/// <summary>The outcomes of exploring, and the kinds of fights.</summary>
public enum EventType
{
    /// <summary>Mining.</summary>
    挖矿 = 1,

    /// <summary>Gathering.</summary>
    采集 = 2,

    /// <summary>A merchant.</summary>
    商人 = 3,

    /// <summary>A peddler.</summary>
    小贩 = 4,

    /// <summary>A chest.</summary>
    宝箱 = 5,

    /// <summary>Monster remains.</summary>
    怪物尸体 = 6,

    /// <summary>A blessing of the gods.</summary>
    神的祝福 = 7,

    /// <summary>A blessing of the demons.</summary>
    恶魔的祝福 = 8,

    /// <summary>Tower room: the ancestors' gift.</summary>
    试炼之塔_先祖的恩赐 = 21,

    /// <summary>Tower room: a deal with the demons.</summary>
    试炼之塔_恶魔的交易 = 22,

    /// <summary>An ordinary map fight.</summary>
    普通战斗 = 101,

    /// <summary>A time-limited boss fight.</summary>
    限时战斗 = 102,

    /// <summary>A tower fight.</summary>
    试炼之塔 = 103,

    /// <summary>A hunt.</summary>
    狩猎场 = 104,
}
