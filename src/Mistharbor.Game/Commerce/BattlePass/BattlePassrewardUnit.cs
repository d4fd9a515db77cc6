/*
 * Shows a single free or paid reward of a battle pass level and reacts to taps on it. SetData
 * stores the reward and asks BattlePassDataManager for its state, which picks one of three looks.
 * Each look sets the marks, the button and its handler together, since the same unit is filled
 * again and again and may come from any other state. A tap then either claims the reward and
 * refreshes the whole screen, or describes it.
 */
namespace Mistharbor.Game;

/// <summary>A reward of a battle pass level: claimable, locked (a tap shows what it is) or claimed.</summary>
public sealed class BattlePassrewardUnit : Component
{
    public required Button rewardButton;
    public required Node canRewardParticle;
    public required Picture icon;
    public required Picture frame;
    public required Label number;
    public required Node noCanRewardImage;
    public required Node rewardedImage;
    public int level;
    public bool isUpReward;
    /// <summary>
    /// Kept from SetData, because the tap that describes the reward comes later.
    /// </summary>
    public (int type, int id, int number) reward;

    public void SetData((int type, int id, int number) data, int rewardLevel, bool isPaid)
    {
        reward = data;
        var look = ShopLook.Of(data.type, data.id);
        icon.Sprite = look?.Icon;
        // A reward without a look gets no icon and the frame of quality 1.
        frame.Sprite = GetUISprite.GetEquipBg(look?.Quality ?? 1);
        number.Text = Figures.Amount(data.number);
        (level, isUpReward) = (rewardLevel, isPaid);
        // The manager answers for both rewards of the level at once; isUpReward picks the half
        // that belongs to this unit.
        var (free, paid) = BattlePassDataManager._instance.GetTypeByLevel(level);
        switch (isUpReward ? paid : free)
        {
            case BattlePassDataManager.Claimable:
                CanGetReard();
                break;
            case BattlePassDataManager.Claimed:
                RewardedImage();
                break;
            // Any state other than claimable or claimed counts as locked.
            default:
                NoCanGetReward();
                break;
        }
    }

    public void CanGetReard()
    {
        Marks(glow: true, locked: false, claimed: false);
        rewardButton.Interactable = true;
        rewardButton.WireFlat(OnGetReardButton);
    }

    public void NoCanGetReward()
    {
        Marks(glow: false, locked: true, claimed: false);
        rewardButton.Interactable = true;
        rewardButton.WireFlat(OnDesButton);
    }

    public void RewardedImage()
    {
        Marks(glow: false, locked: false, claimed: true);
        rewardButton.Interactable = false;
        rewardButton.RemoveListeners();
    }

    public void OnGetReardButton()
    {
        BattlePassDataManager._instance.GetReward(level, isUpReward, false);
        // Redraws the list through the battle pass screen, so this unit gets its new look from
        // SetData rather than setting it here.
        BattlePassLayer.Live?.SetData();
    }

    /// <summary>Shows what the reward is.</summary>
    public void OnDesButton()
    {
        var (type, id, count) = reward;
        switch (type)
        {
            case 3:
                BackFoodDesPop._instence.OpenThisLayer(new FoodOneData { ID = id, Number = count }, false);
                break;
            case 4:
                BackMatDesPop._instence.OpenThisLayer(new MaterialSaveData { ID = id, Number = count }, false);
                break;
            case 7:
                BackMatDesPop._instence.OpenThisLayer(ReadTreasureChestData._instance.GetRoleDataByID(id));
                break;
            // These types have no description to open, so a tap does nothing.
            case 5 or 8 or 10:
                break;
            default:
                // The remaining types share one pop-up, which is told the kind to describe. Type 9
                // opens it as 碎片, while a type without an arm of its own, such as 1, falls to 金币.
                var kind = type switch
                {
                    2 => BackMatDesPop.PopType.钻石,
                    6 => BackMatDesPop.PopType.狩猎券,
                    9 => BackMatDesPop.PopType.碎片,
                    14 => BackMatDesPop.PopType.试炼之塔劵,
                    _ => BackMatDesPop.PopType.金币,
                };
                BackMatDesPop._instence.OpenThisLayer(kind, false, id);
                break;
        }
    }

    /// <summary>
    /// Sets all three marks on each call, so none is left over from the previous state; each caller
    /// turns on exactly one.
    /// </summary>
    void Marks(bool glow, bool locked, bool claimed)
    {
        canRewardParticle.SetActive(glow);
        noCanRewardImage.SetActive(locked);
        rewardedImage.SetActive(claimed);
    }
}
