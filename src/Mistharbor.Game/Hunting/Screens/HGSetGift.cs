namespace Mistharbor.Game;

/// <summary>
/// A gift box on a progress bar: one clear-count gift of the hunting grounds, or one floor gift of the tower. It shows
/// its threshold, glows while the gift can be taken and bears a check mark once taken. A hunting cell does all of this
/// itself; a tower cell is set up and paid by its screen, which keeps the claimed flags.
/// </summary>
public sealed class HGSetGift : Component
{
    public const string GiftState = "礼物";
    public const string RestState = "None";
    const int HuntingOrder = 3;
    const int TowerOrder = 5;
    const float FirstGlowDelay = 1;
    const int FloorsPerGift = 10;
    const int EndlessTower = 4;
    const int ActivityTower = 5;
    const int EndlessGiftsOnBar = 3;

    // Whether a bar is far enough along, allowing for the rounding of a fill that the screen worked out.
    const float FillTolerance = 1e-4f;

    static readonly RewardSource TowerGifts = new(AddEquipWay.试炼之塔对应层数奖励, AddDimondType.试炼之塔层数奖励)
    {
        Gold = new FlowLabel("试炼之塔奖励", "试炼之塔层数奖励，通过相应的层数发放奖励"),
        Exp = new FlowLabel("试炼之塔奖励", "试炼之塔层数奖励，通过相应的层数发放奖励"),
    };

    public required Button Gift;
    public required Node Right;
    public required Label NumTips;
    public required Node Particle;
    public Animator? anim;

    /// <summary>The number of wins that the gift asks for.</summary>
    public int ID;

    /// <summary>The cell's place among the hub's gift cells, which is also its reward row.</summary>
    public int Num;

    /// <summary>The gift can be taken now.</summary>
    public bool enableRev;

    /// <summary>What a claim shows in the rewards pop-up.</summary>
    public List<(ExplorPopType Type, int Id, long Count)> allrewardList = [];

    /// <summary>What the preview shows.</summary>
    public List<(ExplorPopType Type, int Id, long Count)> allrewardList2 = [];

    static HuntingGroundsManager Grounds => HuntingGroundsManager._instance;

    /// <summary>The difficulty key of the hub's selected row.</summary>
    static int HuntingKey => HuntingGroundsManager.DifficultyKey(Grounds.Arena, HuntingGroundPanel.SelectedNumber);

    static HuntingDifficultyStruct HuntingRow => ReadHuntingDifficultyData._instance.GetDataByID(HuntingKey);

    // A cell on a tower screen waits for that screen to set it up and wire it.
    protected override void OnStart()
    {
        if (Node.GetInParent<ITowerGiftBar>() is not null)
            return;
        SetData();
        AddListener();
    }

    /// <summary>Sets up a cell of the hunting hub.</summary>
    public void SetData()
    {
        SetOrderInLayer(HuntingOrder);
        allrewardList.Clear();
        allrewardList2.Clear();
        enableRev = false;
        Num = HuntingGroundPanel.Live?.GiftList.IndexOf(Node) ?? -1;
        var rewards = HuntingRow._reward_list;
        if (Num < 0 || Num >= rewards.Count)
            return;
        ID = rewards[Num].level;
        NumTips.Node.SetActive(true);
        NumTips.Text = $"{ID}";
        if (Grounds.ClaimedGifts(HuntingKey).Contains(ID))
            ShowTaken(hideParticle: false, keepCount: true);
        else if (Grounds.GetHuntingGroundsData(HuntingKey) < ID)
            Rest();
        else
        {
            enableRev = true;
            anim?.Play(GiftState);
            if (HuntingGroundPanel.Live is { IsFirst: true })
                CallLater(FirstGlowDelay, ParPlay);
            else
                ParPlay();
        }
    }

    public void AddListener() => Gift.WireSmall(RecGift);

    /// <summary>Pays a hunting gift that can be taken, or previews one that cannot.</summary>
    public void RecGift()
    {
        allrewardList.Clear();
        allrewardList2.Clear();
        var key = HuntingKey;
        var row = HuntingRow._reward_list[Num];
        var shown = HuntingShownAs(row.type);
        if (enableRev)
        {
            Gift.Node.SetActive(false);
            Right.SetActive(true);
            Grounds.ReceiveReward(key, ID);
            if (shown is { } kind)
                allrewardList.Add((kind, row.id, row.number));
            ExplorGetReward.Show(allrewardList);
            ShowTaken(hideParticle: false, keepCount: true);
        }
        else
        {
            if (shown is { } kind)
                allrewardList2.Add((kind, row.id, row.number));
            MapProRewardPop._instence.OpenThisLayer(allrewardList2, ID);
        }
        HuntingGroundPanel.Live?.RefreshGift();
    }

    /// <summary>Sets up a tower cell from the screen that it sits in: its state and its preview.</summary>
    /// <param name="index">The gift's place on the bar, 0 for the first.</param>
    public void SetTowerData(int index) =>
        SetTowerData(
            index,
            Node.GetInParent<ITowerGiftBar>()
                ?? throw new InvalidOperationException($"{Node.Path} is on no bar of tower gifts.")
        );

