/*
 * Fills one comparison card and acts on its button. FashionCompare copies a fresh card for each
 * fashion and calls setData, which stores the id in wareID; OnWareBtn later reads that id to wear
 * the fashion or try it on. Whether it is unlocked decides both the button's wording and which of
 * the two happens.
 */
namespace Mistharbor.Game;

/// <summary>One fashion of the comparison: its name, story and effects, and a button to wear or try it on.</summary>
public sealed class FashionUnit : Component
{
    public required Label Title;
    public required Label Introduce;
    public required Label Attibute;
    public required Label AlreadyWare;
    public required Picture icon;
    public required Picture iconFrame;
    public required Node AttibuteUnit;
    public required Node AttibuteParent;
    public required Button Ware;
    public required Label WareText;
    public int wareID;

    static RoleFashionManager Fashions => RoleFashionManager._instance;

    public void setData(int id)
    {
        wareID = id;
        Ware.Node.SetActive(Fashions.WornFashion != id);
        // "Worn" stands where the button would, on the worn fashion's card alone
        AlreadyWare.Node.SetActive(Fashions.WornFashion == id);
        var row = FashionTexts.Row(id);
        Title.Text = FashionTexts.Name(id);
        Introduce.Text = ("SuitIntroduce" + id).GetText("套装介绍");
        icon.Sprite = GetUISprite.GetSuitImg(id);
        iconFrame.Sprite = GetUISprite.GetEquipBg(row.Rank);
        Attibute.Text = "FashionAttibute".GetText();
        AlreadyWare.Text = "AlreadyWare".GetText();
        // Called for the button text it sets; the result is not needed here.
        isWare(wareID);
        // Lines are added and none removed, so setData expects a newly copied card; a second call
        // would stack the effects twice.
        foreach (var effect in row._effect_list)
        {
            var line = AttibuteUnit.Copy(AttibuteParent);
            line.SetActive(true);
            if (line.GetInChildren<Label>() is { } text)
                text.Text = FashionTexts.EffectLine(effect);
        }
    }

    /// <summary>Whether the fashion is unlocked: then the button wears it, else it tries it on.</summary>
    public bool isWare(int id)
    {
        // A miss writes "UnWare" and a match overwrites it and stops: with 3, 7, 9 unlocked, id 7
        // ends on "Ware" and id 8 on "UnWare".
        foreach (var each in Fashions.UnlockedFashions)
        {
            if (each == id)
            {
                WareText.Text = "Ware".GetText();
                return true;
            }
            WareText.Text = "UnWare".GetText();
        }
        return false;
    }

    public void OnWareBtn()
    {
        var unlocked = Fashions.UnlockedFashions.Contains(wareID);
        var config = PlayerConfig._instance;
        // The skin page may be absent; its steps are then skipped, while the wearing, the try flag
        // and the closing still happen.
        var page = PlayerSkinLayer.Live;
        if (unlocked)
        {
            Fashions.EqFashionByID(wareID);
            PlayerMainLayer.Live?.SetData(1);
            page?.ShowLook(1);
            page?.ReFreshSkin();
        }
        else
        {
            // Trying on leaves the worn fashion unchanged: the displays get this fashion's id,
            // where the wearing branch passes 1.
            config._is_show_head = true;
            PlayerMainLayer.Live?.SetData(wareID);
            page?.ShowLook(wareID);
            page?.ReFreshSkin();
            page?.X_show.SetActive(false);
        }
        page?.ShowButtonHead(unlocked);
        config._is_try = !unlocked;
        SoundManager.Instance.Play("jiangpinfaguang");
        // Set before the page's last two calls below, so that they run with the page already on
        // this fashion.
        if (page is not null)
            page.SuitId = wareID;
        Ware.Node.SetActive(false);
        FashionCompare.Live?.CloseThisLayer();
        page?._EffectShow();
        page?._ShowWearToPur(wareID);
    }

    protected override void OnStart() => Ware.Wire(OnWareBtn);
}
