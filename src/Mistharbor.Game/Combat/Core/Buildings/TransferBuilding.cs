namespace Mistharbor.Game;

/// <summary>The doors out of a floor: the tutorial's, and the tower's to a fight, an event, a shop or the next ten floors.</summary>
public enum DoorType
{
    None = 0,
    新手引导门 = 1,
    战斗传送门 = 2,
    事件传送门 = 3,
    商店传送门 = 4,
    分割门_每10层 = 5,
}

/// <summary>A door that shows what lies behind it, opens when the floor is clear and leads to the next fight.</summary>
public sealed class TransferBuilding : BuildingBase, ITriggerListener
{
    const int EliteFight = 2;
    const int BossFight = 3;

    /// <summary>How near a shut tower door the hero comes before it says that the room's fruits open it.</summary>
    const float HintReach = 3;

    bool hintedWhileNear;

    /// <summary>The trigger, enabled only while the door is open.</summary>
    public required Collider m_Collider;

    /// <summary>The looks of the open door: guide, fight, event or shop, divider.</summary>
    public required List<Node> m_EffectList;
    public required Visual m_Picture;

    /// <summary>The guide door's views, named "fx_" and the prefix of the scene that each shows.</summary>
    public required OrderedDictionary<string, Texture> m_Pictures;
    public Material? m_Material;

    /// <summary>The map fight, tower fight or tower event that the door leads to.</summary>
    public int m_MapId;

    /// <summary>For a divider door, the <see cref="MapType"/> of the next room.</summary>
    public int mapType = -1;
    public required Billboard awardImage;

    /// <summary>In the order of <see cref="RewardSign"/>.</summary>
    public required List<Sprite> awardSpriteList;
    public required Billboard monsterImage;

    /// <summary>Boss, elite, ordinary.</summary>
    public required List<Sprite> monsterSpriteList;
    public DoorType doorType;

    /// <summary>Holds the two signs.</summary>
    public required Node NodeParent;

    public enum RewardSign
    {
        Shop,
        Event,
        AbilityFruit,
        Crystal,
        EventItem,
        Badge,
        Divider,
        EliteCrystal,
        BossCrystal,
    }

    bool LeadsToFight =>
        doorType == DoorType.战斗传送门 || (doorType == DoorType.分割门_每10层 && mapType == (int)MapType.战斗);
    bool LeadsToEvent => doorType is DoorType.事件传送门 or DoorType.商店传送门 || mapType == (int)MapType.事件;

    public void Init(int mapId, DoorType type, int nextMapType)
    {
        m_MapId = mapId;
        mapType = nextMapType;
        this.AddTimeInvoke(MatchFloor, 0, isTimeScale: false);
        InitDoorType(type);
    }

    public void InitDoorType(DoorType type)
    {
        doorType = type;
        NodeParent.SetActive(type is DoorType.战斗传送门 or DoorType.事件传送门 or DoorType.商店传送门);
        monsterImage.Node.SetActive(false);
        switch (type)
        {
            case DoorType.新手引导门:
                InitPicture();
                break;
            case DoorType.战斗传送门:
                ShowFight(ReadTowerFightData._instance.GetDataByID(m_MapId));
                break;
            case DoorType.事件传送门:
                ShowReward(RewardSign.Event);
                break;
            case DoorType.商店传送门:
                ShowReward(RewardSign.Shop);
                break;
            case DoorType.分割门_每10层:
                ShowReward(RewardSign.Divider);
                break;
        }
    }

    public void InitPicture()
    {
        var prefix = ReadMapFightData._instance.GetDataByID(m_MapId).Map_Mode.Split('_')[0];
        var view = m_Pictures.TryGetValue("fx_" + prefix, out var match) ? match : m_Pictures.GetAt(0).Value;
        m_Material = m_Picture.OwnMaterial.Set("_MainTex", view);
    }

    public void OpenTransfer()
    {
        if (m_Collider.Enabled)
            return;
        m_Collider.Enabled = true;
        OpenDoorSet();
    }

    public void CloseTransfer()
    {
        if (!m_Collider.Enabled)
            return;
        m_Collider.Enabled = false;
        CloseDoorSet();
    }

