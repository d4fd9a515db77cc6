using Good = (Mistharbor.Game.AbilityType Kind, int Id, int Level, int Price);

namespace Mistharbor.Game;

/// <summary>A merchant in a tower room who sells abilities for the run's trial crystals; every touch opens his wares.</summary>
public sealed class ShopEvent : EventBase
{
    const float IdleSeconds = 2;

    public required Animator animator;
    public float timer = IdleSeconds;

    /// <summary>The goods in the order shown, each with whether it was bought.</summary>
    public OrderedDictionary<Good, bool> ItemDic = [];

    static TowerFightManager Run => TowerFightManager._instance;

    public override void Init(int id) => canTimeAfterTime = true;

    public void InitDate(List<Good> goods)
    {
        ItemDic.Clear();
        foreach (var good in goods)
        {
            if (!ItemDic.TryAdd(good, false))
                Log.Error(string.Format("试炼商店出现重复物品：{0}", good));
        }
    }

    public override void TriggerEvent() => ShopEventUI._instence.OpenThisLayer(this);

    /// <summary>Puts the goods not yet bought first, each group in its old order.</summary>
    public void DicSort()
    {
        var sorted = ItemDic.Where(item => !item.Value).Concat(ItemDic.Where(item => item.Value)).ToList();
        ItemDic.Clear();
        foreach (var (good, bought) in sorted)
            ItemDic.Add(good, bought);
    }

    public bool CheckItemIsBuyed(Good good)
    {
        if (ItemDic.TryGetValue(good, out var bought))
            return bought;
        Log.Error("CheckItemIsBuyed: 商店里面没有这个物品");
        return false;
    }

    /// <summary>Buys a good: true when it went through, or waits for the player to choose a skill to give up.</summary>
    public bool BuyItem(Good good)
    {
        if (!ItemDic.TryGetValue(good, out var bought) || bought)
        {
            Log.Error("BuyItem: 商店里面没有这个物品");
            return false;
        }
        if (Run.Crystals < good.Price)
        {
            var crystals = "试炼之塔_道具_试炼水晶".GetText();
            PublicTipsPop.Tip(string.Format("试炼之塔_商品信息_飘分".GetText(), crystals));
            return false;
        }
        ShowPurchase(good);
        if (
            Run.GetOneShopReward(good)
            is not TowerFightManager.AbilityNeedsSlot
                and not TowerFightManager.PurchaseRefused
        )
        {
            ItemDic[good] = true;
            CharacterSkillState._instance.UpdateSkillData();
            EndlessUI.Live?.UpdateShowUI();
            ShopEventUI._instence.UpdateShow();
        }
        return true;
    }

    protected override void OnUpdate() => timer = Fidget(animator, timer, IdleSeconds);

    void ShowPurchase(Good good)
    {
        var offer = (good.Kind, good.Id, good.Level);
        switch (good.Kind)
        {
            case AbilityType.主动:
                switch (Run.IsReplaceAbility(offer))
                {
                    case TowerFightManager.AbilityIsNew:
                        ShowGot(good, 1, GetUISprite.GetSkillIcon(good.Id));
                        break;
                    case TowerFightManager.AbilityIsUpgrade:
                        TalentUpPop._instance.OpenThisLayer(offer, good.Level, false);
                        break;
                    case TowerFightManager.AbilityNeedsSlot:
                        ZhanjiChangePop._instence.OpenThisLayer(offer, good.Level, () => FinishSwap(good));
                        break;
                }
                break;
            case AbilityType.被动:
                var row = ReadRoleSkillData._instance.GetDataByTypeAndLevel((SkillType)good.Id, good.Level);
                ShowGot(good, row.Skill_Rank, GetUISprite.GetSkillIconByType((int)row.Skill_ID));
                break;
            case AbilityType.基础:
                var basic = ReadTowerContractData._instance.GetDataByID(good.Id);
                ShowGot(good, 1, GetUISprite.GetEquipAttribute(basic.Add_Attribute));
                break;
        }
    }

    /// <summary>The swap was confirmed: the good is paid for and bought.</summary>
    void FinishSwap(Good good)
    {
        Run.AddtryCrystal(-good.Price);
        ItemDic[good] = true;
        CharacterBase.Instance?.EndlessUpdateSkill();
        ShopEventUI._instence.UpdateShow();
        EndlessUI.Live?.UpdateShowUI();
    }

    /// <summary>Shows off the good just bought: its picture in its quality frame, its name and what it does.</summary>
    static void ShowGot(Good good, int quality, Sprite? icon) =>
        EndlessGetPop.Live?.OpenThisLayer(
            quality,
            icon,
            AbilityLook.Name(good.Kind, good.Id, good.Level),
            AbilityLook.Description(good.Kind, good.Id, good.Level)
        );
}
