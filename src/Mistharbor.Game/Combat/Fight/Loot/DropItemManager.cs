namespace Mistharbor.Game;

/// <summary>Makes the pick-ups of a fight and keeps the list of those still lying.</summary>
public sealed class DropItemManager : Component
{
    const string Folder = "Prefabs/Map/DropObj/";
    static readonly DropType[] Preloaded =
    [
        DropType.GOLD,
        DropType.Diamond,
        DropType.Material,
        DropType.EndlessCrystal,
        DropType.EndlessBadge,
        DropType.TowerActiveMoney,
    ];

    /// <summary>
    /// How far above the point it is dropped at a pick-up appears, in the body of what drops it: low, so that the loot of
    /// a last blow, which the slowed time holds where it appears, shows by the fallen and not by the hero's head.
    /// </summary>
    public const float SpawnLift = 0.3f;

    public static DropItemManager? _instance => Singleton<DropItemManager>.Current;

    public Dictionary<DropType, Node> _create_obj_list = [];

    /// <summary>The live pick-ups.</summary>
    public List<Node> _drop_list = [];

    public static string TemplateOf(DropType type) =>
        Folder
        + type switch
        {
            DropType.GOLD => "DropGold",
            DropType.Diamond => "DropDiamond",
            DropType.EndlessCrystal => "DropEndlessCrystal",
            DropType.EndlessBadge => "DropEndlessBadge",
            _ => "DropBox",
        };

    /// <summary>
    /// Spawns one pick-up a little above the point, with or without its fly-out; one that flies out comes down on the
    /// floor.
    /// </summary>
    public DropItemData? DropItemByType(
        DropType _type,
        int _id,
        long _number,
        Vector3 _star_point,
        bool isNeedBeiser,
        bool isEndlessPassAward
    )
    {
        if (Template(_type) is not { } template)
            return null;
        var parent = CharacterBase.Instance?.Node.Parent;
        var item = template
            .Copy(_star_point + Vector3.Up * SpawnLift, Quaternion.Identity, parent)
            .Require<DropItemData>();
        item.SetData(_type, _id, _number);
        if (_type is DropType.EndlessCrystal or DropType.EndlessBadge && isEndlessPassAward)
        {
            item.IsEndlessPassAward();
            SoundManager.Instance.Play("reward_drop");
        }
        if (isNeedBeiser)
            item.MoveByBeizer(true);
        else
            item.NotNeedBerzer();
        _drop_list.Add(item.Node);
        return item;
    }

    /// <summary>A pick-up that a thorns room holds until it is over; the room lists it later.</summary>
    public DropItemData? DropItemFormPitfall(
        Component parent,
        DropType _type,
        int _id,
        long _number,
        Vector3 _star_point
    )
    {
        if (Template(_type) is not { } template)
            return null;
        var item = template.Copy(_star_point + Vector3.Up * SpawnLift, Quaternion.Identity).Require<DropItemData>();
        item.SetData(_type, _id, _number);
        if (_type is DropType.EndlessCrystal or DropType.EndlessBadge)
            item.IsEndlessPassAward();
        item.NotNeedBerzer();
        item.IsPitfallCreate(parent);
        return item;
    }

    /// <summary>Where the live pick-ups but one lie or will come down.</summary>
    public List<Vector3> RestingSpots(DropItemData except) =>
        [
            .. _drop_list
                .Where(drop => drop.Exists())
                .Select(drop => drop.Require<DropItemData>())
                .Where(drop => drop != except)
                .Select(drop => drop.Resting),
        ];

    public void AddDropItemToList(IEnumerable<Node> list) => _drop_list.AddRange(list);

    /// <summary>Draws every pick-up to the hero, as a victory does.</summary>
    public void GameOverDrop()
    {
        foreach (var drop in _drop_list.Where(drop => drop.Exists()))
            drop.Require<DropItemData>().is_to_target = true;
    }

    public void RemoveDrop(Node _obj) => _drop_list.Remove(_obj);

    protected override void OnCreate()
    {
        Singleton<DropItemManager>.Current = this;
        foreach (var type in Preloaded)
            Template(type);
    }

    protected override void OnDestroy()
    {
        if (Singleton<DropItemManager>.Current == this)
            Singleton<DropItemManager>.Current = null;
    }

    Node? Template(DropType type)
    {
        if (_create_obj_list.TryGetValue(type, out var cached))
            return cached;
        if (Resources.Load<Node>(TemplateOf(type)) is not { } template)
            return null;
        return _create_obj_list[type] = template;
    }
}
