/*
 * Drives one reward slot in a level row. ShowReward.Fill hands a slot its level, type and reward
 * through SetData, which stores them, draws the picture and picks one of four states; each state
 * method is a preset passed to Look, which sets the shared visuals. A press runs OnReciveButton,
 * which checks the same level, VIP and claimed conditions again, then either claims and refreshes
 * the whole panel or describes the item. The static kind helpers are also used by Growth for
 * claiming all and by ShowReward for the row's background, so a new reward kind has to be placed
 * in them first.
 */
namespace Mistharbor.Game;

/// <summary>
/// One reward of an account level: the free one or a VIP one. It shows what it gives and whether it is locked,
/// claimable or claimed; pressed, it claims, or else describes the item.
/// </summary>
public sealed class LevelReward : Component
{
    // The reward kinds of the User table.
    public const int GoldReward = 1;
    public const int DiamondReward = 2;
    public const int FoodReward = 3;
    public const int ChestReward = 4;
    public const int MaterialReward = 5;
    public const int HuntingTicketReward = 6;
    public const int BlacksmithUnlock = 8;
    /// <summary>
    /// Counts as a building but has no unlock flag, picture or caption of its own. The sacrifice
    /// passes it to UnlockScene in place of its own kind.
    /// </summary>
    public const int PlainUnlockKind = 9;
    public const int HuntingUnlock = 10;
    public const int EquipmentReward = 11;
    public const int BlackMarketUnlock = 12;
    public const int SacrificeUnlock = 13;
    /// <summary>
    /// Requested at a press while the panel is live, whether the press then claims or only
    /// describes; ReceivedGuideStep follows only after a claim.
    /// </summary>
    const int LevelGuideStep = 1601;
    const int ReceivedGuideStep = 102;

    static readonly Color VipYellow = new(0.9843137f, 0.9529412f, 0.5019608f);
    static readonly Color VipGrey = new(0.7607843f, 0.7607843f, 0.7607843f);

    public required Button rewardButton;
    public required Node OrdinaryObj;
    public required UiGroup ordinaryGroup;
    public required Picture bgImage;
    public required Picture iconImage;
    public required Label rewardNumberText;
    public Node? rodinaryPartic;
    public required Node buildObj;
    public required Picture buildingImage;
    public required Label buildingText;
    public Node? buildPartic;
    public required Picture vipImage;
    public required Label vipLeve;
    public required Node reviedImage;
    public required Node recivedBlack;
    public required Node lockImage;
    public required Sprite blacksmithshop;
    public required Sprite balckShop;
    public required Sprite hutting;
    public required Sprite sacrifice;
    public Animator? anim;

    public int rewardLevel;

    /// <summary>0 the free reward, 1 the first VIP reward, 2 the second.</summary>
    public int type;
    /// <summary>
    /// ShowReward.Fill sets this for slot type 0 and rewardVip for the others, passing null for the
    /// other field. Both are null when a level has no free reward, and Shown then yields kind 0.
    /// </summary>
    public UserReward? reward;
    public UserVIPReward? rewardVip;
    public UserStruct userStrct;

    static int VipLevel => VIPDataManager._instance.Level;
    static UserDataManager Account => UserDataManager._instance;

    /// <summary>Whether a reward kind opens a building rather than giving goods.</summary>
    public static bool IsBuilding(int kind) =>
        kind is BlacksmithUnlock or PlainUnlockKind or HuntingUnlock or BlackMarketUnlock or SacrificeUnlock;

    /// <summary>The settings flag that makes the main menu play the building's unlock.</summary>
    public static int? UnlockFlag(int kind) =>
        kind switch
        {
            BlacksmithUnlock => 2,
            HuntingUnlock => 3,
            BlackMarketUnlock => 4,
            _ => null,
        };

    /// <summary>How the rewards pop-up shows a reward kind; null for kinds it does not show.</summary>
    public static ExplorPopType? PopKind(int kind) =>
        kind switch
        {
            GoldReward => ExplorPopType.Gold,
            DiamondReward => ExplorPopType.Dimond,
            FoodReward => ExplorPopType.Collection,
            ChestReward => ExplorPopType.GetBox,
            MaterialReward => ExplorPopType.MonsterCorPse,
            HuntingTicketReward => ExplorPopType.Hunting,
            EquipmentReward => ExplorPopType.Equip,
            _ => null,
        };

    (int Kind, int Id, int Number) Shown =>
        rewardVip is { } vip ? (vip._reward_type, vip._reward_id, vip._reward_number)
        : reward is { } free ? (free._reward_type, free._reward_id, free._reward_number)
        : (0, 0, 0);

