namespace Mistharbor.Game;

/// <summary>The square cell that shows any reward, and opens its details on a tap.</summary>
public sealed class ExploreUniversalRewards : Component
{
    /// <summary>The id that stands for gold in a list of blacksmith materials.</summary>
    public const int GoldMaterial = 1;

    // The types of a map event's reward that change how it is read.
    const int GoldFind = 2;
    const int FoodFind = 3;
    const int NoGlow = 100;
    const string FlashValue = "_FlashFlow";

    static readonly Color CountColor = Color.Bytes(249, 236, 158);
    static readonly Color DoubledColor = Color.Bytes(180, 255, 0);

    public required Button bgButton;
    public required Picture bgImage;
    public required Picture icon;

    /// <summary>The count.</summary>
    public required Label numner;
    public required Node GreenPS;
    public required Node BluePS;
    public required Node PurplePS;
    public Node? skillFightPartic;

    /// <summary>The flash.</summary>
    public required Material mat;
    public Label? doubleText;
    public required Node StarPar;
    public required List<Picture> startList;
    public required Sprite startLight;
    public required Sprite startDark;

    /// <summary>The reward's name under the cell, where the cell's screen has room for one.</summary>
    public Label? itemName;

    /// <summary>The mark of a special drop.</summary>
    public required Picture speDrop;
    public required Label speDropText;

    public ExplorPopType type;
    public EventReward data;

    /// <summary>The amount shown, which the flight home counts up by.</summary>
    public long amount;

    /// <summary>The item that the cell was told it shows, if any.</summary>
    public string equipID = "";

    Material? flash;

    public void SetData(ExplorPopType type, int id, long number, string equipOneId = "")
    {
        data = data with { ID = id, Number = 1, MaxNumber = 1 };
        amount = number;
        equipID = equipOneId;
        // Diamonds are counted in full, as the shop sells them; the rest are shortened.
        Show(type, RewardLook.Of(type, id), type == ExplorPopType.Dimond ? $"{number}" : Figures.Amount(number));
        // The cell shows the count, so a currency's name goes without it.
        itemName?.Text = RewardLook.CellNameOf(type, id) ?? "";
        skillFightPartic?.SetActive(type == ExplorPopType.FightSkill);
    }

    public void SetData((ExplorPopType Type, int Id, long Count) reward) =>
        SetData(reward.Type, reward.Id, reward.Count);

    /// <summary>Shows the reward of a map event.</summary>
    public void SetData(EventReward reward, ExplorPopType type)
    {
        data = reward;
        amount = (long)reward.Number;
        Show(
            type,
            LookOfFind(type),
            type == ExplorPopType.Dimond ? $"{(long)reward.Number}" : Figures.Amount(reward.Number)
        );
        itemName?.Text = NameOfFind(type) ?? "";
    }

    public void SetData(BlacksmithMaterialData material)
    {
        data = data with { ID = material._material_id, Number = 1, MaxNumber = 1 };
        amount = material._need_number;
        var kind = material._material_id == GoldMaterial ? ExplorPopType.Gold : ExplorPopType.MonsterCorPse;
        Show(kind, RewardLook.Of(kind, material._material_id), Figures.Amount(material._need_number));
        itemName?.Text = RewardLook.CellNameOf(kind, material._material_id) ?? "";
    }

    public void SetNumberActive(bool active) => numner.Node.SetActive(active);

    public void SetButtonInter(bool is_click) => bgButton.Interactable = is_click;

    public void SetSpeDropActive(bool active)
    {
        speDrop.Node.SetActive(active);
        speDropText.Text = VersionManager.是否国内版 ? "特殊" : "SP";
    }

    /// <summary>Shows <paramref name="rank"/> stars, of which <paramref name="number"/> are lit.</summary>
    public void SetStartNumber(int number, int rank)
    {
        StarPar.SetActive(true);
        foreach (var (index, star) in startList.Index())
            (star.Node.Active, star.Sprite) = (index < rank, index < number ? startLight : startDark);
    }

    /// <summary>Lights the glow of rank 2, 3 or 4; 100 puts all out.</summary>
    public void ShowParticle(int id)
    {
        if (id is not (2 or 3 or 4 or NoGlow))
            return;
        (GreenPS.Active, BluePS.Active, PurplePS.Active) = (id == 2, id == 3, id == 4);
        if (id == NoGlow)
            skillFightPartic?.SetActive(false);
    }

    /// <summary>Marks the count as doubled.</summary>
    public void SetDoubleShow()
    {
        doubleText?.Node.SetActive(true);
        (numner.Color, numner.OutlineColor) = (DoubledColor, Color.Black);
    }

    /// <summary>Sweeps a light across the frame, and answers the material that does it.</summary>
    public Material BeginFlash()
    {
        var material = bgImage.Material = flash ??= mat.Clone();
        bgImage.Node.GetOrAdd<CanvasFlowLight>();
        Tween.Value(-1, 4, 0.2f, flow => material.Set(FlashValue, flow)).For(this);
        return material;
    }