    public void OpenDoorSet()
    {
        ShowLook(
            doorType switch
            {
                DoorType.新手引导门 => 0,
                DoorType.战斗传送门 => 1,
                DoorType.事件传送门 or DoorType.商店传送门 => 2,
                DoorType.分割门_每10层 => 3,
                _ => null,
            }
        );
        NodeParent.SetActive(doorType is DoorType.战斗传送门 or DoorType.事件传送门 or DoorType.商店传送门);
    }

    public void CloseDoorSet()
    {
        ShowLook(null);
        NodeParent.SetActive(false);
    }

    // Not only on entering: a hero who is kept waiting in the doorway by the ability choice goes through afterwards.
    public void OnTriggerStay(Collider other) => OnTriggerEnter(other);

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != Tags.Player || TransferGameController.Instance is not { m_HasLeftFloor: false } floor)
            return;
        if (TowerBuffs.IsTowerFight && TalentPop.IsShown)
            return;
        floor.m_HasLeftFloor = true;
        Transfer();
    }

    public void Transfer()
    {
        if (doorType is < DoorType.战斗传送门 or > DoorType.分割门_每10层)
        {
            MapDataManager._instance.TransmitPoint(m_MapId, FightKind.Normal);
            return;
        }
        var run = TowerFightManager._instance;
        run.Hp = CharacterBase.Required.m_ActorHealthy.GetCurrentHealthy();
        if (LeadsToFight || LeadsToEvent)
            run.PasslocalLeve(LeadsToFight ? MapType.战斗 : MapType.事件, m_MapId);
        var target = LeadsToFight ? ReadTowerFightData._instance.GetDataByID(m_MapId).FightID : m_MapId;
        MapDataManager._instance.TransmitPoint(target, FightKind.Tower);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (TransferGameController.Instance is not { } floor)
            return;
        if (floor.m_IsTransfer)
            OpenTransfer();
        else
            CloseTransfer();
        HintFruitsLeft();
    }

    /// <summary>
    /// A tower door stays shut while fruits lie in the room; a hero who walks up to it is told so once each time,
    /// since nothing else says why it does not open.
    /// </summary>
    void HintFruitsLeft()
    {
        var near =
            !m_Collider.Enabled
            && TowerBuffs.IsTowerFight
            && MapDataRead._instance is { fruitsList.Count: > 0 }
            && CharacterBase.Instance is { } hero
            && (hero.Node.Position - Node.Position).Flat.Length() < HintReach;
        if (near && !hintedWhileNear)
            PublicTipsPop.Tip("TowerDoorsAfterFruits".GetText());
        hintedWhileNear = near;
    }

    void MatchFloor()
    {
        if (TransferGameController.Instance is not { } floor)
            return;
        if (floor.m_IsTransfer)
            OpenDoorSet();
        else
            CloseDoorSet();
    }

    void ShowLook(int? look)
    {
        for (var i = 0; i < m_EffectList.Count; i++)
            m_EffectList[i].SetActive(i == look);
    }

    void ShowFight(TowerFightStruct fight)
    {
        var isKnown = fight.FightType is >= 1 and <= 4;
        if (!isKnown)
            Log.Error($"TowerFight表：战斗类型有误{fight.FightType}");
        monsterImage.Node.SetActive(fight.FightType is EliteFight or BossFight);
        monsterImage.Sprite = isKnown
            ? monsterSpriteList[
                fight.FightType switch
                {
                    BossFight => 0,
                    EliteFight => 1,
                    _ => 2,
                }
            ]
            : null;

        var reward = (AwardType)fight._reward_list.FirstOrDefault().type;
        if (reward is < AwardType.试炼徽章 or > AwardType.活动道具)
            Log.Error("战斗门奖励类型有问题");
        ShowReward(
            (reward, fight.FightType) switch
            {
                (AwardType.试炼徽章, _) => RewardSign.Badge,
                (AwardType.试炼水晶, EliteFight) => RewardSign.EliteCrystal,
                (AwardType.试炼水晶, BossFight) => RewardSign.BossCrystal,
                (AwardType.试炼水晶, _) when isKnown => RewardSign.Crystal,
                (AwardType.能力果实, _) => RewardSign.AbilityFruit,
                (AwardType.活动道具, _) => RewardSign.EventItem,
                _ => null,
            }
        );
    }

    void ShowReward(RewardSign? sign)
    {
        awardImage.Sprite = sign is null ? null : awardSpriteList[(int)sign];
        awardImage.Hidden = sign is null;
    }
}
