/*
 * Fills one reward card from a ChsetReward and plays the shine that suits its rank. SetData picks
 * an icon and rank by the reward's type number and hands them to Show, which stores the rank. The
 * count's colour and ShowPartic then read that stored rank, so SetData has to run before
 * ShowPartic. GetRank can also be asked for a reward's rank without a card.
 */
namespace Mistharbor.Game;

/// <summary>One reward card of the chest opening: its icon, count and the shine of its rank.</summary>
public sealed class OpenBoxUnit : Component
{
    public const int SkillRank = 10;
    const float CoinScale = 0.8f;
    const float SkillScale = 0.95f;

    public required Picture bgImage;
    public required Picture icon;
    public required Label number;

    /// <summary>What the reward is, under its card.</summary>
    public Label? rewardName;
    public required Node violetPartic;
    public required Node goldenPartic;
    public required Node skillPartic;

    /// <summary>The rank the card shows.</summary>
    public int rank;
    /// <summary>
    /// Taken from the effects argument of SetData; while it is false, ShowPartic leaves the shines
    /// as they are.
    /// </summary>
    public bool isNeddPartic;

    /// <summary>
    /// Keyed by rank, not by reward type. A rank without an entry leaves the label in the colour it
    /// already had.
    /// </summary>
    static readonly Dictionary<int, Color> CountColours = new()
    {
        [1] = Color.Bytes(35, 72, 93),
        [2] = Color.Bytes(42, 76, 53),
        [3] = Color.Bytes(1, 4, 66),
        [4] = Color.Bytes(82, 2, 105),
        [5] = Color.Bytes(83, 41, 36),
        [SkillRank] = Color.Bytes(43, 36, 51),
    };

    public void SetData(ChsetReward reward, bool effects)
    {
        violetPartic.SetActive(false);
        goldenPartic.SetActive(false);
        isNeddPartic = effects;
        // Show sets the scale again for the types handled below, so this reset decides the size
        // only for a type without a case.
        icon.Node.LocalScale = Vector3.One;
        switch (reward.Type)
        {
            case 1 or 2:
                Show(GetUISprite.GetPublicSp(reward.Type), 1, CoinScale);
                break;
            case 3:
                var food = RewardLook.Food(reward.ID);
                Show(food.Icon, food.Quality);
                break;
            case 4:
                var material = RewardLook.Material(reward.ID);
                Show(material.Icon, material.Quality);
                break;
            case 5:
                // The icon comes from the equipment table by ID, but the rank comes from GetRank,
                // which looks up the individual piece by its _eq_once_id.
                var row = ReadRoleEqData._instance.GetDataByID(reward.ID);
                Show(GetUISprite.GetEquipSp(row.Icon), GetRank(reward));
                break;
            case 6:
                Show(GetUISprite.GetPublicSp(3), 1);
                break;
            case 9:
                Show(GetUISprite.GetSkillIcon(reward.ID), SkillRank, SkillScale);
                break;
        }
        number.Text = Figures.Amount(reward.Number);
        rewardName?.Text = NameOf(reward);
        // Reads the rank that Show has just stored, so this must stay below the switch.
        if (CountColours.TryGetValue(rank, out var colour))
            number.Color = colour;
    }

    static string NameOf(ChsetReward reward) =>
        (
            reward.Type switch
            {
                1 => RewardLook.NameOf(ExplorPopType.Gold, reward.ID, reward.Number),
                2 => RewardLook.NameOf(ExplorPopType.Dimond, reward.ID, reward.Number),
                3 => RewardLook.NameOf(ExplorPopType.Collection, reward.ID, reward.Number),
                4 => RewardLook.NameOf(ExplorPopType.MonsterCorPse, reward.ID, reward.Number),
                5 => RewardLook.NameOf(ExplorPopType.Equip, reward.ID, reward.Number),
                6 => RewardLook.NameOf(ExplorPopType.Hunting, reward.ID, reward.Number),
                9 => RewardLook.NameOf(ExplorPopType.FightSkill, reward.ID, reward.Number),
                _ => null,
            }
        ) ?? "";

    /// <summary>The rank shown for a reward.</summary>
    public static int GetRank(ChsetReward reward) =>
        reward.Type switch
        {
            1 or 2 => 1,
            3 => ReadFoodData._instance.GetDataByID(reward.ID).Rank,
            4 => ReadMaterialData._instance.GetDataByID(reward.ID).Rank,
            5 => RoleEqDataManager._instance.GetEqDataByOnceID(reward._eq_once_id).eq_rank,
            9 => SkillRank,
            _ => 0,
        };

    public void ShowPartic()
    {
        if (!isNeddPartic)
            return;
        // One shine at most is lit: rank 4 gives violet, 5 golden and 10 the skill shine. Rank 3,
        // for example, switches the three of them off.
        violetPartic.SetActive(rank == 4);
        goldenPartic.SetActive(rank == 5);
        skillPartic.SetActive(rank == SkillRank);
    }

    public void HidePartic()
    {
        violetPartic.SetActive(false);
        goldenPartic.SetActive(false);
        skillPartic.SetActive(false);
    }

    /// <summary>
    /// Keeps icon, background and rank in step: the background is chosen by the same number that is
    /// stored for the shine and the count colour.
    /// </summary>
    void Show(Sprite? sprite, int shownRank, float scale = 1)
    {
        icon.Sprite = sprite;
        icon.Node.LocalScale = new Vector3(scale);
        bgImage.Sprite = GetUISprite.GetBoxOpenIconBgSpByRank(shownRank);
        rank = shownRank;
    }
}