    /// <summary>
    /// Opens the reward's details; opened from a cell of the reward box, they take the box's place while they show,
    /// so that one pop-up waits at a time.
    /// </summary>
    public void OnBgButton()
    {
        var details = OpenDetails();
        if (details is not null && Node.GetInParent<ExplorGetReward>() is { } box)
            box.StandAsideFor(details);
    }

    UIBase? OpenDetails()
    {
        switch (type)
        {
            case ExplorPopType.Mining when data.Type is not (0 or GoldFind):
            case ExplorPopType.Collection when IsGatheredMaterial(data.ID):
            case ExplorPopType.MonsterCorPse when data.Type != FoodFind:
                BackMatDesPop.Live?.OpenThisLayer(
                    new MaterialSaveData { ID = data.ID, Number = (int)data.Number },
                    false
                );
                return BackMatDesPop.Live;
            case ExplorPopType.Collection or ExplorPopType.MonsterCorPse:
                BackFoodDesPop._instence.OpenThisLayer(
                    new FoodOneData { ID = data.ID, Number = type == ExplorPopType.Collection ? (int)data.Number : 1 },
                    false
                );
                return BackFoodDesPop.Live;
            case ExplorPopType.GetBox:
                BackMatDesPop.Live?.OpenThisLayer(ReadTreasureChestData._instance.GetRoleDataByID(data.ID));
                return BackMatDesPop.Live;
            case ExplorPopType.Equip:
                ExplorEquipPop.GetInstance.OpenThistLayer(ReadRoleEqData._instance.GetDataByID(data.ID));
                return ExplorEquipPop.Live;
            default:
                if (DetailsKind() is not { } kind)
                    return null;
                BackMatDesPop.Live?.OpenThisLayer(kind, false, type == ExplorPopType.FightSkill ? data.ID : 0);
                return BackMatDesPop.Live;
        }
    }

    protected override void OnCreate() => bgButton.WireFlat(OnBgButton);

    // Two things that can be gathered are materials, not food.
    static bool IsGatheredMaterial(int id) => id is 20001 or 20011;

    BackMatDesPop.PopType? DetailsKind() =>
        type switch
        {
            ExplorPopType.Gold => BackMatDesPop.PopType.金币,
            ExplorPopType.Dimond => BackMatDesPop.PopType.钻石,
            ExplorPopType.Hunting => BackMatDesPop.PopType.狩猎券,
            ExplorPopType.FightSkill => BackMatDesPop.PopType.碎片,
            ExplorPopType.ChristmasDouble => BackMatDesPop.PopType.双倍圣诞奖励,
            ExplorPopType.ChristmasMoney => BackMatDesPop.PopType.圣诞货币,
            ExplorPopType.TowerMoney => BackMatDesPop.PopType.试练徽章,
            ExplorPopType.TowerCoupon => BackMatDesPop.PopType.试炼之塔劵,
            ExplorPopType.RedEnvelopes => BackMatDesPop.PopType.试炼之塔活动道具,
            ExplorPopType.RedEnvelopesDouble => BackMatDesPop.PopType.试炼之塔双倍活动道具,
            _ => null,
        };

    RewardLook? LookOfFind(ExplorPopType kind) =>
        kind switch
        {
            ExplorPopType.Mining when data.ID != 0 => RewardLook.Material(data.ID),
            ExplorPopType.Mining when data.Type == GoldFind => RewardLook.Public(PublicIcon.LargeGold),
            ExplorPopType.Collection when IsGatheredMaterial(data.ID) => RewardLook.Material(data.ID),
            ExplorPopType.MonsterCorPse when data.Type == FoodFind => RewardLook.Food(data.ID),
            ExplorPopType.GetBox => RewardLook.Chest(data.ID, tellEquipment: false),
            _ => RewardLook.Of(kind, data.ID),
        };

    // Named as LookOfFind pictures them.
    string? NameOfFind(ExplorPopType kind) =>
        kind switch
        {
            ExplorPopType.Mining when data.ID != 0 => RewardLook.NameOf(ExplorPopType.MonsterCorPse, data.ID, amount),
            ExplorPopType.Mining when data.Type == GoldFind => RewardLook.NameOf(ExplorPopType.Gold, data.ID, amount),
            ExplorPopType.Collection when IsGatheredMaterial(data.ID) => RewardLook.NameOf(
                ExplorPopType.MonsterCorPse,
                data.ID,
                amount
            ),
            ExplorPopType.MonsterCorPse when data.Type == FoodFind => RewardLook.NameOf(
                ExplorPopType.Collection,
                data.ID,
                amount
            ),
            _ => RewardLook.CellNameOf(kind, data.ID),
        };

    void Show(ExplorPopType kind, RewardLook? look, string count)
    {
        type = kind;
        doubleText?.Node.SetActive(false);
        skillFightPartic?.SetActive(false);
        (numner.Text, numner.Color) = (count, CountColor);
        (icon.Node.LocalScale, icon.Rect.AnchoredPosition) = (new(look?.Scale ?? 1), look?.Offset ?? Vector2.Zero);
        if (look is { } known)
            (icon.Sprite, bgImage.Sprite) = (known.Icon, GetUISprite.GetEquipBg(known.Quality));
    }
}
