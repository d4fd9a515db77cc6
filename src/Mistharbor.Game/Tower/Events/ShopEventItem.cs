/*
 * Shows a single good and passes the player's clicks on. ShopEventUI copies a cell for each good
 * and calls Init, which stores the good, asks the layer whether it was bought and fills in the
 * texts and pictures. A purchase goes through the layer to its ShopEvent; the cell does not change
 * its own look afterwards, because a completed purchase makes the layer rebuild its cells.
 */
using Good = (Mistharbor.Game.AbilityType Kind, int Id, int Level, int Price);

namespace Mistharbor.Game;

/// <summary>One good of the merchant: what it is, its price in crystals, and whether it was bought.</summary>
public sealed class ShopEventItem : Component
{
    static readonly Color BuyableColor = Color.Hex(0x4A7497);
    static readonly Color BoughtColor = Color.Hex(0x875A55);
    const float BoughtAlpha = 100f / 255;

    public required Node aniObj;
    public required UiGroup aniCanvasGroup;
    public required Label titleName;
    public required Label explain;
    public required Picture skillIconBg;
    public required Picture skillIcon;
    public required Picture maxBg;

    /// <summary>Shown when the run already has the ability.</summary>
    public required Picture isGet;
    public required Label isGetText;
    public required Node buyShow;
    public required Node buyedShow;
    public required Label buyNowText;
    public required Label buyedText;
    public required Button lockBtn;
    public required Button btn;
    public required Label price;
    public ShopEventUI? parent;
    public Good data;

    protected override void OnCreate()
    {
        btn.Wire(OnClick_Buy);
        lockBtn.Wire(OnClick_LookSkill);
    }

    public void Init(ShopEventUI ui, Good good)
    {
        // Both fields come first: SetInfoShow reads data, and the click handlers need parent.
        parent = ui;
        data = good;
        if (ui.IsBought(good))
            SetIsBuyed();
        else
            SetCanBuyShow();
        SetInfoShow();
    }

    public void SetCanBuyShow() => SetLook(bought: false);

    public void SetIsBuyed() => SetLook(bought: true);

    public void SetInfoShow()
    {
        isGetText.Text = buyedText.Text = "试炼之塔_事件_商店_已获得".GetText();
        buyNowText.Text = "试炼之塔_事件_商店_购买".GetText();
        isGet.Node.SetActive(false);
        price.Text = data.Price.ToString();
        var (kind, id, level, _) = data;
        skillIcon.Sprite = AbilityLook.Icon(kind, id, level);
        // Basic abilities show the bare name; the other kinds get the level added, such as "
        // LV3".
        titleName.Text =
            AbilityLook.Name(kind, id, level) + (kind == AbilityType.基础 ? "" : string.Format("  LV{0}", level));
        explain.Text = AbilityLook.OfferDescription(kind, id, level);
        // Asked by kind and id without the level, so the good's own level plays no part in this
        // mark.
        isGet.Node.SetActive(AbilityLook.IsHeld(kind, id));
        // Only passive skills take their frame from a skill row; the other kinds get the white one
        // and stop here.
        if (kind != AbilityType.被动)
        {
            skillIconBg.Sprite = GetUISprite.GetQualityBgSprite(QualityBg.白色);
            return;
        }
        var row = ReadRoleSkillData._instance.GetDataByTypeAndLevel((SkillType)id, level);
        // Ranks 1 to 5 are cast straight to QualityBg. Any other rank is logged and the frame
        // keeps the sprite it had.
        if (row.Skill_Rank is >= 1 and <= 5)
            skillIconBg.Sprite = GetUISprite.GetQualityBgSprite((QualityBg)row.Skill_Rank);
        else
            Log.Error(string.Format("被动品质问题:{0}", row.ID));
    }

    public void OnClick_Buy() => parent?.parent?.BuyItem(data);

    /// <summary>Opens the description of a good not yet bought.</summary>
    public void OnClick_LookSkill()
    {
        // A cell without a layer counts as bought, so nothing opens.
        if (parent?.IsBought(data) ?? true)
            return;
        RoleSkillDes._instance.OpenThisLayer((data.Kind, data.Id, data.Level));
    }

    void SetLook(bool bought)
    {
        buyShow.SetActive(!bought);
        buyedShow.SetActive(bought);
        btn.Interactable = !bought;
        if (btn.Node.Get<Picture>() is { } face)
            face.Color = bought ? BoughtColor : BuyableColor;
        // Bought goods are dimmed to 100/255, about 0.39.
        var alpha = bought ? BoughtAlpha : 1;
        foreach (var graphic in (Graphic[])[isGet, maxBg, skillIconBg, skillIcon, titleName, explain])
            graphic.Alpha = alpha;
    }
}
