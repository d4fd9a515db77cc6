/*
 * Holds the parts of one reveal card and loads a result into it. SetData first calls Init to put
 * the card face down, then fills icon, count and name, which belong to the side shown later. The
 * turning itself is done by ShowThatCard, which swaps ShowPar and HidePar, changes the background
 * and copies the effect nodes kept here.
 */
using Card = (int Type, int Id, int Number);

namespace Mistharbor.Game;

/// <summary>One card of the draw reveal: face down until turned, then the result on the face of its rank.</summary>
public sealed class ThatCardUnit : Component
{
    public required Button btn;
    public required Picture bgImg;
    public required Label num;
    public required Label iconName;
    public required Picture icon;
    public required Node ShowPar;
    public required Node HidePar;
    /// <summary>
    /// The plain back. Init restores it because a turn replaces the background with a coloured back
    /// or a face.
    /// </summary>
    public required Sprite bgImg0;

    /// <summary>The faces of card ranks 1 to 6.</summary>
    public required List<Sprite> Faces;
    /// <summary>
    /// The effects from here to SkillBackPs serve as patterns: ShowThatCard switches on copies of
    /// them, and a null one simply gives no effect.
    /// </summary>
    public Node? BluePs;
    public Node? PurplePs;
    public Node? OrangePs;
    public Node? SkillPs;
    public Node? BlueBackPs;
    public Node? PurpleBackPs;
    public Node? OrangeBackPs;
    public Node? SkillBackPs;
    /// <summary>
    /// Its sorting order is raised while a rank 6 card turns big, then lowered again.
    /// </summary>
    public required Canvas canvas;

    /// <summary>What marks the best pull of a ten-draw, shown once every card is face up.</summary>
    public List<Node> Best = [];

    public void MarkBest(bool best)
    {
        foreach (var mark in Best)
            mark.SetActive(best);
    }

    /// <summary>Face down.</summary>
    public void Init()
    {
        ShowPar.SetActive(false);
        HidePar.SetActive(true);
        MarkBest(false);
        bgImg.Sprite = bgImg0;
        // A turn cut short by a new draw can leave the card scaled or rotated, so both are reset.
        bgImg.Node.LocalScale = Vector3.One;
        bgImg.Node.LocalRotation = Quaternion.Identity;
    }

    public void SetData(List<Card> card, int dex)
    {
        Init();
        // With fewer results than cards, the surplus card stays face down and keeps its former
        // icon and texts.
        if (dex >= card.Count)
            return;
        var (type, id, number) = card[dex];
        var count = Figures.Amount(number);
        (Sprite? Icon, string Count, string Name)? face = (RewardType)type switch
        {
            RewardType.Gold => (GetUISprite.GetPublicSp(PublicIcon.LargeGold), count, "ShoppingGold".GetText()),
            RewardType.Diamond => (
                GetUISprite.GetPublicSp(PublicIcon.LargeDiamond),
                count,
                "ShoppingDiamonds".GetText()
            ),
            RewardType.Food => (
                GetUISprite.GetFoodSpBuyID(ReadFoodData._instance.GetDataByID(id).Icon),
                count,
                $"食物{id}名称".GetText("食物名称")
            ),
            RewardType.Material => (
                GetUISprite.GetMatSpBuyID(ReadMaterialData._instance.GetDataByID(id).Icon),
                count,
                $"装备素材{id}名称".GetText("装备素材名称")
            ),
            RewardType.Equipment => (
                GetUISprite.GetEquipSp(ReadRoleEqData._instance.GetDataByID(id).Icon),
                "",
                $"角色装备{id}名称".GetText("角色装备名称")
            ),
            RewardType.HuntingTicket => (
                GetUISprite.GetPublicSp(PublicIcon.HuntingTicket),
                count,
                "ShoppingHunting".GetText()
            ),
            RewardType.BattleFragment => (GetUISprite.GetSkillIcon(id), count, $"IntroduceSkillName{id}".GetText()),
            _ => null,
        };
        // A type without a case above gives null, and the icon, count and name stay as they were.
        if (face is not var (sprite, shown, name))
            return;
        icon.Sprite = sprite;
        // Empty for equipment, which shows no count.
        num.Text = shown;
        iconName.Text = name;
    }
}