    /// <summary>
    /// Overwrites all the stored fields, so a slot reused for another level keeps nothing of the
    /// old one. The state is worked out from the account at this moment, so a change of level, VIP
    /// level or claims shows only after another call.
    /// </summary>
    public void SetData(int rewardLevel, int type, UserReward? reward, UserVIPReward? rewardVip)
    {
        (this.rewardLevel, this.type, this.reward, this.rewardVip) = (rewardLevel, type, reward, rewardVip);
        userStrct = ReadUserData._instance.UserDataList.GetValueOrDefault(rewardLevel);
        SetImage();
        var needsVip = rewardVip?._vip_level ?? 0;
        if (Account.Level < rewardLevel)
        {
            // Below the row's level, a VIP slot that also lacks the VIP level shows the VIP lock.
            // With account level 5, row 8, VIP 1 and a reward needing VIP 3, the padlock shows;
            // with VIP 3 the slot only looks unclaimed and still.
            if (type != 0 && VipLevel < needsVip)
                NoReciveOfVipLevel();
            else
                NoReciveOfLevel();
        }
        else
        {
            // Sets the claimable look first; the checks below replace it where it does not hold,
            // and the last state applied wins.
            CanRecive();
            if (type == 0)
            {
                vipImage.Node.SetActive(false);
                if (Account.IsReceiveReward(rewardLevel, type))
                    Recived();
            }
            else
            {
                // Claimed is tested before the VIP level, so a reward already taken shows its tick
                // even if the VIP level is now below the one it needs.
                vipImage.Node.SetActive(true);
                if (Account.IsReceiveReward(rewardLevel, type))
                    Recived();
                else if (VipLevel < needsVip)
                    NoReciveOfVipLevel();
            }
        }
        if (type != 0)
            vipLeve.Text = Growth.VipTitle(needsVip);
    }

    /// <summary>The picture of what the slot gives: goods, or a building that it opens.</summary>
    public void SetImage()
    {
        var (kind, id, number) = Shown;
        rewardNumberText.Text = Figures.Amount(number);
        if (IsBuilding(kind))
        {
            OrdinaryObj.SetActive(false);
            buildObj.SetActive(true);
            (Sprite? sprite, string? caption) = kind switch
            {
                BlacksmithUnlock => (blacksmithshop, "showrewardbl"),
                HuntingUnlock => (hutting, "showrewardhunting"),
                BlackMarketUnlock => (balckShop, "heishiHs"),
                SacrificeUnlock => (sacrifice, "jisi007"),
                _ => ((Sprite?)null, (string?)null),
            };
            // PlainUnlockKind yields neither picture nor caption, so the building part keeps what
            // it already held.
            if (sprite is not null)
                buildingImage.Sprite = sprite;
            if (caption is not null)
                buildingText.Text = caption.GetText();
            return;
        }
        OrdinaryObj.SetActive(true);
        buildObj.SetActive(false);
        // A kind without a pop-up type, such as the 0 of an empty slot, or an item without a look
        // leaves the icon and background unchanged.
        if (PopKind(kind) is { } pop && RewardLook.Of(pop, id) is { } look)
        {
            iconImage.Sprite = look.Icon;
            bgImage.Sprite = GetUISprite.GetEquipBg(look.Quality);
        }
    }

    public void CanRecive()
    {
        Look(alpha: 1, claimed: false, interactable: true, locked: false, sparkle: true, vipLocked: false);
        if (anim is { } animator && animator.HasState("CanRecive", 0))
        {
            // Look switches the animator off for the states without sparkle, so it has to be on
            // again before the clip restarts from its beginning.
            animator.Enabled = true;
            animator.Play("CanRecive", 0, 0);
        }
    }

    public void Recived()
    {
        // The claimed mark's light shade and tick say it is taken; the reward under them stays in full view.
        Look(alpha: 1, claimed: true, interactable: false, locked: false, sparkle: false, vipLocked: false);
    }

    /// <summary>
    /// The button stays pressable, because a press on a locked slot opens the item's description.
    /// </summary>
    public void NoReciveOfVipLevel() =>
        Look(alpha: 1, claimed: false, interactable: true, locked: true, sparkle: false, vipLocked: true);

    /// <summary>
    /// Shows no padlock on the slot itself; the row marks an unreached level with its own lockMark.
    /// </summary>
    public void NoReciveOfLevel()
    {
        Look(alpha: 1, claimed: false, interactable: true, locked: false, sparkle: false, vipLocked: false);
        if (type is 0 or 1)
            vipImage.Node.SetActive(type == 1);
    }