    /// <summary>Sets up a tower cell for <paramref name="bar"/>, which has not added it to its cells yet.</summary>
    public void SetTowerData(int index, ITowerGiftBar bar)
    {
        SetOrderInLayer(TowerOrder);
        allrewardList2.Clear();
        enableRev = false;
        var difficulty = bar.GiftDifficulty;
        NumTips.Node.SetActive(true);
        NumTips.Text = $"{index * FloorsPerGift + FloorsPerGift}";
        var claimed = TowerClaimed(difficulty);
        var gifts = ReadTowerData._instance.GetDataByDifficult(difficulty)._reward_list;
        if (claimed.Contains(index))
            ShowTaken(hideParticle: true);
        else
        {
            enableRev =
                bar.GiftFill * GiftsOnBar(difficulty, gifts.Count, claimed.Count) + FillTolerance >= bar.GiftCount + 1;
            Particle.SetActive(enableRev);
            anim?.Play(enableRev ? GiftState : RestState);
        }
        if (gifts.Count > 0)
            allrewardList2.AddRange(TowerShown(gifts[PaidList(difficulty, index, gifts.Count)]));
    }

    /// <summary>Grants one floor gift of the tower and shows it. The caller records the claim and saves.</summary>
    public void SetTowerData(IReadOnlyList<(int type, int id, int number)> rewards)
    {
        allrewardList.Clear();
        foreach (var (type, id, number) in rewards)
        {
            if (!IsTowerReward(type))
                continue;
            if ((RewardType)type == RewardType.Fashion)
            {
                UnlockNewSkin.Show(id);
                RoleFashionManager._instance.UnlockFashionByID(id);
                continue;
            }
            Rewards.Grant((RewardType)type, id, number, TowerGifts);
        }
        allrewardList.AddRange(TowerShown(rewards).Where(reward => reward.Type != ExplorPopType.ModelClothes));
        ExplorGetReward.Show(allrewardList);
        ShowTaken(hideParticle: true);
    }

    public void SetOrderInLayer(int order) => ToolControler.SetParticLayer(Particle, order);

    /// <summary>Plays the glow of a gift that can still be taken; a gift taken before its glow began stays dark.</summary>
    public void ParPlay()
    {
        if (!this.Exists() || !enableRev)
            return;
        Particle.SetActive(true);
        ExTools.PlayParticles(Particle);
    }

    // A stopped glow also hides its steady parts.
    void Rest()
    {
        ExTools.StopParticles(Particle);
        Particle.SetActive(false);
        anim?.Play(RestState);
    }

    // A hunting gift keeps its count under its check mark, so that the bar still tells what each gift asked for.
    void ShowTaken(bool hideParticle, bool keepCount = false)
    {
        Gift.Node.SetActive(false);
        Right.SetActive(true);
        enableRev = false;
        NumTips.Node.SetActive(keepCount);
        if (hideParticle)
        {
            Particle.SetActive(false);
            anim?.Play(RestState);
        }
        else
            Rest();
    }

    static List<int> TowerClaimed(int difficulty)
    {
        var towers = TowerDataManager._instance;
        var progress = (
            difficulty == ActivityTower ? towers.ActivityProgress : towers.NormalProgress
        ).GetValueOrDefault(difficulty);
        return progress?._recived_gift ?? [];
    }

    // The endless tower shows its first three gifts on one bar, then one gift at a time.
    static int GiftsOnBar(int difficulty, int lists, int claimed) =>
        difficulty != EndlessTower ? lists
        : claimed >= EndlessGiftsOnBar ? 1
        : Math.Min(lists, EndlessGiftsOnBar);

    // The list that the tower screen pays for the cell: the endless tower repeats its fourth list for good.
    static int PaidList(int difficulty, int index, int lists) =>
        Math.Clamp(difficulty == EndlessTower ? Math.Min(index, EndlessGiftsOnBar) : index, 0, lists - 1);

    static bool IsTowerReward(int type) =>
        type
            is (>= (int)RewardType.Gold and <= (int)RewardType.VipExp)
                or (int)RewardType.TowerMoney
                or (int)RewardType.TowerActivityMoney;

    static IEnumerable<(ExplorPopType Type, int Id, long Count)> TowerShown(
        IEnumerable<(int type, int id, int number)> rewards
    ) =>
        rewards
            .Where(reward => IsTowerReward(reward.type))
            .Select(reward => (TowerShownAs((RewardType)reward.type), reward.id, (long)reward.number));

    // The tower shows its activity money as its own coin; the other tower rewards as every reward cell does.
    static ExplorPopType TowerShownAs(RewardType type) =>
        type == RewardType.TowerActivityMoney
            ? ExplorPopType.TowerMoneyActive
            : Rewards.ShownAs(type) ?? ExplorPopType.TowerMoneyActive;

    static ExplorPopType? HuntingShownAs(int type) =>
        type switch
        {
            1 => ExplorPopType.Dimond,
            2 => ExplorPopType.GetBox,
            3 => ExplorPopType.MonsterCorPse,
            _ => null,
        };
}
