/*
 * Draws one reward as a quality frame, an icon, a count and optional markers. SetData clears the
 * markers, chooses the pictures by kind and stores the reward; OnButton later reads that stored
 * reward to decide which info pop-up to open. A cell can be filled again at any time, because each
 * SetData call sets every marker anew.
 */
namespace Mistharbor.Game;

/// <summary>A reward cell of the result screen; the tower's end panel shows rewards in it too.</summary>
public sealed class OverPopUnit : Component
{
    /// <summary>
    /// Passed to GetEquipBg in place of a rank, to get the festival currency its own frame.
    /// </summary>
    const int FestivalFrame = 1000;
    /// <summary>
    /// The icon numbers are arguments for GetPublicSp and unrelated to OverPopReward, where
    /// diamonds are 3 and not 2.
    /// </summary>
    const int GoldIcon = 1;
    const int DiamondIcon = 2;
    const int FestivalIcon = 13;
    static readonly Color CountColor = new(250 / 255f, 251 / 255f, 246 / 255f, 1);

    /// <summary>
    /// Not castable from DropType: 2 to 5 happen to agree, but GOLD is 1 there and would become
    /// VipGold, and EndlessCrystal, 6, would become Christmas.
    /// </summary>
    public enum OverPopReward
    {
        Gold = 0,
        VipGold = 1,
        Mat = 2,
        Dimons = 3,
        Equip = 4,
        Box = 5,
        Christmas = 6,
        SpecialMat = 7,
        SpecialBox = 8,
    }

    /// <summary>The cell; its picture is the quality frame.</summary>
    public required Button bgButton;
    public required Picture icon;
    public required Label number;
    public required Picture vipImage;
    public required Picture doubleImage;
    public required Picture threeImage;
    public required Picture christmasDouble;
    public required Label txt_vip;
    public required Picture specialImage;
    public required Label specialText;

    /// <summary>What the cell shows: its kind, count and id.</summary>
    public (OverPopReward Type, long Number, int Id) reward;

    static bool IsHunt => MapDataManager._instance._fight_type == FightKind.Hunt;

    Picture Frame => bgButton.Node.Require<Picture>();

    public void SetData(OverPopReward type, long number, int id)
    {
        // Comes first, as a default by fight; the kinds that carry a marker of their own take it
        // back further down through HideMultiplier.
        ShowMultiplier(type);
        christmasDouble.Node.SetActive(false);
        specialImage.Node.SetActive(false);
        vipImage.Node.SetActive(false);
        reward = (type, number, id);
        // Restored on each fill, since a doubled festival reward may have left the count green.
        this.number.Color = CountColor;
        switch (type)
        {
            case OverPopReward.Gold:
                Show(GetUISprite.GetEquipBg(1), GetUISprite.GetPublicSp(GoldIcon));
                break;
            case OverPopReward.VipGold:
                Show(GetUISprite.GetEquipBg(1), GetUISprite.GetPublicSp(GoldIcon));
                vipImage.Node.SetActive(true);
                txt_vip.Text = VersionManager.是否国内版 ? "勇者" : "VIP";
                // The VIP marker stands alone, without a double or triple marker beside it.
                HideMultiplier();
                break;
            case OverPopReward.Mat or OverPopReward.SpecialMat:
                var material = ReadMaterialData._instance.GetDataByID(id);
                Show(GetUISprite.GetEquipBg(material.Rank), GetUISprite.GetMatSpBuyID($"{material.Icon}"));
                break;
            case OverPopReward.Dimons:
                Show(GetUISprite.GetEquipBg(1), GetUISprite.GetPublicSp(DiamondIcon));
                break;
            case OverPopReward.Equip:
                var item = ReadRoleEqData._instance.GetDataByID(id);
                // The frame takes the rank of the first entry in the item's rank list.
                Show(GetUISprite.GetEquipBg(item._rank_list.FirstOrDefault().Rank), GetUISprite.GetEquipSp(item.Icon));
                break;
            case OverPopReward.Box or OverPopReward.SpecialBox:
                // The chest's rank decides both the frame and the picture; the last argument asks
                // for the special look.
                var rank = ReadTreasureChestData._instance.GetRoleDataByID(id).Rank;
                Show(
                    GetUISprite.GetEquipBg(rank),
                    GetUISprite.GetBoxSpByRnak(rank, false, type == OverPopReward.SpecialBox)
                );
                break;
            case OverPopReward.Christmas:
                Show(GetUISprite.GetEquipBg(FestivalFrame), GetUISprite.GetPublicSp(FestivalIcon));
                HideMultiplier();
                // Festival currency has its own doubling, independent of the fight's: it shows
                // christmasDouble and a green count.
                var doubled = ChristmasDataManager._instance.IsDoubleDrops;
                christmasDouble.Node.SetActive(doubled);
                if (doubled)
                    this.number.Color = Color.Green;
                break;
        }
        // Placed after the switch because special kinds share the pictures of Mat and Box and
        // differ only by this badge, which replaces the multiplier.
        if (type is OverPopReward.SpecialMat or OverPopReward.SpecialBox)
        {
            specialImage.Node.SetActive(true);
            specialText.Text = VersionManager.是否国内版 ? "特殊" : "SP";
            HideMultiplier();
        }
        this.number.Text = Figures.Amount(number);
    }

    /// <summary>The item's info pop-up, for materials and the festival currency.</summary>
    public void OnButton()
    {
        // Played before the kind is looked at, so a tap on gold, diamonds, equipment or a chest
        // makes the sound but opens nothing.
        SoundManager.Instance.Play("anniu03");
        switch (reward.Type)
        {
            case OverPopReward.Mat or OverPopReward.SpecialMat:
                BackMatDesPop.Live?.OpenThisLayer(
                    new MaterialSaveData { ID = reward.Id, Number = (int)reward.Number },
                    false
                );
                break;
            case OverPopReward.Christmas:
                BackMatDesPop.Live?.OpenThisLayer(BackMatDesPop.PopType.圣诞货币, false, 0);
                break;
        }
    }

    protected override void OnStart() => bgButton.WireFlat(OnButton);

    void Show(Sprite? frame, Sprite? picture)
    {
        Frame.Sprite = frame;
        icon.Sprite = picture;
    }

    /// <summary>A hunt's marker shows what the hunt multiplied: its loot, but never a piece of equipment.</summary>
    void ShowMultiplier(OverPopReward type)
    {
        if (IsHunt && type != OverPopReward.Equip)
        {
            // Mode 1 means double; any other mode shows the triple marker, so a new play mode
            // would need its own case here.
            var isDouble = HuntingGroundsManager._instance._play_mode == 1;
            doubleImage.Node.SetActive(isDouble);
            threeImage.Node.SetActive(!isDouble);
            return;
        }
        // Reached outside hunts and for equipment. Without a fight manager the pattern is false
        // and no marker shows; the triple marker belongs to hunts alone.
        doubleImage.Node.SetActive(MapFightDataManager._instance is { _is_double_number: true });
        threeImage.Node.SetActive(false);
    }

    /// <summary>
    /// Only effective after ShowMultiplier, which would otherwise switch a marker on again.
    /// </summary>
    void HideMultiplier()
    {
        doubleImage.Node.SetActive(false);
        threeImage.Node.SetActive(false);
    }
}