    /// <summary>Claims the slot when its level and VIP level are reached, else describes the item.</summary>
    public void OnReciveButton()
    {
        if (Growth.Live is { } panel)
            GuideControlor.Request(LevelGuideStep, panel.guideScrollBarObj);
        // Read before the claim, so the pop-up shows what was pressed even if the refresh refills
        // this slot.
        var (kind, id, number) = Shown;
        // The free slot passes without a VIP check; a VIP slot with no reward set needs level 0.
        var vipReached = type == 0 || VipLevel >= (rewardVip?._vip_level ?? 0);
        if (vipReached && Account.Level >= rewardLevel)
        {
            // The button is off once claimed, but a claim that was already made must never pay again.
            if (Account.IsReceiveReward(rewardLevel, type))
                return;
            // The claim comes before the refresh, because the rows and the claim-all buttons are
            // redrawn from the account's claimed state.
            Account.ReceiveAwards(rewardLevel, type);
            Growth.Live?.RefreshRows();
            Growth.Live?.SetData();
            ShowObtained(kind, id, number);
            GuideControlor.Request(ReceivedGuideStep);
            return;
        }
        Describe(kind, id, number);
    }

    protected override void OnStart()
    {
        rewardButton.WireFlat(OnReciveButton);
        // The item cell inside takes the touches over its own area, so it claims as well.
        OrdinaryObj.Get<Button>()?.WireFlat(OnReciveButton);
    }

    /// <summary>
    /// Goods go to the rewards pop-up. A building with a flag sets it for the main menu and opens
    /// the unlock scene with this level's row; the sacrifice has no flag and opens the scene by
    /// kind.
    /// </summary>
    void ShowObtained(int kind, int id, int number)
    {
        if (PopKind(kind) is { } pop)
        {
            ExplorGetReward.Show((pop, id, number));
            return;
        }
        if (UnlockFlag(kind) is { } flag)
        {
            PlayerConfig._instance.SetInforMationUnLock(flag, true);
            UnlockScene.instance.OpenThisLayer(userStrct, null);
        }
        else if (kind == SacrificeUnlock)
            UnlockScene.instance.OpenThisLayer(PlainUnlockKind, null);
    }

    /// <summary>
    /// Reached only when the level or VIP level falls short. Building kinds and EquipmentReward
    /// have no case, so pressing them then opens nothing.
    /// </summary>
    static void Describe(int kind, int id, int number)
    {
        switch (kind)
        {
            case GoldReward:
                BackMatDesPop._instence.OpenThisLayer(BackMatDesPop.PopType.金币, false, id);
                break;
            case DiamondReward:
                BackMatDesPop._instence.OpenThisLayer(BackMatDesPop.PopType.钻石, false, id);
                break;
            case HuntingTicketReward:
                BackMatDesPop._instence.OpenThisLayer(BackMatDesPop.PopType.狩猎券, false, id);
                break;
            case FoodReward:
                BackFoodDesPop._instence.OpenThisLayer(new FoodOneData { ID = id, Number = number }, false);
                break;
            case ChestReward:
                BackMatDesPop._instence.OpenThisLayer(ReadTreasureChestData._instance.GetRoleDataByID(id));
                break;
            case MaterialReward:
                BackMatDesPop._instence.OpenThisLayer(new MaterialSaveData { ID = id, Number = number }, false);
                break;
        }
    }

    /// <summary>
    /// Sets every visual that the states share, so no state inherits leftovers from the one before;
    /// a new state should go through here too.
    /// </summary>
    void Look(float alpha, bool claimed, bool interactable, bool locked, bool sparkle, bool vipLocked)
    {
        ordinaryGroup.Alpha = alpha;
        reviedImage.SetActive(claimed);
        rewardButton.Interactable = interactable;
        lockImage.SetActive(locked);
        rodinaryPartic?.SetActive(sparkle);
        buildPartic?.SetActive(sparkle);
        // Null takes the lock material off again when the slot leaves the VIP-locked state.
        vipImage.Material = vipLocked ? GetUIMat.GetPlayerLayerLockMat(1) : null;
        vipLeve.Color = vipLocked ? VipGrey : VipYellow;
        recivedBlack.SetActive(false);
        // Stopping the animator can leave the button at a size from the middle of the clip, so its
        // scale is put back to one.
        if (anim is { } animator && !sparkle)
        {
            animator.Enabled = false;
            rewardButton.Node.LocalScale = Vector3.One;
        }
    }
}
